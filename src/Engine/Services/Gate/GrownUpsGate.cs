using Pebbleton.Engine.Content;

namespace Pebbleton.Engine.Services.Gate;

/// <summary>
/// The one way out of the game: an address opens only after a grown-up passes the gate panel (three digits shown,
/// tapped in that order on a pad). Only http and https addresses are taken; a wrong digit closes the panel. The same
/// panel guards the game's grown-up screens (<see cref="RequestFor"/>).
/// </summary>
public sealed class GrownUpsGate
{
    public const string PrefabName = "GrownUpsGate";
    /// <summary>The panel draws above everything, ads included.</summary>
    public const int SortingOrder = 300;
    public const int Digits = 3;

    readonly IBrowser browser;
    readonly int? seed;
    Rng? random;
    GatePanel? panel;
    Action? onPassed;

    /// <param name="seed">Seeds the digits; without it they follow the game's seed (repeatable, for tests). The
    /// desktop passes a fresh one each start so a watching child cannot learn the answer.</param>
    public GrownUpsGate(IBrowser browser, int? seed = null) { this.browser = browser; this.seed = seed; }

    public bool IsOpen => panel is { IsDestroyed: false };
    public string PendingAddress { get; private set; } = "";
    /// <summary>The digits the grown-up must tap, in order, while the panel is up.</summary>
    public IReadOnlyList<int> Answer => panel?.Answer ?? Array.Empty<int>();

    /// <summary>Shows the gate for an address; false when the address is refused or a gate is already up.</summary>
    public bool Request(string address)
    {
        var rt = Runtime.Current;
        if (rt is null) return false;
        if (!WebAddress.IsAllowed(address))
        {
            rt.Log.Warning($"gate: refused '{address}' (only http and https)");
            return false;
        }
        return Show(address, () => browser.Open(address));
    }

    /// <summary>Shows the gate for a folder of this machine (where the game put a picture).</summary>
    public bool RequestFolder(string path)
    {
        var rt = Runtime.Current;
        if (rt is null) return false;
        if (string.IsNullOrEmpty(path) || !Path.IsPathRooted(path))
        {
            rt.Log.Warning($"gate: refused the folder '{path}'");
            return false;
        }
        return Show(path, () => browser.OpenFolder(path));
    }

    /// <summary>Shows the gate before a grown-up screen; <paramref name="passed"/> runs only when the digits are right.</summary>
    public bool RequestFor(string what, Action passed) => Runtime.Current is not null && Show(what, passed);

    bool Show(string what, Action passed)
    {
        var rt = Runtime.Current!;
        if (IsOpen) return false;
        random ??= new Rng(seed ?? rt.Random.Seed * 31 + 7);
        var answer = new int[Digits];
        for (int i = 0; i < Digits; i++)
        {
            int d;
            do d = random.Range(1, 10); while (Array.IndexOf(answer, d, 0, i) >= 0);
            answer[i] = d;
        }
        SceneObject obj;
        try { obj = rt.Scenes.Source is SceneFileSource files ? files.BuildPrefab(PrefabName) : new SceneObject(PrefabName); }
        catch (Exception ex)
        {
            rt.Log.Error($"gate: the panel could not be made: {ex.Message}");
            return false;
        }
        panel = obj.GetComponent<GatePanel>() ?? obj.AddComponent<GatePanel>();
        panel.Bind(this, answer);
        obj.SortingOrder = SortingOrder;
        PendingAddress = what;
        onPassed = passed;
        rt.Log.Info("gate: shown for " + what);
        rt.Scenes.Active.AddRoot(obj);
        obj.MarkSurvive();
        return true;
    }

    internal void Passed()
    {
        var passed = onPassed;
        Closed();
        Runtime.Current?.Log.Info("gate: passed");
        passed?.Invoke();
    }

    internal void Closed()
    {
        panel = null;
        onPassed = null;
        PendingAddress = "";
    }
}

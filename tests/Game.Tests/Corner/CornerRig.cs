using Pebbleton.Game.Tests.Ads;

namespace Pebbleton.Game.Tests.Corner;

/// <summary>The game over a real preference file in a temp folder, and the taps a grown-up makes.</summary>
sealed class CornerRig : IDisposable
{
    public const float KeyX = -880, KeyY = 480;       // the menu's quiet corner key
    public const float NightKeyX = 870, NightKeyY = 470;
    // the corner's controls, in canvas units
    public static readonly (float x, float y) SoundOn = (-385, 270), SoundOff = (-165, 270), MusicOn = (385, 270),
        MusicOff = (605, 270), HouseAds = (-160, 120), NoAds = (420, 120), OpenLocks = (-160, -30),
        Reset = (-200, -330), Yes = (-230, -190), No = (230, -190), Close = (790, 440);
    public static (float x, float y) Play(int minutes) => (-330 + Array.IndexOf(new[] { 0, 15, 30, 60 }, minutes) * 210, -180);

    readonly string dir = Directory.CreateTempSubdirectory("pebbleton-corner").FullName;
    public string File => Path.Combine(dir, ServiceSet.PreferencesFileName);
    public string Dir => dir;

    /// <summary>A fresh process on the same file; the privacy panel is accepted on the first start.</summary>
    public HeadlessHost Start(string scene = "1.MainMenu", Action<ServiceSet>? tune = null)
    {
        var services = AdRig.Services();
        services.Preferences = new JsonPreferenceStore(File);
        tune?.Invoke(services);
        var host = GameRig.At(scene, services);
        if (scene == "1.MainMenu" && host.Prefs.GetInt("PrivacyPolicy") != 1) host.Tap(AdRig.AcceptX, AdRig.AcceptY);
        return host;
    }

    public static (float x, float y) Digit(int d)
    {
        int r = (d - 1) / 3, c = (d - 1) % 3;
        return ((c - 1) * 180, 170 - r * 170 - 120);
    }

    /// <summary>Taps the key, then the gate's digits as a grown-up reads them.</summary>
    public static void Open(HeadlessHost host, float x = KeyX, float y = KeyY)
    {
        host.Tap(x, y);
        foreach (var d in host.Host.Services.Gate.Answer.ToArray()) Tap(host, Digit(d));
        Assert.True(Game.Shell.ParentsCorner.IsOpen);
    }

    public static void Tap(HeadlessHost host, (float x, float y) at) => host.Tap(at.x, at.y);

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}

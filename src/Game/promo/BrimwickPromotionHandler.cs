/*
 * Loads the stored catalogue, fills in its icons, picks one app at random and wires the store
 * buttons to it. Start takes one of two ways: with a stored descriptor it runs UpdateUI, which
 * goes on to CheckForUpdates if no check was started yet in this process; without one it goes
 * straight to CheckForUpdates when the network is reachable. A newer download passes through
 * UpdateCatalogue, which stores it and runs UpdateUI again. The steps share _currentDesc, and icon
 * files are matched to apps only by their index in its Items.
 */
using System.Collections;
using System.Text.Json;
using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Ads;

namespace Pebbleton.Game.Promo;

/// <summary>
/// The promotion panel's catalogue: shows one app of the stored catalogue and its store buttons (through the
/// grown-ups' gate), and refreshes the catalogue once per run from the descriptor address set in the remote
/// settings ("PromoDescriptorUrl", empty unless a grown-up sets it). A download that fails in any way leaves the
/// stored catalogue as it was.
/// </summary>
public sealed class BrimwickPromotionHandler : Behaviour
{
    public const string UrlSetting = "PromoDescriptorUrl";
    public const int DescriptorTimeoutMs = 5000, IconTimeoutMs = 5000;
    public const long MaxDescriptorBytes = 256 * 1024, MaxIconBytes = 2 * 1024 * 1024;

    public bool SplashLoadCrossPromotion;
    // extra log lines
    public bool logOn;
    /// <summary>
    /// Overwritten in Start with the remote setting, so a value set on the object beforehand does
    /// not last.
    /// </summary>
    public string configFileUrl = "";
    public RawImage? PromoImage;
    public Button? PlayBtn, OkBtn;
    [RuntimeState] public CrossPromoDescriptor? _currentDesc;
    // a descriptor download was started in this process
    public static bool _updatesChecked;
    // index of the picked app
    [RuntimeState] public int randomNumberofApps;
    // package id of the picked app
    [RuntimeState] public string id = "";

    string AppId => Services.AppInfo.AppId;

    public override void Start()
    {
        // Hidden until UpdateUI has a decoded icon to put in it.
        if (!SplashLoadCrossPromotion) PromoImage?.Object.SetActive(false);
        // Without the remote "showAds" flag or a live AssignAdIds_Zeb in testing mode, nothing is
        // read, downloaded or wired to the buttons.
        if (!Services.RemoteConfig.GetBool("showAds", false) && AssignAdIds_Zeb.Live is not { TestingInEditor: true }) return;
        configFileUrl = Services.RemoteConfig.GetString(UrlSetting, "");
        if (BrimwickPromoUtils.ConfigFileExists())
        {
            _currentDesc = ParseResponse(ReadStored());
            StartSequence(UpdateUI(false), "updateUI");
        }
        else if (Services.Network.IsReachable) StartSequence(CheckForUpdates(), "checkForUpdates");
        if (logOn) Log.Info("BrimwickPromo: data path: " + BrimwickPromoUtils.GetSettingsFilePath());
    }

    string ReadStored()
    {
        try { return File.ReadAllText(BrimwickPromoUtils.GetSettingsFilePath()); }
        catch (IOException ex) { Log.Warning("BrimwickPromo: the stored descriptor could not be read: " + ex.Message); return ""; }
    }

    IEnumerator CheckForUpdates()
    {
        // Set before any request, so a failed attempt counts too, and the UpdateUI that follows a
        // download does not start another check.
        _updatesChecked = true;
        if (!Services.Network.IsReachable) yield break;
        if (string.IsNullOrWhiteSpace(configFileUrl))
        {
            Log.Info("BrimwickPromo: no descriptor address is set; the stored catalogue stays");
            yield break;
        }
        var req = Services.Http.Get(configFileUrl, DescriptorTimeoutMs, MaxDescriptorBytes);
        yield return req;
        if (!req.Succeeded)
        {
            Log.Warning("BrimwickPromo: descriptor download failed: " + req.Error + "; the stored catalogue stays");
            yield break;
        }
        if (logOn) Log.Info(req.Text);
        yield return UpdateCatalogue(req.Text);
    }

    IEnumerator UpdateCatalogue(string body)
    {
        var desc = ParseResponse(body);
        if (desc is null)
        {
            Log.Error("BrimwickPromo: Error parsing downloaded descriptor file");
            yield break;
        }
        bool forceReplace = false;
        if (_currentDesc is { } stored)
        {
            // Only a higher version replaces the stored one: with 3 stored, a downloaded 3 or 2
            // stops here and 4 goes on.
            if (stored.Version >= desc.Version)
            {
                if (logOn) Log.Info("BrimwickPromo: Downloaded version is not new.");
                yield break;
            }
            // Icons past the end of the new list have no app any more: going from 5 apps to 3
            // deletes icons 3 and 4. The lower ones are replaced in UpdateUI.
            for (int i = desc.Items.Count; i < stored.Items.Count; i++) TryDelete(BrimwickPromoUtils.GetImagePath(i));
            forceReplace = true;
        }
        else if (logOn) Log.Info("BrimwickPromo: First time file load");
        // The downloaded text is stored as it came, so the next run parses the same descriptor. If
        // the write fails, _currentDesc keeps the older catalogue.
        if (!WriteAtomically(BrimwickPromoUtils.GetSettingsFilePath(), System.Text.Encoding.UTF8.GetBytes(body))) yield break;
        Log.Info($"BrimwickPromo: catalogue version {desc.Version} stored ({desc.Items.Count} apps)");
        // Must be set before UpdateUI, which reads its list from here, as does DownloadImage.
        _currentDesc = desc;
        yield return UpdateUI(forceReplace);
    }

    /// <summary>The descriptor, or null (with the parse error in the log).</summary>
    public CrossPromoDescriptor? ParseResponse(string text)
    {
        // Bad JSON gives JsonException, a Version that is not a number InvalidOperationException,
        // and one that does not fit an int, such as 2.5, FormatException. All three end as null.
        try { return CrossPromoDescriptor.Parse(text, AppId); }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException)
        {
            Log.Error("BrimwickPromo: Json parse error" + ex.Message);
            return null;
        }
    }

    IEnumerator UpdateUI(bool forceReplace)
    {
        if (_currentDesc is not { } desc)
        {
            Log.Error("BrimwickPromo: desciptor is NULL");
            yield break;
        }
        for (int i = 0; i < desc.Items.Count; i++)
        {
            // A file already there is kept, unless a newer catalogue came in: index 0 may then
            // stand for a different app.
            if (!forceReplace && File.Exists(BrimwickPromoUtils.GetImagePath(i))) continue;
            // An iterator cannot have ref or out parameters, so DownloadImage reports success
            // through this one-element array.
            var ok = new bool[1];
            yield return DownloadImage(i, ok);
            if (ok[0]) continue;
            Log.Error("BrimwickPromo: Failded to load image");
            // an icon kept from the older catalogue belongs to another app now
            if (forceReplace) TryDelete(BrimwickPromoUtils.GetImagePath(i));
        }
        // With this flag the work ends once the icons are on disk: no app is picked and the check
        // at the end is not reached.
        if (SplashLoadCrossPromotion) yield break;
        if (desc.Items.Count > 0)
        {
            // The same index selects the app and its icon file, so the picture and the store link
            // belong together.
            randomNumberofApps = Runtime.Random.Range(0, desc.Items.Count);
            id = desc.Items[randomNumberofApps].Id;
            var picture = id == AppId ? null : BrimwickPromoUtils.GetSprite(randomNumberofApps);
            if (PromoImage is not null)
            {
                // A missing or undecodable icon hides the image, but the buttons are still wired
                // to the picked app.
                PromoImage.Object.SetActive(picture is not null);
                if (picture is not null) PromoImage.Texture = picture;
            }
            Log.Info($"BrimwickPromo: showing {id}" + (picture is null ? " (no icon)" : ""));
            foreach (var b in new[] { PlayBtn, OkBtn })
            {
                if (b is null) continue;
                // UpdateUI can run twice in one scene, for the stored and then the downloaded
                // catalogue; without clearing, one click would open the gate twice.
                b.OnClick.Calls.Clear();
                b.OnClick.Add(Object, nameof(BrimwickPromotionHandler), nameof(OpenStorePage));
            }
        }
        if (!forceReplace && !_updatesChecked) yield return CheckForUpdates();
    }

    IEnumerator DownloadImage(int index, bool[] ok)
    {
        var item = _currentDesc!.Items[index];
        // Each early exit leaves ok[0] false, which UpdateUI treats as a failed icon.
        if (!Services.Network.IsReachable || string.IsNullOrEmpty(item.IconUrl)) yield break;
        Log.Info("Path is " + item.IconUrl);
        var req = Services.Http.Get(item.IconUrl, IconTimeoutMs, MaxIconBytes);
        yield return req;
        if (!req.Succeeded) { Log.Warning("BrimwickPromo: icon download failed: " + req.Error); yield break; }
        // only a picture is stored: a page or a broken file never replaces an icon
        if (Services.Images.Decode(req.Bytes) is null) { Log.Warning($"BrimwickPromo: icon {index} is not a picture ({req.Bytes.Length} bytes)"); yield break; }
        ok[0] = WriteAtomically(BrimwickPromoUtils.GetImagePath(index), req.Bytes);
    }

    bool WriteAtomically(string path, byte[] bytes)
    {
        // Written beside the target and then moved over it, so a write that breaks off midway
        // leaves the earlier file whole.
        var temp = path + ".part";
        try
        {
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"BrimwickPromo: could not write {Path.GetFileName(path)}: {ex.Message}");
            TryDelete(temp);
            return false;
        }
    }

    void TryDelete(string path)
    {
        // A failed delete is only logged, so the catalogue update carries on.
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Log.Warning($"BrimwickPromo: could not delete {Path.GetFileName(path)}: {ex.Message}"); }
    }

    /// <summary>The picked app's store page, after the grown-ups' gate.</summary>
    public void OpenStorePage()
    {
        // The id stays empty until UpdateUI has picked an app, and the store address comes from
        // the live AssignAdIds_Zeb.
        if (id.Length == 0 || AssignAdIds_Zeb.Live is not { } ids) return;
        // Escaping keeps the id a single query value: "a&b" becomes "a%26b".
        Services.Gate.Request(ids.storeDetails + "?id=" + Uri.EscapeDataString(id));
    }

    internal static void ResetClassState() => _updatesChecked = false;
}

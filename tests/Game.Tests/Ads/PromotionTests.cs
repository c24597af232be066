/*
 * Runs the promotion page with the desktop HTTP client against a LoopbackServer and compares the
 * log, the stored files and the server's request list. Services prepares the settings and good
 * icons, and a test may then put an older catalogue on disk or register a faulty reply. Page must
 * come after that, because it starts the game, opens the scene and waits for a given log line.
 * Stored reads the catalogue back, so a test can compare the disk before and after.
 */
using System.Text;
using Pebbleton.Game.Promo;

namespace Pebbleton.Game.Tests.Ads;

/// <summary>
/// The promotion page against a real HTTP server on 127.0.0.1: the first download, the version rule, and every
/// fault ending in one clear log line with the stored catalogue left as it was.
/// </summary>
public class PromotionTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own port, replies and
    /// request list.
    /// </summary>
    readonly LoopbackServer server = new();
    public void Dispose() => server.Dispose();

    /// <summary>
    /// Builds a 4×4 picture of one grey shade; each fourth byte is alpha and stays 255. Different
    /// shades give different PNG bytes, which lets Stored tell whose icon a file holds.
    /// </summary>
    static byte[] Icon(byte shade)
    {
        var img = new ImageData(4, 4);
        for (int i = 0; i < img.Pixels.Length; i++) img.Pixels[i] = (i % 4 == 3) ? (byte)255 : shade;
        return new ImageCodec().EncodePng(img);
    }

    /// <summary>A 16×8 orange JPEG: one app's icon comes as JPEG.</summary>
    static readonly byte[] JpegIcon = Convert.FromBase64String("/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAIBAQEBAQIBAQECAgICAgQDAgICAgUEBAMEBgUGBgYFBgYGBwkIBgcJBwYGCAsICQoKCgoKBggLDAsKDAkKCgr/2wBDAQICAgICAgUDAwUKBwYHCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgr/wAARCAAIABADAREAAhEBAxEB/8QAFQABAQAAAAAAAAAAAAAAAAAAAAf/xAAUEAEAAAAAAAAAAAAAAAAAAAAA/8QAFQEBAQAAAAAAAAAAAAAAAAAAAAn/xAAUEQEAAAAAAAAAAAAAAAAAAAAA/9oADAMBAAIRAxEAPwCuJVqUAP/Z");

    /// <summary>
    /// Writes the catalogue JSON by hand, with icon addresses that lead back to this server.
    /// Descriptor(2, "org.d") has version 2 and one app whose icon is at /icon/org.d.
    /// </summary>
    string Descriptor(int version, params string[] ids) =>
        "{\"Version\": " + version + ", \"AppsList-Android\": [" + string.Join(", ", ids.Select((id, k) =>
            $"{{\"AppTitle\": \"App {id}\", \"IconUrl\": \"{server.Url("/icon/" + id)}\", \"Id\": \"{id}\"}}")) + "]}";

    ServiceSet Services()
    {
        var s = AdRig.Services();
        // Replaces the rig's HTTP service with the desktop one, so timeouts, size limits and
        // redirects are met over a real connection.
        s.Http = new Pebbleton.Desktop.Services.DesktopHttp();
        var remote = (FakeRemoteConfig)s.RemoteConfig;
        remote.Set("showAds", true);
        remote.Set(BrimwickPromotionHandler.UrlSetting, server.Url("/promo.json"));
        // The last letter of the id is the shade, so org.d gets 100, the code of 'd'.
        foreach (var id in new[] { "org.a", "org.c", "org.d" }) server.Bytes("/icon/" + id, Icon((byte)id[^1]), "image/png");
        server.Bytes("/icon/org.b", JpegIcon, "image/jpeg");
        return s;
    }

    /// <summary>
    /// Opens the promotion page and plays until the handler logs <paramref name="ending"/> (after the line
    /// <paramref name="after"/>, when given). The server answers on its own threads, so this waits in real time.
    /// </summary>
    static HeadlessHost Page(ServiceSet services, string ending, string? after = null)
    {
        var host = GameRig.At("1.MainMenu", services);
        host.Load("21.Promotion");
        var clock = System.Diagnostics.Stopwatch.StartNew();
        bool Ended()
        {
            var lines = host.Log.Lines;
            // Searching starts at the "after" line, and until that line appears the index is -1
            // and the wait goes on. This matters when a stored catalogue is on disk: it may log
            // "showing" before the downloaded one does.
            int from = after is null ? 0 : lines.FindIndex(l => l.Text.Contains(after, StringComparison.Ordinal));
            return from >= 0 && lines.Skip(from).Any(l => l.Text.Contains(ending, StringComparison.Ordinal));
        }
        // The limit of 20 s turns a missing line into a failed assertion that prints the whole
        // log, not an endless loop.
        while (clock.Elapsed < TimeSpan.FromSeconds(20) && !Ended())
        {
            host.Step();
            // Gives the server and client threads real time between frames.
            Thread.Sleep(2);
        }
        Assert.True(Ended(), $"no '{ending}' in the log:\n" + string.Join("\n", host.Log.Lines.Select(l => l.Text)));
        host.Step(3);
        return host;
    }

    static string Data(ServiceSet s, string name) => s.Folders.DataPath(name);

    /// <summary>What the catalogue on disk holds: the descriptor text and each icon's bytes.</summary>
    static (string desc, string[] icons) Stored(ServiceSet s) =>
        (File.Exists(Data(s, BrimwickPromoUtils.SettingsFileName)) ? File.ReadAllText(Data(s, BrimwickPromoUtils.SettingsFileName)) : "",
         Directory.GetFiles(s.Folders.DataDir, BrimwickPromoUtils.IconPrefix + "*").Order().Select(f => Path.GetFileName(f) + ":" + Convert.ToBase64String(File.ReadAllBytes(f))).ToArray());

    [Fact]
    public void A_first_download_stores_the_catalogue_without_this_app_and_shows_one_app_behind_the_gate()
    {
        var services = Services();
        server.Json("/promo.json", Descriptor(1, "org.a", AppInfo.DefaultAppId, "org.b"));
        using var host = Page(services, "BrimwickPromo: showing");
        var handler = host.Runtime.FindObjectOfType<BrimwickPromotionHandler>()!;
        // The count covers all three entries in the descriptor, while Items leaves out this app's
        // own.
        Assert.Equal(3, handler._currentDesc!.AppsCount);
        Assert.Equal(new[] { "org.a", "org.b" }, handler._currentDesc.Items.Select(i => i.Id));
        Assert.Equal(2, Stored(services).icons.Length);
        // The position in Items is the icon's index: 0 is org.a with the 4-wide PNG, 1 is org.b
        // with the 16-wide JPEG.
        Assert.Equal(new[] { 4, 16 }, new[] { 0, 1 }.Select(i => BrimwickPromoUtils.GetSprite(i)!.Width));   // PNG and JPEG
        var icon = host.Obj("Promotion/Panel/Card/Icon");
        Assert.True(icon.ActiveSelf, string.Join("\n", host.Log.Lines.Select(l => l.Text)));
        // Which app is shown is not fixed, so the expected width follows the chosen id.
        Assert.Equal(handler.id == "org.b" ? 16 : 4, icon.GetComponent<RawImage>()!.Texture!.Width);
        host.Click("Promotion/Panel/Card/Play");
        Assert.True(services.Gate.IsOpen, string.Join("\n", host.Log.Lines.Select(l => l.Text)));
        Assert.EndsWith("?id=" + handler.id, services.Gate.PendingAddress);
        Assert.Empty(((FakeBrowser)services.Browser).Opened);
        // The app's own icon must not even be requested.
        Assert.DoesNotContain(server.Asked, p => p.Contains(AppInfo.DefaultAppId));
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void Without_an_address_nothing_is_asked_for_and_a_stored_catalogue_still_shows()
    {
        var services = Services();
        ((FakeRemoteConfig)services.RemoteConfig).Remove(BrimwickPromotionHandler.UrlSetting);
        // The catalogue and its icon are written before the page starts, as an earlier run would
        // have left them.
        File.WriteAllText(Data(services, BrimwickPromoUtils.SettingsFileName), Descriptor(1, "org.a"));
        File.WriteAllBytes(Data(services, BrimwickPromoUtils.IconPrefix + "0.png"), Icon(9));
        using var host = Page(services, "no descriptor address");
        Assert.Empty(server.Asked);
        Assert.True(host.Obj("Promotion/Panel/Card/Icon").ActiveSelf);
    }

    [Fact]
    public void A_newer_catalogue_with_fewer_apps_drops_the_surplus_icons_and_fetches_the_rest_again()
    {
        var services = Services();
        File.WriteAllText(Data(services, BrimwickPromoUtils.SettingsFileName), Descriptor(1, "org.a", "org.b", "org.c"));
        for (int i = 0; i < 3; i++) File.WriteAllBytes(Data(services, BrimwickPromoUtils.IconPrefix + i + ".png"), Icon(1));
        server.Json("/promo.json", Descriptor(2, "org.d"));
        using var host = Page(services, "BrimwickPromo: showing", after: "catalogue version 2");
        var (desc, icons) = Stored(services);
        Assert.Contains("org.d", desc);
        // One file is left out of three, and its bytes are those of org.d (shade 100) and not the
        // old shade 1, so icon 0 was replaced and not just kept.
        Assert.Equal(new[] { "BrimwickPromo_0.png:" + Convert.ToBase64String(Icon((byte)'d')) }, icons);
    }

    /// <summary>
    /// The first value picks the case in the switch below; the second is the text the log has to
    /// contain.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "404", "descriptor download failed: HTTP 404" },
        { "500", "descriptor download failed: HTTP 500" },
        { "slow", "descriptor download failed: timed out" },
        { "truncated", "Error parsing downloaded descriptor file" },
        { "html", "Error parsing downloaded descriptor file" },
        { "huge", "descriptor download failed: response too large" },
        { "same version", "Downloaded version is not new." },
        { "redirect", "descriptor download failed: redirect to another host refused" },
        { "icon not a picture", "BrimwickPromo: Failded to load image" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_ends_with_its_log_line_and_leaves_the_stored_catalogue_intact(string fault, string line)
    {
        var services = Services();
        // Version 3 is the stored one, so the descriptor of version 4 counts as new and its
        // failure is due to the fault alone.
        File.WriteAllText(Data(services, BrimwickPromoUtils.SettingsFileName), Descriptor(3, "org.a", "org.b"));
        // Shades 40 and 41 differ from those of the served icons (97, 99 and 100), so an
        // overwritten file would show.
        for (int i = 0; i < 2; i++) File.WriteAllBytes(Data(services, BrimwickPromoUtils.IconPrefix + i + ".png"), Icon((byte)(40 + i)));
        var before = Stored(services);
        var good = Encoding.UTF8.GetBytes(Descriptor(4, "org.c", "org.d"));
        switch (fault)
        {
            // Nothing is registered for the path, and the server answers 404 by itself.
            case "404": break;
            case "500": server.Json("/promo.json", "{}", 500); break;
            // Sends 10 bytes and then stays silent for 3 s longer than the handler's timeout, so
            // the wait falls inside the body.
            case "slow": server.Set("/promo.json", new LoopbackServer.Reply(200, good) { StallAfterBytes = 10, StallMs = BrimwickPromotionHandler.DescriptorTimeoutMs + 3000 }); break;
            // The announced length matches the half that is sent, so the download itself succeeds
            // and the parser has to notice the cut.
            case "truncated": server.Set("/promo.json", new LoopbackServer.Reply(200, good[..(good.Length / 2)])); break;
            case "html": server.Set("/promo.json", new LoopbackServer.Reply(200, Encoding.UTF8.GetBytes("<html><body>sorry</body></html>"), "text/html")); break;
            // Announces 50 MB but holds only 300 KB, so the test need not send the full size.
            case "huge": server.Set("/promo.json", new LoopbackServer.Reply(200, new byte[300 * 1024]) { ContentLength = 50L * 1024 * 1024 }); break;
            // The app differs though the version does not, so accepting it would change the stored
            // text.
            case "same version": server.Json("/promo.json", Descriptor(3, "org.c")); break;
            case "redirect": server.Set("/promo.json", new LoopbackServer.Reply(302, Array.Empty<byte>()) { Location = "http://promo.invalid/promo.json" }); break;
            case "icon not a picture":
                server.Set("/promo.json", new LoopbackServer.Reply(200, good));
                // Overrides the good icon set in Services for org.c only; org.d keeps its own.
                server.Set("/icon/org.c", new LoopbackServer.Reply(200, Encoding.UTF8.GetBytes("<html>not an icon</html>"), "image/png"));
                break;
        }
        // A bad icon does not stop the new catalogue, so this case waits for the page to show
        // version 4; the others end at their fault line.
        using var host = fault == "icon not a picture" ? Page(services, "BrimwickPromo: showing", after: "catalogue version 4") : Page(services, line);
        Assert.Contains(host.Log.Lines, l => l.Text.Contains(line, StringComparison.Ordinal));
        Assert.All(server.Asked, p => Assert.DoesNotContain("invalid", p));
        if (fault == "icon not a picture")
        {
            // the new catalogue is in, its good icon too; the bad one left no file behind
            var (desc, icons) = Stored(services);
            Assert.Contains("org.c", desc);
            // org.c would have been icon 0 and org.d is icon 1. The old file 0 has to be gone too,
            // or org.c would appear with another app's picture.
            Assert.Equal(new[] { "BrimwickPromo_1.png:" + Convert.ToBase64String(Icon((byte)'d')) }, icons);
        }
        else
        {
            var after = Stored(services);
            Assert.Equal(before.desc, after.desc);
            Assert.Equal(before.icons, after.icons);
        }
    }
}

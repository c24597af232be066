/*
 * Checks the small platform services: opening web addresses, toasts, sharing files and the set of
 * fakes. Outside effects are replaced through constructor arguments, such as a launch callback in
 * place of a real process and a clock read from a local variable, so the tests open no browser and
 * wait for no time to pass.
 */
using System.Diagnostics;
using Pebbleton.Engine.Services;

namespace Pebbleton.Engine.Tests.Services;

public sealed class BrowserAndSmallServicesTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("market://details?id=com.pebbleton.game")]
    [InlineData("mailto:a@b.test")]
    [InlineData("-n http://x.test")]
    [InlineData("http://x.test/\nrm -rf")]
    [InlineData("www.example.test")]
    [InlineData("")]
    public void Browser_refuses_everything_but_http_and_https_with_a_log_line(string address)
    {
        // A new log per row makes Assert.Single mean exactly one line for this address. The fake
        // must refuse the same addresses, so code tested against it meets the same rule.
        var log = new Log();
        int launched = 0;
        var browser = new DesktopBrowser(log, _ => launched++);
        Assert.False(browser.Open(address));
        Assert.Equal(0, launched);
        Assert.Single(log.Lines);
        Assert.False(new FakeBrowser().Open(address));
    }

    [Fact]
    public void Browser_starts_xdg_open_directly_with_the_address_as_one_argument()
    {
        ProcessStartInfo? started = null;
        var browser = new DesktopBrowser(null, psi => started = psi);
        // The characters ; and $( ) mean something only to a shell. With UseShellExecute off and
        // the address as a single ArgumentList entry they stay plain text, and the space must have
        // been escaped.
        Assert.True(browser.Open("https://store.test/details?id=com.other.app&x=a b;$(id)"));
        Assert.NotNull(started);
        Assert.Equal("xdg-open", started!.FileName);
        Assert.False(started.UseShellExecute);
        Assert.Equal("", started.Arguments);
        var arg = Assert.Single(started.ArgumentList);
        Assert.StartsWith("https://store.test/details?id=com.other.app", arg);
        Assert.DoesNotContain(" ", arg);
    }

    [Fact]
    public void Toast_shows_its_message_until_it_expires()
    {
        double now = 100;
        // The toast reads the captured variable through the callback, so assigning now moves its
        // time. Shown at 100 for 2 seconds, it is still there at 101.9 and gone at 102.1.
        var toast = new Toast(() => now);
        Assert.Null(toast.Current);
        toast.Show("Saved!", 2f);
        now = 101.9;
        Assert.Equal("Saved!", toast.Current);
        now = 102.1;
        Assert.Null(toast.Current);
    }

    [Fact]
    public void Desktop_share_copies_the_file_into_the_shared_folder()
    {
        using var dir = new TempDir();
        var folders = new Folders(Path.Combine(dir.Path, "data"), Path.Combine(dir.Path, "cache"));
        var src = folders.CachePath("shared img.png");
        // WriteAllBytes creates no folders, so the cache folder must exist by the time CachePath
        // has returned.
        File.WriteAllBytes(src, [9, 8, 7]);
        var log = new Log();
        var share = new DesktopShare(folders, log);
        share.Share(new ShareRequest(src, "Subject goes here", "Check My Progress"));
        Assert.Equal(Path.Combine(folders.DataDir, "shared", "shared img.png"), share.LastCopy);
        Assert.Equal(new byte[] { 9, 8, 7 }, File.ReadAllBytes(share.LastCopy!));
        Assert.True(log.Contains("Check My Progress"));
    }

    [Fact]
    public void Fakes_are_wired_without_touching_the_disk()
    {
        var s = ServiceSet.CreateFakes();
        Assert.Equal("com.pebbleton.game", s.AppInfo.AppId);
        // DataRoot is asked instead of DataDir, because reading DataDir would create the folder
        // whose absence is checked.
        Assert.False(Directory.Exists(((Folders)s.Folders).DataRoot));
        Assert.IsType<MemoryPreferenceStore>(s.Preferences);
        var img = s.ScreenCapture.ReadScreen()!;
        // Index 3 is the alpha byte of the first pixel, so the faked screen is opaque there.
        Assert.Equal(255, img.Pixels[3]);
        s.Vibration.Vibrate();
        Assert.Equal(1, ((FakeVibration)s.Vibration).Count);
    }
}

/*
 * Tests what leaves the game for the desktop: opening web addresses and sharing files.
 * DesktopBrowser takes its launcher as a delegate, so the tests catch the ProcessStartInfo and no
 * browser starts. DesktopShare works on real files in a temporary folder.
 */
using System.Diagnostics;
using Pebbleton.Desktop.Services;
using Pebbleton.Engine;
using Pebbleton.Engine.Services;

namespace Pebbleton.Desktop.Tests.Services;

public sealed class BrowserAndShareTests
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
        var log = new Log();
        int launched = 0;
        // The launcher only counts, so a refusal is proved by the count staying at 0 as well as by
        // the result.
        var browser = new DesktopBrowser(log, _ => launched++);
        Assert.False(browser.Open(address));
        Assert.Equal(0, launched);
        Assert.Single(log.Lines);
        // The fake has to refuse the same addresses, or tests built on it would accept links that
        // the desktop rejects.
        Assert.False(new FakeBrowser().Open(address));
    }

    [Fact]
    public void Browser_starts_xdg_open_directly_with_the_address_as_one_argument()
    {
        ProcessStartInfo? started = null;
        var browser = new DesktopBrowser(null, psi => started = psi);
        // The address holds a space, a semicolon and "$(id)". Passed through ArgumentList without
        // a shell it stays one argument, and the space must be gone from it by then.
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
    public void Desktop_share_copies_the_file_into_the_shared_folder()
    {
        var dir = ProgramRun.TempDir();
        var folders = new Folders(Path.Combine(dir, "data"), Path.Combine(dir, "cache"));
        var src = folders.CachePath("shared img.png");
        // WriteAllBytes creates no folders, so the cache folder must exist once CachePath has
        // returned.
        File.WriteAllBytes(src, [9, 8, 7]);
        var log = new Log();
        var share = new DesktopShare(folders, log);
        share.Share(new ShareRequest(src, "Subject goes here", "Check My Progress"));
        Assert.Equal(Path.Combine(folders.DataDir, "shared", "shared img.png"), share.LastCopy);
        Assert.Equal(new byte[] { 9, 8, 7 }, File.ReadAllBytes(share.LastCopy!));
        Assert.True(log.Contains("Check My Progress"));
    }
}

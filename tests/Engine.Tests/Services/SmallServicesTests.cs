/*
 * Checks small engine services and the two ways of getting a harmless set of them: the fakes from
 * ServiceSet, and the set a Runtime makes when it is given none. Both keep preferences in memory
 * and leave the data folder uncreated. The default set also refuses network and browser calls at
 * once, so callers get a finished failure and do not wait.
 */
using Pebbleton.Engine.Services;

namespace Pebbleton.Engine.Tests.Services;

public sealed class SmallServicesTests
{
    [Fact]
    public void Toast_shows_its_message_until_it_expires()
    {
        double now = 100;
        // The toast reads time through this delegate, so assigning now moves its clock: shown at
        // 100 for 2 seconds, it is still there at 101.9 and gone by 102.1.
        var toast = new Toast(() => now);
        Assert.Null(toast.Current);
        toast.Show("Saved!", 2f);
        now = 101.9;
        Assert.Equal("Saved!", toast.Current);
        now = 102.1;
        Assert.Null(toast.Current);
    }

    [Fact]
    public void Fakes_are_wired_without_touching_the_disk()
    {
        var s = ServiceSet.CreateFakes();
        Assert.Equal("com.pebbleton.game", s.AppInfo.AppId);
        Assert.False(Directory.Exists(((Folders)s.Folders).DataRoot));
        Assert.IsType<MemoryPreferenceStore>(s.Preferences);
        var img = s.ScreenCapture.ReadScreen()!;
        Assert.Equal(255, img.Pixels[3]);
        s.Vibration.Vibrate();
        Assert.Equal(1, ((FakeVibration)s.Vibration).Count);
    }

    [Fact]
    public void A_runtime_given_no_services_keeps_to_itself()
    {
        using var rt = new Runtime();
        var s = rt.Services;
        var req = s.Http.Get("https://example.test/promo.json");
        // Nothing is stepped between the call and this check, so the request must already be
        // complete when Get returns.
        Assert.True(req.IsDone && req.IsNetworkError);
        Assert.False(s.Network.IsReachable);
        var ping = s.Network.Ping("8.8.8.8");
        Assert.True(ping.IsDone && !ping.Success);
        Assert.False(s.Browser.Open("https://example.test/"));
        Assert.False(s.Browser.OpenFolder(Path.GetTempPath()));
        s.Share.Share(new ShareRequest(null, "Look", "at this"));
        s.Preferences.SetInt("Coins", 3);
        s.Preferences.Save();
        Assert.IsType<MemoryPreferenceStore>(s.Preferences);
        Assert.False(Directory.Exists(((Folders)s.Folders).DataRoot));
        Assert.Equal(3, rt.Log.Lines.Count);   // the browser and the share say what they did not do
    }
}

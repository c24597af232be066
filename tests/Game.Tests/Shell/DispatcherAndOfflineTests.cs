/*
 * Drives a headless game to check two shell services: work queued from another thread, and the
 * pause that follows a lost network. The dispatcher test fills the queue from a worker, then steps
 * frames and reads a shared list of what ran, on which thread and in which frame. The network
 * tests change the fake's reachability, let game seconds pass, and read the popup, the time scale
 * and the global volume.
 */
using System.Collections;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Tests.Shell;

public class DispatcherAndOfflineTests
{
    [Fact]
    public void Work_from_a_worker_thread_runs_on_the_main_thread_in_order_in_the_next_frame()
    {
        using var host = GameRig.At("1.MainMenu");
        var dispatcher = ThreadDispatcher.Instance;
        int main = Environment.CurrentManagedThreadId;
        var seen = new List<(string what, int thread, long frame)>();
        var worker = new Thread(() =>
        {
            dispatcher.Enqueue(() => seen.Add(("a", Environment.CurrentManagedThreadId, host.Runtime.Time.FrameCount)));
            dispatcher.Enqueue(() => throw new InvalidOperationException("bad work"));
            dispatcher.Enqueue(Steps(seen, host.Runtime));
            dispatcher.Enqueue(() => seen.Add(("b", Environment.CurrentManagedThreadId, host.Runtime.Time.FrameCount)));
        });
        worker.Start();
        // Join ensures that all four items are queued before the empty check, so an empty list
        // shows that Enqueue itself runs nothing. The list needs no lock, as the queued work
        // touches it on the main thread.
        worker.Join();
        Assert.Empty(seen);
        long frame = host.Runtime.Time.FrameCount + 1;
        host.Step();
        // The throwing item leaves a log line and does not stop the items behind it. The iterator
        // runs up to its yield in its turn, so s1 falls between a and b, while s2 waits for the
        // next step.
        Assert.Equal(new[] { "a", "s1", "b" }, seen.Select(s => s.what));
        Assert.All(seen, s => Assert.Equal((main, frame), (s.thread, s.frame)));
        Assert.True(host.Log.Contains("Dispatcher : bad work"));
        host.Step();
        Assert.Equal("s2", seen[^1].what);
        host.Load("2.Selection");
        Assert.Same(dispatcher, ThreadDispatcher.Instance);
    }

    static IEnumerator Steps(List<(string, int, long)> seen, Runtime rt)
    {
        seen.Add(("s1", Environment.CurrentManagedThreadId, rt.Time.FrameCount));
        yield return null;
        seen.Add(("s2", Environment.CurrentManagedThreadId, rt.Time.FrameCount));
    }

    /// <summary>Fake services with the network watch switched on.</summary>
    static (ServiceSet services, FakeNetwork net) Watched()
    {
        // The casts hold because CreateFakes supplies the fake types. The switch is set before a
        // host exists, so the scene finds it on from its first frame.
        var s = ServiceSet.CreateFakes();
        ((FakeRemoteConfig)s.RemoteConfig).Set("Internet", "true");
        return (s, (FakeNetwork)s.Network);
    }

    [Fact]
    public void Losing_the_network_pauses_and_mutes_within_ten_seconds_and_retry_resumes_at_once()
    {
        var (services, net) = Watched();
        using var host = GameRig.At("2.Selection", services);
        var popup = host.Obj("NoInternet/Popup");
        net.Reachability = Reachability.None;
        // A tenth of a second past the limit in the test's name, so a loss noticed right at ten
        // seconds still passes.
        host.Seconds(10.1f);
        Assert.True(popup.ActiveSelf);
        Assert.Equal(0f, host.Runtime.Time.TimeScale);
        Assert.Equal(0f, host.Runtime.Audio.GlobalVolume);
        host.Tap(0, -200);                          // retry while still offline
        Assert.True(popup.ActiveSelf);
        net.Reachability = Reachability.LocalArea;
        // No step stands between this tap and the asserts, so the popup, time scale and volume
        // must all be restored by the tap itself.
        host.Tap(0, -200);
        Assert.False(popup.ActiveSelf);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        Assert.Equal(1f, host.Runtime.Audio.GlobalVolume);
    }

    [Fact]
    public void The_shipped_remote_defaults_switch_the_watch_off_and_leaving_while_paused_resumes()
    {
        var services = ServiceSet.CreateFakes();
        services.RemoteConfig = new FileRemoteConfig(Path.Combine(Engine.Hosting.GameHost.FindAssets(), "config", "remote-defaults.json"));
        ((FakeNetwork)services.Network).Reachability = Reachability.None;
        using (var host = GameRig.At("2.Selection", services))
        {
            // More than twice the time in which a watched game pauses, so a popup still hidden
            // here comes from the config and not from a short wait.
            host.Seconds(25f);
            Assert.False(host.Obj("NoInternet/Popup").ActiveSelf);
            Assert.Equal(1f, host.Runtime.Time.TimeScale);
        }
        var (services2, net2) = Watched();
        net2.Reachability = Reachability.None;
        using var host2 = GameRig.At("2.Selection", services2);
        host2.Seconds(10.1f);
        Assert.Equal(0f, host2.Runtime.Time.TimeScale);
        // The time scale is 0 at this point, so the Back key has to work in a paused game. Leaving
        // must also put the scale back to 1, or the menu would start frozen.
        host2.Key(Key.Back);
        host2.Step();
        Assert.Equal("1.MainMenu", host2.ActiveScene);
        Assert.Equal(1f, host2.Runtime.Time.TimeScale);
    }
}

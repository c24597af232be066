/*
 * Checks web requests, reachability and ping on the desktop without needing a server. Requests go
 * through CountingHandler, which takes the place of the real transport, counts what is sent and
 * either answers from a delegate or stalls on one path. Reachability is compared with the
 * operating system's own interface list, and ping is given a name that cannot resolve.
 */
using System.Net;
using System.Net.NetworkInformation;
using Pebbleton.Desktop.Services;
using Pebbleton.Engine;
using Pebbleton.Engine.Services;

namespace Pebbleton.Desktop.Tests.Services;

public sealed class HttpAndNetworkTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/relative/path")]
    [InlineData("http://")]
    public void Desktop_http_refuses_non_web_addresses_without_touching_the_network(string url)
    {
        var log = new Log();
        var handler = new CountingHandler(_ => new HttpResponseMessage(HttpStatusCode.OK));
        using var http = new DesktopHttp(log, handler);
        var req = http.Get(url);
        // Done as soon as Get returns: a refusal leaves nothing to wait for.
        Assert.True(req.IsDone);
        Assert.True(req.IsNetworkError);
        // Zero calls show that the address was judged before anything reached the transport.
        Assert.Equal(0, handler.Calls);
        Assert.Single(log.Lines);
    }

    [Fact]
    public async Task Desktop_http_caps_the_body_size_and_reports_status_and_time_out()
    {
        // The /slow arm throws to expose a mistake in the set-up: SendAsync waits on that path, so
        // the delegate should not be asked about it.
        var handler = new CountingHandler(r => r.RequestUri!.AbsolutePath switch
        {
            "/big" => new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(new byte[5000]) },
            "/gone" => new HttpResponseMessage(HttpStatusCode.NotFound) { Content = new StringContent("no") },
            "/slow" => throw new InvalidOperationException("slow is served separately"),
            _ => new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("héllo") },
        }, slowPath: "/slow");
        using var http = new DesktopHttp(null, handler);

        var ok = http.Get("http://host.test/text");
        // The answer has status 200 but 5000 bytes against a cap of 1000, so it must end as a
        // network error.
        var big = http.Get("http://host.test/big", maxBytes: 1000);
        var gone = http.Get("https://host.test/gone");
        var slow = http.Get("https://host.test/slow", timeoutMs: 100);
        // The ten seconds turn a request that never completes into a failed test instead of a hung
        // run.
        await Task.WhenAll(ok.Completion, big.Completion, gone.Completion, slow.Completion).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.True(ok.Succeeded);
        Assert.Equal("héllo", ok.Text);
        Assert.True(big.IsNetworkError);
        Assert.Contains("too large", big.Error);
        // A 404 is a complete answer, so it counts as an HTTP error with a status, not as a
        // network error.
        Assert.True(gone.IsHttpError);
        Assert.Equal(404, gone.StatusCode);
        Assert.True(slow.IsNetworkError);
        Assert.Contains("timed out", slow.Error);
    }

    sealed class CountingHandler(Func<HttpRequestMessage, HttpResponseMessage> answer, string? slowPath = null) : HttpMessageHandler
    {
        public int Calls;
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken ct)
        {
            // Several requests are under way at once, so a plain increment could lose a count.
            Interlocked.Increment(ref Calls);
            // Only cancelling the token ends this wait, and it ends by throwing, so answer is not
            // reached for the slow path.
            if (request.RequestUri!.AbsolutePath == slowPath) await Task.Delay(Timeout.Infinite, ct);
            return answer(request);
        }
    }

    [Fact]
    public void Desktop_reachability_answers_from_the_machines_interfaces_from_the_first_read()
    {
        // what the OS says, read independently: a non-loopback interface that is up (or of unknown state) with an address
        bool connected = NetworkInterface.GetAllNetworkInterfaces().Any(ni =>
            ni.OperationalStatus is OperationalStatus.Up or OperationalStatus.Unknown &&
            ni.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel) &&
            ni.GetIPProperties().UnicastAddresses.Any(a => !IPAddress.IsLoopback(a.Address)));
        var net = new DesktopNetwork();
        Assert.Equal(connected, ((INetwork)net).IsReachable);
        Assert.Equal(connected, ((INetwork)net).IsReachable);   // the cached answer agrees
    }

    [Fact]
    public async Task Desktop_ping_of_a_bad_host_ends_without_a_reply_and_never_throws()
    {
        var net = new DesktopNetwork();
        _ = net.Reachability; // must not throw on this machine
        // The .invalid domain is reserved and never resolves, so no reply can come on any machine.
        var p = net.Ping("no-such-host.invalid", 500);
        await p.Completion.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.False(p.Success);
        // Without a reply the time is -1, which cannot be mistaken for a quick answer of 0 ms.
        Assert.Equal(-1, p.Time);
    }
}

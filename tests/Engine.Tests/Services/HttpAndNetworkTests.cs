/*
 * Checks how a sequence waits on an HTTP request, and how the fake HTTP and network services
 * answer. The first test drives a Runtime frame by frame while a Downloader component waits on a
 * held request. The others call the fakes directly and compare their status flags, bytes, errors
 * and ping values.
 */
using System.Collections;
using Pebbleton.Engine.Services;

namespace Pebbleton.Engine.Tests.Services;

public sealed class HttpAndNetworkTests
{
    sealed class Downloader : Behaviour
    {
        public IHttp Http = null!;
        public string? Result;
        public long ResumedFrame;

        /// <summary>
        /// Yielding the request parks the sequence until it is done, after which the frame and the
        /// text or error are recorded. Http has to be assigned before this runs.
        /// </summary>
        public IEnumerator Fetch(string url)
        {
            var req = Http.Get(url);
            yield return req;
            ResumedFrame = Time.FrameCount;
            Result = req.Succeeded ? req.Text : "error: " + req.Error;
        }
    }

    [Fact]
    public void A_sequence_waits_on_a_request_and_reads_the_result_on_the_main_thread()
    {
        var rt = new Runtime();
        var http = new FakeHttp { Hold = true };
        http.SetText("https://example.test/promo.json", "{\"Version\":2}");
        var obj = new SceneObject("promo");
        var d = obj.AddComponent<Downloader>();
        d.Http = http;
        rt.Scenes.Active.AddRoot(obj);
        d.StartSequence(d.Fetch("https://example.test/promo.json"));

        // While Hold keeps the request open, three frames pass and the sequence stays parked.
        for (int i = 0; i < 3; i++) rt.Step(0.016f);
        Assert.Null(d.Result);
        http.Release();
        rt.Step(0.016f);
        Assert.Equal("{\"Version\":2}", d.Result);
        // Equal frame numbers show that the sequence resumed inside the one step after Release,
        // not a frame later.
        Assert.Equal(rt.Time.FrameCount, d.ResumedFrame);
    }

    [Theory]
    [InlineData("https://cdn.test/icon.png", true, false, false)]
    [InlineData("https://cdn.test/missing.png", false, false, true)]   // 404
    [InlineData("https://cdn.test/down", false, true, false)]         // failure
    [InlineData("https://cdn.test/unknown", false, true, false)]      // nothing canned
    [InlineData("file:///etc/passwd", false, true, false)]
    [InlineData("ftp://cdn.test/icon.png", false, true, false)]
    [InlineData("", false, true, false)]
    public void Fake_http_answers_canned_responses_and_refuses_other_schemes(string url, bool ok, bool networkError, bool httpError)
    {
        var http = new FakeHttp();
        http.SetBytes("https://cdn.test/icon.png", [1, 2, 3]);
        http.SetText("https://cdn.test/missing.png", "not found", 404);
        http.SetFailure("https://cdn.test/down", "connection refused");
        var req = http.Get(url);
        Assert.True(req.IsDone);
        // Exactly one flag is true in each case: a 404 is an answer and counts as an HTTP error,
        // whereas a refused scheme or an address with nothing canned counts as a network error.
        Assert.Equal((ok, networkError, httpError), (req.Succeeded, req.IsNetworkError, req.IsHttpError));
        if (ok) Assert.Equal(new byte[] { 1, 2, 3 }, req.Bytes);
        else Assert.NotEqual("", req.Error);
    }

    [Fact]
    public void Fake_network_reachability_and_ping_are_settable()
    {
        var net = new FakeNetwork();
        Assert.True(((INetwork)net).IsReachable);
        var p = net.Ping("8.8.8.8");
        Assert.True(p.IsDone && p.Success);
        Assert.Equal(20, p.Time);

        net.Reachability = Reachability.None;
        Assert.False(((INetwork)net).IsReachable);
        var q = net.Ping("8.8.8.8");
        Assert.False(q.Success);
        Assert.Equal(-1, q.Time);
    }
}

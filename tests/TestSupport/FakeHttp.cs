/*
 * Answers requests from a table keyed by address, which the Set methods fill beforehand. Get
 * records the address, rejects disallowed ones, then answers before returning or, while Hold is
 * set, queues the request. Release answers the queue from the table as it stands at that moment.
 */
using System.Text;

namespace Pebbleton.Engine.Services;

/// <summary>HTTP for tests: canned responses by address. Unknown addresses fail with a network error.</summary>
public sealed class FakeHttp : IHttp
{
    readonly record struct Canned(int Status, byte[] Body, string? NetworkError);

    readonly Dictionary<string, Canned> responses = new(StringComparer.Ordinal);
    readonly List<HttpRequest> held = new();

    public List<string> Requested { get; } = new();
    /// <summary>While set, requests stay in flight until <see cref="Release"/>.</summary>
    public bool Hold { get; set; }

    public void SetText(string url, string text, int status = 200) => responses[url] = new(status, Encoding.UTF8.GetBytes(text), null);
    public void SetBytes(string url, byte[] body, int status = 200) => responses[url] = new(status, body, null);
    /// <summary>
    /// Answer checks the error first, so the 0 status and empty body are not delivered.
    /// </summary>
    public void SetFailure(string url, string error) => responses[url] = new(0, Array.Empty<byte>(), error);
    public void Remove(string url) => responses.Remove(url);

    public HttpRequest Get(string url, int timeoutMs = 0, long maxBytes = 0)
    {
        var req = new HttpRequest(url ?? "");
        Requested.Add(url ?? "");
        // Refused addresses are still recorded in Requested, and they fail at once even while Hold
        // is set.
        if (!WebAddress.IsAllowed(url)) { req.FailNetwork("only http and https addresses are allowed"); return req; }
        if (Hold) held.Add(req); else Answer(req, maxBytes);
        return req;
    }

    /// <summary>Answers every held request.</summary>
    public void Release()
    {
        foreach (var r in held) Answer(r, 0);
        held.Clear();
    }

    void Answer(HttpRequest req, long maxBytes)
    {
        if (!responses.TryGetValue(req.Url, out var c)) { req.FailNetwork("no route to " + req.Url); return; }
        if (c.NetworkError is not null) { req.FailNetwork(c.NetworkError); return; }
        // Zero or less means no limit; with maxBytes 10, a 10-byte body passes and an 11-byte one
        // fails.
        if (maxBytes > 0 && c.Body.Length > maxBytes) { req.FailNetwork("response too large"); return; }
        req.CompleteResponse(c.Status, c.Body);
    }
}

/*
 * Fetches web resources in the background and reports each outcome through the request object. Get
 * validates the address, starts Run without awaiting it and returns the request at once. Run
 * follows redirects, reads the body under a byte cap, and ends in CompleteResponse or FailNetwork.
 * All requests share one client, while each has its own cancellation source for its time limit.
 */
using System.Net;
using Pebbleton.Engine;
using Pebbleton.Engine.Services;

namespace Pebbleton.Desktop.Services;

/// <summary>
/// HTTP GET over HttpClient, with a time limit and a body size cap per request; http and https only. Redirects
/// are followed (at most five) only to the same host: a redirect elsewhere ends the request with an error.
/// </summary>
public sealed class DesktopHttp : IHttp, IDisposable
{
    readonly HttpClient client;
    readonly Log? log;

    public DesktopHttp(Log? log = null, HttpMessageHandler? handler = null)
    {
        this.log = log;
        // Automatic redirects are off so that Run sees each 3xx and can check its target; a
        // supplied handler must leave them off too.
        handler ??= new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            AutomaticDecompression = DecompressionMethods.All,
            ConnectTimeout = TimeSpan.FromSeconds(10),
        };
        // The client's default timeout of 100 seconds would cut short a longer timeoutMs.
        client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.UserAgent.ParseAdd("Pebbleton/1.0");
    }

    public const int MaxRedirects = 5;
    public int DefaultTimeoutMs { get; set; } = 15000;
    public long DefaultMaxBytes { get; set; } = 16 * 1024 * 1024;

    public HttpRequest Get(string url, int timeoutMs = 0, long maxBytes = 0)
    {
        var req = new HttpRequest(url ?? "");
        if (!WebAddress.TryParse(url, out var uri))
        {
            log?.Warning($"http: refused address '{url}' (only http and https)");
            req.FailNetwork("only http and https addresses are allowed");
            return req;
        }
        // One timer spans the redirects and the body together; zero or less selects the default.
        var cts = new CancellationTokenSource(timeoutMs > 0 ? timeoutMs : DefaultTimeoutMs);
        req.Cancel = cts;
        _ = Run(req, uri, maxBytes > 0 ? maxBytes : DefaultMaxBytes, cts);
        return req;
    }

    async Task Run(HttpRequest req, Uri uri, long maxBytes, CancellationTokenSource cts)
    {
        try
        {
            var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            // A 3xx without a Location header skips the loop and is delivered as an ordinary
            // response. Five redirects are followed; a sixth arrives with hops at 5 and fails.
            for (int hops = 0; (int)response.StatusCode is >= 300 and < 400 && response.Headers.Location is { } location; hops++)
            {
                var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
                response.Dispose();
                if (hops >= MaxRedirects) { req.FailNetwork("too many redirects"); return; }
                // The port counts as well, so moving from http to https on default ports (80 to
                // 443) is refused.
                if (!WebAddress.TryParse(next.AbsoluteUri, out var checkedNext) || !SameHost(uri, checkedNext))
                {
                    req.FailNetwork($"redirect to another host refused ({next.Host})");
                    return;
                }
                uri = checkedNext;
                response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            }
            using var _ = response;
            // The length may be missing, as with chunked replies, so this is only an early exit
            // and the loop below enforces the cap.
            if (response.Content.Headers.ContentLength is long announced && announced > maxBytes)
            {
                req.FailNetwork($"response too large ({announced} bytes, limit {maxBytes})");
                return;
            }
            await using var stream = await response.Content.ReadAsStreamAsync(cts.Token).ConfigureAwait(false);
            using var body = new MemoryStream();
            var buffer = new byte[16384];
            int n;
            while ((n = await stream.ReadAsync(buffer, cts.Token).ConfigureAwait(false)) > 0)
            {
                // Tested before writing, so the body never exceeds maxBytes; exactly maxBytes is
                // accepted.
                if (body.Length + n > maxBytes) { req.FailNetwork($"response too large (limit {maxBytes} bytes)"); return; }
                body.Write(buffer, 0, n);
            }
            req.CompleteResponse((int)response.StatusCode, body.ToArray());
        }
        catch (OperationCanceledException)
        {
            req.FailNetwork(req.IsDone ? "aborted" : "timed out");
        }
        catch (Exception ex)
        {
            req.FailNetwork(ex.Message);
        }
        finally
        {
            req.Cancel = null;
            cts.Dispose();
        }
    }

    static bool SameHost(Uri a, Uri b) => string.Equals(a.Host, b.Host, StringComparison.OrdinalIgnoreCase) && a.Port == b.Port;

    public void Dispose() => client.Dispose();
}

/*
 * Listens on a free local port and serves replies that a test has registered by path. The
 * constructor starts the listener and a background accept loop, and each connection is answered on
 * a task of its own. Set, Json and Bytes fill the table that Answer reads, while Asked records the
 * requested paths for the test to check. Dispose ends the loop and any reply still stalling.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pebbleton.Game.Tests.Ads;

/// <summary>
/// A small HTTP server on 127.0.0.1 only, answering each path with a canned reply written byte by byte as set:
/// status, headers, body, or a body that stops half-way or stalls.
/// </summary>
sealed class LoopbackServer : IDisposable
{
    public sealed record Reply(int Status, byte[] Body, string ContentType = "application/json")
    {
        /// <summary>
        /// When set, it is sent as the Location header, for redirect replies.
        /// </summary>
        public string? Location { get; init; }
        /// <summary>Announced length when it differs from the body (a body cut short, or a huge one).</summary>
        public long? ContentLength { get; init; }
        /// <summary>After the headers and this many body bytes, wait this long before the rest.</summary>
        public int StallAfterBytes { get; init; } = -1;
        public int StallMs { get; init; }
    }

    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests do not collide. Url
    /// reads the real number back, which needs the listener to be started.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    /// <summary>
    /// Test code writes this while connection tasks read it, hence the concurrent type.
    /// </summary>
    readonly ConcurrentDictionary<string, Reply> replies = new();
    public ConcurrentQueue<string> Asked { get; } = new();

    public LoopbackServer()
    {
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}{path}";

    public void Set(string path, Reply reply) => replies[path] = reply;
    public void Json(string path, string text, int status = 200) => Set(path, new Reply(status, Encoding.UTF8.GetBytes(text)));
    public void Bytes(string path, byte[] body, string type) => Set(path, new Reply(200, body, type));

    async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling or stopping the listener makes the accept throw, and that ends the loop.
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch { return; }
            _ = Task.Run(() => Answer(client));
        }
    }

    async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var reader = new StreamReader(stream, Encoding.ASCII, false, 1024, leaveOpen: true);
                var first = await reader.ReadLineAsync() ?? "";
                // Reads the request headers up to the blank line; a request body would be left
                // unread.
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync())) { }
                // The path is the second word: "GET /promo.json HTTP/1.1" gives "/promo.json".
                var path = first.Split(' ').Length > 1 ? first.Split(' ')[1] : "/";
                Asked.Enqueue(path);
                var reply = replies.TryGetValue(path, out var r) ? r : new Reply(404, Encoding.UTF8.GetBytes("not here"), "text/plain");
                var head = new StringBuilder($"HTTP/1.1 {reply.Status} X\r\nContent-Type: {reply.ContentType}\r\nConnection: close\r\n");
                head.Append($"Content-Length: {reply.ContentLength ?? reply.Body.Length}\r\n");
                if (reply.Location is { } loc) head.Append($"Location: {loc}\r\n");
                head.Append("\r\n");
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), stop.Token);
                if (reply.StallAfterBytes >= 0)
                {
                    // The minimum keeps the slice within a body shorter than the stall point; 0
                    // sends the headers alone before the wait.
                    await stream.WriteAsync(reply.Body.AsMemory(0, Math.Min(reply.StallAfterBytes, reply.Body.Length)), stop.Token);
                    await stream.FlushAsync(stop.Token);
                    await Task.Delay(reply.StallMs, stop.Token);
                    await stream.WriteAsync(reply.Body.AsMemory(Math.Min(reply.StallAfterBytes, reply.Body.Length)), stop.Token);
                }
                else await stream.WriteAsync(reply.Body, stop.Token);
            }
            catch { /* the client went away */ }
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}

using System.Text;

namespace Pebbleton.Engine.Services;

/// <summary>
/// An HTTP GET in flight. A timed sequence can yield it; once <see cref="IsDone"/> is true the result fields are
/// set and do not change again.
/// </summary>
public sealed class HttpRequest : IWait
{
    volatile bool done;
    string? text;
    readonly TaskCompletionSource completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    /// <summary>Set by the HTTP implementation while the request runs: cancelled on <see cref="Abort"/>.</summary>
    public CancellationTokenSource? Cancel { internal get; set; }

    public HttpRequest(string url) { Url = url; }

    public string Url { get; }
    public bool IsDone => done;
    public bool KeepWaiting => !done;
    /// <summary>No usable response: refused address, no connection, time-out, too large, aborted.</summary>
    public bool IsNetworkError { get; private set; }
    /// <summary>The server answered with a status outside 200–299.</summary>
    public bool IsHttpError { get; private set; }
    public bool Succeeded => done && !IsNetworkError && !IsHttpError;
    public int StatusCode { get; private set; }
    public string Error { get; private set; } = "";
    public byte[] Bytes { get; private set; } = Array.Empty<byte>();
    /// <summary>The body as UTF-8 text.</summary>
    public string Text => text ??= done ? Encoding.UTF8.GetString(Bytes) : "";
    public Task Completion => completion.Task;

    /// <summary>Stops the request; it completes with a network error.</summary>
    public void Abort()
    {
        try { Cancel?.Cancel(); } catch (ObjectDisposedException) { }
        FailNetwork("aborted");
    }

    public void CompleteResponse(int status, byte[] body)
    {
        if (done) return;
        StatusCode = status;
        Bytes = body;
        IsHttpError = status < 200 || status > 299;
        if (IsHttpError) Error = "HTTP " + status;
        Finish();
    }

    public void FailNetwork(string error)
    {
        if (done) return;
        IsNetworkError = true;
        Error = error;
        Finish();
    }

    void Finish()
    {
        done = true;
        completion.TrySetResult();
    }
}

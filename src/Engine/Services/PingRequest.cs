namespace Pebbleton.Engine.Services;

/// <summary>A ping in flight. Read the result once <see cref="IsDone"/> is true.</summary>
public sealed class PingRequest : IWait
{
    volatile bool done;
    readonly TaskCompletionSource completion = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public PingRequest(string host) { Host = host; }

    public string Host { get; }
    public bool IsDone => done;
    public bool KeepWaiting => !done;
    public bool Success { get; private set; }
    /// <summary>Reply time in milliseconds; -1 without a reply.</summary>
    public int Time { get; private set; } = -1;
    public Task Completion => completion.Task;

    public void Complete(bool success, int milliseconds)
    {
        if (done) return;
        Success = success;
        Time = success ? Math.Max(0, milliseconds) : -1;
        done = true;
        completion.TrySetResult();
    }
}

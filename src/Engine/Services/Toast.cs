namespace Pebbleton.Engine.Services;

/// <summary>Keeps the current message and when it ends (real seconds) so the host can draw it.</summary>
public sealed class Toast : IToast
{
    readonly Func<double> clock;

    /// <param name="clock">Real seconds; the process's monotonic clock when not given.</param>
    public Toast(Func<double>? clock = null)
    {
        this.clock = clock ?? (() => Environment.TickCount64 / 1000.0);
    }

    public string? Message { get; private set; }
    public double ExpiresAt { get; private set; }

    public void Show(string text, float seconds = 2f)
    {
        Message = text;
        ExpiresAt = clock() + Math.Max(0f, seconds);
    }

    /// <summary>The message to draw now, or null once it has expired.</summary>
    public string? Current => Message is not null && clock() < ExpiresAt ? Message : null;
}

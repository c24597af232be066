using Pebbleton.Desktop.Platform;

namespace Pebbleton.Desktop.Tests;

/// <summary>A test that needs a real window: skipped, saying why, only when no X display can be opened.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    // Probed once: a virtual display resets when its last client leaves, and a probe that lands in the reset fails.
    static readonly string? Missing = X11Display.IsUsable(out var reason) ? null : reason;

    public WindowFactAttribute()
    {
        if (Missing is { } reason)
            Skip = $"needs an X display ({reason}); run under xvfb-run -a";
    }
}

using Pebbleton.Desktop.Platform;

namespace Pebbleton.Desktop.Tests;

/// <summary>A test that needs a real window: skipped, saying why, only when no X display can be opened.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!X11Display.IsUsable(out var reason))
            Skip = $"needs an X display ({reason}); run under xvfb-run -a";
    }
}

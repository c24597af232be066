namespace Pebbleton.Engine.Services;

/// <summary>A short on-screen message.</summary>
public interface IToast
{
    void Show(string text, float seconds = 2f);
    /// <summary>The message to draw now, or null when none is showing.</summary>
    string? Current { get; }
}

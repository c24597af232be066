namespace Pebbleton.Engine.Services;

public sealed class FakeToast : IToast
{
    public List<string> Shown { get; } = new();
    public void Show(string text, float seconds = 2f) => Shown.Add(text);
    /// <summary>The last message shown; a fake's never expires.</summary>
    public string? Current => Shown.Count > 0 ? Shown[^1] : null;
}

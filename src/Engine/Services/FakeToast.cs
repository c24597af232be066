/*
 * Records toast texts in call order; the duration is dropped.
 */
namespace Pebbleton.Engine.Services;

public sealed class FakeToast : IToast
{
    public List<string> Shown { get; } = new();
    public void Show(string text, float seconds = 2f) => Shown.Add(text);
}

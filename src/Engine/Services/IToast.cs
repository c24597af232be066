namespace Pebbleton.Engine.Services;

/// <summary>A short on-screen message.</summary>
public interface IToast
{
    void Show(string text, float seconds = 2f);
}

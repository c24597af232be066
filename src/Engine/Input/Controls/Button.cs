using System.Numerics;

namespace Pebbleton.Engine;

/// <summary>A button: a click (press and release over it) makes its wired calls while it is interactable.</summary>
public sealed class Button : Component, IPointerHandler
{
    [SceneField] public bool Interactable { get; set; } = true;
    [SceneField] public Wiring OnClick { get; set; } = new();

    /// <summary>Code listeners, called after the wired calls.</summary>
    public event Action? Clicked;

    public bool IsPressed { get; private set; }

    /// <summary>Clicks the button as a finger would (does nothing when not interactable).</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        OnClick.Invoke();
        Clicked?.Invoke();
    }

    public void PointerDown(Vector2 canvas) => IsPressed = Interactable;
    public void PointerDrag(Vector2 canvas) { }

    public void PointerUp(Vector2 canvas, bool over)
    {
        bool was = IsPressed;
        IsPressed = false;
        if (was && over) Click();
    }

    public void PointerCancel() => IsPressed = false;

    public override void OnDisable() => IsPressed = false;
}

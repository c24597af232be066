using System.Numerics;

namespace Pebbleton.Engine;

/// <summary>
/// Marks an overlay (an ad, the grown-ups' gate): a press on it or on anything under it goes to its controls only;
/// the scene below never sees the finger (it is not held, so nothing is picked or dragged).
/// </summary>
public sealed class PointerShield : Component, IPointerHandler
{
    public void PointerDown(Vector2 canvas) { }
    public void PointerDrag(Vector2 canvas) { }
    public void PointerUp(Vector2 canvas, bool over) { }
    public void PointerCancel() { }

    /// <summary>Whether a press on this object is kept from the scene.</summary>
    public static bool Covers(SceneObject? o) => o?.GetComponentInParent<PointerShield>() is { IsActiveAndEnabled: true };
}

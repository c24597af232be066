namespace Pebbleton.Engine.Visuals;

/// <summary>Everything below this object is drawn only inside this object's rectangle (a scroll view's viewport).</summary>
public sealed class RectMask : Component
{
}

namespace Pebbleton.Engine;

/// <summary>A component whose colour alpha can be faded (images, labels, sprite renderers).</summary>
public interface IHasAlpha
{
    float Alpha { get; set; }
}

/// <summary>A component with a fill amount from 0 to 1 (fill-type images).</summary>
public interface IHasFillAmount
{
    float FillAmount { get; set; }
}

namespace Pebbleton.Engine.Visuals;

public enum ImageType { Simple, Filled }

public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

public enum TextAlign { Left, Center, Right }

/// <summary>The edge a sprite clip hides the picture from.</summary>
public enum ClipEdge { Left, Right, Bottom, Top }

using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Progress;

/// <summary>One catalogue entry, written by the scene author in the achievements screen's list.</summary>
public sealed class Achievement
{
    public string Key = "";
    public string Name = "";
    public string Description = "";
    public Sprite? IconIncomplete;
    public Sprite? IconComplete;
    public int RewardPoints;
    public float TargetProgress;
}

namespace Pebbleton.Engine;

/// <summary>Something a timed sequence can wait on: it resumes once KeepWaiting turns false.</summary>
public interface IWait
{
    bool KeepWaiting { get; }
}

/// <summary>Wait this many game seconds (stands still while the time scale is 0). Reusable: read when yielded.</summary>
public sealed class WaitSeconds
{
    public float Seconds;
    public WaitSeconds(float seconds) { Seconds = seconds; }
}

/// <summary>Wait this many real seconds, whatever the time scale. Reusable: read when yielded.</summary>
public sealed class WaitRealSeconds
{
    public float Seconds;
    public WaitRealSeconds(float seconds) { Seconds = seconds; }
}

/// <summary>Resume after everything of this frame has run and been drawn.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();
}

/// <summary>Resume once the condition holds (checked once a frame).</summary>
public sealed class WaitUntil : IWait
{
    readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) { this.condition = condition; }
    public bool KeepWaiting => !condition();
}

/// <summary>Resume once the condition no longer holds.</summary>
public sealed class WaitWhile : IWait
{
    readonly Func<bool> condition;
    public WaitWhile(Func<bool> condition) { this.condition = condition; }
    public bool KeepWaiting => condition();
}

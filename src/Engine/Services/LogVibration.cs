namespace Pebbleton.Engine.Services;

/// <summary>A desktop cannot shake: it logs instead.</summary>
public sealed class LogVibration : IVibration
{
    readonly Log? log;
    public LogVibration(Log? log) { this.log = log; }

    /// <summary>Buzzes asked for so far; the window shakes its picture a little on each.</summary>
    public int Count { get; private set; }

    public void Vibrate()
    {
        Count++;
        log?.Info("vibrate");
    }
}

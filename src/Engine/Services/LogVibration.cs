namespace Pebbleton.Engine.Services;

/// <summary>A desktop cannot shake: it logs instead.</summary>
public sealed class LogVibration : IVibration
{
    readonly Log? log;
    public LogVibration(Log? log) { this.log = log; }

    public int Count { get; private set; }

    public void Vibrate()
    {
        Count++;
        log?.Info("vibrate");
    }
}

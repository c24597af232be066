namespace Pebbleton.Engine.Services;

/// <summary>A desktop cannot shake: it logs instead.</summary>
public sealed class LogVibration : IVibration
{
    readonly Log? log;
    public LogVibration(Log? log) { this.log = log; }
    public void Vibrate() => log?.Info("vibrate");
}

namespace Pebbleton.Engine;

/// <summary>
/// The log as a behaviour sees it: its informational lines (what touched what, which item was made) are play detail,
/// written at the verbose level; warnings and errors are written as they are.
/// </summary>
public readonly struct PlayLog(Log log)
{
    public void Info(string text) => log.Write(LogLevel.Verbose, text);
    public void Warning(string text) => log.Write(LogLevel.Warning, text);
    public void Error(string text) => log.Write(LogLevel.Error, text);
    public bool VerboseOn => log.VerboseOn;
}

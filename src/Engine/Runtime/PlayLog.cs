using System.Runtime.CompilerServices;

namespace Pebbleton.Engine;

/// <summary>
/// The log as a behaviour sees it: its informational lines (what touched what, which item was made) are play detail,
/// written at the verbose level; warnings and errors are written as they are. An interpolated line
/// (<c>Log.Info($"{a} {b}")</c>) is not even put together while play detail is off.
/// </summary>
public readonly struct PlayLog(Log log)
{
    public void Info(string text) => log.Write(LogLevel.Verbose, text);
    public void Info([InterpolatedStringHandlerArgument("")] ref Line line)
    {
        if (line.Wanted) log.Write(LogLevel.Verbose, line.Text());
    }
    public void Warning(string text) => log.Write(LogLevel.Warning, text);
    public void Error(string text) => log.Write(LogLevel.Error, text);
    public bool VerboseOn => log.VerboseOn;

    /// <summary>An interpolated play-detail line, built only when it will be kept.</summary>
    [InterpolatedStringHandler]
    public ref struct Line
    {
        DefaultInterpolatedStringHandler inner;
        public readonly bool Wanted;

        public Line(int literalLength, int formattedCount, PlayLog owner, out bool wanted)
        {
            Wanted = wanted = owner.VerboseOn;
            inner = wanted ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
        }

        public void AppendLiteral(string s) => inner.AppendLiteral(s);
        public void AppendFormatted<T>(T value) => inner.AppendFormatted(value);
        public void AppendFormatted(string? value) => inner.AppendFormatted(value);
        internal string Text() => inner.ToStringAndClear();
    }
}

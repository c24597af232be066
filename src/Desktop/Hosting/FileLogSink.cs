/*
 * Writes log entries to a file, keeping one older file and stopping at a size limit. If the file
 * cannot be opened, the constructor stores the reason in Failure and Write then does nothing, so
 * the program can run without a log.
 */
using System.Text;
using Pebbleton.Engine;

namespace Pebbleton.Desktop.Hosting;

/// <summary>A rolling log file: pebbleton.log in the logs folder; the previous run's file is kept as pebbleton.1.log.</summary>
public sealed class FileLogSink : IDisposable
{
    const long MaxBytes = 4 * 1024 * 1024;
    readonly StreamWriter? writer;
    readonly object gate = new();
    long written;

    public FileLogSink(string logsDir)
    {
        try
        {
            Directory.CreateDirectory(logsDir);
            Path = System.IO.Path.Combine(logsDir, "pebbleton.log");
            // Must come before the file is opened, because FileMode.Create would empty the
            // previous run's log.
            Roll();
            writer = new StreamWriter(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Failure = ex.Message;
        }
    }

    public string? Path { get; }
    public string? Failure { get; }

    void Roll()
    {
        if (Path is null || !File.Exists(Path)) return;
        // Replaces ".log" with ".1.log"; the move then overwrites any older copy.
        var old = System.IO.Path.ChangeExtension(Path, ".1.log");
        File.Move(Path, old, true);
    }

    public void Write(LogEntry e)
    {
        if (writer is null) return;
        lock (gate)
        {
            // The entry that crosses the limit is still written, followed by one notice; later
            // entries stop here.
            if (written > MaxBytes) return;
            var line = $"{DateTime.Now:HH:mm:ss.fff} [{e.Frame}] {e}";
            written += line.Length + 1;
            writer.WriteLine(line);
            if (written > MaxBytes) writer.WriteLine("(log full: later lines dropped)");
        }
    }

    public void Dispose()
    {
        lock (gate) writer?.Dispose();
    }
}

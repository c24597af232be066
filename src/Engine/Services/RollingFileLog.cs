using System.Globalization;
using System.Text;

namespace Pebbleton.Engine.Services;

/// <summary>
/// A log sink writing to a file that rolls over at a size: name.log, name.1.log, name.2.log (newest first).
/// Safe to call from any thread.
/// </summary>
public sealed class RollingFileLog : IDisposable
{
    readonly object gate = new();
    readonly string path;
    readonly long maxBytes;
    readonly int keepFiles;
    FileStream? stream;
    bool broken;

    public RollingFileLog(string path, long maxBytes = 1024 * 1024, int keepFiles = 3)
    {
        this.path = Path.GetFullPath(path);
        this.maxBytes = Math.Max(1024, maxBytes);
        this.keepFiles = Math.Max(1, keepFiles);
    }

    public string FilePath => path;

    /// <summary>Adds this file as a sink of the log.</summary>
    public RollingFileLog Attach(Log log)
    {
        log.AddSink(Write);
        return this;
    }

    public void Write(LogEntry e)
    {
        var line = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " [" + e.Frame.ToString(CultureInfo.InvariantCulture) + "] " + e + "\n";
        WriteLine(line);
    }

    public void WriteLine(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line);
        lock (gate)
        {
            if (broken) return;
            try
            {
                stream ??= Open();
                if (stream.Length > 0 && stream.Length + bytes.Length > maxBytes)
                {
                    stream.Dispose();
                    Roll();
                    stream = Open();
                }
                stream.Write(bytes);
                stream.Flush();
            }
            catch
            {
                // A log file that cannot be written is dropped; the in-memory log still has the lines.
                broken = true;
                stream?.Dispose();
                stream = null;
            }
        }
    }

    FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
    }

    /// <summary>The name of the n-th file (0 = the one being written).</summary>
    public string RolledPath(int n) => n == 0 ? path : Path.ChangeExtension(path, null) + "." + n.ToString(CultureInfo.InvariantCulture) + Path.GetExtension(path);

    void Roll()
    {
        var oldest = RolledPath(keepFiles - 1);
        if (File.Exists(oldest)) File.Delete(oldest);
        for (int n = keepFiles - 2; n >= 0; n--)
        {
            var from = RolledPath(n);
            if (File.Exists(from)) File.Move(from, RolledPath(n + 1), overwrite: true);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
            broken = true;
        }
    }
}

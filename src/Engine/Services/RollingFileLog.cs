using System.Globalization;
using System.Text;

namespace Pebbleton.Engine.Services;

/// <summary>
/// The log file: name.log for this run, the runs before kept as name.1.log, name.2.log … (newest first). Lines are
/// formatted into a buffer without allocating and written at <see cref="Flush"/> (once a frame, at exit, on a crash).
/// The file has a size cap: information stops at three quarters of it so that warnings and errors always find room.
/// Safe to call from any thread.
/// </summary>
public sealed class RollingFileLog : IDisposable
{
    public const long DefaultMaxBytes = 4 * 1024 * 1024;
    const string InfoFullNote = "(log: information lines stop here; warnings and errors go on)";
    const string FullNote = "(log full: later lines dropped)";

    readonly object gate = new();
    readonly string path;
    readonly long maxBytes, infoBytes;
    readonly int keepFiles;
    readonly byte[] buffer = new byte[64 * 1024];
    int buffered;
    long written;
    bool infoFull, full;
    FileStream? stream;
    bool opened, broken;

    public RollingFileLog(string path, long maxBytes = DefaultMaxBytes, int keepFiles = 2)
    {
        this.path = Path.GetFullPath(path);
        this.maxBytes = Math.Max(1024, maxBytes);
        infoBytes = this.maxBytes * 3 / 4;
        this.keepFiles = Math.Max(1, keepFiles);
    }

    public string FilePath => path;

    /// <summary>Why the file cannot be written, once that is known.</summary>
    public string? Failure { get; private set; }

    /// <summary>Adds this file as a sink of the log (flushed by the log's flush).</summary>
    public RollingFileLog Attach(Log log)
    {
        lock (gate) EnsureOpen();
        log.AddSink(Write, Flush);
        return this;
    }

    public void Write(LogEntry e)
    {
        lock (gate)
        {
            if (broken || full) return;
            bool info = e.Level is LogLevel.Info or LogLevel.Verbose;
            if (info && infoFull) return;
            Span<char> head = stackalloc char[48];
            int n = Head(e, head);
            long size = n + Encoding.UTF8.GetByteCount(e.Prefix) + Encoding.UTF8.GetByteCount(e.Text) + 16;
            if (written + size > (info ? infoBytes : maxBytes))
            {
                // No room: a note instead, once.
                if (info) infoFull = true; else full = true;
                Append(head[..n]);
                Append(info ? InfoFullNote : FullNote);
                Append("\n");
                return;
            }
            Append(head[..n]);
            Append(e.Prefix);
            Append(e.Text);
            if (e.Repeats > 1)
            {
                Append(" ×");
                e.Repeats.TryFormat(head, out int k, default, CultureInfo.InvariantCulture);
                Append(head[..k]);
            }
            Append("\n");
        }
    }

    /// <summary>"2026-01-02 10:11:12.345 [frame] " into the span; returns its length.</summary>
    static int Head(in LogEntry e, Span<char> head)
    {
        DateTime.Now.TryFormat(head, out int n, "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        head[n++] = ' '; head[n++] = '[';
        e.Frame.TryFormat(head[n..], out int k, default, CultureInfo.InvariantCulture); n += k;
        head[n++] = ']'; head[n++] = ' ';
        return n;
    }

    void Append(ReadOnlySpan<char> text)
    {
        while (text.Length > 0)
        {
            int take = Math.Min(text.Length, 2048);
            // Keep a surrogate pair together.
            if (take < text.Length && char.IsHighSurrogate(text[take - 1])) take--;
            var part = text[..take];
            int need = Encoding.UTF8.GetMaxByteCount(part.Length);
            if (buffered + need > buffer.Length) WriteOut();
            int bytes = Encoding.UTF8.GetBytes(part, buffer.AsSpan(buffered));
            buffered += bytes;
            written += bytes;
            text = text[take..];
        }
    }

    /// <summary>Writes what is buffered to the file.</summary>
    public void Flush()
    {
        lock (gate)
        {
            WriteOut();
            if (!broken) try { stream?.Flush(); } catch (IOException) { Break(); }
        }
    }

    void WriteOut()
    {
        if (buffered == 0) return;
        if (!broken)
        {
            try
            {
                EnsureOpen();
                stream?.Write(buffer, 0, buffered);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Failure ??= ex.Message; Break(); }
        }
        buffered = 0;
    }

    void EnsureOpen()
    {
        if (opened) return;
        opened = true;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            Roll();
            stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 1);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A log file that cannot be written is dropped; the in-memory log still has the lines.
            Failure = ex.Message;
            Break();
        }
    }

    void Break()
    {
        broken = true;
        try { stream?.Dispose(); } catch { }
        stream = null;
    }

    /// <summary>The name of the n-th file (0 = the one being written).</summary>
    public string RolledPath(int n) => n == 0 ? path : Path.ChangeExtension(path, null) + "." + n.ToString(CultureInfo.InvariantCulture) + Path.GetExtension(path);

    void Roll()
    {
        if (!File.Exists(path)) return;
        for (int n = keepFiles - 2; n >= 0; n--)
        {
            var from = RolledPath(n);
            if (File.Exists(from)) File.Move(from, RolledPath(n + 1), overwrite: true);
        }
        if (keepFiles == 1) File.Delete(path);
    }

    public void Dispose()
    {
        lock (gate)
        {
            WriteOut();
            try { stream?.Flush(); } catch { }
            Break();
        }
    }
}

/*
 * Send turns an event into one line of text with Line, calls Rotate first if that line would push
 * the file past its limit, and then appends it. The file is opened and closed for each event, so
 * there is nothing to flush at the end. The first I/O or access failure sets a flag that makes
 * later Send calls return at once.
 */
using System.Text;
using System.Text.Json;

namespace Pebbleton.Engine.Services.Analytics;

/// <summary>
/// Writes each event as one JSON line ({"time","event","params"}) to a file under the data folder. When the file
/// passes its size limit it becomes events.1.jsonl (older ones shift up; the oldest beyond the kept count goes).
/// Nothing is ever sent anywhere.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics, IDisposable
{
    public const string FolderName = "analytics";
    public const string FileName = "events.jsonl";
    readonly string path;
    readonly long maxBytes;
    readonly int keep;
    readonly Log? log;
    bool broken;

    public JsonLinesAnalytics(string path, long maxBytes = 512 * 1024, int keep = 3, Log? log = null)
    {
        this.path = path;
        // Small or negative arguments are raised to 1024 bytes and one kept file, so Rotate can
        // always move the current file to number 1.
        this.maxBytes = Math.Max(1024, maxBytes);
        this.keep = Math.Max(1, keep);
        this.log = log;
    }

    public string FilePath => path;

    /// <summary>
    /// For example, "/d/events.jsonl" with n = 2 gives "/d/events.2.jsonl".
    /// </summary>
    public static string Rotated(string path, int n) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path) + "." + n + Path.GetExtension(path));

    public void Send(string name, IReadOnlyList<KeyValuePair<string, object?>> parameters)
    {
        if (broken) return;
        try
        {
            var line = Line(name, parameters, DateTimeOffset.UtcNow);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var info = new FileInfo(path);
            // The JSON writer escapes non-ASCII characters by default, so the character count
            // equals the byte count. With the default limit of 524288, a file of 524000 bytes and
            // a line of 300 rotates. A missing file takes its first line whatever the length.
            if (info.Exists && info.Length + line.Length > maxBytes) Rotate();
            File.AppendAllText(path, line);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            broken = true;
            log?.Warning($"analytics: {path} cannot be written ({ex.Message}); events are not kept");
        }
    }

    void Rotate()
    {
        var oldest = Rotated(path, keep);
        if (File.Exists(oldest)) File.Delete(oldest);
        // Runs from the highest number down because File.Move fails if the target exists. With
        // keep = 3, file 3 is deleted, 2 becomes 3, 1 becomes 2, and the current file becomes 1.
        for (int n = keep - 1; n >= 1; n--)
        {
            var from = Rotated(path, n);
            if (File.Exists(from)) File.Move(from, Rotated(path, n + 1));
        }
        File.Move(path, Rotated(path, 1));
    }

    public static string Line(string name, IReadOnlyList<KeyValuePair<string, object?>> parameters, DateTimeOffset time)
    {
        using var ms = new MemoryStream();
        // The inner block disposes the writer, which flushes it, before the stream is read below.
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteString("time", time.ToString("O"));
            w.WriteString("event", name);
            w.WriteStartObject("params");
            foreach (var (key, value) in parameters)
            {
                switch (value)
                {
                    case null: w.WriteNull(key); break;
                    case bool b: w.WriteBoolean(key, b); break;
                    case int i: w.WriteNumber(key, i); break;
                    case long l: w.WriteNumber(key, l); break;
                    // WriteNumber throws on NaN and infinity, so those values fall through to the
                    // default case and are written as text.
                    case float f when float.IsFinite(f): w.WriteNumber(key, f); break;
                    case double d when double.IsFinite(d): w.WriteNumber(key, d); break;
                    default: w.WriteString(key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
                }
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray()) + "\n";
    }

    public void Dispose() { }
}

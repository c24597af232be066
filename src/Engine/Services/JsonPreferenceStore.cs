/*
 * Keeps preferences in memory and mirrors them to one JSON file. The constructor loads the file;
 * after that OnChanged marks the store dirty and, with WriteOnChange, calls Write at once,
 * otherwise the change waits for Flush, a save or Dispose. Write copies the values under Gate,
 * then does the slow file work holding only writeGate, so readers aren't blocked by the disk.
 * Failed writes are logged and leave the store dirty for another try.
 */
using System.Globalization;
using System.Text.Json;

namespace Pebbleton.Engine.Services;

/// <summary>
/// Preferences in a JSON file: {"key": {"int": 3}, "other": {"float": 0.5}, "name": {"text": "..."}}.
/// Every write goes to a temp file in the same folder, is flushed to disk and then renamed over the old file, so a
/// crash mid-write leaves the previous file whole. A file that cannot be read is kept aside and the store starts empty.
/// </summary>
public sealed class JsonPreferenceStore : MemoryPreferenceStore, IDisposable
{
    /// <summary>
    /// Lets one writer at a time use the temp file. It is taken before Gate, so calling Write while
    /// holding Gate could deadlock.
    /// </summary>
    readonly object writeGate = new();
    readonly Log? log;
    bool dirty, writeFailing, disposed;
    /// <summary>
    /// Kept in a field so that Dispose can detach the same delegate; until then the process-wide
    /// event keeps this store alive.
    /// </summary>
    readonly EventHandler exitHandler;

    /// <param name="writeOnChange">Write on every change. When false the host calls <see cref="Flush"/> once a frame.</param>
    public JsonPreferenceStore(string path, Log? log = null, bool writeOnChange = true)
    {
        Path = System.IO.Path.GetFullPath(path);
        this.log = log;
        WriteOnChange = writeOnChange;
        Load();
        exitHandler = (_, _) => Save();
        AppDomain.CurrentDomain.ProcessExit += exitHandler;
    }

    public string Path { get; }
    public bool WriteOnChange { get; set; }
    public bool IsDirty { get { lock (Gate) return dirty; } }
    /// <summary>Where the last unreadable file was moved to, if any.</summary>
    public string? SetAsidePath { get; private set; }
    public int WriteCount { get; private set; }

    /// <summary>Test hook: runs after the temp file is on disk and before it replaces the real one.</summary>
    internal Action? BeforeRename { get; set; }

    /// <summary>
    /// Sits beside the real file so that the final move is a rename within one volume.
    /// </summary>
    string TempPath => Path + ".tmp";

    /// <summary>Writes if anything changed since the last write. Cheap when nothing did.</summary>
    public void Flush()
    {
        bool need;
        lock (Gate) need = dirty;
        if (need) Write();
    }

    protected override void OnChanged()
    {
        // Gate is released before Write, which takes writeGate first. With WriteOnChange the disk
        // work runs on the caller's thread.
        lock (Gate) dirty = true;
        if (WriteOnChange) Write();
    }

    protected override void OnSave() => Flush();

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        AppDomain.CurrentDomain.ProcessExit -= exitHandler;
        Flush();
    }

    void Load()
    {
        if (!File.Exists(Path)) return;
        try
        {
            var bytes = File.ReadAllBytes(Path);
            // The whole file is parsed before anything is merged, so a bad entry can't leave half
            // of the values loaded. Filling Values directly also leaves the store clean, with
            // nothing to write back.
            var read = Parse(bytes);
            lock (Gate)
                foreach (var kv in read) Values[kv.Key] = kv.Value;
        }
        catch (Exception ex)
        {
            SetAside(ex);
        }
    }

    /// <summary>
    /// Each entry must hold exactly one typed value: {"a": {}} and {"a": {"int": 1, "text": "x"}}
    /// both throw, as does an int outside the 32-bit range. If a key occurs twice, the last one
    /// wins.
    /// </summary>
    static Dictionary<string, PreferenceValue> Parse(byte[] bytes)
    {
        var result = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        using var doc = JsonDocument.Parse(bytes);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            var v = entry.Value;
            if (v.ValueKind != JsonValueKind.Object) throw new FormatException($"entry '{entry.Name}' is not an object");
            PreferenceValue? value = null;
            foreach (var typed in v.EnumerateObject())
            {
                if (value is not null) throw new FormatException($"entry '{entry.Name}' has more than one value");
                value = typed.Name switch
                {
                    "int" => new PreferenceValue(typed.Value.GetInt32()),
                    "float" => new PreferenceValue(ReadFloat(typed.Value)),
                    "text" => new PreferenceValue(typed.Value.GetString() ?? throw new FormatException($"entry '{entry.Name}' has no text")),
                    _ => throw new FormatException($"entry '{entry.Name}' has unknown type '{typed.Name}'"),
                };
            }
            result[entry.Name] = value ?? throw new FormatException($"entry '{entry.Name}' is empty");
        }
        return result;
    }

    /// <summary>
    /// Reads the text form that Serialize uses for NaN and the infinities, which JSON numbers can't
    /// express.
    /// </summary>
    static float ReadFloat(JsonElement e) => e.ValueKind == JsonValueKind.String
        ? float.Parse(e.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture)
        : e.GetSingle();

    void SetAside(Exception why)
    {
        string aside = Path + ".corrupt-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        // The time stamp only goes down to seconds, so a name already in use gets -1, -2 and so on
        // instead of replacing an earlier copy.
        for (int n = 1; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = Path + ".corrupt-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + "-" + n;
        string where;
        try { File.Move(Path, aside); SetAsidePath = aside; where = "kept aside as " + aside; }
        catch (Exception ex) { where = "could not be moved aside (" + ex.Message + ")"; }
        log?.Warning($"preferences: {Path} is unreadable ({why.Message}); {where}; starting from defaults");
    }

    void Write()
    {
        lock (writeGate)
        {
            KeyValuePair<string, PreferenceValue>[] entries;
            lock (Gate)
            {
                // A caller that waited for writeGate may find that the writer before it has
                // already saved its change.
                if (!dirty) return;
                entries = new KeyValuePair<string, PreferenceValue>[Values.Count];
                int i = 0;
                foreach (var kv in Values) entries[i++] = kv;
                // Cleared together with the copy, under the same lock. A change made during the
                // file work sets it again and is written next time; clearing it after the write
                // would lose that change.
                dirty = false;
            }
            // Ordinal order makes the file's layout independent of the order in which keys were
            // set.
            Array.Sort(entries, static (a, b) => string.CompareOrdinal(a.Key, b.Key));
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
                using (var fs = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    // Disposing the writer pushes its buffered text into fs, so this must end
                    // before the flush to disk, and fs must close before the move.
                    using (var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true }))
                        Serialize(w, entries);
                    fs.Flush(flushToDisk: true);
                }
                BeforeRename?.Invoke();
                File.Move(TempPath, Path, overwrite: true);
                WriteCount++;
                if (writeFailing) log?.Info("preferences: writing works again");
                writeFailing = false;
            }
            catch (Exception ex)
            {
                // The old file is still in place, so the values count as unsaved again and a later
                // Flush or change retries.
                lock (Gate) dirty = true;
                try { File.Delete(TempPath); } catch { }
                // Only the first failure in a row is logged; the next success logs the recovery
                // and resets the flag.
                if (!writeFailing) log?.Warning($"preferences: could not write {Path}: {ex.Message}");
                writeFailing = true;
            }
        }
    }

    static void Serialize(Utf8JsonWriter w, KeyValuePair<string, PreferenceValue>[] entries)
    {
        w.WriteStartObject();
        foreach (var (key, v) in entries)
        {
            w.WriteStartObject(key);
            switch (v.Kind)
            {
                case PreferenceKind.Int: w.WriteNumber("int", v.Int); break;
                case PreferenceKind.Float:
                    // WriteNumber throws on NaN and the infinities, so they are stored as text,
                    // which ReadFloat parses back.
                    if (float.IsFinite(v.Float)) w.WriteNumber("float", v.Float);
                    else w.WriteString("float", v.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                default: w.WriteString("text", v.Text); break;
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
    }
}

using System.Globalization;
using System.Text.Json;

namespace Pebbleton.Engine.Services;

/// <summary>
/// Preferences in a JSON file: {"key": {"int": 3}, "other": {"float": 0.5}, "name": {"text": "..."}}.
/// Every write goes to a temp file in the same folder, is flushed to disk and then renamed over the old file, so a
/// crash mid-write leaves the previous file whole, and the folder is synced after the rename. Entries that cannot be
/// read (a number out of range, a value that is not an entry) are dropped one by one: the store keeps the rest and
/// the file as it was is kept aside. Floats that are not finite are refused when set.
/// With a writer thread, a change only marks the store changed; the writer puts the newest values on disk, and
/// changes that come while it writes go out together in its next write. Reads always see the newest values.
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

    // the writer thread: asked for a write, or busy with one (under workGate)
    readonly object workGate = new();
    Thread? writer;
    bool asked, writing, stopping;
    int writeCount;

    /// <param name="writeOnChange">Write on every change. When false the host calls <see cref="FlushFrame"/> once a frame.</param>
    /// <param name="onWorker">Changes are written by a writer thread of the store's own, never by the caller.</param>
    public JsonPreferenceStore(string path, Log? log = null, bool writeOnChange = true, bool onWorker = false)
    {
        Path = System.IO.Path.GetFullPath(path);
        this.log = log;
        WriteOnChange = writeOnChange;
        OnWorker = onWorker;
        Load();
        // started here (the services are made on a worker), so that the first change only wakes it
        if (onWorker) StartWriter();
        exitHandler = (_, _) => Save();
        AppDomain.CurrentDomain.ProcessExit += exitHandler;
    }

    public string Path { get; }
    public bool WriteOnChange { get; set; }
    public bool OnWorker { get; }
    public bool IsDirty { get { lock (Gate) return dirty; } }
    /// <summary>Where the last unreadable file was moved to, if any.</summary>
    public string? SetAsidePath { get; private set; }
    public int WriteCount => Volatile.Read(ref writeCount);

    /// <summary>Test hook: runs after the temp file is on disk and before it replaces the real one.</summary>
    internal Action? BeforeRename { get; set; }

    /// <summary>
    /// Sits beside the real file so that the final move is a rename within one volume.
    /// </summary>
    string TempPath => Path + ".tmp";

    /// <summary>Writes if anything changed since the last write; everything is on disk when it returns. Cheap when nothing changed.</summary>
    public void Flush()
    {
        bool need;
        lock (Gate) need = dirty;
        if (need) Write();
    }

    /// <summary>
    /// Once a frame: with a writer thread, hands a change still pending to it and returns at once (a failed write
    /// waits for the next change); otherwise the same as <see cref="Flush"/>.
    /// </summary>
    public void FlushFrame()
    {
        if (!OnWorker) { Flush(); return; }
        bool need;
        lock (Gate) need = dirty && !WriteOnChange;
        if (need) AskWriter();
    }

    /// <summary>
    /// Waits until the writer thread has nothing asked of it and is not writing; true when every change is on disk
    /// (false when the last write failed).
    /// </summary>
    public bool WaitForWrites()
    {
        lock (workGate)
            while (asked || writing) Monitor.Wait(workGate);
        return !IsDirty;
    }

    protected override void OnChanged()
    {
        lock (Gate) dirty = true;
        if (!WriteOnChange) return;
        if (OnWorker) AskWriter();
        else Write();
    }

    protected override void OnSave() => Flush();

    protected override void OnRefused(string key, float value) =>
        log?.Warning($"preferences: '{key}' not set: {value.ToString(CultureInfo.InvariantCulture)} is not a finite number");

    /// <summary>Writes what is pending, waiting for a write under way, and stops the writer thread.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        AppDomain.CurrentDomain.ProcessExit -= exitHandler;
        Thread? stop;
        lock (workGate)
        {
            stopping = true;
            stop = writer;
            Monitor.PulseAll(workGate);
        }
        stop?.Join();
        Flush();
    }

    void AskWriter()
    {
        lock (workGate)
        {
            if (!stopping)
            {
                asked = true;
                Monitor.PulseAll(workGate);
                return;
            }
        }
        Write(); // a change after Dispose has no writer left: written here
    }

    void StartWriter()
    {
        lock (workGate)
        {
            writer = new Thread(WriterLoop) { IsBackground = true, Name = "preferences writer" };
            writer.Start();
        }
    }

    void WriterLoop()
    {
        while (true)
        {
            lock (workGate)
            {
                while (!asked && !stopping) Monitor.Wait(workGate);
                if (!asked) return;
                asked = false;
                writing = true;
            }
            try { Write(); }
            finally
            {
                lock (workGate)
                {
                    writing = false;
                    Monitor.PulseAll(workGate);
                }
            }
        }
    }

    void Load()
    {
        RemoveStaleTemp();
        if (!File.Exists(Path)) return;
        Reading read;
        // an empty size is never opened: it may be a pipe or a device that waits forever
        try { read = Parse(new FileInfo(Path).Length == 0 ? [] : File.ReadAllBytes(Path)); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // moved aside so that the next save cannot replace what may still be there
            var moved = SetAside() is { } to ? "kept as " + to : "left where it is";
            log?.Warning($"preferences: {Path} cannot be read ({ex.Message}); {moved}; starting from defaults");
            return;
        }
        lock (Gate)
            foreach (var kv in read.Good) Values[kv.Key] = kv.Value;
        if (read.Dropped.Count == 0 && read.Broken is null) return;

        var aside = SetAside();
        var where = aside is null ? "it could not be moved aside" : "the file as it was is kept as " + aside;
        if (read.Good.Count == 0)
        {
            log?.Warning($"preferences: {Path} is unreadable ({read.Broken ?? string.Join("; ", read.Dropped)}); {where}; starting from defaults");
            return;
        }
        var lost = new List<string>(read.Dropped);
        if (read.Broken is not null) lost.Add("the rest of the file: " + read.Broken);
        var kept = read.Good.Count == 1 ? "1 entry" : $"{read.Good.Count} entries";
        log?.Warning($"preferences: kept {kept} of {Path} and dropped what could not be read ({string.Join("; ", lost)}); {where}");
        // the entries that read go back to disk at once
        lock (Gate) dirty = true;
        Write();
    }

    /// <summary>A temp file left by a run that died mid-write (or anything else at that name) is removed.</summary>
    void RemoveStaleTemp()
    {
        try
        {
            var info = new FileInfo(TempPath);
            if (!info.Exists && info.LinkTarget is null) return;
            File.Delete(TempPath); // a link is removed, never followed
            log?.Info($"preferences: removed the stale {TempPath}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"preferences: cannot remove the stale {TempPath}: {ex.Message}");
        }
    }

    /// <summary>What a file gave: the entries that read, the keys dropped (with why), and where reading had to stop.</summary>
    sealed record Reading(Dictionary<string, PreferenceValue> Good, List<string> Dropped, string? Broken);

    /// <summary>Reads entry by entry: a bad entry is dropped on its own; broken JSON keeps what came before it.</summary>
    static Reading Parse(byte[] bytes)
    {
        var good = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        var dropped = new List<string>();
        ReadOnlySpan<byte> json = bytes;
        if (json.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) json = json[3..]; // a byte-order mark from an editor
        if (json.IsEmpty) return new(good, dropped, "the file is empty (or is a pipe or a device)");
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = 8 });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return new(good, dropped, "the top level is not an object");
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                reader.Read();
                if (reader.TokenType != JsonTokenType.StartObject)
                {
                    reader.Skip();
                    good.Remove(key);
                    dropped.Add($"'{key}': not an object");
                    continue;
                }
                using var entry = JsonDocument.ParseValue(ref reader);
                if (ReadEntry(entry.RootElement, out var value) is { } why)
                {
                    good.Remove(key);
                    dropped.Add($"'{key}': {why}");
                }
                else good[key] = value;
            }
            if (reader.TokenType != JsonTokenType.EndObject) return new(good, dropped, "unexpected content");
            return new(good, dropped, null);
        }
        catch (JsonException ex)
        {
            return new(good, dropped, ex.Message);
        }
    }

    /// <summary>One entry {"int"|"float"|"text": value}; the reason it is bad, or null.</summary>
    static string? ReadEntry(JsonElement e, out PreferenceValue value)
    {
        value = default;
        string? kind = null;
        JsonElement v = default;
        foreach (var typed in e.EnumerateObject())
        {
            if (kind is not null) return "more than one value";
            kind = typed.Name;
            v = typed.Value;
        }
        switch (kind)
        {
            case null: return "empty";
            case "int":
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var i)) return $"{v.GetRawText()} is not a 32-bit integer";
                value = new PreferenceValue(i);
                return null;
            case "float":
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out var f) || !float.IsFinite(f)) return $"{v.GetRawText()} is not a finite 32-bit number";
                value = new PreferenceValue(f);
                return null;
            case "text":
                if (v.ValueKind != JsonValueKind.String) return $"{v.GetRawText()} is not a text";
                value = new PreferenceValue(v.GetString()!);
                return null;
            default: return $"unknown type '{kind}'";
        }
    }

    /// <summary>Moves the file to preferences.json.corrupt-&lt;time&gt;; the new name, or null when it could not be moved.</summary>
    string? SetAside()
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = Path + ".corrupt-" + stamp;
        for (int n = 1; File.Exists(aside) || Directory.Exists(aside); n++) aside = Path + ".corrupt-" + stamp + "-" + n;
        try { File.Move(Path, aside); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"preferences: could not move {Path} aside: {ex.Message}");
            return null;
        }
        SetAsidePath = aside;
        return aside;
    }

    void Write()
    {
        lock (writeGate)
        {
            KeyValuePair<string, PreferenceValue>[] entries;
            lock (Gate)
            {
                if (!dirty) return;
                entries = new KeyValuePair<string, PreferenceValue>[Values.Count];
                int i = 0;
                foreach (var kv in Values) entries[i++] = kv;
                dirty = false;
            }
            Array.Sort(entries, static (a, b) => string.CompareOrdinal(a.Key, b.Key));
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
                using (var fs = CreateTemp())
                {
                    using (var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true }))
                        Serialize(w, entries);
                    fs.Flush(flushToDisk: true);
                }
                BeforeRename?.Invoke();
                File.Move(TempPath, Path, overwrite: true);
                FolderSync.Sync(System.IO.Path.GetDirectoryName(Path)!);
                Interlocked.Increment(ref writeCount);
                if (writeFailing) log?.Info("preferences: writing works again");
                writeFailing = false;
            }
            catch (Exception ex)
            {
                lock (Gate) dirty = true;
                try { File.Delete(TempPath); } catch { }
                if (!writeFailing) log?.Warning($"preferences: could not write {Path}: {ex.Message}");
                writeFailing = true;
            }
        }
    }

    /// <summary>
    /// A new temp file, made exclusively: whatever is at that name (a stale file, a link pointing elsewhere) is
    /// removed first and never written through.
    /// </summary>
    FileStream CreateTemp()
    {
        for (int attempt = 0; ; attempt++)
        {
            try { return new FileStream(TempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None); }
            catch (IOException) when (attempt == 0 && (File.Exists(TempPath) || new FileInfo(TempPath).LinkTarget is not null))
            {
                File.Delete(TempPath);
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
                case PreferenceKind.Float: w.WriteNumber("float", v.Float); break;
                default: w.WriteString("text", v.Text); break;
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
    }
}

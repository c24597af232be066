/*
 * Checks the preference stores: the JSON file store in its immediate, deferred and worker modes,
 * and the in-memory one. Most tests change values through one store and open a second on the same
 * path, which shows what really reached the disk. A save writes a temporary file and then renames
 * it over the real one, and the BeforeRename hook lets a test fail or hold a save between those
 * two steps. Files that cannot be fully read are moved aside and reported through the log. xUnit
 * makes a new instance per test, so each has its own directory.
 */
using Pebbleton.Engine.Services;

namespace Pebbleton.Engine.Tests.Services;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly TempDir dir = new();
    public void Dispose() => dir.Dispose();

    string PrefPath => dir.File("preferences.json");

    /// <summary>
    /// Values that a careless text format would round, overflow or strip of their sign.
    /// </summary>
    static readonly float[] AwkwardFloats = [0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.MinValue, -123456.789f];

    [Fact]
    public void All_three_types_round_trip_through_the_file_with_defaults_for_absent_and_mistyped_keys()
    {
        using (var store = new JsonPreferenceStore(PrefPath))
        {
            Assert.Equal(7, store.GetInt("Coins", 7));
            Assert.Equal(1, store.GetInt("ratePopupCount", 1));
            Assert.Equal(0.5f, store.GetFloat("Bees", 0.5f));
            Assert.Equal("x", store.GetString("StartDate", "x"));
            // Reading with a default does not create the key.
            Assert.False(store.HasKey("Coins"));

            store.SetInt("Coins", -42);
            store.SetString("StartDate", "5248294738123456789 ünï \"quoted\"\n");
            for (int i = 0; i < AwkwardFloats.Length; i++) store.SetFloat("f" + i, AwkwardFloats[i]);
        }

        using var again = new JsonPreferenceStore(PrefPath);
        Assert.Equal(-42, again.GetInt("Coins"));
        Assert.Equal("5248294738123456789 ünï \"quoted\"\n", again.GetString("StartDate"));
        // Compared bit by bit because -0f equals 0f under ordinary comparison. The default of 99
        // makes a missing key fail instead of passing as zero.
        for (int i = 0; i < AwkwardFloats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(AwkwardFloats[i]), BitConverter.SingleToInt32Bits(again.GetFloat("f" + i, 99f)));
        Assert.True(again.HasKey("Coins"));
        // A key read as another type gives the default.
        Assert.Equal(3f, again.GetFloat("Coins", 3f));
        Assert.Equal(5, again.GetInt("StartDate", 5));
        // The key f0 holds a float, so asking for a string gives the default rather than the
        // number as text.
        Assert.Equal("d", again.GetString("f0", "d"));
    }

    [Fact]
    public void Every_change_is_on_disk_at_once_and_unchanged_values_are_not_rewritten()
    {
        using var store = new JsonPreferenceStore(PrefPath);
        store.SetInt("a", 1);
        // The first store is still open here, so the value was saved by SetInt and not by Dispose.
        Assert.Equal(1, new JsonPreferenceStore(PrefPath).GetInt("a"));
        int writes = store.WriteCount;
        store.SetInt("a", 1);
        Assert.Equal(writes, store.WriteCount);
    }

    [Fact]
    public void Deferred_changes_are_coalesced_by_flush_and_never_lost_on_dispose()
    {
        var store = new JsonPreferenceStore(PrefPath, writeOnChange: false);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        Assert.False(File.Exists(PrefPath));
        store.Flush();
        // Two changes, one write. The second Flush below finds nothing pending and leaves the
        // count alone.
        Assert.Equal(1, store.WriteCount);
        store.Flush();
        Assert.Equal(1, store.WriteCount);

        store.SetInt("c", 3);
        store.Dispose(); // normal exit
        var after = new JsonPreferenceStore(PrefPath);
        Assert.Equal((1, 2, 3), (after.GetInt("a"), after.GetInt("b"), after.GetInt("c")));
    }

    [Fact]
    public void A_crash_between_write_and_rename_leaves_the_previous_file_loadable()
    {
        var log = new Log();
        var store = new JsonPreferenceStore(PrefPath, log);
        store.SetInt("Coins", 5);

        // The hook runs once the temporary file is written but before it replaces the real one, so
        // throwing here stands for a crash at that moment.
        store.BeforeRename = () => throw new IOException("power cut");
        store.SetInt("Coins", 6); // must not throw into the game
        Assert.Equal(1, log.WarningCount);
        store.SetInt("Coins", 7); // still failing: no second line
        Assert.Equal(1, log.WarningCount);

        // A half-written temp file from a dead process is ignored.
        File.WriteAllText(PrefPath + ".tmp", "{\"Coins\": {\"int\": 9");
        var reloaded = new JsonPreferenceStore(PrefPath, log);
        Assert.Equal(5, reloaded.GetInt("Coins"));
        // A leftover temporary file does not count as damage to the preferences, so nothing is set
        // aside.
        Assert.Null(reloaded.SetAsidePath);

        // Once writing works again the pending change goes out.
        store.BeforeRename = null;
        // Flush retries with the current value, so 7 is saved and the failed 6 never reaches the
        // disk.
        store.Flush();
        Assert.Equal(7, new JsonPreferenceStore(PrefPath).GetInt("Coins"));
        Assert.False(File.Exists(PrefPath + ".tmp"));
    }

    [Theory]
    [InlineData("{\"Coins\": {\"int\": 3")]          // cut short
    [InlineData("[1, 2, 3]")]                        // not an object
    [InlineData("{\"Coins\": {\"int\": \"three\"}}")] // wrong value
    [InlineData("{\"Coins\": {\"colour\": 1}}")]      // unknown type
    [InlineData("\u0000\u0001garbage")]
    public void A_corrupt_file_is_set_aside_with_one_log_line_and_the_next_save_works(string content)
    {
        File.WriteAllText(PrefPath, content);
        var log = new Log();
        var store = new JsonPreferenceStore(PrefPath, log);

        Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, log.Lines[0].Level);
        Assert.False(store.HasKey("Coins"));
        Assert.Equal(4, store.GetInt("Coins", 4));
        Assert.NotNull(store.SetAsidePath);
        // The damaged content is moved, not discarded: it can be read unchanged under the new
        // name, and the original path is free for the next save.
        Assert.Equal(content, File.ReadAllText(store.SetAsidePath!));
        Assert.False(File.Exists(PrefPath));

        store.SetInt("Coins", 1);
        Assert.Equal(1, new JsonPreferenceStore(PrefPath, log).GetInt("Coins"));
        // Still one line, so the file just saved loaded without a complaint.
        Assert.Single(log.Lines);
    }

    [Fact]
    public void One_bad_entry_is_dropped_alone_the_rest_is_kept_and_the_file_as_it_was_is_set_aside()
    {
        // a byte-order mark from an editor, then good entries among bad ones
        var text = "\uFEFF{\"Coins\": {\"int\": 12}, \"Big\": {\"int\": 2147483648}, \"Sleep\": {\"float\": 0.5},"
                 + " \"Flat\": 3, \"Stuck\": {\"float\": \"NaN\"}, \"Far\": {\"float\": 1e39}, \"Name\": {\"text\": \"Ann\"},"
                 + " \"Both\": {\"int\": 1, \"text\": \"x\"}, \"Nothing\": {}}";
        File.WriteAllText(PrefPath, text);
        // Kept as raw bytes, since ReadAllText would drop the byte-order mark and hide a change to
        // it.
        var bytes = File.ReadAllBytes(PrefPath);
        var log = new Log();
        var store = new JsonPreferenceStore(PrefPath, log);

        Assert.Equal((12, 0.5f, "Ann"), (store.GetInt("Coins"), store.GetFloat("Sleep"), store.GetString("Name")));
        Assert.Equal(3, store.Count);
        var warning = Assert.Single(log.Lines).Text;
        // Each is refused for its own reason: 2147483648 is one above the int maximum, Flat has no
        // type wrapper, Stuck holds text, 1e39 exceeds the float range, Both names two types and
        // Nothing names none.
        foreach (var key in new[] { "'Big'", "'Flat'", "'Stuck'", "'Far'", "'Both'", "'Nothing'" }) Assert.Contains(key, warning);
        Assert.Contains("kept 3 entries", warning);
        Assert.Equal(bytes, File.ReadAllBytes(store.SetAsidePath!));
        // what was kept is on disk already, and reads back without a complaint
        var quiet = new Log();
        var again = new JsonPreferenceStore(PrefPath, quiet);
        Assert.Equal((12, 0.5f, "Ann", 3), (again.GetInt("Coins"), again.GetFloat("Sleep"), again.GetString("Name"), again.Count));
        Assert.Empty(quiet.Lines);
    }

    [Theory]
    [InlineData("\uFEFF{\"Coins\": {\"int\": 12}}", 0)]                                  // a byte-order mark alone is no fault
    [InlineData("{\"Coins\": {\"int\": 12}, \"Bees\": {\"float\": 0.5}, \"Na", 1)]    // cut short: the entries before the cut stay
    public void A_file_with_nothing_or_only_its_end_wrong_keeps_its_entries(string text, int warnings)
    {
        File.WriteAllText(PrefPath, text);
        var log = new Log();
        var store = new JsonPreferenceStore(PrefPath, log);
        Assert.Equal(12, store.GetInt("Coins"));
        Assert.Equal(warnings, log.WarningCount);
        // The expected count doubles as a flag: a file is set aside exactly when there was a
        // warning.
        Assert.Equal(warnings == 1, store.SetAsidePath is not null);
        // A fresh store finds the entry at the usual path, so the cut-off file has been replaced
        // there by a readable one.
        Assert.Equal(12, new JsonPreferenceStore(PrefPath).GetInt("Coins"));
    }

    [Fact]
    public void Numbers_that_are_not_finite_are_refused_and_the_key_keeps_its_value()
    {
        var log = new Log();
        using (var store = new JsonPreferenceStore(PrefPath, log))
        {
            store.SetFloat("Sleep", 0.25f);
            store.SetFloat("Sleep", float.NaN);
            store.SetFloat("Sleep", float.PositiveInfinity);
            store.SetFloat("Mask", float.NegativeInfinity);
            Assert.Equal(0.25f, store.GetFloat("Sleep"));
            Assert.False(store.HasKey("Mask"));
            // One warning for each refused call: NaN, positive infinity and negative infinity.
            Assert.Equal(3, log.WarningCount);
            Assert.True(log.Contains("'Sleep' not set: NaN"));
        }
        var again = new JsonPreferenceStore(PrefPath, log);
        Assert.Equal(0.25f, again.GetFloat("Sleep"));
        // An unchanged count shows that no refused value reached the file, where loading it would
        // have brought another warning.
        Assert.Equal(3, log.WarningCount);

        var memory = new MemoryPreferenceStore();
        memory.SetFloat("Sleep", float.NaN);
        Assert.False(memory.HasKey("Sleep"));
    }

    [Fact]
    public void A_link_at_the_temp_name_is_never_written_through()
    {
        var outside = dir.File("outside.txt");
        File.WriteAllText(outside, "precious");
        var temp = PrefPath + ".tmp";

        // left before the start: removed, its target untouched
        File.CreateSymbolicLink(temp, outside);
        var log = new Log();
        var store = new JsonPreferenceStore(PrefPath, log);
        // File.Exists follows a link to its target, so LinkTarget is checked as well to catch a
        // link that points nowhere.
        Assert.False(File.Exists(temp) || new FileInfo(temp).LinkTarget is not null);
        Assert.True(log.Contains("removed the stale"));

        // made while the game runs: the write goes to a fresh file of its own
        File.CreateSymbolicLink(temp, outside);
        store.SetInt("Coins", 3);
        Assert.Equal("precious", File.ReadAllText(outside));
        // Renaming the link itself into place would leave the preferences as a link to the outside
        // file.
        Assert.Null(new FileInfo(PrefPath).LinkTarget);
        Assert.Equal(3, new JsonPreferenceStore(PrefPath).GetInt("Coins"));
        Assert.False(File.Exists(temp));
    }

    [Fact]
    public async Task A_pipe_in_place_of_the_file_is_set_aside_unopened()
    {
        // Needs the Unix mkfifo command on the path.
        System.Diagnostics.Process.Start("mkfifo", [PrefPath]).WaitForExit();
        var log = new Log();
        // Opening a pipe for reading blocks until somebody writes to it, so the store is built on
        // another thread and given 30 seconds; a hang then fails the test instead of stopping the
        // run.
        var making = Task.Run(() => new JsonPreferenceStore(PrefPath, log));
        Assert.True(await Task.WhenAny(making, Task.Delay(TimeSpan.FromSeconds(30))) == making, "opening the pipe hung the start");
        var store = await making;
        Assert.NotNull(store.SetAsidePath);
        store.SetInt("Coins", 2);
        Assert.Equal(2, new JsonPreferenceStore(PrefPath).GetInt("Coins"));
    }

    [Fact]
    public async Task On_a_worker_a_change_never_waits_for_the_disk_and_changes_during_a_write_go_out_together()
    {
        using var store = new JsonPreferenceStore(PrefPath, onWorker: true);
        using var inWrite = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        int caller = Environment.CurrentManagedThreadId;
        bool byCaller = false;
        store.BeforeRename = () =>
        {
            // A write on the calling thread returns at once and is only noted, so that the
            // assertion below can report it; waiting here would deadlock the test.
            if (Environment.CurrentManagedThreadId == caller) { byCaller = true; return; }
            inWrite.Set();
            release.Wait();
        };
        store.SetInt("Coins", 1);
        Assert.False(byCaller, "the change was written by the caller");
        // From here on the worker is known to be inside its first write, which makes the count of
        // two writes below certain.
        Assert.True(inWrite.Wait(TimeSpan.FromSeconds(30)), "the writer never started");

        // the first write is held before its rename: changes, reads and the frame's flush still return
        var playing = Task.Run(() =>
        {
            for (int i = 2; i <= 50; i++) store.SetInt("Coins", i);
            store.SetString("Name", "Ann");
            store.FlushFrame();
            return (store.GetInt("Coins"), store.GetString("Name"));
        });
        Assert.True(await Task.WhenAny(playing, Task.Delay(TimeSpan.FromSeconds(30))) == playing, "a change waited for the write under way");
        Assert.Equal((50, "Ann"), await playing);
        // The first write is still waiting before its rename, so the values read above came from
        // memory.
        Assert.False(File.Exists(PrefPath));

        // Cleared before the release so that the second write runs without the hook.
        store.BeforeRename = null;
        release.Set();
        Assert.True(store.WaitForWrites());
        Assert.Equal(2, store.WriteCount); // the held one, then everything that came meanwhile in one
        var disk = new JsonPreferenceStore(PrefPath);
        Assert.Equal((50, "Ann"), (disk.GetInt("Coins"), disk.GetString("Name")));
    }

    [Fact]
    public void On_a_worker_a_failing_write_is_logged_once_retried_on_the_next_change_and_nothing_is_lost_at_exit()
    {
        var log = new Log();
        var store = new JsonPreferenceStore(PrefPath, log, onWorker: true);
        store.SetInt("Coins", 5);
        Assert.True(store.WaitForWrites());

        store.BeforeRename = () => throw new IOException("disk full");
        store.SetInt("Coins", 6);
        // False means that the worker stopped with a change still unsaved.
        Assert.False(store.WaitForWrites());
        store.FlushFrame(); // a failure waits for the next change, not the next frame
        Assert.False(store.WaitForWrites());
        int tries = store.WriteCount;
        store.SetInt("Coins", 7);
        Assert.False(store.WaitForWrites());
        Assert.Equal(1, log.WarningCount);
        // The rename never happened, so the last good file is still in place.
        Assert.Equal(5, new JsonPreferenceStore(PrefPath).GetInt("Coins"));
        Assert.False(File.Exists(PrefPath + ".tmp"));

        store.BeforeRename = null;
        store.SetInt("Coins", 8);
        Assert.True(store.WaitForWrites());
        // Failed attempts are not counted: after tries was taken, the write of 7 failed and the
        // write of 8 succeeded, which adds one.
        Assert.Equal(tries + 1, store.WriteCount);
        Assert.True(log.Contains("writing works again"));

        // what is pending when the store is let go is written before Dispose returns
        store.SetInt("Hearts", 3);
        store.SetFloat("Sleep", 0.5f);
        store.Dispose();
        var after = new JsonPreferenceStore(PrefPath);
        Assert.Equal((8, 3, 0.5f), (after.GetInt("Coins"), after.GetInt("Hearts"), after.GetFloat("Sleep")));
        // The change below still reaches the disk although the store has been disposed.
        store.SetInt("Coins", 9); // a change that comes later is written by the caller
        Assert.Equal(9, new JsonPreferenceStore(PrefPath).GetInt("Coins"));
    }

    [Fact]
    public void Memory_store_behaves_like_the_file_store()
    {
        var store = new MemoryPreferenceStore();
        Assert.Equal(1, store.GetInt("ratePopupCount", 1));
        store.SetInt("k", 2);
        store.SetFloat("f", 0.25f);
        store.SetString("s", "t");
        Assert.Equal((2, 0.25f, "t"), (store.GetInt("k"), store.GetFloat("f"), store.GetString("s")));
        // An int read as a float gives the default, here the implicit 0, just as in the file
        // store.
        Assert.Equal(0f, store.GetFloat("k"));
    }
}

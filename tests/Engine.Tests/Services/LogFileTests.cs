/*
 * Checks the in-memory log together with its sinks: the rolling log file, a plain callback and the
 * PlayLog front end. Lines go into Log, which keeps them in memory and passes them on, holding
 * back repeats until their window ends or a full flush asks for them. Disk contents are read after
 * a Flush or after the file log is disposed, since lines are buffered until then. Frame numbers
 * can be supplied by the test, which makes the repeat window exact.
 */
using Pebbleton.Engine.Services;

namespace Pebbleton.Engine.Tests.Services;

public sealed class LogFileTests : IDisposable
{
    readonly TempDir dir = new();
    public void Dispose() => dir.Dispose();

    [Fact]
    public void Log_file_keeps_the_previous_run_writes_only_at_flush_and_loses_no_line_across_threads()
    {
        var path = dir.File("pebbleton.log");
        File.WriteAllText(path, "run before\n");
        File.WriteAllText(dir.File("pebbleton.1.log"), "two runs before\n");
        var log = new Log();
        using (var file = new RollingFileLog(path).Attach(log))
        {
            // Attaching has already moved the last run's file to slot 1, replacing the older run
            // that was there.
            Assert.Equal("run before\n", File.ReadAllText(file.RolledPath(1)));
            Parallel.For(0, 400, i => log.Info($"line {i:D4} " + new string('x', 40)));
            Assert.Equal(0, new FileInfo(path).Length); // buffered until the frame's flush
            log.Flush();
            var lines = File.ReadAllLines(path);
            Assert.Equal(400, lines.Length);
            // Every line is whole: interleaving threads would break the shape.
            Assert.All(lines, l => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[0\] line \d{4} x{40}$", l));
        }
        // Still just the live file and one rolled file after the file log is disposed.
        Assert.Equal(2, Directory.GetFiles(dir.Path).Length);
    }

    [Fact]
    public void A_full_log_file_drops_information_first_and_still_takes_warnings_and_errors()
    {
        var log = new Log();
        var file = new RollingFileLog(dir.File("pebbleton.log"), maxBytes: 8192).Attach(log);
        // Each line takes about 82 bytes, so 400 of them are some four times the limit and the
        // file fills after roughly a hundred.
        for (int i = 0; i < 400; i++) log.Info($"contact {i:D4} " + new string('x', 40));
        log.Warning("late warning");
        log.Error("late error");
        log.Info("late info");
        file.Dispose();   // at exit: what is buffered is written
        var text = File.ReadAllText(dir.File("pebbleton.log"));
        Assert.True(text.Length <= 8192);
        Assert.Contains("information lines stop here", text);
        Assert.Contains("warning: late warning", text);
        Assert.Contains("error: late error", text);
        Assert.DoesNotContain("late info", text);
        Assert.DoesNotContain("contact 0399", text);
        // The two lines logged above are the only ones at warning level or higher, so reaching the
        // limit adds no warning to the log itself.
        Assert.Equal(2, log.Lines.Count(l => l.Level >= LogLevel.Warning));
    }

    [Fact]
    public void Repeats_reach_the_file_once_and_then_as_one_counted_line()
    {
        var log = new Log();
        var file = new RollingFileLog(dir.File("pebbleton.log")).Attach(log);
        // Two contacts taking turns, as two objects touching do every physics step.
        for (int i = 0; i < 50; i++) { log.Info("Name : Apple"); log.Info("Name : Pear"); }
        log.Error("boom");
        log.Error("boom");
        // Counts out held repeats at once, without waiting for their windows to end.
        log.Flush(all: true);
        file.Dispose();
        // Cuts the time and frame prefix, up to and including the first "] ", so that the texts
        // can be compared exactly.
        var lines = File.ReadAllLines(dir.File("pebbleton.log")).Select(l => l[(l.IndexOf("] ", StringComparison.Ordinal) + 2)..]).ToList();
        Assert.Equal(new[] { "Name : Apple", "Name : Pear", "error: boom", "Name : Apple ×50", "Name : Pear ×50", "error: boom ×2" }, lines);
        Assert.Equal(2, log.ErrorCount);
        // 50 rounds of two contacts plus two errors.
        Assert.Equal(102, log.Lines.Count);   // the in-memory lines keep every repeat
    }

    [Fact]
    public void Each_held_line_is_counted_out_when_its_own_window_ends()
    {
        long frame = 0;
        // The lambda captures the local variable, so assigning frame below moves the log's clock.
        var log = new Log { FrameSource = () => frame };
        var sent = new List<string>();
        log.AddSink(e => sent.Add(e.ToString()));
        for (int i = 0; i < 3; i++) log.Info("A");
        frame = 100;
        log.Info("B");
        log.Info("B");
        log.Info("C"); // once: nothing to count
        var expect = new List<string> { "A", "B", "C" };
        // A was first logged at frame 0 and B at frame 100, and each is counted out 120 frames
        // later, at 120 and 220. The rows at 119 and 219 show that nothing comes a frame early,
        // and the one at 221 that nothing comes twice.
        foreach (var (at, lines) in new (long, string[])[] { (119, []), (120, ["A ×3"]), (219, []), (220, ["B ×2"]), (221, []) })
        {
            frame = at;
            log.Flush();
            expect.AddRange(lines);
            Assert.Equal(expect, sent);
        }
        // a line whose window ended is new again
        log.Info("A");
        log.Info("A");
        // Past the end of the new window, which began at frame 221.
        frame = 400;
        log.Flush();
        Assert.Equal([.. expect, "A", "A ×2"], sent);
    }

    [Fact]
    public void Play_detail_is_dropped_unless_verbose_and_writing_lines_allocates_nothing()
    {
        var quiet = new Log { VerboseOn = false };
        // PlayLog passes Info on at verbose level, so this line is dropped, while the warning
        // keeps its level and stays.
        new PlayLog(quiet).Info("GlassesCollide");
        new PlayLog(quiet).Warning("kept");
        Assert.Equal(new[] { "kept" }, quiet.Lines.Select(l => l.Text));

        var log = new Log();
        using var file = new RollingFileLog(dir.File("pebbleton.log")).Attach(log);
        new PlayLog(log).Info("GlassesCollide");
        Assert.Equal(LogLevel.Verbose, log.Lines[0].Level);
        string seat = "Stool", tag = "Chair";
        new PlayLog(log).Info($"{seat} {tag}");
        Assert.Equal("Stool Chair", log.Lines[1].Text);
        var lines = Enumerable.Range(0, 64).Select(i => "line " + i).ToArray();
        // The first round warms up code and buffers and may allocate; the second sends the same
        // texts again and is the one measured.
        for (int round = 0; round < 2; round++)
        {
            // The counter covers this thread alone, so tests running in parallel do not disturb
            // it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var l in lines) { log.Info(l); log.Verbose(l); }
            log.Flush();
            quiet.Verbose(lines[0]);
            new PlayLog(quiet).Info($"{seat} {tag} {round}");   // not even put together
            if (round == 1) Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }
}

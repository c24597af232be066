using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Pebbleton.Desktop.Tests;

/// <summary>A test that watches the program's system calls: skipped, saying why, when strace is not installed.</summary>
public sealed class StraceFactAttribute : FactAttribute
{
    public StraceFactAttribute()
    {
        if (SaveTests.Strace() is null) Skip = "needs strace on the PATH";
    }
}

public class SaveTests
{
    public static string? Strace() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, "strace")).FirstOrDefault(File.Exists);

    const string Saved = "{\"Coins\": {\"int\": 7}, \"Sleep\": {\"int\": 99999999999}, \"PrivacyPolicy\": {\"int\": 1}}";

    [StraceFact]
    public void The_program_keeps_the_entries_that_read_writes_them_back_and_syncs_the_folder_after_the_rename()
    {
        var data = ProgramRun.TempDir();
        File.WriteAllText(Path.Combine(data, "preferences.json"), Saved);
        var trace = Path.Combine(ProgramRun.TempDir(), "trace");
        var r = ProgramRun.Run(["--headless", "--frames", "5", "--data-dir", data], psi =>
        {
            var program = psi.FileName;
            psi.FileName = Strace()!;
            string[] pre = ["-f", "-e", "trace=openat,rename,renameat,renameat2,fsync,close", "-o", trace, program];
            for (int i = 0; i < pre.Length; i++) psi.ArgumentList.Insert(i, pre[i]);
        });
        Assert.True(r.ExitCode == 0, r.Stderr);

        // the good entries are back on disk, the file as it was is kept, the log names the dropped key
        var kept = File.ReadAllText(Path.Combine(data, "preferences.json"));
        Assert.Contains("\"Coins\"", kept);
        Assert.Contains("\"PrivacyPolicy\"", kept);
        Assert.DoesNotContain("Sleep", kept);
        var aside = Assert.Single(Directory.GetFiles(data, "preferences.json.corrupt-*"));
        Assert.Equal(Saved, File.ReadAllText(aside));
        Assert.Contains("'Sleep': 99999999999 is not a 32-bit integer", File.ReadAllText(Path.Combine(data, "logs", "pebbleton.log")));

        // after the temp file is renamed over the old one, the folder itself is opened and synced
        var calls = Joined(File.ReadAllLines(trace));
        var prefs = Regex.Escape(Path.Combine(data, "preferences.json"));
        int rename = Array.FindIndex(calls, l => Regex.IsMatch(l, $@"rename\w*\(.*""{prefs}\.tmp"".*""{prefs}"".*\)\s+= 0"));
        Assert.True(rename >= 0, "no rename of the temp file in the trace");
        // by the thread that renamed it (other threads may open the folder meanwhile)
        var thread = calls[rename].Split(' ', 2)[0] + " ";
        var after = calls.Skip(rename).Where(l => l.StartsWith(thread, StringComparison.Ordinal)).ToArray();
        var open = after.Select(l => Regex.Match(l, $@"openat\(AT_FDCWD, ""{Regex.Escape(data)}"", O_RDONLY[^)]*\)\s+= (\d+)")).FirstOrDefault(m => m.Success);
        Assert.True(open is not null, "the data folder is not opened after the rename");
        Assert.Contains(after, l => Regex.IsMatch(l, $@"fsync\({open!.Groups[1].Value}\)\s+= 0"));
    }

    /// <summary>
    /// The trace with each call whole: when another thread makes a call meanwhile, strace writes one as
    /// "pid name(args &lt;unfinished ...&gt;" and later "pid &lt;... name resumed&gt;rest".
    /// </summary>
    static string[] Joined(string[] lines)
    {
        var open = new Dictionary<string, int>();
        var result = new List<string>();
        foreach (var line in lines)
        {
            var pid = line.Split(' ', 2)[0];
            var resumed = Regex.Match(line, @"^\S+\s+<\.\.\. \w+ resumed>(.*)$");
            if (resumed.Success && open.Remove(pid, out int at)) { result[at] += resumed.Groups[1].Value; continue; }
            if (line.EndsWith(" <unfinished ...>", StringComparison.Ordinal))
            {
                open[pid] = result.Count;
                result.Add(line[..^" <unfinished ...>".Length]);
                continue;
            }
            result.Add(line);
        }
        return result.ToArray();
    }
}

/*
 * Starts Pebbleton.dll through dotnet, waits for it to end and hands back its exit code and both
 * output streams, so that tests judge the program from outside. Callers pass the arguments, may
 * adjust the start info last, and take a fresh folder from TempDir to keep runs apart.
 */
using System.Diagnostics;

namespace Pebbleton.Desktop.Tests;

/// <summary>Runs the built program as its own process, the way a parent or CI starts it.</summary>
static class ProgramRun
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    public static Result Run(IEnumerable<string> args, Action<ProcessStartInfo>? tweak = null, int timeoutMs = 60000)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Pebbleton.dll");
        Assert.True(File.Exists(dll), $"program not built next to the tests: {dll}");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        tweak?.Invoke(psi);
        using var p = Process.Start(psi)!;
        // Both pipes are drained while the program runs; a child that fills an unread pipe would
        // block and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutMs))
        {
            // True ends the child's own processes as well.
            p.Kill(true);
            Assert.Fail($"the program did not finish in {timeoutMs} ms");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    public static string TempDir()
    {
        var d = Path.Combine(Path.GetTempPath(), "pebbleton-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(d);
        return d;
    }
}

namespace Pebbleton.Desktop.Cli;

/// <summary>The game could not start for a reason already written to the log (no such scene, a scene file that fails).</summary>
public sealed class StartupException(string message) : Exception(message);

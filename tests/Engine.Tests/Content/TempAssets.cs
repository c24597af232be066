/*
 * Gives a test its own folder with scenes and prefabs in it, and a SceneFileSource reading from
 * there, until Dispose deletes the folder.
 */
using Pebbleton.Engine.Content;

namespace Pebbleton.Engine.Tests.Content;

/// <summary>An assets folder in the temp directory, written by a test and removed after it.</summary>
public sealed class TempAssets : IDisposable
{
    public TempAssets(IReadOnlyDictionary<string, string>? files = null)
    {
        // The GUID gives each instance a separate folder, so tests running at the same time don't
        // overwrite each other's files.
        Root = Path.Combine(Path.GetTempPath(), "pebbleton-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "scenes"));
        Directory.CreateDirectory(Path.Combine(Root, "prefabs"));
        if (files is not null) foreach (var (path, text) in files) Write(path, text);
    }

    public string Root { get; }

    public TempAssets Write(string relativePath, string text)
    {
        var full = Path.Combine(Root, relativePath);
        // WriteAllText doesn't create missing folders, so a path with new subfolders needs this
        // first.
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        return this;
    }

    public static ComponentTypes TestTypes()
    {
        var types = new ComponentTypes(scanLoaded: false);
        // Scanning is off, so the assembly holding Rover is added by hand.
        types.AddAssembly(typeof(Rover).Assembly);
        return types;
    }

    public SceneFileSource Source() => new(Root, new FakeAssets("smile", "frown"), TestTypes());

    public void Dispose()
    {
        // An IOException, such as one from a file still in use, is swallowed: the folder may stay
        // behind, but the test's result stands.
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}

namespace Pebbleton.Engine.Content;

/// <summary>One problem found in a scene, prefab or build list file.</summary>
/// <param name="File">The file, relative to the assets folder ("scenes/1.MainMenu.yaml").</param>
/// <param name="ObjectPath">The object's path from the file's top ("Canvas/Play"), or empty for the file itself.</param>
/// <param name="Line">1-based line, or 0 when unknown.</param>
/// <param name="Column">1-based column, or 0 when unknown.</param>
public sealed record SceneLoadError(string File, string ObjectPath, int Line, int Column, string Problem)
{
    public override string ToString()
    {
        var where = Line > 0 ? $"{File}:{Line}:{Column}" : File;
        return ObjectPath.Length > 0 ? $"{where}: object '{ObjectPath}': {Problem}" : $"{where}: {Problem}";
    }
}

/// <summary>A scene or prefab that could not be loaded, with every problem found in it.</summary>
public sealed class SceneLoadException : Exception
{
    public SceneLoadException(IReadOnlyList<SceneLoadError> errors) : base(Format(errors)) { Errors = errors; }

    public IReadOnlyList<SceneLoadError> Errors { get; }

    // the first problem on the first line (the one a reader sees), the others below it
    static string Format(IReadOnlyList<SceneLoadError> errors) =>
        errors.Count == 1 ? errors[0].ToString()
            : $"{errors[0]} (and {errors.Count - 1} more below)\n" + string.Join("\n", errors.Skip(1));
}

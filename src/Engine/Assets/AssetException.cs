namespace Pebbleton.Engine.Assets;

/// <summary>An asset file that cannot be used; the message names the file.</summary>
public sealed class AssetException : Exception
{
    public AssetException(string file, string message, Exception? inner = null)
        : base($"{file}: {message}", inner) { File = file; }

    public string File { get; }
}

namespace Pebbleton.Engine.Assets;

/// <summary>A guard for reading files of an assets folder, which anyone may change.</summary>
public static class AssetFile
{
    /// <summary>
    /// The file's size, or an <see cref="IOException"/> when it holds nothing to read or more than
    /// <paramref name="maxBytes"/>. An empty size also stands for a pipe or a device: opening one can wait forever,
    /// so it is never opened.
    /// </summary>
    public static long RequireSize(string path, long maxBytes)
    {
        long bytes = new FileInfo(path).Length;
        if (bytes == 0) throw new IOException("the file is empty (or is a pipe or a device)");
        if (bytes > maxBytes) throw new IOException($"the file is {bytes >> 10} KB; at most {maxBytes >> 10} KB are read");
        return bytes;
    }
}

namespace Pebbleton.Engine.Services;

/// <summary>The persistent data folder and the cache folder; both are created when first asked for.</summary>
public interface IFolders
{
    string DataDir { get; }
    string CacheDir { get; }
    /// <summary>Where the user keeps pictures; the data folder when there is no such folder.</summary>
    string PicturesDir => DataDir;
    /// <summary>A path inside DataDir for a relative name ("a/b.png"); throws ArgumentException for names that leave it.</summary>
    string DataPath(string relative);
    /// <summary>A path inside CacheDir for a relative name; throws ArgumentException for names that leave it.</summary>
    string CachePath(string relative);
}

/*
 * Maps asset names to files once, in the constructor, and turns a file into an asset object when
 * its name is first asked for. Resolve picks the getter for the requested type, and Get and
 * Require go through it. Each getter looks in the shared cache first, then reads the file and
 * caches the result, all while holding one lock. Sound recipes sit in a single file, so they are
 * read as a whole under a second lock. That lock may be taken while the first is held; the reverse
 * order would risk a deadlock.
 */
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Engine.Assets;

/// <summary>
/// The assets folder: sprites (<c>sprites/**/*.svg</c>), sounds (<c>sounds/recipes.yaml</c> and <c>sounds/*.wav</c>,
/// a file replacing the recipe of the same name), animation clips and controllers (<c>animations/**</c>) and videos
/// (<c>videos/**/*.video.yaml</c>). Files are indexed at once (a duplicate name is an error) and read on first use;
/// reads are thread-safe. Errors name the file.
/// </summary>
public sealed class AssetStore : IAssetResolver
{
    public const string RecipeFile = "recipes.yaml";

    /// <summary>
    /// Guards the cache and is held during a file read, so two threads can't read the same asset
    /// twice. The lock is re-entrant, which lets a clip or controller reader call back into the
    /// getters on the same thread.
    /// </summary>
    readonly object gate = new();
    /// <summary>
    /// These name-to-path maps are filled only by the constructor, which is why they are read and
    /// enumerated without a lock.
    /// </summary>
    readonly Dictionary<string, string> spriteFiles = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> wavFiles = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> clipFiles = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> controllerFiles = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> videoFiles = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by exact type and name, so a sprite and a sound may share a name. Misses and failed
    /// reads are not stored.
    /// </summary>
    readonly Dictionary<(Type, string), Asset> loaded = new();
    /// <summary>
    /// Null until the first successful read; touched only under recipeGate.
    /// </summary>
    Dictionary<string, SoundRecipe>? recipes;
    readonly string? recipePath;
    readonly Log? log;

    /// <param name="log">Takes the warnings about files that load with a fallback (a sprite too large, a sound too long).</param>
    public AssetStore(string root, Log? log = null)
    {
        this.log = log;
        Root = Path.GetFullPath(root);
        if (!Directory.Exists(Root)) throw new AssetException(Root, "assets folder not found");
        Index(Path.Combine(Root, "sprites"), "*.svg", ".svg", spriteFiles, "sprite");
        Index(Path.Combine(Root, "sounds"), "*.wav", ".wav", wavFiles, "sound");
        Index(Path.Combine(Root, "animations"), "*.clip.yaml", ".clip.yaml", clipFiles, "animation clip");
        Index(Path.Combine(Root, "animations"), "*.controller.yaml", ".controller.yaml", controllerFiles, "animator controller");
        Index(Path.Combine(Root, "videos"), "*.video.yaml", ".video.yaml", videoFiles, "video");
        var rp = Path.Combine(Root, "sounds", RecipeFile);
        recipePath = File.Exists(rp) ? rp : null;
    }

    public string Root { get; }

    /// <summary>
    /// The key is the bare file name, so subfolders don't tell files apart: sprites/a/coin.svg and
    /// sprites/b/coin.svg clash as "coin". Names differing only in case are separate.
    /// </summary>
    static void Index(string dir, string pattern, string suffix, Dictionary<string, string> into, string kind)
    {
        // A kind without a folder simply has no assets.
        if (!Directory.Exists(dir)) return;
        var files = Directory.GetFiles(dir, pattern, SearchOption.AllDirectories);
        // Directory order isn't guaranteed; sorting makes a duplicate error name the same pair on
        // each run.
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var f in files)
        {
            var file = Path.GetFileName(f);
            // Cuts the whole double suffix: "walk.clip.yaml" less 10 characters gives "walk",
            // where dropping only the extension would leave "walk.clip".
            var name = file[..^suffix.Length];
            if (into.TryGetValue(name, out var other))
                throw new AssetException(f, $"duplicate {kind} name '{name}' (also {other})");
            into[name] = f;
        }
    }

    public IReadOnlyCollection<string> SpriteNames => spriteFiles.Keys;
    public IReadOnlyCollection<string> AnimationClipNames => clipFiles.Keys;
    public IReadOnlyCollection<string> ControllerNames => controllerFiles.Keys;
    public IReadOnlyCollection<string> VideoNames => videoFiles.Keys;

    /// <summary>Every sound name: recipes and WAV files.</summary>
    public IReadOnlyCollection<string> AudioClipNames
    {
        get
        {
            // Builds a new sorted set per call, and a name with both a WAV file and a recipe
            // appears once. It may read the recipe file, so it can throw.
            var set = new SortedSet<string>(wavFiles.Keys, StringComparer.Ordinal);
            set.UnionWith(Recipes().Keys);
            return set;
        }
    }

    /// <summary>Adds an asset made in code (it wins over a file of the same name).</summary>
    public void Add(Asset asset)
    {
        // The key is the runtime type, and an earlier entry is replaced. Callers already holding
        // the old object keep it.
        lock (gate) loaded[(asset.GetType(), asset.Name)] = asset;
    }

    public Asset? Resolve(Type assetType, string name)
    {
        if (assetType == typeof(Sprite)) return GetSprite(name);
        if (assetType == typeof(AudioClip)) return GetAudioClip(name);
        if (assetType == typeof(AnimationClip)) return GetAnimationClip(name);
        if (assetType == typeof(AnimatorController)) return GetController(name);
        if (assetType == typeof(VideoClip)) return GetVideo(name);
        // The first kind that has the name wins, in this order; a file that fails to read throws
        // instead of passing on to the next kind.
        if (assetType == typeof(Asset))
            return GetSprite(name) ?? GetAudioClip(name) ?? GetAnimationClip(name) ?? (Asset?)GetController(name) ?? GetVideo(name);
        // Types without a getter can come only from Add.
        lock (gate) return loaded.TryGetValue((assetType, name), out var a) ? a : null;
    }

    public T? Get<T>(string name) where T : Asset => (T?)Resolve(typeof(T), name);

    /// <summary>The asset, or an error naming what is missing.</summary>
    public T Require<T>(string name) where T : Asset =>
        Get<T>(name) ?? throw new AssetException(Root, $"no {typeof(T).Name} named '{name}'");

    T? Load<T>(string name, Dictionary<string, string> files, Func<string, T> read) where T : Asset
    {
        lock (gate)
        {
            // Looking here before the file map is what lets an added asset win.
            if (loaded.TryGetValue((typeof(T), name), out var a)) return (T)a;
            if (!files.TryGetValue(name, out var path)) return null;
            T asset;
            // An AssetException passes unchanged because it carries its own path: a bad sprite met
            // while reading a clip is reported as the sprite's file, not the clip's.
            try { asset = read(path); }
            catch (AssetException) { throw; }
            catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException or FormatException)
            {
                throw new AssetException(path, ex.Message, ex);
            }
            // Reached only after a successful read, so a failed file is tried again on the next
            // request.
            loaded[(typeof(T), name)] = asset;
            return asset;
        }
    }

    public Sprite? GetSprite(string name) =>
        Load(name, spriteFiles, p =>
        {
            var size = SvgSize.Read(p, out var warning);
            if (warning is not null) log?.Warning("sprite " + warning);
            return new Sprite { Name = name, NativeSize = size, SourcePath = p };
        });

    public AnimationClip? GetAnimationClip(string name) =>
        Load(name, clipFiles, p => AnimationReader.ReadClip(p, name, GetSprite));

    public AnimatorController? GetController(string name) =>
        Load(name, controllerFiles, p => AnimationReader.ReadController(p, name, GetAnimationClip));

    public VideoClip? GetVideo(string name) =>
        Load(name, videoFiles, p => AnimationReader.ReadVideo(p, name, GetSprite));

    /// <summary>
    /// Reads only the WAV header, so a malformed one fails here, not at first playback; samples are
    /// decoded later by the clip.
    /// </summary>
    public AudioClip? GetAudioClip(string name)
    {
        lock (gate)
        {
            if (loaded.TryGetValue((typeof(AudioClip), name), out var a)) return (AudioClip)a;
            AudioClip clip;
            if (wavFiles.TryGetValue(name, out var wav))
            {
                WavFile.Format format;
                try { format = WavFile.ReadFormat(wav); }
                catch (Exception ex) when (ex is IOException or InvalidDataException)
                {
                    // WavFile puts the path before its own messages, and the exception is given
                    // the path separately, so "x.wav: no data chunk" becomes "no data chunk".
                    // Messages without that prefix stay whole.
                    throw new AssetException(wav, ex.Message.StartsWith(wav + ": ", StringComparison.Ordinal) ? ex.Message[(wav.Length + 2)..] : ex.Message, ex);
                }
                if (format.FullLength > WavFile.MaxSeconds)
                    log?.Warning($"sound {wav}: {format.FullLength:0.#} s long; only its first {WavFile.MaxSeconds:0} s are played");
                clip = AudioClip.FromFile(name, wav);
            }
            else if (Recipes().TryGetValue(name, out var r)) clip = AudioClip.FromRecipe(name, r);
            else return null;
            loaded[(typeof(AudioClip), name)] = clip;
            return clip;
        }
    }

    /// <summary>Starts reading the sound recipes on a worker, beside the first scene's other files; a broken file is reported when a sound is asked for.</summary>
    public void ReadAhead() => Task.Run(() =>
    {
        // A failed read leaves the recipes null, so the next caller reads the file again and gets
        // the error itself.
        try { Recipes(); }
        catch (Exception) { }
    });

    // a lock of its own: sprites need not wait while the recipes are read
    readonly object recipeGate = new();

    Dictionary<string, SoundRecipe> Recipes()
    {
        lock (recipeGate)
        {
            if (recipes is not null) return recipes;
            recipes = recipePath is null ? new(StringComparer.Ordinal) : RecipeReader.ReadFile(recipePath);
            return recipes;
        }
    }

    /// <summary>Reads every indexed asset now; throws the first error.</summary>
    public void LoadAll()
    {
        foreach (var n in spriteFiles.Keys) GetSprite(n);
        foreach (var n in AudioClipNames) GetAudioClip(n);
        foreach (var n in clipFiles.Keys) GetAnimationClip(n);
        foreach (var n in controllerFiles.Keys) GetController(n);
        foreach (var n in videoFiles.Keys) GetVideo(n);
    }

    /// <summary>Reads every indexed asset and returns the errors (empty when all are good).</summary>
    public List<string> Validate()
    {
        var errors = new List<string>();
        void Try(Action a) { try { a(); } catch (AssetException ex) { errors.Add(ex.Message); } }
        foreach (var n in spriteFiles.Keys) Try(() => GetSprite(n));
        // The outer Try covers the name list, which reads the recipes and may throw; the inner one
        // lets checking go on after a bad sound.
        Try(() => { foreach (var n in AudioClipNames) Try(() => GetAudioClip(n)); });
        foreach (var n in clipFiles.Keys) Try(() => GetAnimationClip(n));
        foreach (var n in controllerFiles.Keys) Try(() => GetController(n));
        foreach (var n in videoFiles.Keys) Try(() => GetVideo(n));
        return errors;
    }
}

/*
 * Tests AssetStore on small folders written to disk, then renders the sound recipes shipped with
 * the game. AssetFolder builds each folder and deletes it afterwards; files are written before the
 * store is made, because its constructor already looks through them. Failures come in two kinds: a
 * duplicate sprite name stops the constructor, while broken content lets it finish and is reported
 * by Validate.
 */
using System.Numerics;
using Pebbleton.Engine.Assets;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Tests.Core;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Engine.Tests.Assets;

/// <summary>A throwaway assets folder.</summary>
sealed class AssetFolder : IDisposable
{
    /// <summary>
    /// Only a path at first: the folder appears with the first Write. The GUID keeps tests from
    /// sharing one.
    /// </summary>
    public readonly string Root = Path.Combine(Path.GetTempPath(), "pebbleton-assets-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Creates missing parent folders and replaces an existing file. Returns the folder itself, so
    /// calls can be chained.
    /// </summary>
    public AssetFolder Write(string relative, string text)
    {
        var p = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(p)!);
        File.WriteAllText(p, text);
        return this;
    }

    public string PathOf(string relative) => Path.Combine(Root, relative);

    public void Dispose()
    {
        // IOException also covers a folder that was never created, and a failed clean-up of this
        // kind must not hide the test's own result.
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}

public class AssetStoreTests
{
    /// <summary>
    /// The view box is a tenth of the stated size, so 240x180 can only come from width and height.
    /// It also puts a declaration and a comment before the root element, and uses a px unit on one
    /// side only.
    /// </summary>
    const string Cup = "<?xml version=\"1.0\"?>\n<!-- a cup -->\n<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"240px\" height=\"180\" viewBox=\"0 0 24 18\"><rect width=\"24\" height=\"18\"/></svg>";
    const string Boxed = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 300 150\"></svg>";

    [Fact]
    public void Sprite_native_size_comes_from_width_and_height_or_else_the_view_box()
    {
        using var f = new AssetFolder().Write("sprites/kitchen/cup.svg", Cup).Write("sprites/box.svg", Boxed);
        var store = new AssetStore(f.Root);
        var cup = store.Get<Sprite>("cup")!;
        Assert.Equal(new Vector2(240, 180), cup.NativeSize);
        Assert.Equal(f.PathOf("sprites/kitchen/cup.svg"), cup.SourcePath);
        Assert.Equal(new Vector2(300, 150), ((Sprite)store.Resolve(typeof(Sprite), "box")!).NativeSize);
        // The same object, not an equal one: both ways of asking share one loaded sprite.
        Assert.Same(cup, store.GetSprite("cup"));
        // An unknown name gives null here and does not throw.
        Assert.Null(store.GetSprite("nope"));
    }

    [Fact]
    public void A_duplicate_sprite_name_is_an_error_naming_both_files()
    {
        // Sprites are known by file name alone, so these two clash although their folders differ.
        using var f = new AssetFolder().Write("sprites/a/cup.svg", Cup).Write("sprites/b/cup.svg", Cup);
        var ex = Assert.Throws<AssetException>(() => new AssetStore(f.Root));
        Assert.Contains("cup", ex.Message);
        Assert.Contains(f.PathOf("sprites/a/cup.svg"), ex.Message);
        Assert.Contains(f.PathOf("sprites/b/cup.svg"), ex.Message);
    }

    [Theory]
    [InlineData("sprites/bad.svg", "<svg width=\"50%\"></svg>", "no usable width/height")]
    [InlineData("animations/bad.clip.yaml", "curves:\n  - property: wobble\n    keys: [[0, 1]]\n", "unknown property 'wobble'")]
    [InlineData("animations/bad.controller.yaml", "states:\n  A: {}\ntransitions:\n  - { from: A, to: B, exitTime: 1 }\n", "unknown state 'B'")]
    [InlineData("sounds/recipes.yaml", "bad:\n  wave: kazoo\n", "unknown wave 'kazoo'")]
    public void Broken_files_fail_with_the_file_name(string file, string text, string message)
    {
        using var f = new AssetFolder().Write(file, text);
        var store = new AssetStore(f.Root);
        var errors = store.Validate();
        // Exactly one message: a broken file must not set off further errors.
        var e = Assert.Single(errors);
        Assert.Contains(f.PathOf(file), e);
        Assert.Contains(message, e);
    }

    [Fact]
    public void A_wav_file_replaces_the_recipe_of_the_same_name_and_its_header_gives_the_length()
    {
        using var f = new AssetFolder().Write("sounds/recipes.yaml",
            "pop:\n  wave: sine\n  freq: A5\n  to: A4\n  length: 0.1\n  release: 0.05\n" +
            "chime:\n  volume: 0.9\n  voices:\n    - { wave: triangle, notes: C5 E5 G5, note: 0.1 }\n    - { wave: sine, freq: 1046, length: 0.3, start: 0.1 }\n");
        Directory.CreateDirectory(f.PathOf("sounds"));
        // 22050 samples at 22050 Hz last one second, while the recipe asks for 0.1, so the length
        // tells which source was used.
        WavFile.WriteMono(f.PathOf("sounds/pop.wav"), new float[22050], 22050);
        var store = new AssetStore(f.Root);
        var pop = store.GetAudioClip("pop")!;
        Assert.Equal(f.PathOf("sounds/pop.wav"), pop.FilePath);
        Assert.Null(pop.Recipe);
        Assert.Equal(1f, pop.Length, 4);
        // One second comes back as 44100 samples, so the file's 22050 Hz have been converted to
        // the playback rate.
        Assert.Equal(44100, pop.GetSamples().Length);
        var chime = store.GetAudioClip("chime")!;
        Assert.NotNull(chime.Recipe);
        // The notes of the first voice take 0.3 s, but the second starts at 0.1 and runs 0.3, to
        // 0.4. The longest voice decides, and the clip lasts 0.05 s beyond that.
        Assert.Equal(0.45f, chime.Length, 4);
        // The names are sorted, and pop is listed once although it has both a recipe and a file.
        Assert.Equal(new[] { "chime", "pop" }, store.AudioClipNames);
    }

    /// <summary>A 16-bit PCM WAV whose header says what it is told to, followed by <paramref name="dataBytes"/> of silence.</summary>
    static byte[] Wav(int channels, int rate, long declaredData, int dataBytes)
    {
        var m = new MemoryStream();
        var w = new BinaryWriter(m);
        // The RIFF size leaves out its own first 8 bytes, so the 44-byte header adds 36. It tells
        // the true size; only the data chunk below can lie.
        w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)channels); w.Write(rate);
        // Bytes per second, bytes per frame and bits per sample, consistent with each other at two
        // bytes for each channel.
        w.Write(rate * channels * 2); w.Write((short)(channels * 2)); w.Write((short)16);
        // Writes the claimed length first and then the real bytes, which may be far fewer.
        w.Write("data"u8); w.Write((uint)declaredData); w.Write(new byte[dataBytes]);
        return m.ToArray();
    }

    [Theory]
    [InlineData(1, 1, 2000, 2000, "a sample rate of 1 Hz")]
    [InlineData(1, 44100, 1_000_000_000, 2000, "the header says 1000000000 bytes of sound but the file holds 2000")]
    [InlineData(0, 44100, 2000, 2000, "0 channels")]
    [InlineData(200, 44100, 2000, 2000, "200 channels")]
    public void A_wav_whose_header_lies_is_refused_naming_the_file(int channels, int rate, long declared, int data, string problem)
    {
        using var f = new AssetFolder();
        Directory.CreateDirectory(f.PathOf("sounds"));
        File.WriteAllBytes(f.PathOf("sounds/liar.wav"), Wav(channels, rate, declared, data));
        // The constructor must accept the folder; the false header comes to light only when
        // Validate reads the file.
        var e = Assert.Single(new AssetStore(f.Root).Validate());
        Assert.Contains(f.PathOf("sounds/liar.wav"), e);
        Assert.Contains(problem, e);
    }

    [Fact]
    public void A_long_wav_and_a_huge_sprite_load_capped_with_a_warning()
    {
        // The giant sprite is finite but too large and gets scaled down. The wide one has 1e40,
        // more than a float can hold (about 3.4e38), so it has no usable size.
        using var f = new AssetFolder()
            .Write("sprites/giant.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"1000000000\" height=\"500000000\"/>")
            .Write("sprites/wide.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 1e40 10\"/>");
        Directory.CreateDirectory(f.PathOf("sounds"));
        // Thirty seconds over the limit: with a limit of 60 s the file holds 90 s.
        int seconds = (int)WavFile.MaxSeconds + 30;
        // The low rate keeps the file small, 90 * 8000 * 2 = 1,440,000 bytes. The header is honest
        // here, so the length alone causes the cut.
        File.WriteAllBytes(f.PathOf("sounds/long.wav"), Wav(1, 8000, seconds * 8000 * 2, seconds * 8000 * 2));
        var log = new Log();
        var store = new AssetStore(f.Root, log);

        var clip = store.GetAudioClip("long")!;
        Assert.Equal(WavFile.MaxSeconds, clip.Length);
        // Counted at the playback rate and not at the file's 8000 Hz.
        Assert.Equal((int)(WavFile.MaxSeconds * AudioClip.SampleRate), clip.GetSamples().Length);
        // Both sides shrink by the same factor, so the 2:1 shape stays: 16384 by 8192.
        Assert.Equal(new Vector2(SvgSize.MaxUnits, SvgSize.MaxUnits / 2), store.GetSprite("giant")!.NativeSize);
        // The warnings come from loading, so the log is read only after both assets have been
        // asked for.
        Assert.True(log.Contains("first 60 s are played"));
        Assert.True(log.Contains("beyond 16384 units"));
        // a size that is not a finite number is no size at all
        Assert.Contains("no usable width/height or viewBox", Assert.Single(store.Validate()));
    }

    [Fact]
    public void Clips_and_controllers_from_yaml_drive_an_animator()
    {
        using var f = new AssetFolder()
            .Write("sprites/lid_open.svg", Boxed)
            .Write("animations/bucket_idle.clip.yaml", "loop: true\nlength: 1\n")
            .Write("animations/bucket_fill.clip.yaml",
                "length: 0.5\ncurves:\n  - property: position.y\n    keys: [[0, 0], [0.5, 40]]\n  - path: Lid\n    property: sprite\n    keys: [[0, lid_open]]\nevents:\n  - { time: 0.5, function: Take, argument: 3 }\n")
            .Write("animations/bucket.controller.yaml",
                "parameters:\n  State: int\ndefault: Idle\nstates:\n  Idle: { clip: bucket_idle }\n  Fill: { clip: bucket_fill }\n" +
                "transitions:\n  - { from: any, to: Fill, when: State == 1 }\n  - { from: Fill, to: Idle, when: [State == 2] }\n");
        var store = new AssetStore(f.Root);
        // Also shows that the names used across files, such as lid_open in the clip and the clips
        // in the controller, are all found.
        Assert.Empty(store.Validate());
        using var rig = new TestRig();
        var anim = new Animator { Controller = store.Get<AnimatorController>("bucket") };
        var target = new Pebbleton.Engine.Tests.Visuals.EventTarget();
        var bucket = rig.Root("bucket", anim, target);
        var lid = new SceneObject("Lid");
        lid.AttachComponent(new Image());
        // The clip finds its target by the path "Lid", so the object needs this name and must be a
        // child of the animator's object.
        lid.SetParent(bucket, false);
        rig.Frames(1);
        anim.SetInteger("State", 1);
        // One frame is enough to take the transition, and the sprite key at time 0 already applies
        // in it.
        rig.Frames(1, 0.1f);
        Assert.Equal("Fill", anim.CurrentStateName);
        Assert.Equal("lid_open", lid.GetComponent<Image>()!.Sprite?.Name);
        // Five more frames of 0.1 s carry the clip to its end at 0.5 s, where the position holds
        // its last key.
        rig.Frames(5, 0.1f);
        Assert.Equal(40f, bucket.LocalPosition.Y, 3);
        // The event sits at the very end of the clip and must fire once, neither missed nor
        // repeated.
        Assert.Equal(new[] { "Take 3" }, target.Calls);
        anim.SetInteger("State", 2);
        rig.Frames(1, 0.1f);
        Assert.Equal("Idle", anim.CurrentStateName);
    }

    [Fact]
    public void Videos_list_sprite_frames_and_a_frame_rate()
    {
        using var f = new AssetFolder().Write("sprites/tv1.svg", Boxed).Write("sprites/tv2.svg", Boxed)
            .Write("videos/channel.video.yaml", "fps: 2\nprepare: 0.5\nframes: [tv1, tv2, tv1]\n");
        var v = new AssetStore(f.Root).Get<VideoClip>("channel")!;
        // Three frames at 2 per second last 1.5 s; the prepare time is not part of the length.
        Assert.Equal(1.5, v.Length, 6);
        Assert.Equal(0.5f, v.PrepareSeconds);
        // 0.6 s * 2 frames per second is 1.2, so the frame with index 1 is showing.
        Assert.Equal("tv2", v.SpriteAt(0.6)?.Name);
    }
}

public class ShippedAssetTests
{
    [Fact]
    public void Every_shipped_recipe_renders_audible_samples_within_range()
    {
        var root = Hosting.GameHost.FindAssets();
        Assert.NotNull(root);
        var recipes = RecipeReader.ReadFile(Path.Combine(root!, "sounds", AssetStore.RecipeFile));
        // Without recipes the loop below would check nothing and still pass.
        Assert.NotEmpty(recipes);
        foreach (var (name, r) in recipes)
        {
            var s = Synth.Render(r);
            float peak = 0;
            // Tested sample by sample, so a NaN or an infinity is reported with the name of its
            // recipe.
            foreach (var x in s) { Assert.True(float.IsFinite(x), name); peak = MathF.Max(peak, MathF.Abs(x)); }
            // A peak of 0.05 or less counts as silence, and one above 1 is outside the range of a
            // sample.
            Assert.True(peak is > 0.05f and <= 1f, $"{name}: peak {peak}");
        }
    }
}

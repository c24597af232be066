/*
 * Checks the shipped sound clips by loading each expected name from the real asset store and
 * measuring its samples. Groups pairs a list of names with the longest duration allowed, and the
 * theory runs once per group, stopping at the first clip that fails. A clip that is added, renamed
 * or removed in the game's assets needs the matching change in these lists.
 */
using Pebbleton.Engine.Assets;

namespace Pebbleton.Engine.Tests.SoundContent;

public class SoundBankContentTests
{
    /// <summary>
    /// Names are kept without their prefix, which Groups adds: "lamp" is looked up as "obj_lamp".
    /// </summary>
    static readonly string[] ObjectSounds =
    {
        "telephone", "printer", "lamp", "coffeepour", "flush", "cabin", "curtain", "door", "drink", "eat",
        "vacumecleaner", "token", "selectitem", "paintingsound", "tissueout", "tvclicked", "horse", "trainhorn",
        "ouch", "toy", "toyfrog", "waterdropsound", "bedtoys", "celebration", "liftdoor", "ball1", "ball2",
        "coconutfalling", "sandinbucket", "sandoutfrombucket", "beachcrap", "octopus", "umberallah", "egyptanimal",
        "campopening", "airpump", "fishingrod", "eggcrack", "eggbroken", "wallbell", "photoclick", "cashmachinebtn",
        "machinesound", "nocash", "nocashavailable", "takeyourcash", "ovenmachine", "ovenbtn",
    };

    /// <summary>
    /// Numbering starts at 1, so Numbered("click", 3) gives click_1, click_2 and click_3.
    /// </summary>
    static IEnumerable<string> Numbered(string stem, int count) => Enumerable.Range(1, count).Select(i => $"{stem}_{i}");

    // group -> clip names and the longest a clip of that group may last
    public static TheoryData<string, string[], float> Groups => new()
    {
        { "objects", ObjectSounds.Select(n => "obj_" + n).ToArray(), 2.0f },
        { "clicks", Numbered("click", 3).ToArray(), 0.3f },
        { "piano", Numbered("piano", 8).ToArray(), 1.2f },
        { "numbers", Numbered("number", 10).ToArray(), 1.0f },
        { "baby", Numbered("baby", 3).ToArray(), 1.2f },
        { "laughs", Numbered("laugh", 3).ToArray(), 1.2f },
        { "roars", Numbered("roar", 2).ToArray(), 1.2f },
        { "sparkles", Numbered("sparkle", 3).ToArray(), 1.2f },
        { "robot", Numbered("robot", 3).ToArray(), 1.2f },
        { "letters", Enumerable.Range('a', 26).Select(c => $"letter_{(char)c}").ToArray(), 1.0f },
        { "birds", Numbered("bird", 4).ToArray(), 1.2f },
        { "cartoon", Numbered("cartoon", 3).ToArray(), 1.2f },
        { "menu and ui", new[] { "welcome", "task_unlock", "ui_pop", "ui_whoosh" }, 2.0f },
    };

    /// <summary>
    /// Static and lazy, so the store is built once on first use and shared by the theory cases,
    /// though xUnit makes a new class instance for each case.
    /// </summary>
    static readonly Lazy<AssetStore> Store = new(() => new AssetStore(Hosting.GameHost.FindAssets()));

    [Theory]
    [MemberData(nameof(Groups))]
    public void Every_clip_exists_is_audible_and_short(string group, string[] names, float longest)
    {
        foreach (var name in names)
        {
            var clip = Store.Value.GetAudioClip(name);
            Assert.True(clip is not null, $"{group}: no clip '{name}'");
            Assert.InRange(clip!.Length, 0.04f, longest);
            // Peak is the largest absolute sample, so negative swings count too: samples between
            // -0.5 and 0.3 give 0.5, which passes. The limits below reject clips that are nearly
            // silent and clips close to full scale.
            float peak = 0;
            foreach (var x in clip.GetSamples()) peak = MathF.Max(peak, MathF.Abs(x));
            Assert.True(peak is > 0.1f and < 0.9f, $"{group}: '{name}' peaks at {peak:0.000}");
        }
    }
}

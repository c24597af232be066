/*
 * Gives content tests a bare asset type and a resolver that knows only the names handed to it, so
 * asset references in scene files can succeed or fail without real asset files.
 */
using Pebbleton.Engine;

namespace Pebbleton.Engine.Tests.Content;

public sealed class TestSprite : Asset { }

/// <summary>Knows the sprites it was given by name.</summary>
public sealed class FakeAssets : IAssetResolver
{
    readonly Dictionary<string, TestSprite> sprites = new();

    public FakeAssets(params string[] names)
    {
        foreach (var n in names) sprites[n] = new TestSprite { Name = n };
    }

    /// <summary>
    /// A known name asked for under another asset type also gives null.
    /// </summary>
    public Asset? Resolve(Type assetType, string name) =>
        assetType == typeof(TestSprite) && sprites.TryGetValue(name, out var s) ? s : null;
}

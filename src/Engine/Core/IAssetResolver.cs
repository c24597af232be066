namespace Pebbleton.Engine;

/// <summary>Finds shared content by type and name (sprites, clips, fonts, animation controllers, ...).</summary>
public interface IAssetResolver
{
    /// <summary>The asset of that type and name, or null when there is none.</summary>
    Asset? Resolve(Type assetType, string name);
}

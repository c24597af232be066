using Pebbleton.Engine;

namespace Pebbleton.Engine.Tests.Content;

/// <summary>A behaviour whose scene field refuses unlucky values when it is set.</summary>
public sealed class Picky : Behaviour
{
    int value;

    [SceneField]
    public int Value
    {
        get => value;
        set => this.value = value == 13 ? throw new ArgumentOutOfRangeException(nameof(value), "13 is unlucky") : value;
    }
}

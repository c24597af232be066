using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.House;

/// <summary>
/// A flower hole: a seed dropped in sets its colour, the watering can then grows a flower of that colour. Every
/// hole carries all six flowers and plants and acts on the one with its own number.
/// </summary>
public sealed class shower_actions : Behaviour
{
    // colour of the seed planted in this hole; at most one is set
    [RuntimeState] public bool white, pink, red, orange, yellow, purple;
    // flower picture of hole 1 … 6
    public Image? flower1, flower2, flower3, flower4, flower5, flower6;
    // flower sprite for each seed colour
    public Sprite? whitef, pinkf, redf, orangef, yellowf, purplef;
    // plant of hole 1 … 6, scaled to 0 until it grows
    public SceneObject? jar1, jar2, jar3, jar4, jar5, jar6;

    public override void OnTriggerEnter(Area other)
    {
        // a contact the engine ends and starts again in one step (the thing was picked up or let go) is not a new visit
        if (!inside.Add(other)) return;
        var name = other.Object.Name;
        if (name.Length == 5 && name.StartsWith("seed", StringComparison.Ordinal) && name[4] is >= '1' and <= '6')
            Plant(name[4] - '0');
        if (name == "shower" && Hole() is int k and >= 1 and <= 6) Water(k);
    }

    public override void OnTriggerExit(Area other)
    {
        if (!Overlapping(other)) inside.Remove(other);
    }

    readonly HashSet<Area> inside = new(ReferenceEqualityComparer.Instance);

    bool Overlapping(Area other)
    {
        if (other.IsDestroyed || !other.IsActiveAndEnabled || GetComponent<BoxArea>() is not { } own) return false;
        var (min, max) = own.Bounds;
        var (omin, omax) = other.Bounds;
        return min.X < omax.X && max.X > omin.X && min.Y < omax.Y && max.Y > omin.Y;
    }

    void Plant(int colour)
    {
        white = colour == 1;
        pink = colour == 2;
        red = colour == 3;
        orange = colour == 4;
        yellow = colour == 5;
        purple = colour == 6;
    }

    int? Hole()
    {
        var own = Object.Name;
        return own.Length == 5 && own.StartsWith("hole", StringComparison.Ordinal) && own[4] is >= '1' and <= '6' ? own[4] - '0' : null;
    }

    void Water(int k)
    {
        if (k == 1) HouseProps.Report(Runtime, "garden_bg", "Plants", 10);
        var sprite = white ? whitef : pink ? pinkf : red ? redf : orange ? orangef : yellow ? yellowf : purple ? purplef : null;
        if (!(white || pink || red || orange || yellow || purple)) return;
        var image = new[] { flower1, flower2, flower3, flower4, flower5, flower6 }[k - 1];
        if (image is not null) image.Sprite = sprite;
        new[] { jar1, jar2, jar3, jar4, jar5, jar6 }[k - 1]?.SetScale(1f, 1f);
    }
}

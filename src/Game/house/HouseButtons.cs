using Pebbleton.Engine;

namespace Pebbleton.Game.House;

/// <summary>Switches the buttons of house objects on and off; an object without a button is left alone.</summary>
public static class HouseButtons
{
    public static void Set(SceneObject? obj, bool on)
    {
        if (obj?.GetComponent<Button>() is { } b) b.Enabled = on;
    }

    public static void SetAll(IEnumerable<SceneObject?> objs, bool on)
    {
        foreach (var o in objs) Set(o, on);
    }
}

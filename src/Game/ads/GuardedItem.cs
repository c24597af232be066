using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Ads;

/// <summary>
/// The item a lock object lies over (the lock's parent): blocked by switching off its box area, or else its
/// button; opened by switching that back on and removing the lock.
/// </summary>
public static class GuardedItem
{
    static Component? Guard(SceneObject lockObject)
    {
        var item = lockObject.Parent;
        if (item is null) return null;
        return (Component?)item.GetComponent<BoxArea>() ?? item.GetComponent<Button>();
    }

    public static void Block(SceneObject lockObject)
    {
        if (Guard(lockObject) is { } c) c.Enabled = false;
    }

    public static void Open(SceneObject lockObject)
    {
        if (Guard(lockObject) is { } c) c.Enabled = true;
        lockObject.Destroy();
    }

    /// <summary>The count label of a lock: "n/N".</summary>
    public static void ShowCount(TextLabel? label, int count, int needed)
    {
        if (label is not null) label.Text = count + "/" + needed;
    }
}

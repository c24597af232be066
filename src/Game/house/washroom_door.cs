using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.House;

/// <summary>The bathroom cabinet: a press swings both doors open onto the things inside, the next one shuts them.</summary>
public sealed class washroom_door : Behaviour
{
    // 0 closed, 1 open
    [RuntimeState] public int count;
    public Image? leftdoor, rightdoor;
    // open-door sprites (left, right) and closed-door sprites (temp, tenp2)
    public Sprite? left, right, temp, tenp2;
    // open-door local positions
    public Vector3 leftpos, rightpos;
    // closed-door local positions, taken at start
    [RuntimeState] public Vector3 savepos1, savepos2;
    // b1, g1 show while closed; pump, shower, tissue are the props behind the doors whose areas are switched
    public SceneObject? b1, g1, pump, shower, tissue;

    public override void Start()
    {
        if (leftdoor is not null) savepos1 = leftdoor.Object.LocalPosition;
        if (rightdoor is not null) savepos2 = rightdoor.Object.LocalPosition;
    }

    public override void OnPointerDown()
    {
        SoundManager.Instance?.playClick();
        bool opening = HouseProps.Toggle(ref count);
        Shown(b1, !opening);
        Shown(g1, !opening);
        Inside(opening);
        Hang(leftdoor, opening ? left : temp, opening ? leftpos : savepos1);
        Hang(rightdoor, opening ? right : tenp2, opening ? rightpos : savepos2);
        if (Runtime.Find("lid_col")?.GetComponent<BoxArea>() is { } lid) lid.Enabled = opening;
        if (!opening) Invoke(nameof(w8), 0.1f);
    }

    public void w8() => Inside(true);

    void Inside(bool on)
    {
        foreach (var o in new[] { pump, shower, tissue })
            if (o?.GetComponent<BoxArea>() is { } box) box.Enabled = on;
    }

    static void Shown(SceneObject? o, bool on)
    {
        if (o?.GetComponent<Image>() is { } img) img.Enabled = on;
    }

    static void Hang(Image? door, Sprite? sprite, Vector3 at)
    {
        if (door is null) return;
        door.Sprite = sprite;
        door.Object.LocalPosition = at;
        door.SetNativeSize();
    }
}

/*
 * Drives the sky swing scene through a headless host and checks who may ride what by looking at
 * the parent each character ends up under. Characters are dragged from the panel, whose adult tab
 * has to be opened before the adults are picked up. The rides are filled in turn within one host,
 * so later steps run with earlier riders still in place.
 */
using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Hosting;
using Pebbleton.Game.Town.Characters;

namespace Pebbleton.Game.Tests.TownScenes;

public class SkySwingSceneTests
{
    static Vector2 At(SceneObject o) => new(o.Position.X, o.Position.Y);

    static PebbletonCharacters Char(HeadlessHost host, string name) =>
        host.Runtime.Find(name)!.GetComponent<PebbletonCharacters>()!;

    static void Carry(HeadlessHost host, SceneObject o, Vector2 to)
    {
        host.DragPath(At(o), to, 12);
        host.Step(10);
    }

    static void OpenTab(HeadlessHost host, string tab)
    {
        var t = At(host.Runtime.Scenes.Active.FindPath("CharacterPanel/Tabs/" + tab)!);
        host.Tap(t.X, t.Y);
    }

    [Fact]
    public void Children_ride_the_swing_horse_and_boat_and_adults_keep_off_the_swing()
    {
        using var host = GameRig.At("9.SkySwing");
        var scene = host.Runtime.Scenes.Active;
        var swing = scene.Roots.First(r => r.Name == "Canvas").Children.First(c => c.Name == "Beach_Swing");
        var seat = swing.Find("Seat")!;
        var boy = Char(host, "baby_boy");
        // The aim point is 160 below the seat: a seat at y = 100 would mean releasing at y = -60.
        Carry(host, boy.Object, At(seat) + new Vector2(0, -160));
        Assert.True(boy.isSitting);
        Assert.Same(swing, boy.Object.Parent);

        var girl = Char(host, "baby_girl");
        var horse = scene.FindPath("Canvas/HorseChair")!;
        Carry(host, girl.Object, At(horse));
        Assert.True(girl.isSitting);
        Assert.Same(horse, girl.Object.Parent);

        OpenTab(host, "TabAdults");
        var man = Char(host, "adult_man");
        // Swings share the name "Beach_Swing", so a path cannot tell them apart. First and Last
        // pick different ones, which keeps the boy's swing out of the adult's check.
        var other = scene.Roots.First(r => r.Name == "Canvas").Children.Last(c => c.Name == "Beach_Swing");
        Carry(host, man.Object, At(other.Find("Seat")!) + new Vector2(0, -160));
        Assert.False(man.isSitting);
        Assert.NotSame(other, man.Object.Parent);

        var woman = Char(host, "adult_woman");
        var boat = scene.FindPath("Canvas/SwanBoat")!;
        Carry(host, woman.Object, At(boat));
        Assert.Same(boat, woman.Object.Parent);
        // Index 0 means she is placed before the boat's other children, not appended after them.
        Assert.Equal(0, woman.Object.SiblingIndex);
        Assert.Equal("Untagged", boat.Tag);
        Assert.Equal(0, host.Errors);
    }
}

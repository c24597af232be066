using System.Numerics;
using Pebbleton.Desktop.Cli;
using Pebbleton.Desktop.Hosting;
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;

namespace Pebbleton.Desktop.Tests;

/// <summary>The headless run's lost count over small code scenes: a block with no floor falls out of the picture.</summary>
public class HeadlessMonkeyTests
{
    sealed class LeaveAfter : Behaviour
    {
        public int Frames;
        int seen;
        public override void Update()
        {
            if (++seen == Frames) Runtime.Scenes.LoadScene("Elsewhere");
        }
    }

    static IReadOnlyList<SceneObject> Falling(Runtime rt, int leaveAfter)
    {
        var block = new SceneObject("Block") { Size = new Vector2(80, 80) };
        block.AddComponent<Body>();
        block.AddComponent<BoxArea>();
        var root = new SceneObject("Root");
        if (leaveAfter > 0) root.AddComponent<LeaveAfter>().Frames = leaveAfter;
        return new[] { root, block };
    }

    static (int Exit, string Summary) Run(string[] args, int leaveAfter = 0)
    {
        var log = new Log();
        var o = Options.Parse(args);
        var source = new CodeSceneSource().Add("Drop", rt => Falling(rt, leaveAfter)).Add("Elsewhere", _ => Array.Empty<SceneObject>());
        var session = new RuntimeSession(o.Game with { Log = log, Seed = 3 }, new BuildList(new[] { "Drop", "Elsewhere" }), source);
        var stdout = new StringWriter();
        int exit = HeadlessRunner.Run(o, session, stdout);
        return (exit, stdout.ToString().TrimEnd().Split('\n')[^1]);
    }

    [Theory]
    // a block falls out of the picture in about a second: lost after two, not after half a second
    [InlineData(120, 1, HeadlessRunner.ExitLost)]
    [InlineData(30, 0, 0)]
    public void The_summary_counts_loose_things_outside_the_picture_and_a_loss_fails_the_run(int frames, int lost, int exit)
    {
        var r = Run(["--headless", "--scene", "Drop", "--frames", frames.ToString(), "--monkey", "20"]);
        Assert.Equal($"summary: scene=Drop frames={frames} errors=0 lost={lost}", r.Summary);
        Assert.Equal(exit, r.Exit);
    }

    [Fact]
    public void A_monkey_keeps_to_its_scene_and_counts_what_was_lost_before_play_left_it()
    {
        // the scene leaves itself after 150 frames with its block long gone; taken back, the new block is still in
        // sight 50 frames later
        var r = Run(["--headless", "--scene", "Drop", "--frames", "200", "--monkey", "20"], leaveAfter: 150);
        Assert.Equal("summary: scene=Drop frames=200 errors=0 lost=1", r.Summary);
        Assert.Equal(HeadlessRunner.ExitLost, r.Exit);
    }
}

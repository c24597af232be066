/*
 * Checks keyframe curves, the animator state machine and the clip player by stepping a TestRig and
 * comparing state names, transforms and recorded calls. Controller builds a small door state graph
 * that two of the tests drive through parameters. EventTarget is the listener that clip events
 * reach by method name. Parameters and Play calls are set between frames, and most results are
 * read after rig.Frames, so the number of frames times their length decides which key, event or
 * exit time has been passed.
 */
using Pebbleton.Engine.Tests.Core;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Engine.Tests.Visuals;

/// <summary>
/// Logs calls in arrival order. Clip events name their operation as a string ("Ping", "Take"), so
/// renaming a method here without changing the clips would leave the events without a target.
/// </summary>
public class EventTarget : Behaviour
{
    public readonly List<string> Calls = new();
    public void Ping() => Calls.Add("Ping");
    public void Take(int n) => Calls.Add($"Take {n}");
}

public class AnimationTests
{
    [Fact]
    public void Curves_sample_linear_and_stepped_between_keys()
    {
        var clip = new AnimationClip { Name = "c" }
            .AddCurve("", AnimProperty.PositionX, Interpolation.Linear, new(0, 0), new(1, 100), new(2, 50))
            .AddCurve("", AnimProperty.Alpha, Interpolation.Step, new(0, 1), new(1, 0));
        // Curves keep the order in which AddCurve was called, so index 0 is the linear position
        // and index 1 the stepped alpha.
        var x = clip.Curves[0];
        var a = clip.Curves[1];
        Assert.Equal(0f, x.Evaluate(-1));
        Assert.Equal(25f, x.Evaluate(0.25f));
        // Halfway between the keys (1, 100) and (2, 50) gives 100 + 0.5 * (50 - 100) = 75. Times
        // before the first key or after the last are held at that key's value, as the checks at -1
        // and 9 show.
        Assert.Equal(75f, x.Evaluate(1.5f));
        Assert.Equal(50f, x.Evaluate(9));
        // A stepped curve keeps the earlier key's value right up to the next key and changes
        // exactly on it: still 1 at 0.99, 0 at 1.
        Assert.Equal(1f, a.Evaluate(0.99f));
        Assert.Equal(0f, a.Evaluate(1f));
        // With no explicit length, the clip lasts until the latest key of its curves, here 2 from
        // the position curve although alpha ends at 1.
        Assert.Equal(2f, clip.Length);
    }

    /// <summary>
    /// Builds a new controller around the two given clips. Idle is the hub: Click 1 leads to Open
    /// and Click 2 back, Lit switches to Glow and back. The transition with a null From can be
    /// taken without naming a source state, and Picked leaves by exit time alone. Glow and Picked
    /// have no clip, so they test states that have nothing to play.
    /// </summary>
    static AnimatorController Controller(AnimationClip idle, AnimationClip open) => new()
    {
        Name = "door",
        Parameters =
        {
            new AnimatorParameter { Name = "Click", Type = AnimatorParameterType.Int },
            new AnimatorParameter { Name = "Lit", Type = AnimatorParameterType.Bool },
            new AnimatorParameter { Name = "Pick", Type = AnimatorParameterType.Trigger },
        },
        States =
        {
            new AnimatorState { Name = "Idle", Clip = idle },
            new AnimatorState { Name = "Open", Clip = open },
            new AnimatorState { Name = "Glow" },
            new AnimatorState { Name = "Picked" },
        },
        DefaultState = "Idle",
        Transitions =
        {
            new AnimatorTransition { From = "Idle", To = "Open", Conditions = { new AnimatorCondition { Parameter = "Click", Mode = ConditionMode.Equals, Threshold = 1 } } },
            new AnimatorTransition { From = "Open", To = "Idle", Conditions = { new AnimatorCondition { Parameter = "Click", Mode = ConditionMode.Equals, Threshold = 2 } } },
            new AnimatorTransition { From = "Idle", To = "Glow", Conditions = { new AnimatorCondition { Parameter = "Lit", Mode = ConditionMode.If } } },
            new AnimatorTransition { From = "Glow", To = "Idle", Conditions = { new AnimatorCondition { Parameter = "Lit", Mode = ConditionMode.IfNot } } },
            new AnimatorTransition { From = null, To = "Picked", Conditions = { new AnimatorCondition { Parameter = "Pick", Mode = ConditionMode.If } } },
            new AnimatorTransition { From = "Picked", To = "Idle", ExitTime = 1f },
        },
    };

    [Fact]
    public void Animator_follows_int_bool_and_trigger_transitions()
    {
        using var rig = new TestRig();
        var idle = new AnimationClip { Name = "idle" }.AddCurve("", AnimProperty.RotationZ, Interpolation.Linear, new(0, 0), new(1, 0)).WithLength(1, true);
        // Open gets no WithLength, so it ends at its last key, 0.5 s, and does not loop. Idle
        // loops and keeps the rotation at 0, which makes the change of state visible on the
        // object.
        var open = new AnimationClip { Name = "open" }.AddCurve("", AnimProperty.RotationZ, Interpolation.Linear, new(0, 0), new(0.5f, 90));
        var anim = new Animator { Controller = Controller(idle, open) };
        var o = rig.Root("door", anim);
        rig.Frames(1);
        Assert.Equal("Idle", anim.CurrentStateName);

        anim.SetInteger("Click", 1);
        rig.Frames(1, 0.1f);
        Assert.True(anim.IsInState("Open"));
        // Ten frames of 0.1 s run well past the 0.5 s clip, so 90 degrees is the held last pose.
        // Click is still 1 here and does not disturb Open, whose way out asks for 2.
        rig.Frames(10, 0.1f);
        Assert.Equal(90f, o.LocalEulerAngles.Z, 3);

        // One frame is enough both to change state and to write the new clip's pose, so the
        // rotation is already 0 when it is read.
        anim.SetInteger("Click", 2);
        rig.Frames(1, 0.1f);
        Assert.Equal("Idle", anim.CurrentStateName);
        Assert.Equal(0f, o.LocalEulerAngles.Z, 3);

        // Click still holds 2, so the Idle to Open transition, which wants 1, cannot compete with
        // the one to Glow.
        anim.SetBool("Lit", true);
        rig.Frames(1);
        Assert.Equal("Glow", anim.CurrentStateName);
        anim.SetBool("Lit", false);
        rig.Frames(1);
        Assert.Equal("Idle", anim.CurrentStateName);

        // a trigger fires one transition and is used up; the empty state leaves after its exit time
        anim.SetTrigger("Pick");
        rig.Frames(1, 0.1f);
        Assert.Equal("Picked", anim.CurrentStateName);
        Assert.False(anim.GetTrigger("Pick"));
        // Picked has an exit time of 1 s even though it has no clip. Nine more short frames must
        // not end it and two further ones must, which leaves a frame of slack for rounding of the
        // summed 0.1 s steps.
        rig.Frames(9, 0.1f);
        Assert.Equal("Picked", anim.CurrentStateName);
        rig.Frames(2, 0.1f);
        Assert.Equal("Idle", anim.CurrentStateName);
    }

    [Fact]
    public void Disabling_and_enabling_starts_over_from_the_default_state()
    {
        using var rig = new TestRig();
        // No curves are needed here, since the test looks at state names and parameters;
        // WithLength alone gives the clip its duration.
        var idle = new AnimationClip { Name = "idle" }.WithLength(1, true);
        var anim = new Animator { Controller = Controller(idle, idle) };
        rig.Root("door", anim);
        anim.SetInteger("Click", 1);
        rig.Frames(1);
        Assert.Equal("Open", anim.CurrentStateName);
        anim.Enabled = false;
        // No frame runs before the checks, so the restart has to be complete when the setter
        // returns. Click must go back to 0 as well, or the next frame would lead straight to Open
        // again.
        anim.Enabled = true;
        Assert.Equal("Idle", anim.CurrentStateName);
        Assert.Equal(0, anim.GetInteger("Click"));
    }

    [Fact]
    public void Clip_events_call_operations_on_the_animated_objects_behaviours_once_per_pass()
    {
        using var rig = new TestRig();
        // The curve addresses the child by its name, "Arm", while the events are delivered to
        // behaviours on the object that holds the player.
        var clip = new AnimationClip { Name = "wave" }
            .AddCurve("Arm", AnimProperty.Active, Interpolation.Step, new(0, 1), new(0.5f, 0))
            .AddEvent(0.25f, "Ping")
            .AddEvent(0.5f, "Take", 7)
            .WithLength(1, true);
        var target = new EventTarget();
        var player = new AnimationPlayer { Clips = { clip } };
        var o = new SceneObject("hand");
        var arm = new SceneObject("Arm");
        arm.SetParent(o, false);
        o.AttachComponent(player);
        o.AttachComponent(target);
        // The object joins the scene after its child and both components are attached, so playback
        // begins with the curve's target and the event's receiver in place. Play is not called:
        // the player starts by itself unless PlayAutomatically is turned off.
        rig.Rt.Scenes.Active.AddRoot(o);

        // Six frames reach 0.6 s, past the events at 0.25 and 0.5 and past the key that switches
        // the arm off.
        rig.Frames(6, 0.1f);
        Assert.Equal(new[] { "Ping", "Take 7" }, target.Calls);
        Assert.False(arm.ActiveSelf);
        // Now at 1.6 s, which is 0.6 s into the second pass: both events have fired once more, and
        // wrapping has neither skipped nor repeated one.
        rig.Frames(10, 0.1f);
        Assert.Equal(new[] { "Ping", "Take 7", "Ping", "Take 7" }, target.Calls);
        Assert.True(player.IsPlaying);
        Assert.True(player.IsPlayingClip("wave"));
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_on_its_last_pose_and_stops()
    {
        using var rig = new TestRig();
        // The length comes from the last key, 0.3 s, and the event sits on that same instant, so
        // it must still fire when playback stops there.
        var clip = new AnimationClip { Name = "pop" }
            .AddCurve("", AnimProperty.ScaleX, Interpolation.Linear, new(0, 0), new(0.3f, 2))
            .AddEvent(0.3f, "Ping");
        var target = new EventTarget();
        var player = new AnimationPlayer { Clips = { clip }, PlayAutomatically = false };
        var o = rig.Root("o", player, target);
        rig.Frames(1);
        Assert.False(player.IsPlaying);
        Assert.True(player.Play("pop"));
        // Play applies the first pose at once; no frame has run since the call, yet the scale is
        // already 0.
        Assert.Equal(0f, o.LocalScale.X);
        // The time overshoots to 0.5 s, but the scale must be exactly the last key's value and the
        // event must fire once.
        rig.Frames(5, 0.1f);
        Assert.False(player.IsPlaying);
        Assert.Equal(2f, o.LocalScale.X);
        Assert.Equal(new[] { "Ping" }, target.Calls);
        // An unknown clip name makes Play return false and leaves a log line instead of throwing.
        Assert.False(player.Play("missing"));
        Assert.True(rig.Rt.Log.Contains("no clip 'missing'"));
    }
}

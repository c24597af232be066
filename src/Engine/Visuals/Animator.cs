/*
 * Drives a state machine over a ClipPlayback. Parameter calls, Play and Tick first go through
 * Bind, which notices a changed Controller, compiles it and refills values. Enter then sets state,
 * stateTime and the play head together, whether reached from Rebind, Play, Tick or a transition
 * that passed. A tick moves time, fires clip events, writes the pose and only then checks
 * transitions. state indexes bound.States, so the two must change together; -1 means no state is
 * entered.
 */
namespace Pebbleton.Engine.Visuals;

/// <summary>
/// Runs an animator controller on its object: plays the current state's clip, checks transitions each frame
/// and fires clip events on the object's behaviours. Enabling it (again) starts from the default state.
/// </summary>
public sealed class Animator : Component, IVisualTicker
{
    readonly ClipPlayback playback = new();
    AnimatorController? bound;
    /// <summary>
    /// One slot per controller parameter, in Parameters order, whatever its type: bools and
    /// triggers are 0 or 1, and integers are exact up to 16,777,216 in size.
    /// </summary>
    float[] values = Array.Empty<float>();
    int state = -1;
    float stateTime;
    int tickSlot = -1;

    int IVisualTicker.TickSlot { get => tickSlot; set => tickSlot = value; }

    [SceneField] public AnimatorController? Controller { get; set; }
    [SceneField] public float Speed { get; set; } = 1f;
    /// <summary>Runs on real time, ignoring the time scale.</summary>
    [SceneField] public bool UnscaledTime { get; set; }
    /// <summary>Keep the state and parameters when disabled instead of starting over on enable.</summary>
    [SceneField] public bool KeepStateOnDisable { get; set; }

    public string? CurrentStateName => Bind() && state >= 0 ? bound!.States[state].Name : null;
    public AnimationClip? CurrentClip => state >= 0 && bound is not null ? bound.States[state].Clip : null;
    /// <summary>Time in the current state over its clip's length (keeps growing on a looping clip).</summary>
    public float NormalizedTime => state < 0 ? 0 : stateTime / StateLength(state);
    public bool IsInState(string name) => CurrentStateName == name;

    public override void OnEnable()
    {
        Runtime.Visuals.Register(this);
        if (!KeepStateOnDisable || state < 0) Rebind();
    }

    public override void OnDisable() => Runtime.Visuals.Unregister(this);

    /// <summary>Resets the parameters to their defaults and enters the default state.</summary>
    public void Rebind()
    {
        // Dropping bound forces Bind to reload the defaults even when the controller is the same
        // one.
        bound = null;
        if (!Bind()) { state = -1; playback.Clear(); return; }
        Enter(bound!.DefaultIndex, 0);
    }

    bool Bind()
    {
        var c = Controller;
        if (c is null) { bound = null; return false; }
        if (ReferenceEquals(c, bound)) return true;
        c.Compile();
        bound = c;
        values = new float[c.Parameters.Count];
        for (int i = 0; i < values.Length; i++) values[i] = c.Parameters[i].Type == AnimatorParameterType.Trigger ? 0 : c.Parameters[i].Default;
        // The old index means nothing in the new controller; the next tick enters the default
        // state.
        state = -1;
        return true;
    }

    // ---- parameters ---------------------------------------------------------------------------

    int Param(string name, AnimatorParameterType type)
    {
        if (!Bind()) return -1;
        int i = bound!.ParameterIndex(name);
        // A parameter of another type counts as missing: setters then do nothing and getters
        // return false or 0.
        if (i < 0 || bound.Parameters[i].Type != type)
        {
            owner?.Runtime?.Log.Warning($"animator on '{owner.Path}': no {type.ToString().ToLowerInvariant()} parameter '{name}'");
            return -1;
        }
        return i;
    }

    public void SetTrigger(string name) { int i = Param(name, AnimatorParameterType.Trigger); if (i >= 0) values[i] = 1; }
    public void ResetTrigger(string name) { int i = Param(name, AnimatorParameterType.Trigger); if (i >= 0) values[i] = 0; }
    public bool GetTrigger(string name) { int i = Param(name, AnimatorParameterType.Trigger); return i >= 0 && values[i] != 0; }
    public void SetBool(string name, bool value) { int i = Param(name, AnimatorParameterType.Bool); if (i >= 0) values[i] = value ? 1 : 0; }
    public bool GetBool(string name) { int i = Param(name, AnimatorParameterType.Bool); return i >= 0 && values[i] != 0; }
    public void SetInteger(string name, int value) { int i = Param(name, AnimatorParameterType.Int); if (i >= 0) values[i] = value; }
    public int GetInteger(string name) { int i = Param(name, AnimatorParameterType.Int); return i >= 0 ? (int)values[i] : 0; }
    public void SetFloat(string name, float value) { int i = Param(name, AnimatorParameterType.Float); if (i >= 0) values[i] = value; }
    public float GetFloat(string name) { int i = Param(name, AnimatorParameterType.Float); return i >= 0 ? values[i] : 0; }

    // ---- states -------------------------------------------------------------------------------

    /// <summary>Jumps to the named state at a normalised time (0 = its start).</summary>
    public void Play(string stateName, float normalizedTime = 0)
    {
        if (!Bind()) return;
        int i = bound!.StateIndex(stateName);
        if (i < 0)
        {
            owner?.Runtime?.Log.Warning($"animator on '{owner.Path}': no state '{stateName}'");
            return;
        }
        Enter(i, normalizedTime * StateLength(i));
    }

    /// <summary>
    /// A state without a clip, or with one of no length, counts as one second long, so
    /// NormalizedTime does not divide by zero and an exit time of 0.5 means half a second.
    /// </summary>
    float StateLength(int s)
    {
        var clip = bound?.States[s].Clip;
        return clip is null || clip.Length <= 0 ? 1f : clip.Length;
    }

    void Enter(int s, float time)
    {
        state = s;
        stateTime = time;
        var clip = bound!.States[s].Clip;
        if (clip is not null && owner is not null)
        {
            // stateTime keeps the full time while the play head is wrapped or clamped. With a 2 s
            // clip, Play at 1.5 gives stateTime 3; a looping clip starts at 1 s, any other at its
            // end.
            playback.Start(clip, owner, clip.Loop && clip.Length > 0 ? time % clip.Length : Math.Min(time, clip.Length));
            playback.Apply();
        }
        else playback.Clear();
    }

    void IVisualTicker.Tick(float dt, float unscaledDt)
    {
        if (!Bind() || owner is null) return;
        if (state < 0) Enter(bound!.DefaultIndex, 0);
        var st = bound!.States[state];
        float d = (UnscaledTime ? unscaledDt : dt) * Speed * st.Speed;
        // At zero or negative speed the clip stands still, but transitions are still checked, so a
        // trigger can change the state while time is stopped.
        if (d > 0)
        {
            int s = state;
            stateTime += d;
            if (playback.Clip is { } clip)
            {
                int gen = playback.Generation;
                playback.Advance(d, owner, clip.Loop);
                // An event may have entered another state, which changes Generation, or assigned a
                // controller and touched a parameter, which makes Bind set state to -1 without
                // changing Generation. Going on would overwrite the new pose or index States with
                // -1.
                if (playback.Generation != gen || state != s || !IsActiveAndEnabled) return;
                playback.Apply();
            }
        }
        CheckTransitions();
    }

    void CheckTransitions()
    {
        // Any-state transitions come before the state's own; in each list the first that passes
        // wins, so at most one fires per check.
        var any = bound!.AnyStateTransitions;
        for (int i = 0; i < any.Length; i++)
        {
            var t = any[i];
            if (t.to == state && !t.CanTransitionToSelf) continue;
            if (Try(t)) return;
        }
        var own = bound.States[state].outgoing;
        for (int i = 0; i < own.Length; i++)
            if (Try(own[i])) return;
    }

    bool Try(AnimatorTransition t)
    {
        // With neither conditions nor an exit time there is nothing to wait for, so such a
        // transition does not fire.
        if (t.ExitTime is null && t.Conditions.Count == 0) return false;
        // stateTime is not wrapped on a loop, so 0.9 on a 2 s clip passes from 1.8 s on and stays
        // passed in later loops.
        if (t.ExitTime is { } et && NormalizedTime < et) return false;
        var conds = t.Conditions;
        for (int i = 0; i < conds.Count; i++)
        {
            var c = conds[i];
            float v = values[c.index];
            bool ok = c.Mode switch
            {
                ConditionMode.If => v != 0,
                ConditionMode.IfNot => v == 0,
                ConditionMode.Equals => v == c.Threshold,
                ConditionMode.NotEqual => v != c.Threshold,
                ConditionMode.Greater => v > c.Threshold,
                ConditionMode.Less => v < c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        // Triggers are consumed only once every condition holds; a failed attempt leaves them set
        // for another transition or a later tick.
        for (int i = 0; i < conds.Count; i++)
            if (bound!.Parameters[conds[i].index].Type == AnimatorParameterType.Trigger) values[conds[i].index] = 0;
        Enter(t.to, 0);
        return true;
    }
}

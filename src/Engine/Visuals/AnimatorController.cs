namespace Pebbleton.Engine.Visuals;

public enum AnimatorParameterType { Float, Int, Bool, Trigger }

public enum ConditionMode
{
    /// <summary>A bool is true, or a trigger is set.</summary>
    If,
    /// <summary>A bool is false.</summary>
    IfNot,
    Equals, NotEqual, Greater, Less,
}

public sealed class AnimatorParameter
{
    public string Name { get; init; } = "";
    public AnimatorParameterType Type { get; init; }
    public float Default { get; init; }
}

public sealed class AnimatorCondition
{
    public string Parameter { get; init; } = "";
    public ConditionMode Mode { get; init; }
    public float Threshold { get; init; }
    internal int index = -1;
}

public sealed class AnimatorTransition
{
    /// <summary>The state it leaves; null = any state.</summary>
    public string? From { get; init; }
    public string To { get; init; } = "";
    public List<AnimatorCondition> Conditions { get; init; } = new();
    /// <summary>Normalised time of the source state after which the transition may fire; null = at any time.</summary>
    public float? ExitTime { get; init; }
    /// <summary>For any-state transitions: whether it may re-enter the state already playing.</summary>
    public bool CanTransitionToSelf { get; init; }
    internal int from = -1, to = -1;
}

public sealed class AnimatorState
{
    public string Name { get; init; } = "";
    public AnimationClip? Clip { get; init; }
    public float Speed { get; init; } = 1f;
    internal AnimatorTransition[] outgoing = Array.Empty<AnimatorTransition>();
}

/// <summary>
/// A state machine of clips: states, a default state, parameters (float, int, bool, trigger) and transitions
/// from a state or from any state, with conditions and an optional exit time.
/// Loaded from <c>assets/animations/&lt;name&gt;.controller.yaml</c>.
/// </summary>
public sealed class AnimatorController : Asset
{
    readonly object gate = new();
    volatile bool compiled;
    readonly Dictionary<string, int> paramIndex = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> stateIndex = new(StringComparer.Ordinal);
    AnimatorTransition[] anyState = Array.Empty<AnimatorTransition>();

    public List<AnimatorParameter> Parameters { get; init; } = new();
    public List<AnimatorState> States { get; init; } = new();
    public List<AnimatorTransition> Transitions { get; init; } = new();
    /// <summary>The state entered first; the first state when unset.</summary>
    public string? DefaultState { get; set; }

    internal int DefaultIndex { get; private set; }
    internal AnimatorTransition[] AnyStateTransitions => anyState;

    public int ParameterIndex(string name) { Compile(); return paramIndex.TryGetValue(name, out var i) ? i : -1; }
    public int StateIndex(string name) { Compile(); return stateIndex.TryGetValue(name, out var i) ? i : -1; }

    /// <summary>Checks names and links states, parameters and transitions; throws on a bad reference.</summary>
    public void Compile()
    {
        if (compiled) return;
        lock (gate)
        {
            if (compiled) return;
            paramIndex.Clear();
            stateIndex.Clear();
            for (int i = 0; i < Parameters.Count; i++)
                if (!paramIndex.TryAdd(Parameters[i].Name, i)) throw new InvalidDataException($"controller '{Name}': parameter '{Parameters[i].Name}' appears twice");
            for (int i = 0; i < States.Count; i++)
                if (!stateIndex.TryAdd(States[i].Name, i)) throw new InvalidDataException($"controller '{Name}': state '{States[i].Name}' appears twice");
            if (States.Count == 0) throw new InvalidDataException($"controller '{Name}' has no states");
            int def = 0;
            if (DefaultState is { Length: > 0 } d && !stateIndex.TryGetValue(d, out def))
                throw new InvalidDataException($"controller '{Name}': default state '{d}' does not exist");
            DefaultIndex = def;
            var any = new List<AnimatorTransition>();
            var per = new List<AnimatorTransition>[States.Count];
            foreach (var t in Transitions)
            {
                if (!stateIndex.TryGetValue(t.To, out t.to)) throw new InvalidDataException($"controller '{Name}': transition to unknown state '{t.To}'");
                if (t.From is null) { t.from = -1; any.Add(t); }
                else
                {
                    if (!stateIndex.TryGetValue(t.From, out t.from)) throw new InvalidDataException($"controller '{Name}': transition from unknown state '{t.From}'");
                    (per[t.from] ??= new()).Add(t);
                }
                foreach (var c in t.Conditions)
                    if (!paramIndex.TryGetValue(c.Parameter, out c.index)) throw new InvalidDataException($"controller '{Name}': condition on unknown parameter '{c.Parameter}'");
            }
            anyState = any.ToArray();
            for (int i = 0; i < States.Count; i++) States[i].outgoing = per[i]?.ToArray() ?? Array.Empty<AnimatorTransition>();
            compiled = true;
        }
    }
}

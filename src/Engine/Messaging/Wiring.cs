namespace Pebbleton.Engine;

/// <summary>One persistent call: object → behaviour.operation(argument).</summary>
public sealed class WiredCall
{
    public SceneObject? Target { get; set; }
    /// <summary>The behaviour's type name, or "SceneObject" for the object's own SetActive.</summary>
    public string Behaviour { get; set; } = "";
    public string Operation { get; set; } = "";
    public object? Argument { get; set; }

    public override string ToString() => $"{Target?.Path ?? "(none)"} → {Behaviour}.{Operation}({Argument})";
}

/// <summary>The calls a control or an animation event makes, in order. Scene files write them.</summary>
public sealed class Wiring
{
    public List<WiredCall> Calls { get; } = new();

    public int Count => Calls.Count;

    public void Add(SceneObject target, string behaviour, string operation, object? argument = null) =>
        Calls.Add(new WiredCall { Target = target, Behaviour = behaviour, Operation = operation, Argument = argument });

    /// <summary>Makes every call; a call whose object or behaviour is gone is skipped with a log line.</summary>
    public void Invoke(object? dynamicArgument = null)
    {
        for (int i = 0; i < Calls.Count; i++)
        {
            var call = Calls[i];
            var target = call.Target;
            if (target is null || target.IsDestroyed) continue;
            var arg = call.Argument ?? dynamicArgument;
            if (call.Behaviour == "SceneObject")
            {
                if (call.Operation == "SetActive") target.SetActive(arg is bool b ? b : System.Convert.ToBoolean(arg));
                continue;
            }
            Component? comp = null;
            foreach (var c in target.components)
                if (!c.destroyed && c.GetType().Name == call.Behaviour) { comp = c; break; }
            if (comp is null)
            {
                target.Runtime?.Log.Error($"wired call {call}: no {call.Behaviour} on '{target.Path}'");
                continue;
            }
            Messages.Call(comp, call.Operation, arg);
        }
    }

    internal Wiring CopyWith(ObjectMap map)
    {
        var w = new Wiring();
        foreach (var c in Calls)
            w.Calls.Add(new WiredCall { Target = c.Target is null ? null : map.Remap(c.Target), Behaviour = c.Behaviour, Operation = c.Operation, Argument = c.Argument });
        return w;
    }
}

#pragma warning disable CS8981 // the scene files name this behaviour in lower case
using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.House;

/// <summary>Keeps its object under the finger and runs the "particles" trail while the finger is down.</summary>
public sealed class mouseinput : Behaviour
{
    /// <summary>How far along the camera's ray the object sits; the flat picture puts it right under the finger.</summary>
    public float Distance = 10f;

    public override void Update()
    {
        var input = Runtime.Input;
        var p = input.PointerPosition;
        Object.Position = new Vector3(p.X, p.Y, 0f);
        if (input.PointerPressedThisFrame) Trail().Play();
        if (input.PointerReleasedThisFrame) Trail().Stop();
    }

    ParticleEmitter Trail() => Runtime.Find("particles")!.GetComponent<ParticleEmitter>()!;
}

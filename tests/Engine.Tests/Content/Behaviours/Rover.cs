using System.Numerics;
using Pebbleton.Engine;

namespace Pebbleton.Engine.Tests.Content;

public enum Mood { Calm, Happy, Sleepy }

/// <summary>A plain record in a list field.</summary>
public struct Step
{
    public string Name;
    public float Seconds;
    public SceneObject? At;
}

/// <summary>A behaviour with one field of every kind a scene file can set.</summary>
public sealed class Rover : Behaviour
{
    public int Speed;
    public float Jump;
    public string Title = "";
    public Mood Mood;
    public Vector2 Offset;
    public Color Tint = Color.White;
    public SceneObject? Target;
    public Rover? Buddy;
    public TestSprite? Face;
    public List<TestSprite> Frames = new();
    public List<Step> Steps = new();
    public int? Maybe = 3;
    [RuntimeState] public int Seen;
}

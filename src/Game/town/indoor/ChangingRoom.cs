using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>Swings that start and stop on a tap, each with its own creak.</summary>
public sealed class ChangingRoom : Behaviour
{
    public List<AnimationPlayer?> swing = new();

    public void SwingClicked(int index)
    {
        var s = swing[index]!;
        var audio = s.GetComponent<AudioSource>()!;
        if (s.IsPlaying) { s.Stop(); audio.Stop(); }
        else { s.Play(); audio.Play(); }
    }
}

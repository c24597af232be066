using Pebbleton.Engine;
using Pebbleton.Engine.Audio;

namespace Pebbleton.Game.House;

/// <summary>The house plays most of its sounds from audio sources on objects found by name.</summary>
public static class HouseSounds
{
    public static void Play(Runtime rt, string objectName) =>
        rt.Find(objectName)?.GetComponent<AudioSource>()?.Play();
}

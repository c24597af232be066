using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Tweening;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Progress;

namespace Pebbleton.Game.House;

/// <summary>What the room props share: tasks reported only in their room, effects on objects found by name, doors.</summary>
public static class HouseProps
{
    /// <summary>Reports a task while the room's marker exists, then plays "task_unlock".</summary>
    public static void Report(Runtime rt, string marker, string key, float amount)
    {
        if (rt.Find(marker) is null) return;
        Task(rt, key, amount);
    }

    /// <summary>Reports a task wherever it is done, then plays "task_unlock".</summary>
    public static void Task(Runtime rt, string key, float amount)
    {
        AchievementUpdater.Instance?.Add(key, amount);
        HouseSounds.Play(rt, "task_unlock");
    }

    /// <summary>Plays the particles and the audio source of the object with that name.</summary>
    public static void Play(Runtime rt, string name)
    {
        var o = rt.Find(name);
        o?.GetComponent<ParticleEmitter>()?.Play();
        o?.GetComponent<AudioSource>()?.Play();
    }

    public static void Stop(Runtime rt, string name)
    {
        var o = rt.Find(name);
        o?.GetComponent<ParticleEmitter>()?.Stop();
        o?.GetComponent<AudioSource>()?.Stop();
    }

    /// <summary>An exit door: the open picture and the button behind it, or the closed picture.</summary>
    public static void Door(SceneObject? open, SceneObject? closed, SceneObject? behind, bool opening)
    {
        open?.SetActive(opening);
        closed?.SetActive(!opening);
        behind?.SetScale(opening ? 1f : 0f, opening ? 1f : 0f);
    }

    /// <summary>The z part of the object's world rotation as a quaternion (between -1 and 1).</summary>
    public static float QuatZ(SceneObject o) => MathF.Sin(o.EulerAngles.Z * MathF.PI / 360f);

    /// <summary>A swing there and back about the rest angle, several times a second.</summary>
    public static void Wobble(Rng random, SceneObject o, float z)
    {
        Tween.RotateTo(o, new TweenArgs
        {
            Z = z, IsLocal = true, Time = random.Range(0.1f, 0.2f), Ease = EaseType.linear, Loop = LoopType.pingPong,
        });
    }

    /// <summary>A two-state toggle: the count after a press, 1 on the first press and wrapping from 2 to 0.</summary>
    public static bool Toggle(ref int count)
    {
        count++;
        if (count < 2) return true;
        count = 0;
        return false;
    }
}

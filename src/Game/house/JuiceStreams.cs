using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Town.Indoor;

namespace Pebbleton.Game.House;

/// <summary>A machine's streams: a press starts one (filling the glass under it) or stops it; a stop is due 1 s later.</summary>
public static class JuiceStreams
{
    public const float RunFor = 1f;

    public static void Press(List<ParticleEmitter?> juice, List<GlassRefillCollider?> refill, int ind)
    {
        var stream = At(juice, ind);
        if (stream is null) return;
        if (stream.IsPlaying)
        {
            Stop(stream);
            return;
        }
        stream.Play();
        stream.Object.GetComponent<AudioSource>()?.Play();
        if (At(refill, ind) is { canRefill: true, tempGlass: { } glass }
            && glass.GetComponent<CoffeeCups_WaterGlass>() is { } cup)
            cup.ChangeSprite(1);
    }

    /// <summary>The due stop: stream 0 when its stop is due, otherwise stream 1 when that one has run.</summary>
    public static void StopDue(PlayLog log, List<ParticleEmitter?> juice, ref bool juice1, ref bool juice2, bool logWorking = true)
    {
        if (logWorking) log.Info("Working");
        if (juice1)
        {
            Stop(At(juice, 0));
            log.Info("0");
            juice1 = false;
        }
        else if (juice2)
        {
            log.Info("1");
            Stop(At(juice, 1));
            // cleared, so a later stop meant for stream 0 leaves stream 1 alone
            juice2 = false;
        }
    }

    static void Stop(ParticleEmitter? stream)
    {
        if (stream is null) return;
        stream.Stop();
        stream.Object.GetComponent<AudioSource>()?.Stop();
    }

    static T? At<T>(List<T?> list, int i) where T : class => i >= 0 && i < list.Count ? list[i] : null;
}

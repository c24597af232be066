namespace Pebbleton.Engine.Visuals;

/// <summary>A component the visual system advances once a frame while it is enabled.</summary>
interface IVisualTicker
{
    int TickSlot { get; set; }
    void Tick(float dt, float unscaledDt);
}

/// <summary>Advances animators, animation players, particles and video once a frame, by game or real time.</summary>
public sealed class VisualSystem
{
    readonly Runtime rt;
    IVisualTicker?[] items = new IVisualTicker?[64];
    int count, holes;

    internal VisualSystem(Runtime rt) { this.rt = rt; }

    /// <summary>How many components are being advanced.</summary>
    public int ActiveCount => count - holes;

    internal void Register(IVisualTicker t)
    {
        if (t.TickSlot >= 0) return;
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count] = t;
        t.TickSlot = count++;
    }

    internal void Unregister(IVisualTicker t)
    {
        int s = t.TickSlot;
        if (s < 0) return;
        if (s < count && ReferenceEquals(items[s], t)) { items[s] = null; holes++; }
        t.TickSlot = -1;
    }

    internal void Update()
    {
        float dt = rt.Time.DeltaTime, udt = rt.Time.UnscaledDeltaTime;
        int n = count;
        for (int i = 0; i < n; i++)
        {
            var t = items[i];
            if (t is null) continue;
            try { t.Tick(dt, udt); }
            catch (Exception ex) { rt.ReportFailure((Component)t, "Tick", ex); }
        }
        if (holes == 0) return;
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            var t = items[r];
            if (t is null) continue;
            items[w] = t;
            t.TickSlot = w++;
        }
        for (int i = w; i < count; i++) items[i] = null;
        count = w;
        holes = 0;
    }
}

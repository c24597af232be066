using System.Collections;
using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.House;

/// <summary>
/// Food being eaten: every tenth of a second a bite more is cut from its right edge. Past 0.7 of its width the
/// food counts as eaten (chicken, fruit, anything in the TV lounge) and is gone; a picture eaten to the end is
/// gone whatever it is.
/// </summary>
public sealed class destroy_eatables : Behaviour
{
    const float Step = 0.1f, Eaten = 0.7f, Delay = 0.1f;

    /// <summary>The fraction of the picture's width eaten away from its right edge (0 = whole).</summary>
    public float amount;

    BiteMask? mask;

    BiteMask Mask => mask ??= GetComponent<BiteMask>() ?? Object.AddComponent<BiteMask>();

    public override void Start()
    {
        if (GameManager.Instance.b_AllCrackDone) StartSequence(nameof(destroy));
        else StopSequence(nameof(destroy));
    }

    public IEnumerator destroy()
    {
        Bite();
        yield return new WaitSeconds(Delay);
        StartSequence(nameof(destroy));
        if (amount > Eaten) Check();
    }

    // the bite Check last looked at: what it finds changes only with the next bite
    float checkedAt = -1f;

    public override void FixedUpdate()
    {
        if (amount > Eaten && amount != checkedAt) Check();
    }

    /// <summary>Takes the next strip: two round bites whose inner edges reach the new eaten line.</summary>
    void Bite()
    {
        amount += Step;
        var size = Object.Size;
        if (size.X <= 0 || size.Y <= 0) return;
        float left = -Object.Pivot.X * size.X, bottom = -Object.Pivot.Y * size.Y;
        float line = left + size.X * (1f - MathF.Min(amount, 1f));
        float r = MathF.Max(size.Y * 0.36f, size.X * Step);
        var s = Object.LossyScale;
        float k = MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        // the two bites sit a little up and down in turn, so the edge looks chewed
        float wobble = (Mask.Count / 2 % 2 == 0 ? 0.06f : -0.06f) * size.Y;
        foreach (var at in new[] { 0.28f, 0.72f })
        {
            var local = new Vector2(line + r, bottom + size.Y * at + wobble);
            Mask.AddBite(Object.TransformPoint(local), r * k);
        }
    }

    void Check()
    {
        if (Object.IsPendingDestroy) return;
        checkedAt = amount;
        bool gone = false;
        var name = Object.Name;
        if (Runtime.Find("tv_launge_bg") is not null)
        {
            HouseProps.Task(Runtime, "Eating_task", 5);
            gone = true;
        }
        if ((Runtime.Find("kitchen_bg") is not null && name == "chk1") || name == "chk2" || name == "chk3")
        {
            HouseProps.Task(Runtime, "Chicken", 10);
            gone = true;
        }
        if ((Runtime.Find("garden_bg") is not null && name == "bnana1") || name is "bnana2" or "bnana3" or "bnana4")
        {
            HouseProps.Task(Runtime, "Fruit", 10);
            gone = true;
        }
        // nothing is left to see or to hold
        if (gone || amount >= 1f - 1e-4f) Object.Destroy();
    }
}

/*
 * Computes eased progress and turns names or numbers into ease and loop types. Evaluate settles
 * both ends of the range first and then picks one formula; the bounce curves share OutBounce, and
 * the cubic to quintic ones use small power helpers. The text parsers go through TryParseEnum,
 * while the number versions check the enum directly. It all works on its arguments alone and keeps
 * no state.
 */
using System.Globalization;

namespace Pebbleton.Engine.Tweening;

/// <summary>
/// Ease curves on a 0..1 progress, and name-or-number parsing of ease and loop types.
/// Every curve except punch maps 0 to 0 and 1 to 1 exactly; punch starts and ends at 0.
/// </summary>
public static class Ease
{
    const float Pi = MathF.PI;
    const float BackOvershoot = 1.70158f;

    /// <summary>The eased value of progress <paramref name="t"/> (clamped to 0..1).</summary>
    public static float Evaluate(EaseType ease, float t)
    {
        // Written as a negation so that NaN also returns 0.
        if (!(t > 0f)) return 0f;
        // The ends are returned directly because some formulas miss them slightly: easeInExpo at 0
        // would give 2^-10, about 0.001.
        if (t >= 1f) return ease == EaseType.punch ? 0f : 1f;
        switch (ease)
        {
            case EaseType.easeInQuad: return t * t;
            case EaseType.easeOutQuad: return t * (2f - t);
            // The in-out curves join two mirrored halves at 0.5: here 0.25 gives 0.125 and 0.75
            // gives 0.875.
            case EaseType.easeInOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case EaseType.easeInCubic: return t * t * t;
            case EaseType.easeOutCubic: { float u = t - 1f; return u * u * u + 1f; }
            case EaseType.easeInOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t);
            case EaseType.easeInQuart: return t * t * t * t;
            case EaseType.easeOutQuart: { float u = 1f - t; return 1f - u * u * u * u; }
            case EaseType.easeInOutQuart: return t < 0.5f ? 8f * Pow4(t) : 1f - 8f * Pow4(1f - t);
            case EaseType.easeInQuint: return t * t * t * t * t;
            case EaseType.easeOutQuint: { float u = 1f - t; return 1f - u * u * u * u * u; }
            case EaseType.easeInOutQuint: return t < 0.5f ? 16f * Pow4(t) * t : 1f - 16f * Pow4(1f - t) * (1f - t);
            case EaseType.easeInSine: return 1f - MathF.Cos(t * Pi / 2f);
            case EaseType.easeOutSine: return MathF.Sin(t * Pi / 2f);
            case EaseType.easeInOutSine: return 0.5f * (1f - MathF.Cos(Pi * t));
            case EaseType.easeInExpo: return MathF.Pow(2f, 10f * (t - 1f));
            case EaseType.easeOutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case EaseType.easeInOutExpo:
                return t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 1f - 0.5f * MathF.Pow(2f, 10f - 20f * t);
            case EaseType.easeInCirc: return 1f - MathF.Sqrt(1f - t * t);
            case EaseType.easeOutCirc: { float u = t - 1f; return MathF.Sqrt(1f - u * u); }
            case EaseType.easeInOutCirc:
                {
                    float u = 2f * t;
                    if (u < 1f) return 0.5f * (1f - MathF.Sqrt(1f - u * u));
                    // Moves the second half to -1..0, so the square root rises to 1 at the end: t
                    // = 0.75 gives u = -0.5 and about 0.933.
                    u -= 2f;
                    return 0.5f * (MathF.Sqrt(1f - u * u) + 1f);
                }
            case EaseType.linear: return t;
            case EaseType.spring:
                // The sine swings faster as t grows while (1 - t)^2.2 fades it out, and the last
                // factor falls to 1, so the curve settles on 1. It can pass 1 on the way: t = 0.5
                // gives about 1.05.
                return (MathF.Sin(t * Pi * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1f - t, 2.2f) + t) * (1f + 1.2f * (1f - t));
            case EaseType.easeInBounce: return 1f - OutBounce(1f - t);
            case EaseType.easeOutBounce: return OutBounce(t);
            case EaseType.easeInOutBounce:
                // The first half is the bounce reversed and the second half plays it forward, each
                // scaled to half the height, so they meet at 0.5.
                return t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f * OutBounce(2f * t - 1f) + 0.5f;
            // Dips below 0 before rising: the bracket is negative until t is about 0.63, and t =
            // 0.5 gives about -0.088.
            case EaseType.easeInBack: { const float s = BackOvershoot; return t * t * ((s + 1f) * t - s); }
            case EaseType.easeOutBack: { const float s = BackOvershoot; float u = t - 1f; return u * u * ((s + 1f) * u + s) + 1f; }
            case EaseType.easeInOutBack:
                {
                    // Both halves give 0.5 at the middle whatever s is, so changing s alters the
                    // overshoot without opening a gap.
                    const float s = BackOvershoot * 1.525f;
                    float u = 2f * t;
                    if (u < 1f) return 0.5f * (u * u * ((s + 1f) * u - s));
                    u -= 2f;
                    return 0.5f * (u * u * ((s + 1f) * u + s) + 2f);
                }
            case EaseType.easeInElastic:
                {
                    // p is the length of one swing and s a quarter of it. The shift puts the sine
                    // at -1 when u is 0, which the leading minus turns into the end value 1.
                    const float p = 0.3f, s = p / 4f;
                    float u = t - 1f;
                    return -MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * 2f * Pi / p);
                }
            case EaseType.easeOutElastic:
                {
                    const float p = 0.3f, s = p / 4f;
                    // At t = 0 the shifted sine is -1, so the curve starts at 1 - 1 = 0 and then
                    // swings round 1 with shrinking height.
                    return MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * 2f * Pi / p) + 1f;
                }
            case EaseType.easeInOutElastic:
                {
                    const float p = 0.3f * 1.5f, s = p / 4f;
                    // u runs from -1 to 1, and both branches give 0.5 at u = 0.
                    float u = 2f * t - 1f;
                    if (u < 0f) return -0.5f * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * 2f * Pi / p);
                    return 0.5f * MathF.Pow(2f, -10f * u) * MathF.Sin((u - s) * 2f * Pi / p) + 1f;
                }
            case EaseType.punch:
                {
                    const float p = 0.3f;
                    // Without the quarter shift the sine starts at 0, so the value swings round 0
                    // and fades; t = 0.075 gives about 0.59.
                    return MathF.Pow(2f, -10f * t) * MathF.Sin(t * 2f * Pi / p);
                }
            // A number that no case names acts as linear instead of throwing.
            default: return t;
        }
    }

    static float Cube(float x) => x * x * x;
    static float Pow4(float x) { float x2 = x * x; return x2 * x2; }

    /// <summary>
    /// Four parabolas that meet at height 1. As n is d squared, the first reaches 1 at t = 1 / d;
    /// the others are centred by the subtraction and bottom out at 0.75, 0.9375 and 0.984375.
    /// Expects t in 0..1.
    /// </summary>
    static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    // ---- names and numbers ------------------------------------------------------------------

    /// <summary>Reads an ease type from its name (any letter case) or its number.</summary>
    public static bool TryParse(string? text, out EaseType ease) => TryParseEnum(text, out ease);

    /// <summary>Reads a loop type from its name (any letter case) or its number.</summary>
    public static bool TryParseLoop(string? text, out LoopType loop) => TryParseEnum(text, out loop);

    /// <summary>The ease type named or numbered by <paramref name="text"/>, or <paramref name="fallback"/>.</summary>
    public static EaseType Parse(string? text, EaseType fallback = EaseType.linear) =>
        TryParse(text, out var e) ? e : fallback;

    /// <summary>
    /// Null, blank or unknown text gives the fallback; no exception is thrown for it.
    /// </summary>
    public static LoopType ParseLoop(string? text, LoopType fallback = LoopType.none) =>
        TryParseLoop(text, out var l) ? l : fallback;

    /// <summary>The ease type with this number, or <paramref name="fallback"/> when none has it.</summary>
    public static EaseType FromNumber(int number, EaseType fallback = EaseType.linear) =>
        Enum.IsDefined(typeof(EaseType), number) ? (EaseType)number : fallback;

    public static LoopType LoopFromNumber(int number, LoopType fallback = LoopType.none) =>
        Enum.IsDefined(typeof(LoopType), number) ? (LoopType)number : fallback;

    /// <summary>
    /// Shared by both text parsers; value has meaning only when the result is true. T must have int
    /// as its underlying type, because Enum.IsDefined throws when given an int for an enum of
    /// another type.
    /// </summary>
    static bool TryParseEnum<T>(string? text, out T value) where T : struct, Enum
    {
        value = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        text = text.Trim();
        // Numbers are handled first, so one that no member has fails here.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
        {
            if (!Enum.IsDefined(typeof(T), n)) return false;
            value = (T)Enum.ToObject(typeof(T), n);
            return true;
        }
        // Enum.TryParse also takes comma-separated names and combines them; the IsDefined test
        // refuses a combination that is no member.
        return Enum.TryParse(text, ignoreCase: true, out value) && Enum.IsDefined(value);
    }
}

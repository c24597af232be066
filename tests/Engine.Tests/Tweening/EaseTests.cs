/*
 * Compares the engine's single-precision easing curves with independent double-precision formulas,
 * and pins down how eases and loop types are parsed and numbered. Reference holds one formula per
 * enum member and uses OutBounce for the bounce family. AllEases feeds every member to the curve
 * test, so a newly added ease fails until it has a formula here. The remaining tests fix a few
 * known values, the accepted spellings, the fallbacks and the order of the enum.
 */
using Pebbleton.Engine.Tweening;

namespace Pebbleton.Engine.Tests.Tweening;

public class EaseTests
{
    // Reference curves in the classic (t, b, c, d) form with b = 0, c = 1, d = 1, in double precision.
    static double Reference(EaseType e, double t)
    {
        // Sets how far the back curves overshoot. easeInBack is negative while t is below s0 / (s0
        // + 1), about 0.63.
        const double s0 = 1.70158;
        switch (e)
        {
            case EaseType.easeInQuad: return t * t;
            case EaseType.easeOutQuad: return -t * (t - 2);
            // The in-out cases stretch t to 0..2, run the "in" curve at half height, then shift t
            // and run the "out" curve for the upper half. For t = 0.75: t becomes 1.5, then 0.5,
            // and the result is -0.5 * (0.5 * -1.5 - 1) = 0.875.
            case EaseType.easeInOutQuad: { t *= 2; if (t < 1) return 0.5 * t * t; t--; return -0.5 * (t * (t - 2) - 1); }
            case EaseType.easeInCubic: return t * t * t;
            // Shifting t to -1..0 turns the "in" curve into the "out" curve. Odd powers stay
            // negative there and need only + 1: 0.5 gives -0.125 + 1 = 0.875. Even powers, as in
            // easeOutQuart, also need their sign flipped.
            case EaseType.easeOutCubic: t--; return t * t * t + 1;
            case EaseType.easeInOutCubic: { t *= 2; if (t < 1) return 0.5 * t * t * t; t -= 2; return 0.5 * (t * t * t + 2); }
            case EaseType.easeInQuart: return Math.Pow(t, 4);
            case EaseType.easeOutQuart: t--; return -(Math.Pow(t, 4) - 1);
            case EaseType.easeInOutQuart: { t *= 2; if (t < 1) return 0.5 * Math.Pow(t, 4); t -= 2; return -0.5 * (Math.Pow(t, 4) - 2); }
            case EaseType.easeInQuint: return Math.Pow(t, 5);
            case EaseType.easeOutQuint: t--; return Math.Pow(t, 5) + 1;
            case EaseType.easeInOutQuint: { t *= 2; if (t < 1) return 0.5 * Math.Pow(t, 5); t -= 2; return 0.5 * (Math.Pow(t, 5) + 2); }
            case EaseType.easeInSine: return -Math.Cos(t * Math.PI / 2) + 1;
            case EaseType.easeOutSine: return Math.Sin(t * Math.PI / 2);
            case EaseType.easeInOutSine: return -0.5 * (Math.Cos(Math.PI * t) - 1);
            // At t = 0 this gives 2^-10, about 0.00098, and not 0. The ends are therefore checked
            // against exact constants and never against this method.
            case EaseType.easeInExpo: return Math.Pow(2, 10 * (t - 1));
            case EaseType.easeOutExpo: return -Math.Pow(2, -10 * t) + 1;
            case EaseType.easeInOutExpo: { t *= 2; if (t < 1) return 0.5 * Math.Pow(2, 10 * (t - 1)); t--; return 0.5 * (-Math.Pow(2, -10 * t) + 2); }
            case EaseType.easeInCirc: return -(Math.Sqrt(1 - t * t) - 1);
            case EaseType.easeOutCirc: t--; return Math.Sqrt(1 - t * t);
            case EaseType.easeInOutCirc: { t *= 2; if (t < 1) return -0.5 * (Math.Sqrt(1 - t * t) - 1); t -= 2; return 0.5 * (Math.Sqrt(1 - t * t) + 1); }
            case EaseType.linear: return t;
            // The sine swing is damped by (1 - t)^2.2, which is 0 at t = 1, so the curve settles
            // on 1.
            case EaseType.spring: return (Math.Sin(t * Math.PI * (0.2 + 2.5 * t * t * t)) * Math.Pow(1 - t, 2.2) + t) * (1 + 1.2 * (1 - t));
            // Bouncing in is bouncing out reversed in time and height; the in-out form below fits
            // one of each into half the range.
            case EaseType.easeInBounce: return 1 - OutBounce(1 - t);
            case EaseType.easeOutBounce: return OutBounce(t);
            case EaseType.easeInOutBounce: return t < 0.5 ? (1 - OutBounce(1 - 2 * t)) * 0.5 : OutBounce(2 * t - 1) * 0.5 + 0.5;
            case EaseType.easeInBack: return t * t * ((s0 + 1) * t - s0);
            case EaseType.easeOutBack: t--; return t * t * ((s0 + 1) * t + s0) + 1;
            case EaseType.easeInOutBack:
                {
                    // The in-out form uses a larger overshoot constant than the one-sided curves.
                    double s = s0 * 1.525;
                    t *= 2;
                    if (t < 1) return 0.5 * (t * t * ((s + 1) * t - s));
                    t -= 2;
                    return 0.5 * (t * t * ((s + 1) * t + s) + 2);
                }
            // p is the swing's period and s a quarter of it. That shift puts the sine at -1 when
            // easeOutElastic starts, so it begins at -1 + 1 = 0.
            case EaseType.easeInElastic: { double p = 0.3, s = p / 4; t--; return -(Math.Pow(2, 10 * t) * Math.Sin((t - s) * 2 * Math.PI / p)); }
            case EaseType.easeOutElastic: { double p = 0.3, s = p / 4; return Math.Pow(2, -10 * t) * Math.Sin((t - s) * 2 * Math.PI / p) + 1; }
            case EaseType.easeInOutElastic:
                {
                    double p = 0.45, s = p / 4;
                    // Maps t to -1..1, so the sign tells the growing half from the decaying half.
                    t = 2 * t - 1;
                    if (t < 0) return -0.5 * (Math.Pow(2, 10 * t) * Math.Sin((t - s) * 2 * Math.PI / p));
                    return Math.Pow(2, -10 * t) * Math.Sin((t - s) * 2 * Math.PI / p) * 0.5 + 1;
                }
            // With neither the quarter shift nor the + 1, the swing starts at 0 and dies out
            // around 0. This is the one ease that does not end at 1.
            case EaseType.punch: return Math.Pow(2, -10 * t) * Math.Sin(t * 2 * Math.PI / 0.3);
            default: throw new ArgumentOutOfRangeException(nameof(e));
        }
    }

    /// <summary>
    /// Four parabolas of equal curvature, each centred on its own low point and meeting the next at
    /// height 1. For t = 0.5 the second applies: t - 1.5/2.75 is about -0.04545, and 7.5625 *
    /// 0.002066 + 0.75 = 0.765625, the value Known_values_and_shapes expects.
    /// </summary>
    static double OutBounce(double t)
    {
        if (t < 1 / 2.75) return 7.5625 * t * t;
        if (t < 2 / 2.75) { t -= 1.5 / 2.75; return 7.5625 * t * t + 0.75; }
        if (t < 2.5 / 2.75) { t -= 2.25 / 2.75; return 7.5625 * t * t + 0.9375; }
        t -= 2.625 / 2.75;
        return 7.5625 * t * t + 0.984375;
    }

    public static IEnumerable<object[]> AllEases() => Enum.GetValues<EaseType>().Select(e => new object[] { e });

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Curve_matches_the_standard_formula_and_hits_its_ends_exactly(EaseType ease)
    {
        // The ends are compared without tolerance, so that a finished tween can land exactly on
        // its target.
        Assert.Equal(0f, Ease.Evaluate(ease, 0f));
        Assert.Equal(ease == EaseType.punch ? 0f : 1f, Ease.Evaluate(ease, 1f));
        // The samples lie on both sides of 0.5 and on it, reaching both halves of the in-out
        // curves. The 2e-5 tolerance leaves room for float rounding against double.
        foreach (double t in new[] { 0.05, 0.2, 0.3, 0.5, 0.62, 0.8, 0.95 })
            Assert.True(Math.Abs(Ease.Evaluate(ease, (float)t) - Reference(ease, t)) < 2e-5,
                $"{ease} at {t}: {Ease.Evaluate(ease, (float)t)} vs {Reference(ease, t)}");
    }

    [Fact]
    public void Known_values_and_shapes()
    {
        Assert.Equal(33, Enum.GetValues<EaseType>().Length);
        // The last argument is the number of decimal places compared.
        Assert.Equal(0.765625f, Ease.Evaluate(EaseType.easeOutBounce, 0.5f), 5);
        Assert.Equal(0.25f, Ease.Evaluate(EaseType.easeInQuad, 0.5f), 6);
        Assert.True(Ease.Evaluate(EaseType.easeInBack, 0.2f) < 0);       // pulls back first
        Assert.True(Ease.Evaluate(EaseType.easeOutBack, 0.7f) > 1);      // overshoots
        Assert.True(Ease.Evaluate(EaseType.spring, 0.6f) > 1);
        Assert.Equal(0f, Ease.Evaluate(EaseType.linear, -3f));           // clamped
        Assert.Equal(1f, Ease.Evaluate(EaseType.linear, 7f));
    }

    [Theory]
    [InlineData("easeOutBounce", EaseType.easeOutBounce)]
    [InlineData("EASEinoutsine", EaseType.easeInOutSine)]
    [InlineData(" 24 ", EaseType.easeOutBounce)]
    [InlineData("0", EaseType.easeInQuad)]
    [InlineData("punch", EaseType.punch)]
    [InlineData("32", EaseType.punch)]
    public void Ease_from_name_or_number(string text, EaseType expected)
    {
        // Names match in any letter case, and numbers may have spaces around them; 24 and 32 are
        // the positions in the list of Numbered_names_and_loop_types.
        Assert.True(Ease.TryParse(text, out var e));
        Assert.Equal(expected, e);
    }

    [Theory]
    [InlineData("33")]
    [InlineData("-1")]
    [InlineData("easeOutBouncy")]
    [InlineData("")]
    [InlineData(null)]
    public void Unknown_ease_is_refused_and_parse_falls_back(string? text)
    {
        // 33 is one past the last member. Enum.TryParse alone would accept it and -1, since it
        // takes any integer that fits, so the range has to be checked separately.
        Assert.False(Ease.TryParse(text, out _));
        Assert.Equal(EaseType.easeOutBack, Ease.Parse(text, EaseType.easeOutBack));
    }

    [Fact]
    public void Numbered_names_and_loop_types()
    {
        // The index is the enum's number. Inserting or reordering members would change what a
        // stored number means, and this list catches it.
        string[] names =
        {
            "easeInQuad", "easeOutQuad", "easeInOutQuad", "easeInCubic", "easeOutCubic", "easeInOutCubic", "easeInQuart",
            "easeOutQuart", "easeInOutQuart", "easeInQuint", "easeOutQuint", "easeInOutQuint", "easeInSine", "easeOutSine",
            "easeInOutSine", "easeInExpo", "easeOutExpo", "easeInOutExpo", "easeInCirc", "easeOutCirc", "easeInOutCirc",
            "linear", "spring", "easeInBounce", "easeOutBounce", "easeInOutBounce", "easeInBack", "easeOutBack",
            "easeInOutBack", "easeInElastic", "easeOutElastic", "easeInOutElastic", "punch",
        };
        for (int i = 0; i < names.Length; i++)
        {
            Assert.Equal(names[i], ((EaseType)i).ToString());
            Assert.Equal((EaseType)i, Ease.FromNumber(i));
        }
        // An unknown number becomes linear here, while Parse lets the caller choose the fallback.
        Assert.Equal(EaseType.linear, Ease.FromNumber(40));

        Assert.Equal(LoopType.pingPong, Ease.ParseLoop("pingPong"));
        Assert.Equal(LoopType.pingPong, Ease.ParseLoop("2"));
        Assert.Equal(LoopType.loop, Ease.ParseLoop("LOOP"));
        // Unknown loop names and numbers mean no looping.
        Assert.Equal(LoopType.none, Ease.ParseLoop("sideways"));
        Assert.Equal(LoopType.loop, Ease.LoopFromNumber(1));
        Assert.Equal(LoopType.none, Ease.LoopFromNumber(3));
    }
}

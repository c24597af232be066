/*
 * Defines a read-only value that holds an int, a float or a text, with Kind telling which one
 * counts. Equality and hash cover all fields, so the same number stored under two kinds differs.
 */
namespace Pebbleton.Engine.Services;

/// <summary>
/// Int is the zero member, so default(PreferenceValue) reads as the integer 0.
/// </summary>
public enum PreferenceKind : byte { Int, Float, Text }

/// <summary>One stored preference with its type.</summary>
public readonly struct PreferenceValue : IEquatable<PreferenceValue>
{
    /// <summary>
    /// Each constructor gives the unused fields fixed values, which Equals relies on as it compares
    /// them all.
    /// </summary>
    public PreferenceValue(int value) { Kind = PreferenceKind.Int; Int = value; Float = 0; Text = null; }
    public PreferenceValue(float value) { Kind = PreferenceKind.Float; Int = 0; Float = value; Text = null; }
    public PreferenceValue(string value) { Kind = PreferenceKind.Text; Int = 0; Float = 0; Text = value; }

    public PreferenceKind Kind { get; }
    public int Int { get; }
    public float Float { get; }
    public string? Text { get; }

    // Floats compare by bits so -0 and NaN payloads count as changes and survive exactly.
    public bool Equals(PreferenceValue o) => Kind == o.Kind && Int == o.Int &&
        BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(o.Float) && string.Equals(Text, o.Text, StringComparison.Ordinal);
    public override bool Equals(object? obj) => obj is PreferenceValue v && Equals(v);
    /// <summary>
    /// Hashes the float by its bits to agree with Equals.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Kind, Int, BitConverter.SingleToInt32Bits(Float), Text);

    public override string ToString() => Kind switch
    {
        PreferenceKind.Int => Int.ToString(System.Globalization.CultureInfo.InvariantCulture),
        PreferenceKind.Float => Float.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        _ => Text ?? "",
    };
}

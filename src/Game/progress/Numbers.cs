using System.Globalization;

namespace Pebbleton.Game.Progress;

/// <summary>Numbers as the achievement texts show them: the shortest decimal form (10, 2.5).</summary>
internal static class Numbers
{
    public static string Short(float v) => v.ToString(CultureInfo.InvariantCulture);
}

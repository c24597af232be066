namespace Pebbleton.Engine.Services;

/// <summary>The one rule for addresses the game may fetch or open: absolute http or https with a host.</summary>
public static class WebAddress
{
    public static bool TryParse(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address)) return false;
        foreach (char c in address) if (char.IsControl(c)) return false;
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var u)) return false;
        if (u.Scheme != Uri.UriSchemeHttp && u.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(u.Host)) return false;
        uri = u;
        return true;
    }

    public static bool IsAllowed(string? address) => TryParse(address, out _);
}

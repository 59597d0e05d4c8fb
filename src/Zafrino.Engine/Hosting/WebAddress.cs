namespace Zafrino.Engine.Hosting;

/// <summary>Which web addresses the game may hand to the system's browser.</summary>
public static class WebAddress
{
    /// <summary>True for an absolute http or https address with a host; anything else (files, mail, custom schemes, junk) is refused.</summary>
    public static bool IsOpenable(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || url.Length > 2048) return false;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var u)) return false;
        if (u.Scheme != Uri.UriSchemeHttp && u.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(u.Host)) return false;
        uri = u;
        return true;
    }
}

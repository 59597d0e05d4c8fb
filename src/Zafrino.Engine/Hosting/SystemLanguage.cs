using System.Globalization;

namespace Zafrino.Engine.Hosting;

/// <summary>
/// The player's language as a two-letter code. The runtime's culture is invariant in this build, so
/// the system's own settings are read: the POSIX locale variables, then the culture the OS reports.
/// </summary>
public static class SystemLanguage
{
    public const string Fallback = "en";

    public static string Detect() => Detect(Environment.GetEnvironmentVariable);

    public static string Detect(Func<string, string?> env)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG", "LANGUAGE" })
            if (FromLocale(env(name)) is { } code) return code;
        var culture = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        return culture.Length == 2 && culture != "iv" ? culture : Fallback;
    }

    /// <summary>"pt_BR.UTF-8" → "pt"; "C", "POSIX" and junk give null.</summary>
    public static string? FromLocale(string? locale)
    {
        if (string.IsNullOrEmpty(locale)) return null;
        int end = 0;
        while (end < locale.Length && char.IsAsciiLetter(locale[end])) end++;
        if (end is < 2 or > 3) return null;
        if (end < locale.Length && locale[end] is not ('_' or '-' or '.' or '@' or ':')) return null;
        var code = locale[..end].ToLowerInvariant();
        return code is "c" or "posix" ? null : code;
    }
}

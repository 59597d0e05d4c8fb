/*
 * Turns the program's argument list into one filled LaunchOptions, or stops at the first mistake
 * with a ParseError whose message names the option at fault. Parse works in two passes. A loop
 * reads the arguments from left to right, checking each value by itself as it is stored, then a
 * run of checks after the loop looks at options that need or exclude one another. Those checks
 * have to wait for the end because options may come in any order. The private helpers parse
 * numbers, grants and the input script, and report failure through the same exception.
 */
using System.Globalization;

namespace Zafrino.Cli;

/// <summary>Parses the command line; a bad option gives a one-line message (the caller exits with code 2).</summary>
public static class CommandLine
{
    /// <summary>
    /// Plain text that nothing ties to the switch in Parse: an option added, renamed or removed
    /// there has to be changed here by hand too.
    /// </summary>
    public const string Usage =
        "usage: Zafrino [--fullscreen] [--size WxH] [--lang en|pt|es] [--profile-dir DIR] [--seed N] [--headless]\n" +
        "               [--autopilot] [--start-run] [--seconds S] [--runs N] [--screenshot FILE --at S] [--fast-forward D] [--bench]\n" +
        "               [--no-smoothing]\n" +
        "               [--record-frames DIR --at S]\n" +
        "               [--demo] [--gallery [accessories]] [--viewer MODEL [CLIP] [--wear CODES]] [--record-audio FILE] [--date YYYY-MM-DD]\n" +
        "               [--gamepad] [--grant coins:N,emeralds:N] [--camel-parts CODES] [--alloc-window FROM:TO] [--open-menu NAME]\n" +
        "               [--mount CODE] (with --start-run)\n" +
        "               [--sponsor] [--high-contrast] [--gift KIND:AMOUNT:MESSAGE] [--input-script FILE] [--daily]";

    /// <summary>
    /// Thrown out of Parse at the first problem, so a caller never receives options that are only
    /// partly filled. Its message is meant to be shown as it is, which is why each throw quotes the
    /// option and usually the value given.
    /// </summary>
    public sealed class ParseError : Exception
    {
        public ParseError(string message) : base(message) { }
    }

    /// <summary>
    /// Starts from the defaults of LaunchOptions, so an empty list is valid. For an option that
    /// simply stores its value, a repeat replaces the earlier one. Names are matched exactly,
    /// capitals included.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        // The index also moves inside the body: an option that takes a value steps over it, so
        // that the value is not read as an option on the next turn.
        for (int i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string Next()
            {
                // A following word that starts with two dashes counts as the next option, not as a
                // value: "--lang --bench" reports that --lang needs a value. One dash is let
                // through, which is what makes "--seed -5" possible.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new ParseError($"option {a} needs a value");
                return args[++i];
            }
            switch (a)
            {
                case "--fullscreen": o.Fullscreen = true; o.FullscreenGiven = true; break;
                case "--size":
                {
                    var v = Next();
                    var parts = v.Split('x', 'X');
                    // NumberStyles.None refuses signs, spaces and separators, so only bare digits
                    // pass. "1280x800" gives 1280 and 800, "1280x800x2" fails on its three parts,
                    // and "300x600" fails on the smallest width.
                    if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
                        || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) || w < 320 || h < 240 || w > 16384 || h > 16384)
                        throw new ParseError($"bad --size '{v}': expected WxH, at least 320x240");
                    o.Width = w; o.Height = h; o.SizeGiven = true;
                    break;
                }
                case "--lang":
                {
                    var v = Next().ToLowerInvariant();
                    if (v is not ("en" or "pt" or "es")) throw new ParseError($"bad --lang '{v}': expected en, pt or es");
                    o.Language = v;
                    break;
                }
                case "--profile-dir":
                {
                    var v = Next();
                    if (string.IsNullOrWhiteSpace(v) || v.IndexOf('\0') >= 0) throw new ParseError("bad --profile-dir: expected a folder, got an empty name");
                    o.ProfileDir = v;
                    break;
                }
                case "--seed":
                {
                    var v = Next();
                    if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s)) throw new ParseError($"bad --seed '{v}': expected an integer");
                    o.Seed = s;
                    break;
                }
                case "--headless": o.Headless = true; break;
                case "--autopilot": o.Autopilot = true; break;
                case "--start-run": o.StartRun = true; break;
                // Sets StartRun as well, so the later checks treat it as --start-run: --mount is
                // accepted with it and --open-menu is refused.
                case "--daily": o.Daily = true; o.StartRun = true; break;
                case "--seconds": o.Seconds = PositiveNumber(a, Next()); break;
                case "--runs":
                {
                    var v = Next();
                    if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1 || n > 100000)
                        throw new ParseError($"bad --runs '{v}': expected a whole number from 1 to 100000");
                    o.Runs = n;
                    break;
                }
                case "--screenshot": o.ScreenshotFile = Next(); break;
                case "--at": o.ScreenshotAt = NonNegativeNumber(a, Next()); break;
                case "--fast-forward": o.FastForward = NonNegativeNumber(a, Next()); break;
                case "--bench": o.Bench = true; break;
                case "--no-smoothing": o.NoSmoothing = true; break;
                case "--record-frames": o.RecordFramesFolder = Next(); break;
                case "--demo": o.Demo = true; break;
                case "--gallery":
                    o.Gallery = true;
                    // The value is optional, so the next word is looked at before it is taken. Any
                    // word not starting with two dashes is taken as the value, and "accessories"
                    // is the only one accepted.
                    if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        var g = args[++i];
                        if (!string.Equals(g, "accessories", StringComparison.OrdinalIgnoreCase)) throw new ParseError($"bad --gallery '{g}': expected nothing or 'accessories'");
                        o.GalleryAccessories = true;
                    }
                    break;
                case "--wear": o.ViewerWear = Next(); break;
                case "--viewer":
                    o.ViewerModel = Next();
                    // The clip is taken only if the word after the model does not start with two
                    // dashes; otherwise ViewerClip stays null.
                    if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) o.ViewerClip = args[++i];
                    break;
                case "--record-audio": o.RecordAudio = Next(); break;
                case "--date":
                {
                    var v = Next();
                    if (!DateOnly.TryParseExact(v, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
                        throw new ParseError($"bad --date '{v}': expected YYYY-MM-DD");
                    o.Date = date;
                    break;
                }
                case "--gamepad": o.Gamepad = true; break;
                case "--grant": Grant(o, Next()); break;
                case "--camel-parts":
                {
                    var v = Next();
                    var (codigos, erro) = Zafrino.Game.Camel.CatalogoDePartesCamelo.LerCodigos(v);
                    if (erro is not null) throw new ParseError($"bad --camel-parts '{v}': {erro}");
                    o.CamelParts = codigos;
                    break;
                }
                case "--alloc-window":
                {
                    var v = Next();
                    var parts = v.Split(':');
                    // The comparisons are written in the negative so that NaN, which makes every
                    // comparison false, is refused as well. An infinite start needs no test of its
                    // own, since no end can be greater. "2:10" passes; "5:5" fails because the
                    // window would be empty.
                    if (parts.Length != 2
                        || !double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var from)
                        || !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var to)
                        || !(from >= 0) || !(to > from) || double.IsInfinity(to))
                        throw new ParseError($"bad --alloc-window '{v}': expected FROM:TO in seconds, 0 <= FROM < TO");
                    o.AllocWindow = (from, to);
                    break;
                }
                case "--open-menu":
                {
                    var v = Next();
                    // Cleared first so that a repeated --open-menu with an unknown name fails
                    // instead of keeping the earlier match. The name stored is the menu's own
                    // spelling, not the user's, so later lookups need not ignore case.
                    o.OpenMenu = null;
                    foreach (var (nome, _) in Zafrino.Game.Menus.MenuPrincipal.SubMenus)
                        if (string.Equals(nome, v, StringComparison.OrdinalIgnoreCase)) o.OpenMenu = nome;
                    if (string.Equals(v, Zafrino.Game.Menus.MenuCustomizarCamelo.NomeDoObjeto, StringComparison.OrdinalIgnoreCase))
                        o.OpenMenu = Zafrino.Game.Menus.MenuCustomizarCamelo.NomeDoObjeto;
                    if (o.OpenMenu is null) throw new ParseError($"bad --open-menu '{v}': expected one of {string.Join(", ", MenusDaBarra())}");
                    break;
                }
                // Only tidied here. The code is checked after the loop, once it is known whether a
                // run is to start.
                case "--mount": o.Mount = Next().Trim().ToUpperInvariant(); break;
                case "--input-script": o.InputScript = ReadInputScript(Next()); break;
                case "--sponsor": o.Sponsor = true; break;
                case "--high-contrast": o.HighContrast = true; break;
                case "--gift":
                {
                    // Does not go through Next, so a gift text may itself begin with two dashes;
                    // only a missing argument is refused.
                    if (i + 1 >= args.Count) throw new ParseError("option --gift needs a value");
                    var v = args[++i];
                    // The parsed gift serves only as a check: the raw text is what gets stored.
                    if (Zafrino.Game.Services.Brinde.DoArgumento(v, out var erro) is null) throw new ParseError($"bad --gift '{v}': {erro}");
                    o.Gift = v;
                    break;
                }
                // Does not end the parsing: a bad option elsewhere on the line still throws, even
                // when help was asked for.
                case "--help": case "-h": o.Help = true; break;
                default: throw new ParseError($"unknown option '{a}'");
            }
        }
        if (o.ScreenshotAt is not null && o.ScreenshotFile is null && o.RecordFramesFolder is null) throw new ParseError("--at needs --screenshot FILE or --record-frames DIR");
        if (o.Headless && o.RecordFramesFolder is not null) throw new ParseError("--record-frames needs a window; drop --headless");
        // A screenshot without --at is taken at second 0. Recording frames without --at leaves the
        // time null.
        if (o.ScreenshotFile is not null && o.ScreenshotAt is null) o.ScreenshotAt = 0;
        if (o.Headless && o.ScreenshotFile is not null) throw new ParseError("--screenshot needs a window; drop --headless");
        // Counts how many of the three exclusive modes were asked for; the --open-menu check below
        // uses the count again.
        int modes = (o.Demo ? 1 : 0) + (o.Gallery ? 1 : 0) + (o.ViewerModel is not null ? 1 : 0);
        if (modes > 1) throw new ParseError("--demo, --gallery and --viewer cannot be combined");
        if (o.AllocWindow is not null && !o.Headless) throw new ParseError("--alloc-window needs --headless");
        if (o.ViewerWear is not null && o.ViewerModel is null) throw new ParseError("--wear needs --viewer");
        if (o.OpenMenu is not null && (o.StartRun || modes > 0)) throw new ParseError("--open-menu opens the main menu's bar; it cannot be combined with --start-run, --demo, --gallery or --viewer");
        if (o.Mount is not null)
        {
            if (!o.StartRun) throw new ParseError("--mount needs --start-run");
            if (Zafrino.Game.Player.Montarias.MontariaDaPartida.ErroDoCodigo(o.Mount) is { } erro) throw new ParseError($"bad --mount '{o.Mount}': {erro}");
        }
        return o;
    }

    /// <summary>
    /// Lists the same names that --open-menu accepts, for its error message; both must draw on the
    /// same sources to stay in step.
    /// </summary>
    private static IEnumerable<string> MenusDaBarra()
    {
        foreach (var (nome, _) in Zafrino.Game.Menus.MenuPrincipal.SubMenus) yield return nome;
        yield return Zafrino.Game.Menus.MenuCustomizarCamelo.NomeDoObjeto;
    }

    /// <summary>"coins:N,emeralds:N" (either part may be left out), amounts of 0 or more.</summary>
    private static void Grant(LaunchOptions o, string v)
    {
        // Each part stands alone: "coins:500,emeralds:20" sets both amounts and "coins:500" leaves
        // emeralds untouched. A repeated name keeps the last amount, and a trailing comma fails
        // because it leaves an empty part.
        foreach (var part in v.Split(','))
        {
            var kv = part.Split(':');
            if (kv.Length != 2 || !int.TryParse(kv[1], NumberStyles.None, CultureInfo.InvariantCulture, out var n))
                throw new ParseError($"bad --grant '{v}': expected coins:N,emeralds:N");
            // Spaces and capitals are forgiven in the name but not in the amount, which must be
            // bare digits that fit an int.
            switch (kv[0].Trim().ToLowerInvariant())
            {
                case "coins": o.GrantCoins = n; break;
                case "emeralds": o.GrantEmeralds = n; break;
                default: throw new ParseError($"bad --grant '{v}': only coins and emeralds can be granted");
            }
        }
    }

    /// <summary>
    /// Reads and parses the whole script while the command line is being parsed, so a missing file
    /// or a bad line stops the launch with a message. Only the listed file errors are turned into
    /// ParseError; others pass through.
    /// </summary>
    private static Zafrino.Engine.Input.InputScript ReadInputScript(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ParseError($"cannot read --input-script {path}: {e.Message}");
        }
        try { return Zafrino.Engine.Input.InputScript.Parse(text); }
        catch (Zafrino.Engine.Input.InputScript.BadLine e) { throw new ParseError($"bad --input-script {path}, {e.Message}"); }
    }

    private static double PositiveNumber(string option, string v)
    {
        // The Float style allows exponents, so "1e2" is 100. It can also yield NaN or infinity,
        // which IsFinite turns away.
        if (!double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) || !double.IsFinite(d) || d <= 0)
            throw new ParseError($"bad {option} '{v}': expected a number above 0");
        return d;
    }

    /// <summary>
    /// Differs from PositiveNumber only in accepting 0, which for --at means the very start.
    /// </summary>
    private static double NonNegativeNumber(string option, string v)
    {
        if (!double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) || !double.IsFinite(d) || d < 0)
            throw new ParseError($"bad {option} '{v}': expected a number of 0 or more");
        return d;
    }
}

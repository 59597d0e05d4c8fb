using System.Globalization;

namespace Zafrino.Game.Texts;

/// <summary>
/// Whole numbers with thousands separators as the game's language writes them, whatever the
/// machine's culture: "1,500" in English, "1.500" in Portuguese and Spanish; no separator below
/// a thousand ("5").
/// </summary>
public static class FormatoPorIdioma
{
    private static readonly NumberFormatInfo comVirgula = Formato(",");
    private static readonly NumberFormatInfo comPonto = Formato(".");

    private static NumberFormatInfo Formato(string separador)
    {
        var f = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        f.NumberGroupSeparator = separador;
        f.NumberGroupSizes = new[] { 3 };
        return NumberFormatInfo.ReadOnly(f);
    }

    public static string Milhares(int valor, Idioma idioma) =>
        valor.ToString("#,0", idioma == Idioma.ENGLISH ? comVirgula : comPonto);

    /// <summary>The thousands separator of a language (for counters that write their own digits).</summary>
    public static char Separador(Idioma idioma) => idioma == Idioma.ENGLISH ? ',' : '.';

    /// <summary>The thousands separator of the language the interface texts are shown in now.</summary>
    public static char Separador() => Separador(Textos.GetInstance().idiomaAtivo);

    /// <summary>In the language the interface texts are shown in now.</summary>
    public static string Milhares(int valor) => Milhares(valor, Textos.GetInstance().idiomaAtivo);

    /// <summary>A board's value the same way, held at the 32-bit ends.</summary>
    public static string Milhares(long valor, Idioma idioma) =>
        valor.ToString("#,0", idioma == Idioma.ENGLISH ? comVirgula : comPonto);

    private static readonly string[] mesesEn = { "Jan", "Feb", "Mar", "Apr", "May", "Jun", "Jul", "Aug", "Sep", "Oct", "Nov", "Dec" };
    private static readonly string[] mesesPt = { "jan", "fev", "mar", "abr", "mai", "jun", "jul", "ago", "set", "out", "nov", "dez" };
    private static readonly string[] mesesEs = { "ene", "feb", "mar", "abr", "may", "jun", "jul", "ago", "sept", "oct", "nov", "dic" };

    /// <summary>A calendar day as the language writes it: "Jan 4, 2027", "4 jan 2027".</summary>
    public static string Data(DateOnly d, Idioma idioma)
    {
        var inv = CultureInfo.InvariantCulture;
        return idioma switch
        {
            Idioma.ENGLISH => string.Create(inv, $"{mesesEn[d.Month - 1]} {d.Day}, {d.Year}"),
            Idioma.SPANISH => string.Create(inv, $"{d.Day} {mesesEs[d.Month - 1]} {d.Year}"),
            _ => string.Create(inv, $"{d.Day} {mesesPt[d.Month - 1]} {d.Year}"),
        };
    }

    /// <summary>A day and time as the language writes them, in the machine's time zone: "Jan 4, 2027 14:05", "4 jan 2027 14:05".</summary>
    public static string DataEHora(DateTime quando, Idioma idioma)
    {
        var d = quando.Kind == DateTimeKind.Local ? quando : quando.ToLocalTime();
        var inv = CultureInfo.InvariantCulture;
        string hora = d.ToString("HH:mm", inv);
        return idioma switch
        {
            Idioma.ENGLISH => string.Create(inv, $"{mesesEn[d.Month - 1]} {d.Day}, {d.Year} {hora}"),
            Idioma.SPANISH => string.Create(inv, $"{d.Day} {mesesEs[d.Month - 1]} {d.Year} {hora}"),
            _ => string.Create(inv, $"{d.Day} {mesesPt[d.Month - 1]} {d.Year} {hora}"),
        };
    }
}

using System.Globalization;
using Zafrino.Game.Profile;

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

    /// <summary>In the language the interface texts are shown in now.</summary>
    public static string Milhares(int valor) => Milhares(valor, Textos.GetInstance().idiomaAtivo);
}

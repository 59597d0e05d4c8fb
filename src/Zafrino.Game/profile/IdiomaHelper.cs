using Zafrino.Engine.Core;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Hosting;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Profile;

/// <summary>
/// Once at start-up, switches the language to Portuguese or Spanish when the system speaks one of
/// them. It runs before the profile is loaded, so on every launch after the first the saved choice wins.
/// </summary>
public class IdiomaHelper : Behaviour
{
    public override void Start()
    {
        AlterarIdioma(Device.Services.SystemLanguage);
        Destroy(GameObject);
    }

    public void AlterarIdioma(string idiomaDoSistema) => AplicarIdiomaDoSistema(idiomaDoSistema);

    /// <summary>The start-up rule on the current profile's options, switching the texts.</summary>
    public static void AplicarIdiomaDoSistema(string idiomaDoSistema)
    {
        if (AplicarIdiomaDoSistema(Opcoes.GetOpcoes(), idiomaDoSistema)) Textos.TrocarIdioma(Opcoes.GetOpcoes().GetIdioma());
    }

    /// <summary>The start-up rule itself on <paramref name="opcoes"/>, usable before the profile is loaded; true when it changed the language.</summary>
    public static bool AplicarIdiomaDoSistema(Opcoes opcoes, string idiomaDoSistema)
    {
        Log.Info("Application.systemLanguage: " + idiomaDoSistema);
        Idioma idioma;
        if (EhEspanhol(idiomaDoSistema)) idioma = Idioma.SPANISH;
        else if (EhPortugues(idiomaDoSistema)) idioma = Idioma.PORTUGUESE;
        else return false;
        opcoes.SetIdioma(idioma);
        return true;
    }

    // the host gives either an ISO code ("pt", "pt-BR") or a language name ("Portuguese")
    public static bool EhPortugues(string? idioma) => Fala(idioma, "pt", "portuguese", "português", "portugues");

    public static bool EhEspanhol(string? idioma) => Fala(idioma, "es", "spanish", "español", "espanol");

    private static bool Fala(string? idioma, string codigo, params string[] nomes)
    {
        if (string.IsNullOrWhiteSpace(idioma)) return false;
        var s = idioma.Trim();
        if (s.Equals(codigo, StringComparison.OrdinalIgnoreCase)) return true;
        if (s.Length > codigo.Length && (s[codigo.Length] == '-' || s[codigo.Length] == '_')
            && s.StartsWith(codigo, StringComparison.OrdinalIgnoreCase)) return true;
        foreach (var n in nomes) if (s.Equals(n, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>The language of a --lang value ("en", "pt", "es"); null for anything else.</summary>
    public static Idioma? DoCodigo(string? codigo) => codigo?.Trim().ToLowerInvariant() switch
    {
        "en" => Idioma.ENGLISH,
        "pt" => Idioma.PORTUGUESE,
        "es" => Idioma.SPANISH,
        _ => null,
    };
}

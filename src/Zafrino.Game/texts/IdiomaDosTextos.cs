namespace Zafrino.Game.Texts;

/// <summary>
/// The language the text tables speak: the options' language. The options belong to the profile,
/// which sits above the texts, so the profile hands the tables the way to it once, as the game's
/// code is loaded (<c>Profile.IdiomaDasOpcoes</c>); the language itself stays in the options.
/// </summary>
public static class IdiomaDosTextos
{
    private static Func<Idioma>? fonte;

    /// <summary>The language of the options of the current world's profile.</summary>
    public static Idioma Atual => (fonte ?? throw new InvalidOperationException("no source of the language: the profile's code was not loaded")).Invoke();

    /// <summary>Set once, by the profile, when the game's code is loaded.</summary>
    public static void Ligar(Func<Idioma> deOnde) => fonte ??= deOnde;
}

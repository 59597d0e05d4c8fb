using System.Runtime.CompilerServices;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Profile;

/// <summary>Hands the text tables the options' language as soon as the game's code is loaded, before any table is read.</summary>
internal static class IdiomaDasOpcoes
{
#pragma warning disable CA2255 // the tables sit below the profile and must find the language before any scene exists
    [ModuleInitializer]
    internal static void Ligar() => IdiomaDosTextos.Ligar(() => Opcoes.GetOpcoes().GetIdioma());
#pragma warning restore CA2255
}

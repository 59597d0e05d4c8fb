/*
 * Checks the texts a player reads in English, Portuguese and Spanish: key names in the menu,
 * achievement descriptions and the choice between singular and plural. The menu test runs a whole
 * scene in the given language, while the description test fills one TextosConquistas with each
 * language in turn and asks it for finished sentences. Plural.Escolher is also tested alone, on
 * small patterns that show how a choice is written and what is left untouched.
 */
using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Input;
using Zafrino.Game.Menus;
using Zafrino.Game.Profile;
using Zafrino.Game.Tests.Profile;
using Zafrino.Game.Tests.Session;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Tests.Texts;

/// <summary>What a player reads in his own language: keys by their names there, numbers grouped as it groups them, words that agree with the number.</summary>
public sealed class TextosDoJogadorTests
{
    [Theory]
    [InlineData("en", "Press Space to play", "Enter")]
    [InlineData("pt", "Pressione Espaço para jogar", "Enter")]
    [InlineData("es", "Pulsa Espacio para jugar", "Intro")]
    public void The_menu_names_the_keys_in_the_player_s_language(string idioma, string convite, string teclaDeConfirmar)
    {
        var cena = new CenaDeTeste(idioma: idioma);
        cena.Passos(2);
        var menu = (GUIMenuPrincipal)MenuPrincipal.GetInstance()!;
        // After this first press the loop repeats Left until the play button has the focus, which
        // is its only way out.
        cena.Tecla(Key.Left); // the keys take over: the invitation names the jump key
        while (menu.Foco.GetBotaoAtivo() != GUIMenuPrincipal.BtJogar) cena.Tecla(Key.Left);
        Assert.Contains(Gui.Context.Controls, c => c.Visible && c.Text == convite);
        // the legend's keycap for Confirm, as the bar draws it
        Assert.Equal(teclaDeConfirmar, NomesDasTeclas.Rotulo(Core.Acao.CONFIRMAR));
    }

    [Fact]
    public void Achievement_descriptions_group_their_targets_and_agree_with_them_in_every_language()
    {
        using var perfil = new PerfilDeTeste();
        // The targets come from the game's own achievement list, so an achievement added there is
        // checked here in all three languages.
        var sistema = new GameObject("tela").AddComponent<SistemaConquistas>();
        var textos = new TextosConquistas();
        foreach (var idioma in new[] { Idioma.ENGLISH, Idioma.PORTUGUESE, Idioma.SPANISH })
        {
            textos.ConsomeTextos(idioma);
            foreach (var c in sistema.GetConquistas())
            {
                var d = textos.GetDescricaoReplace(c.codigo, c.valor)!;
                Assert.Contains("<color='yellow'>" + FormatoPorIdioma.Milhares(c.valor, idioma) + "</color>", d);
                // Braces and bars are the marks of a word choice, so one left in the sentence
                // means that the choice was not resolved.
                Assert.True(d.IndexOfAny(new[] { '{', '}', '|' }) < 0, $"{idioma} {c.codigo}: {d}");
            }
        }
        textos.ConsomeTextos(Idioma.ENGLISH);
        // The number picks the noun: 1 gives "belquina" and 5 gives "belquinas", with the number
        // itself inside the colour tag.
        Assert.Equal("Save at least <color='yellow'>1</color> belquina in a match", textos.GetDescricaoReplace("C007", 1));
        Assert.Equal("Save at least <color='yellow'>5</color> belquinas in a match", textos.GetDescricaoReplace("C008", 5));
        Assert.Equal("Collect more than <color='yellow'>100,000</color> coins in your career", textos.GetDescricaoReplace("C006", 100000));
        textos.ConsomeTextos(Idioma.PORTUGUESE);
        Assert.Equal("Salvar pelo menos <color='yellow'>1</color> belquina seguida", textos.GetDescricaoReplace("C032", 1));
        Assert.Equal("Coletar mais de <color='yellow'>100.000</color> moedas na carreira", textos.GetDescricaoReplace("C006", 100000));
        textos.ConsomeTextos(Idioma.SPANISH);
        Assert.Equal("Correr más de <color='yellow'>1</color> metro en la partida", textos.GetDescricaoReplace("C011", 1));
        Assert.Equal("Conseguir al menos <color='yellow'>10.000.000</color> puntos en tu carrera", textos.GetDescricaoReplace("C022", 10000000));
    }

    /// <summary>
    /// Only the number 1 takes the word before the bar; 0 and 2 take the one after it. A brace that
    /// never closes, or a pair without a bar, stays as written, and so does the # sign, which
    /// Escolher doesn't fill.
    /// </summary>
    [Theory]
    [InlineData("no choice here", 1, "no choice here")]
    [InlineData("# {coin|coins}", 1, "# coin")]
    [InlineData("# {coin|coins}", 0, "# coins")]
    [InlineData("# {coin|coins} and {one|many}", 2, "# coins and many")]
    [InlineData("a {broken choice", 2, "a {broken choice")]
    [InlineData("a {b} c", 2, "a {b} c")]
    public void A_table_s_choice_of_words_follows_the_number(string texto, int n, string esperado) =>
        Assert.Equal(esperado, Plural.Escolher(texto, n));
}

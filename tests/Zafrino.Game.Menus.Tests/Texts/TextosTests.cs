/*
 * Checks the game's text tables: the shared Textos instance, the item tables kept as components,
 * and the control tips. Most tests open a PerfilDeTeste first, then set the language in the
 * options and compare finished strings. Textos is switched explicitly through Em, the item tables
 * refill when they are enabled, and the tips notice a new language at their next lookup. The tip
 * tests also depend on the input device in use, which is static state, so those that change it
 * reset it afterwards.
 */
using Zafrino.Engine.Core;
using Zafrino.Game.Core;
using Zafrino.Game.Profile;
using Zafrino.Game.Tests.Profile;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Tests.Texts;

public class TextosTests
{
    /// <summary>
    /// Sets the language in the options and refills the shared texts, since the two are separate
    /// calls. Callers create their PerfilDeTeste before this.
    /// </summary>
    private static Textos Em(Idioma idioma)
    {
        Opcoes.GetOpcoes().SetIdioma(idioma);
        Textos.TrocarIdioma(idioma);
        return Textos.GetInstance();
    }

    [Theory]
    [InlineData(Idioma.ENGLISH, "Game Over", "Score")]
    [InlineData(Idioma.PORTUGUESE, "Fim de Jogo", "Pontuação")]
    [InlineData(Idioma.SPANISH, "Fin del Juego", "Puntuación")]
    public void Switching_the_language_refills_the_same_instance(Idioma idioma, string fimDeJogo, string pontuacao)
    {
        using var t = new PerfilDeTeste();
        // Taken before the switch, so the check below shows that a reference held by other code
        // stays valid when the language changes.
        var antes = Textos.GetInstance();

        var textos = Em(idioma);

        Assert.Same(antes, textos);
        Assert.Equal(fimDeJogo, textos.GetTexto(TextosEnum.FIM_DE_JOGO));
        Assert.Equal(pontuacao, textos.GetTexto(TextosEnum.PONTUACAO));
        Assert.True(textos.GameObject.Persistent);
    }

    [Fact]
    public void The_placeholder_is_filled_with_the_value()
    {
        using var t = new PerfilDeTeste();
        var textos = Em(Idioma.ENGLISH);

        Assert.Equal("You can take one free item. Are you sure you want\nRed cap\nfor free?", textos.GetTextoReplace(TextosEnum.FR029, "Red cap"));
        // The argument is the number 3, yet the expected sentence has a camel's name and no digit.
        Assert.Equal("Your Armored Camel reached the maximum level", textos.GetTextoReplace(TextosEnum.FR007, 3));
    }

    [Fact]
    public void An_empty_entry_reads_as_n_a_and_a_missing_one_as_none()
    {
        using var t = new PerfilDeTeste();
        var textos = Em(Idioma.ENGLISH);
        // The table is indexed by the enum's numeric value, so single entries can be overwritten
        // in place.
        textos.arrayDeTextos[(int)TextosEnum.CARREGANDO] = "";
        textos.arrayDeTextos[(int)TextosEnum.SAIR] = null;
        textos.arrayDeTextos[(int)TextosEnum.SAINDO] = "#";

        Assert.Equal("n/a", textos.GetTexto(TextosEnum.CARREGANDO));
        Assert.Null(textos.GetTexto(TextosEnum.SAIR));
        // Replacing # with an empty string leaves nothing, and that also reads as "n/a": the test
        // for emptiness applies to the filled text, not just to the stored entry.
        Assert.Equal("n/a", textos.GetTextoReplace(TextosEnum.SAINDO, ""));
        // Reading the language again overwrites the three altered entries.
        textos.ConsomeTextos(Idioma.ENGLISH);
        Assert.Equal("Loading", textos.GetTexto(TextosEnum.CARREGANDO));
    }

    /// <summary>
    /// The number of girls chooses the clause: 0 drops it, 1 uses an article, and more shows the
    /// number. Distance and points stay ungrouped here (1200, not 1,200), and Spanish has no
    /// message, so the result is null.
    /// </summary>
    [Theory]
    [InlineData(Idioma.ENGLISH, 1, "I've just run 1200 m, saved a girl and scored 5300 points in this crazy game")]
    [InlineData(Idioma.ENGLISH, 0, "I've just run 1200 m and scored 5300 points in this crazy game")]
    [InlineData(Idioma.ENGLISH, 4, "I've just run 1200 m, saved 4 girls and scored 5300 points in this crazy game")]
    [InlineData(Idioma.PORTUGUESE, 1, "Acabei de correr 1200 m, salvar uma belquina e fazer 5300 pontos neste jogo muito massa")]
    [InlineData(Idioma.PORTUGUESE, 2, "Acabei de correr 1200 m, salvar 2 belquinas e fazer 5300 pontos neste jogo muito massa")]
    [InlineData(Idioma.SPANISH, 2, null)]
    public void Score_share_message(Idioma idioma, int belquinas, string? mensagem)
    {
        using var t = new PerfilDeTeste();
        Assert.Equal(mensagem, Em(idioma).GetTextoTwitter(1200, belquinas, 5300));
    }

    /// <summary>
    /// The part type chooses the noun in the message, "cap" for COBERTURA and "roupa" for ROUPA,
    /// and the giver's name gets an @ in front.
    /// </summary>
    [Fact]
    public void Accessory_post_names_the_giver_and_spanish_has_none()
    {
        using var t = new PerfilDeTeste();
        Assert.Equal("I've just got an awesome cap from @fulano on", Em(Idioma.ENGLISH).GetTextoTwitterAcessorios("fulano", TipoDeParteZafrino.COBERTURA));
        Assert.Equal("Eu acabei de conseguir uma roupa incrível do @fulano no", Em(Idioma.PORTUGUESE).GetTextoTwitterAcessorios("fulano", TipoDeParteZafrino.ROUPA));
        Assert.Null(Em(Idioma.SPANISH).GetTextoTwitterAcessorios("fulano", TipoDeParteZafrino.ROUPA));
    }

    [Fact]
    public void Item_tables_look_up_by_code_and_show_names_in_lower_case_and_achievements_as_sentences()
    {
        using var t = new PerfilDeTeste();
        Opcoes.GetOpcoes().SetIdioma(Idioma.ENGLISH);
        // All four tables sit on one object, so switching it off and on below refills them
        // together.
        var go = new GameObject("menu");
        var acessorios = go.AddComponent<TextosAcessorios>();
        var conquistas = go.AddComponent<TextosConquistas>();
        var partes = go.AddComponent<TextosPartesCamelo>();
        var transportes = go.AddComponent<TextosTransportes>();

        // Codes are found whatever their case: "c005" works here and "C000" further down. An
        // unknown code gives null, not "n/a".
        Assert.Equal("Zafrino's cap", acessorios.GetNome("c005"));
        Assert.Equal("Glasses", acessorios.GetNome("oc000"));
        Assert.Null(acessorios.GetNome("x999"));
        Assert.Equal("Treasure hunter", conquistas.GetNome("C006")); // achievements read as sentences
        Assert.Equal("Collect more than <color='yellow'>500</color> coins in a match", conquistas.GetDescricaoReplace("C001", 500));
        Assert.Equal("Golden armor", partes.GetNome("ARC003"));
        Assert.Equal("Zerazuduv", transportes.GetNome("T11")); // transports too
        Assert.Equal("The dragon has a strong armor and spits fireballs", transportes.GetDescricao("T10"));

        // tables refill for the options' language each time they are enabled
        Opcoes.GetOpcoes().SetIdioma(Idioma.PORTUGUESE);
        // Setting the option alone is not what refills these tables; turning the object off and on
        // enables the components again, and that does it.
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal("Boné", acessorios.GetNome("C000"));
        Assert.Equal("Caçador de tesouros", conquistas.GetNome("C006"));
        Assert.Equal("Dragão", transportes.GetNome("T10"));
    }

    [Fact]
    public void Tips_use_the_keyboard_form_and_follow_a_language_change_at_the_next_lookup()
    {
        using var t = new PerfilDeTeste();
        Zafrino.Engine.Input.Input.Reset(); // no pad left in use by an earlier test
        Opcoes.GetOpcoes().SetIdioma(Idioma.ENGLISH);
        var dicas = new GameObject("marker").AddComponent<TextosDicas>();

        Assert.Equal("Jump", dicas.GetTitulo(CodigoDicas.DI001));
        Assert.Equal("Press SPACE to jump.", dicas.GetTexto(CodigoDicas.DI001));
        Assert.Equal("Save the belquinas but do not collide with the obstacles!", dicas.GetTexto(CodigoDicas.DI003));
        // A code without an entry gives null for both parts, and DI014 shows that the title may be
        // missing by itself.
        Assert.Null(dicas.GetTitulo(CodigoDicas.DI000));
        Assert.Null(dicas.GetTexto(CodigoDicas.DI000));
        Assert.Null(dicas.GetTitulo(CodigoDicas.DI014));
        // Two codes may share one text.
        Assert.Equal(dicas.GetTexto(CodigoDicas.DI009), dicas.GetTexto(CodigoDicas.DI011));

        // Only the option changes here, without Textos.TrocarIdioma; the lookup itself compares
        // languages, reloads and updates idiomaAtivo.
        Opcoes.GetOpcoes().SetIdioma(Idioma.SPANISH);
        Assert.Equal("Pulsa ESPACIO para saltar.", dicas.GetTexto(CodigoDicas.DI001));
        Assert.Equal(Idioma.SPANISH, dicas.idiomaAtivo);
    }

    [Theory]
    [InlineData(FormaDeControle.TOQUE, "Touch the screen to jump.")]
    [InlineData(FormaDeControle.CONSOLE, "Press { O } to Jump.")]
    [InlineData(FormaDeControle.TECLADO, "Press SPACE to jump.")]
    public void Each_way_of_playing_has_its_own_control_text(FormaDeControle forma, string texto)
    {
        using var t = new PerfilDeTeste();
        Opcoes.GetOpcoes().SetIdioma(Idioma.ENGLISH);
        // The form is set on the component through the callback, and that choice decides which
        // text is read.
        Assert.Equal(texto, new GameObject("marker").AddComponent<TextosDicas>(d => d.forma = forma).GetTexto(CodigoDicas.DI001));
    }

    [Theory]
    [InlineData(false, false, "Press SPACE to jump.")]
    [InlineData(true, false, "Press { A } to Jump.")]
    [InlineData(true, true, "Press { O } to Jump.")]
    public void The_control_text_follows_the_device_in_use(bool pad, bool visualDeConsole, string texto)
    {
        using var t = new PerfilDeTeste();
        Zafrino.Engine.Input.Input.Reset(); // no pad left in use by an earlier test
        Opcoes.GetOpcoes().SetIdioma(Idioma.ENGLISH);
        var dicas = new GameObject("marker").AddComponent<TextosDicas>();
        // The same component is read before and after the device changes, so a text kept from the
        // first lookup would fail the second.
        Assert.Equal("Press SPACE to jump.", dicas.GetTexto(CodigoDicas.DI001));
        try
        {
            // The console look is tried first: in the case with both flags true only this call is
            // made, and the expected button is O instead of A.
            if (visualDeConsole) GameInfo.SetVisualDeConsole(true);
            else if (pad) Zafrino.Engine.Input.Input.AssumeGamepad();
            Assert.Equal(texto, dicas.GetTexto(CodigoDicas.DI001));
        }
        finally
        {
            // the device in use carries over into the next test's world
            Zafrino.Engine.Input.Input.Reset();
        }
    }

    /// <summary>A tips table with holes: no Spanish console form, nothing in Portuguese for DI002, empty titles for DI003.</summary>
    private sealed class TabelaComFaltas : TextosDicas
    {
        /// <summary>
        /// A key is the tip code, a dot, the part or form, a slash and the language's enum name,
        /// which is how Obter builds it.
        /// </summary>
        private static readonly Dictionary<string, string> entradas = new()
        {
            ["DI001.titulo/ENGLISH"] = "Jump", ["DI001.teclado/ENGLISH"] = "Press # to jump.", ["DI001.console/ENGLISH"] = "Press { O } to Jump.",
            ["DI001.teclado/SPANISH"] = "Pulsa # para saltar.",
            ["DI002.titulo/ENGLISH"] = "High jump", ["DI002.console/ENGLISH"] = "Hold { O } for a higher jump.",
            ["DI003.titulo/ENGLISH"] = "", ["DI003.titulo/PORTUGUESE"] = "", ["DI003.texto/ENGLISH"] = "Save the belquinas!",
        };

        /// <summary>
        /// A missing key gives null, while DI003's titles give an empty string; the lookup has to
        /// treat both as no title.
        /// </summary>
        protected override string? Obter(string id, Idioma idioma) => entradas.GetValueOrDefault(id + "/" + idioma);
    }

    /// <summary>
    /// In the first case a pad asks for the Spanish console form, which is missing, so the Spanish
    /// keyboard form is used with # filled as ESPACIO; the title has no Spanish entry and comes
    /// from English. The second finds nothing in Portuguese and no English keyboard form, so it
    /// ends at the English console form.
    /// </summary>
    [Theory]
    [InlineData(Idioma.SPANISH, true, CodigoDicas.DI001, "Jump", "Pulsa ESPACIO para saltar.")] // the other form of the language
    [InlineData(Idioma.PORTUGUESE, false, CodigoDicas.DI002, "High jump", "Hold { O } for a higher jump.")] // English, in its only form
    [InlineData(Idioma.PORTUGUESE, false, CodigoDicas.DI003, null, "Save the belquinas!")] // an empty title is none, never "n/a"
    [InlineData(Idioma.ENGLISH, false, CodigoDicas.DI000, null, null)]
    public void A_missing_tip_text_falls_back_to_another_form_then_to_English(Idioma idioma, bool pad, CodigoDicas cod, string? titulo, string? texto)
    {
        using var t = new PerfilDeTeste();
        Zafrino.Engine.Input.Input.Reset();
        Opcoes.GetOpcoes().SetIdioma(idioma);
        try
        {
            if (pad) Zafrino.Engine.Input.Input.AssumeGamepad();
            // The component is created after the language and device are set, so its first lookup
            // already sees both.
            var dicas = new GameObject("marker").AddComponent<TabelaComFaltas>();
            Assert.Equal(titulo, dicas.GetTitulo(cod));
            Assert.Equal(texto, dicas.GetTexto(cod));
        }
        finally { Zafrino.Engine.Input.Input.Reset(); }
    }
}

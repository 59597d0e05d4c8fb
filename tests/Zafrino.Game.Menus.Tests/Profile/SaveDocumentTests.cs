/*
 * Exercises the player's save: a JSON document kept as one string in Prefs, read into PlayerInfo
 * by GetPlayerInfo and written back by Salvar. Each test first creates a PerfilDeTeste, because
 * Prefs, PlayerInfo, Opcoes and CameloBlindado are all reached through static members and need a
 * profile of their own. Tests of loading build a document with Documento, store it with Carregar
 * and check the resulting fields. Tests of saving change the live profile, call Salvar, and then
 * parse the stored text, read the file or restart through Reiniciar. The short member names in the
 * JSON are the stored format, so renaming or reordering one breaks these tests.
 */
using System.Text.Json;
using Zafrino.Engine.Storage;
using Zafrino.Game.Camel;
using Zafrino.Game.Core;
using Zafrino.Game.Profile;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Tests.Profile;

public class SaveDocumentTests
{
    /// <summary>
    /// Builds a save from the inside of each object. An argument left empty drops its object
    /// altogether, except pi, which is written even when empty: Documento() gives {"pi":{}}, while
    /// a non-empty op adds "op":{...} after it. Loading therefore also gets tested on documents
    /// that lack whole objects.
    /// </summary>
    private static string Documento(string pi = "", string pp = "", string op = "", string cb = "", string tp = "")
    {
        var partes = new List<string> { "\"pi\":{" + pi + "}" };
        if (tp.Length > 0) partes.Add("\"tp\":{" + tp + "}");
        if (op.Length > 0) partes.Add("\"op\":{" + op + "}");
        if (cb.Length > 0) partes.Add("\"cb\":{" + cb + "}");
        if (pp.Length > 0) partes.Add("\"pp\":{" + pp + "}");
        return "{" + string.Join(",", partes) + "}";
    }

    private static PlayerInfo Carregar(string documento)
    {
        // The text has to be in Prefs before GetPlayerInfo is called, since that call is what
        // turns it into a profile.
        Prefs.SetString(PlayerInfo.ChaveDoSave, documento);
        return PlayerInfo.GetPlayerInfo();
    }

    /// <summary>
    /// With nothing stored, GetPlayerInfo must still give a complete profile, and saving that
    /// untouched profile must write all five objects rather than only those that changed.
    /// </summary>
    [Fact]
    public void First_start_gives_the_defaults_and_the_first_save_writes_every_object_in_order()
    {
        using var t = new PerfilDeTeste();
        var p = PlayerInfo.GetPlayerInfo();

        Assert.Equal(0, p.moedas);
        Assert.Equal(0, p.esmeraldas);
        Assert.Equal(("c000", "r000", "oc000", "m000"), (p.coberturaPadrao, p.roupaPadrao, p.oculosPadrao, p.mascaraPadrao));
        // Owned codes are kept in one string with no separator, so the four starting pieces read
        // as c000, r000, oc000 and m000 run together. Later purchases are appended to it.
        Assert.Equal("c000r000oc000m000", p.visualAdquirido);
        Assert.Equal(("", "", ""), (p.transportesAdquiridos, p.conquistas, p.dicasRecebidas));
        Assert.True(p.GetTransportePadrao().EhAPe());
        Assert.Equal("ZafrinoController", p.GetTransportePadrao().controlador);
        var cb = p.cameloBlindado!;
        Assert.Equal((1, 0, "AC000", "ARC000", "EC000"), (cb.GetNivel(), cb.GetExperiencia(), cb.arma, cb.armadura, cb.especial));
        Assert.Equal(("AC000", "ARC000", "EC000"), (cb.armasCompradas, cb.armadurasCompradas, cb.especiaisComprados));
        Assert.True(p.GetOpcoes().GetAudio() && p.GetOpcoes().GetVibrar() && p.GetOpcoes().GetDicas());
        Assert.False(p.GetOpcoes().GetModoEconomico() || p.GetOpcoes().GetSocial());

        // The first argument asks for the save to reach the disk at once, which is why the
        // preferences file can be read a few lines below.
        Assert.True(p.Salvar(true, false));
        using var doc = JsonDocument.Parse(Prefs.GetString("pij"));
        // Comparing arrays checks the order as well as the names, because EnumerateObject yields
        // members as they stand in the text.
        Assert.Equal(new[] { "pi", "tp", "op", "cb", "pp" }, Nomes(doc.RootElement));
        Assert.Equal(new[] { "lt", "et", "mt", "pt", "dt", "mm", "ml", "me", "md", "mp", "m", "e", "ta", "ca", "v", "nv", "dr" },
            Nomes(doc.RootElement.GetProperty("pi")));
        Assert.Equal(new[] { "v", "a", "i", "d", "m", "g" }, Nomes(doc.RootElement.GetProperty("op")));
        Assert.Equal(new[] { "aa", "ad", "ea", "ap", "au", "ep", "n", "e" }, Nomes(doc.RootElement.GetProperty("cb")));
        Assert.Equal(new[] { "av", "cp", "rp", "va", "ig", "vop", "mskp" }, Nomes(doc.RootElement.GetProperty("pp")));
        // The version table below has mskp read only from nv 81 on. A save stamped 80 or lower
        // would lose its mask on the next load.
        Assert.True(doc.RootElement.GetProperty("pi").GetProperty("nv").GetInt32() > 80);
        // The camel's level is stored as a JSON string, not a number, and the loader is fed the
        // same form in the camel tests.
        Assert.Equal(JsonValueKind.String, doc.RootElement.GetProperty("cb").GetProperty("n").ValueKind);
        Assert.Contains("\"pij\"", File.ReadAllText(t.ArquivoDePrefs));
    }

    /// <summary>
    /// Lists the member names in document order, without sorting or removing repeats, so a member
    /// written twice would make the comparison fail.
    /// </summary>
    private static string[] Nomes(JsonElement e)
    {
        var l = new List<string>();
        foreach (var p in e.EnumerateObject()) l.Add(p.Name);
        return l.ToArray();
    }

    /// <summary>
    /// The rows sit on both sides of each threshold: 27 and 28 for cp and ig, 42 and 43 for vop, 80
    /// and 81 for mskp. Without nv the text in v decides, and 1.1.2 then opens cp but not ig. With
    /// nv present the number decides, as v stays 1.0 in those rows while the result changes.
    /// </summary>
    public static TheoryData<string, string, bool, bool, bool, bool> Versoes => new()
    {
        // v, nv (empty: absent), reads cp, ig, vop, mskp
        { "1.0", "", false, false, false, false },
        { "1.1.2", "", true, false, false, false },
        { "1.0", "27", false, false, false, false },
        { "1.0", "28", true, true, false, false },
        { "1.0", "42", true, true, false, false },
        { "1.0", "43", true, true, true, false },
        { "1.0", "80", true, true, true, false },
        { "1.0", "81", true, true, true, true },
    };

    [Theory]
    [MemberData(nameof(Versoes))]
    public void Version_gates_decide_which_wardrobe_members_are_read(string v, string nv, bool cp, bool ig, bool vop, bool mskp)
    {
        using var t = new PerfilDeTeste();
        var pi = "\"m\":5,\"v\":\"" + v + "\"" + (nv.Length > 0 ? ",\"nv\":" + nv : "");
        // Every row stores the same full pp object with values unlike the defaults, so any
        // difference in the result comes from the version alone.
        var p = Carregar(Documento(pi: pi, pp: "\"av\":true,\"cp\":\"c005\",\"rp\":\"r002\",\"va\":\"c000r000c005r002\",\"ig\":true,\"vop\":\"oc007\",\"mskp\":\"m003\""));

        Assert.Equal(5, p.moedas);
        Assert.Equal(cp ? "c005" : "c000", p.coberturaPadrao);
        Assert.Equal(cp ? "r002" : "r000", p.roupaPadrao);
        // The cp column stands for a group: cp, rp, av and va are accepted or ignored together.
        Assert.Equal(cp, p.jogoAvaliado);
        Assert.Equal(ig, p.pegouItemGratis);
        Assert.Equal(vop ? "oc007" : "oc000", p.oculosPadrao);
        Assert.Equal(mskp ? "m003" : "m000", p.mascaraPadrao);
        // A piece whose gate is closed is missing from the stored list, so its default must be
        // added on load. With nv 43 the result is c000r000c005r002 followed by m000 only; with 1.0
        // and no nv, va itself is ignored and the list is the plain default c000r000oc000m000.
        var esperado = (cp ? "c000r000c005r002" : "c000r000") + (vop ? "" : "oc000") + (mskp ? "" : "m000");
        Assert.Equal(esperado, p.visualAdquirido);
    }

    /// <summary>
    /// INGLES and ENGLISH must both load as Idioma.ENGLISH, so matching the text against that
    /// member's name alone would not be enough.
    /// </summary>
    [Theory]
    [InlineData("INGLES", Idioma.ENGLISH)]
    [InlineData("ENGLISH", Idioma.ENGLISH)]
    [InlineData("PORTUGUESE", Idioma.PORTUGUESE)]
    [InlineData("SPANISH", Idioma.SPANISH)]
    public void Language_names_load_as_their_language(string nome, Idioma idioma)
    {
        using var t = new PerfilDeTeste();
        var p = Carregar(Documento(op: "\"v\":false,\"a\":true,\"i\":\"" + nome + "\",\"d\":false,\"m\":true,\"g\":true"));

        Assert.Equal(idioma, p.GetOpcoes().GetIdioma());
        // The options are one shared object. Loading has to fill that instance, or code that calls
        // Opcoes.GetOpcoes would see other settings than the profile does.
        Assert.Same(Opcoes.GetOpcoes(), p.GetOpcoes());
        // Four of the five flags are the reverse of their defaults, audio being the exception, so
        // a loader that skipped op would be caught here.
        Assert.Equal((false, true, false, true, true), (p.GetOpcoes().GetVibrar(), p.GetOpcoes().GetAudio(),
            p.GetOpcoes().GetDicas(), p.GetOpcoes().GetModoEconomico(), p.GetOpcoes().GetSocial()));
        // Loading settings must not make the device vibrate, and a valid document must not be set
        // aside as a damaged copy.
        Assert.Equal(0, t.Dispositivo.Vibrations);
        Assert.Empty(t.CopiasDanificadas());
    }

    /// <summary>
    /// Runs the conversion both ways: the strings "3" and "9000" become integers on load and must
    /// be strings again after a save. Writing them as numbers would make GetString throw here.
    /// </summary>
    [Fact]
    public void Camel_level_and_experience_are_strings_in_the_document_and_integers_in_the_camel()
    {
        using var t = new PerfilDeTeste();
        var p = Carregar(Documento(cb: "\"aa\":\"ARC000ARC003\",\"ad\":\"AC000\",\"ea\":\"EC000EC001\",\"ap\":\"ARC003\",\"au\":\"AC000\",\"ep\":\"EC001\",\"n\":\"3\",\"e\":\"9000\""));

        var cb = p.cameloBlindado!;
        Assert.Same(CameloBlindado.GetCameloBlindado(), cb);
        Assert.Equal((3, 9000), (cb.GetNivel(), cb.GetExperiencia()));
        Assert.Equal(("ARC003", "AC000", "EC001"), (cb.armadura, cb.arma, cb.especial));
        // ARC003 counts as bought because it occurs in the joined list ARC000ARC003.
        Assert.True(cb.Comprou("ARC003"));

        // Even without the flush, the new text can be read back through Prefs straight away.
        p.Salvar(false, false);
        using var doc = JsonDocument.Parse(Prefs.GetString("pij"));
        Assert.Equal("3", doc.RootElement.GetProperty("cb").GetProperty("n").GetString());
        Assert.Equal("9000", doc.RootElement.GetProperty("cb").GetProperty("e").GetString());
    }

    /// <summary>
    /// Level 3 with 120 experience contradicts itself, and the level wins: the experience is lifted
    /// to what level 3 needs. The expected value comes from ExperienciaCamelo, so retuning the
    /// table does not break the test while level 3 still needs more than 120.
    /// </summary>
    [Fact]
    public void A_camel_below_its_levels_requirement_is_raised_to_it_on_load()
    {
        using var t = new PerfilDeTeste();
        var p = Carregar(Documento(cb: "\"aa\":\"ARC000\",\"ad\":\"AC000\",\"ea\":\"EC000\",\"ap\":\"ARC000\",\"au\":\"AC000\",\"ep\":\"EC000\",\"n\":\"3\",\"e\":\"120\""));

        Assert.Equal((3, ExperienciaCamelo.GetExperienciaNecessaria(3)), (p.cameloBlindado!.GetNivel(), p.cameloBlindado.GetExperiencia()));
    }

    /// <summary>
    /// Gives almost every field a value of its own, so that two members swapped in the writer or
    /// the reader show up, then compares them after a restart.
    /// </summary>
    [Fact]
    public void Quitting_and_restarting_keeps_every_saved_field()
    {
        using var t = new PerfilDeTeste();
        var p = PlayerInfo.GetPlayerInfo();
        (p.belquinasTotais, p.esmeraldasTotais, p.moedasTotais, p.pontosTotais, p.distanciaTotal) = (1, 2, 3, 4, 5);
        (p.maxMoedas, p.maxBelquinas, p.maxEsmeraldas, p.maxDistancia, p.maxPontos) = (6, 7, 8, 9, 10);
        // moedasTotais is expected back as 3 and maxMoedas as 6, so AddMoedas changes only the
        // balance. AddEsmeraldas leaves its total and maximum alone in the same way.
        p.AddMoedas(11);
        p.AddEsmeraldas(12);
        p.AddTransporteAdquirido("T01");
        p.AddTransporteAdquirido("T09");
        p.SetTransportePadrao(Zafrino.Game.Transports.Transporte.GetTransportePorCodigo("T09"));
        p.conquistas += "C001C014";
        p.AddDicaRecebida(CodigoDicas.DI004);
        p.jogoAvaliado = true;
        // Each code is appended after the defaults, in the order of the calls, which gives
        // c000r000oc000m000 followed by c005oc012m002.
        p.AddVisualAdquirido("c005");
        p.AddVisualAdquirido("oc012");
        p.AddVisualAdquirido("m002");
        p.SetVisualAtivo("c005", TipoDeParteZafrino.COBERTURA);
        p.SetVisualAtivo("r000", TipoDeParteZafrino.ROUPA);
        p.SetVisualAtivo("oc012", TipoDeParteZafrino.OCULOS);
        p.SetVisualAtivo("m002", TipoDeParteZafrino.MASCARA);
        p.PegouGratis();
        var o = p.GetOpcoes();
        o.SetVibrar(false);
        o.SetAudio(false);
        o.SetIdioma(Idioma.SPANISH);
        o.SetDicas(false);
        o.SetModoEconomico(true);
        o.SetSocial(true);
        var cb = p.cameloBlindado!;
        // Parts are bought before they are put on. The prefix of the code picks the slot: AC goes
        // to arma, ARC to armadura and EC to especial.
        cb.AddParteComprada("AC002");
        cb.AddParteComprada("ARC004");
        cb.AddParteComprada("EC003");
        cb.SetParteCamelo("AC002");
        cb.SetParteCamelo("ARC004");
        cb.SetParteCamelo("EC003");
        // The camel goes from level 1 to 2 and then gains 3000 from zero. Getting 3000 back
        // unchanged relies on level 2 needing no more than that, because loading raises a lower
        // value.
        cb.SubirNivel();
        cb.AddExperiencia(3000);
        p.Salvar(false, false); // not flushed: quitting must write it

        var q = t.Reiniciar();

        // A new instance shows that the values below were read from the saved document and not
        // left over in the old object.
        Assert.NotSame(p, q);
        Assert.Equal((1, 2, 3, 4, 5), (q.belquinasTotais, q.esmeraldasTotais, q.moedasTotais, q.pontosTotais, q.distanciaTotal));
        Assert.Equal((6, 7, 8, 9, 10), (q.maxMoedas, q.maxBelquinas, q.maxEsmeraldas, q.maxDistancia, q.maxPontos));
        Assert.Equal((11, 12), (q.moedas, q.esmeraldas));
        // The document holds the transport by its code, and the controller must follow from T09
        // after the load.
        Assert.Equal(("T01T09", "T09", "NaveZovozadController"), (q.transportesAdquiridos, q.GetTransportePadrao().codigo, q.GetTransportePadrao().controlador));
        Assert.Equal(("C001C014", "DI004"), (q.conquistas, q.dicasRecebidas));
        Assert.True(q.jogoAvaliado && q.JaPegouGratis());
        Assert.Equal("c000r000oc000m000c005oc012m002", q.GetVisualAdquirido());
        Assert.Equal(("c005", "r000", "oc012", "m002"), (q.GetVisualAtivo(TipoDeParteZafrino.COBERTURA),
            q.GetVisualAtivo(TipoDeParteZafrino.ROUPA), q.GetVisualAtivo(TipoDeParteZafrino.OCULOS), q.GetVisualAtivo(TipoDeParteZafrino.MASCARA)));
        var qo = q.GetOpcoes();
        Assert.Equal((false, false, Idioma.SPANISH, false, true, true),
            (qo.GetVibrar(), qo.GetAudio(), qo.GetIdioma(), qo.GetDicas(), qo.GetModoEconomico(), qo.GetSocial()));
        var qcb = q.cameloBlindado!;
        Assert.Equal(("AC000AC002", "ARC000ARC004", "EC000EC003"), (qcb.armasCompradas, qcb.armadurasCompradas, qcb.especiaisComprados));
        Assert.Equal(("AC002", "ARC004", "EC003", 2, 3000), (qcb.arma, qcb.armadura, qcb.especial, qcb.GetNivel(), qcb.GetExperiencia()));
        Assert.Empty(t.CopiasDanificadas());
    }

    /// <summary>
    /// While ocupado is set, Salvar must refuse, return false and leave the stored text alone,
    /// since a half-loaded profile would overwrite the good document.
    /// </summary>
    [Fact]
    public void No_save_is_written_while_a_document_is_being_loaded()
    {
        using var t = new PerfilDeTeste();
        var p = PlayerInfo.GetPlayerInfo();
        p.Salvar(false, false);
        var antes = Prefs.GetString("pij");
        // This change makes the profile differ from what is stored, so a save that slipped through
        // would alter the text compared below.
        p.AddMoedas(50);
        p.ocupado = true;
        using var log = new LinhasDoLog();

        Assert.False(p.Salvar(true, false));
        Assert.Equal(antes, Prefs.GetString("pij"));
        Assert.Contains(log.Linhas, l => l.Contains("save skipped", StringComparison.Ordinal));
    }

    /// <summary>
    /// The language given at launch applies to that session only. The stored ENGLISH must survive
    /// both the launch and the restart, so the override may not be written as if the player had
    /// chosen it.
    /// </summary>
    [Fact]
    public void A_launch_language_is_shown_but_the_players_own_choice_is_saved()
    {
        using var t = new PerfilDeTeste();
        Prefs.SetString("pij", Documento(op: "\"v\":true,\"a\":true,\"i\":\"ENGLISH\",\"d\":true,\"m\":false,\"g\":false"));
        PerfilNaPartida.Iniciar(new GameLaunch { Language = "pt" });
        var p = PlayerInfo.GetPlayerInfo();

        Assert.Equal(Idioma.PORTUGUESE, p.GetOpcoes().GetIdioma());
        // The text itself is looked up too, since the options could report Portuguese while the
        // texts stayed in English.
        Assert.Equal("Fim de Jogo", Zafrino.Game.Texts.Textos.GetInstance().GetTexto(Zafrino.Game.Texts.TextosEnum.FIM_DE_JOGO));
        Assert.Equal(Idioma.ENGLISH, t.Reiniciar().GetOpcoes().GetIdioma());
    }

    /// <summary>
    /// The order of choice is the saved language, then the system's, then English. pt-BR counts as
    /// Portuguese, de has no match and falls back to English, and a saved ENGLISH beats a system
    /// set to es.
    /// </summary>
    [Theory]
    [InlineData("pt", "", Idioma.PORTUGUESE)]
    [InlineData("pt-BR", "", Idioma.PORTUGUESE)]
    [InlineData("es", "", Idioma.SPANISH)]
    [InlineData("de", "", Idioma.ENGLISH)]
    [InlineData("es", "ENGLISH", Idioma.ENGLISH)]
    [InlineData("en", "PORTUGUESE", Idioma.PORTUGUESE)]
    public void The_system_language_counts_only_until_a_language_is_saved(string sistema, string salvo, Idioma esperado)
    {
        using var t = new PerfilDeTeste(sistema);
        // With no saved language nothing is stored at all, which is the first-start case. The
        // document has to be in place before Iniciar, which settles the language.
        if (salvo.Length > 0) Prefs.SetString("pij", Documento(op: "\"v\":true,\"a\":true,\"i\":\"" + salvo + "\",\"d\":true,\"m\":false,\"g\":false"));

        PerfilNaPartida.Iniciar(new GameLaunch());

        Assert.Equal(esperado, PlayerInfo.GetPlayerInfo().GetOpcoes().GetIdioma());
        Assert.Equal(esperado, Zafrino.Game.Texts.Textos.GetInstance().idiomaAtivo);
    }

    /// <summary>
    /// Compares the file that Salvar leaves with one made by handing the same document to a store
    /// as a string; the two must match byte for byte.
    /// </summary>
    [Fact]
    public void A_save_written_twice_leaves_the_file_the_document_written_as_text_would()
    {
        using var t = new PerfilDeTeste();
        var p = PlayerInfo.GetPlayerInfo();
        p.AddMoedas(123456);
        p.conquistas = "C001C002C003C004C005";
        Assert.True(p.Salvar(true, false));
        // a shorter document after a longer one: nothing of the first may remain
        p.conquistas = "C001";
        p.AddMoedas(7);
        Assert.True(p.Salvar(true, false));
        // The bytes are taken before the second store is used, and that store works on a copy, so
        // neither result can affect the other.
        var escrito = File.ReadAllBytes(t.ArquivoDePrefs);

        // the same store with the document handed over as a string, the way every save used to
        var copia = Path.Combine(t.Pasta, "copia.json");
        File.Copy(t.ArquivoDePrefs, copia);
        var texto = new PreferencesStore(copia);
        texto.SetString(PlayerInfo.ChaveDoSave, EscritorDoSave.Escrever(p));
        Assert.True(texto.Flush());
        Assert.Equal(File.ReadAllBytes(copia), escrito);

        var lido = new PreferencesStore(t.ArquivoDePrefs).GetString(PlayerInfo.ChaveDoSave);
        using var doc = JsonDocument.Parse(lido);
        // 123456 from the first save plus 7 gives 123463, so the file holds the second document.
        Assert.Equal(123463, doc.RootElement.GetProperty("pi").GetProperty("m").GetInt32());
        Assert.Equal("C001", doc.RootElement.GetProperty("pi").GetProperty("ca").GetString());
        // No temporary file may be left in the folder once the saves are done.
        Assert.Empty(Directory.GetFiles(t.Pasta, "*.tmp"));
    }
}

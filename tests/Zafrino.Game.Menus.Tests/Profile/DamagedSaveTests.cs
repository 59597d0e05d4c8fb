/*
 * Checks what a profile load makes of a save document or preferences file that is cut, garbled or
 * holds values of the wrong type. Each test puts the damaged text in place inside its own
 * PerfilDeTeste before the profile is loaded, since loading is what reads it. The tests then
 * compare the members that came through with those that fell back to a default, look for the copy
 * set aside, and save again to show that the profile still works.
 */
using Zafrino.Engine.Storage;
using Zafrino.Game.Profile;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Tests.Profile;

public class DamagedSaveTests
{
    /// <summary>
    /// The order of the members matters to the rows that cut the text: mt and m stand before ta, so
    /// a cut at ta keeps both, while a cut at mt loses m as well.
    /// </summary>
    private const string Valido =
        "{\"pi\":{\"lt\":7,\"et\":8,\"mt\":900,\"pt\":1000,\"dt\":2000,\"mm\":50,\"ml\":3,\"me\":2,\"md\":700,\"mp\":800,\"m\":321,\"e\":9," +
        "\"ta\":\"T01T04\",\"ca\":\"C001\",\"v\":\"2.0.0\",\"nv\":90,\"dr\":\"DI001\"},\"tp\":{\"c\":\"T04\"}," +
        "\"op\":{\"v\":false,\"a\":true,\"i\":\"SPANISH\",\"d\":true,\"m\":false,\"g\":false}," +
        "\"cb\":{\"aa\":\"ARC000\",\"ad\":\"AC000AC001\",\"ea\":\"EC000\",\"ap\":\"ARC000\",\"au\":\"AC001\",\"ep\":\"EC000\",\"n\":\"2\",\"e\":\"2500\"}," +
        "\"pp\":{\"av\":false,\"cp\":\"c005\",\"rp\":\"r000\",\"va\":\"c000r000oc000m000c005\",\"ig\":true,\"vop\":\"oc000\",\"mskp\":\"m000\"}}";

    /// <summary>
    /// The row cut inside a number ends at "mt":9, and that unfinished 9 must not pass for a career
    /// total, so both results are 0. Turning pi into a string leaves the real counters under zz,
    /// where they are not looked for. For the coins, text reads as 0, 1e12 stops at int.MaxValue,
    /// and of two m members the first, 321, counts. Damage after the counters leaves 321 and 900
    /// untouched.
    /// </summary>
    public static TheoryData<string, string, int, int> Danificados => new()
    {
        // name, document, coins expected, career coins expected
        { "garbage", "\u0001\u0002garbage%%%", 0, 0 },
        { "cut in half", Valido.Substring(0, Valido.Length / 2), 321, 900 },
        { "cut inside a number", Valido.Substring(0, Valido.IndexOf("\"mt\":9", StringComparison.Ordinal) + 6), 0, 0 },
        { "garbage after the counters", Valido.Substring(0, Valido.IndexOf("\"ta\"", StringComparison.Ordinal)) + "@@@@", 321, 900 },
        { "top level is an array", "[1,2,3]", 0, 0 },
        { "pi is a string", Valido.Replace("\"pi\":{", "\"pi\":\"x\",\"zz\":{", StringComparison.Ordinal), 0, 0 },
        { "coins are text", Valido.Replace("\"m\":321", "\"m\":\"lots\"", StringComparison.Ordinal), 0, 900 },
        { "coins beyond 32 bits", Valido.Replace("\"m\":321", "\"m\":1e12", StringComparison.Ordinal), int.MaxValue, 900 },
        { "a list is a number", Valido.Replace("\"ta\":\"T01T04\"", "\"ta\":5", StringComparison.Ordinal), 321, 900 },
        { "unknown language", Valido.Replace("SPANISH", "KLINGON", StringComparison.Ordinal), 321, 900 },
        { "level is not a number", Valido.Replace("\"n\":\"2\"", "\"n\":\"two\"", StringComparison.Ordinal), 321, 900 },
        { "level beyond the maximum", Valido.Replace("\"n\":\"2\"", "\"n\":\"99\"", StringComparison.Ordinal), 321, 900 },
        { "wardrobe flag is text", Valido.Replace("\"ig\":true", "\"ig\":\"yes\"", StringComparison.Ordinal), 321, 900 },
        { "null members", Valido.Replace("\"cp\":\"c005\"", "\"cp\":null", StringComparison.Ordinal), 321, 900 },
        // the one where the members' order puts it wins
        { "duplicate keys", Valido.Replace("\"m\":321", "\"m\":321,\"m\":322", StringComparison.Ordinal), 321, 900 },
    };

    [Theory]
    [MemberData(nameof(Danificados))]
    public void A_damaged_document_loads_what_it_holds_is_kept_aside_and_can_be_saved_over(string nome, string documento, int moedas, int moedasTotais)
    {
        using var t = new PerfilDeTeste();
        Prefs.SetString(PlayerInfo.ChaveDoSave, documento);
        // Opened before the load, so that the line logged during it is caught.
        using var log = new LinhasDoLog();

        var p = PlayerInfo.GetPlayerInfo();

        Assert.False(p.ocupado, nome);
        Assert.Equal(moedas, p.moedas);
        Assert.Equal(moedasTotais, p.moedasTotais);
        // the gaps are filled, so the profile is usable
        Assert.NotNull(p.cameloBlindado);
        // Matters for the rows with level "two" and "99": neither may come through as a level
        // outside 1 to 15.
        Assert.InRange(p.cameloBlindado!.GetNivel(), 1, 15);
        Assert.False(string.IsNullOrEmpty(p.coberturaPadrao));
        Assert.False(string.IsNullOrEmpty(p.roupaPadrao));
        Assert.NotNull(p.transportesAdquiridos);
        Assert.Contains(log.Linhas, l => l.Contains("damaged", StringComparison.Ordinal));

        var copia = Assert.Single(t.CopiasDanificadas());
        Assert.Equal(documento, File.ReadAllText(copia));

        Assert.True(p.Salvar(true, false));
        Assert.NotEqual(documento, Prefs.GetString(PlayerInfo.ChaveDoSave));
        var q = t.Reiniciar();
        Assert.Equal(moedas, q.moedas);
        // Still one copy after a save and a restart: the saved document reads back whole, so
        // nothing more is set aside.
        Assert.Single(t.CopiasDanificadas());
    }

    [Fact]
    public void A_damaged_document_keeps_the_members_it_could_read()
    {
        using var t = new PerfilDeTeste();
        Prefs.SetString(PlayerInfo.ChaveDoSave, Valido.Replace("\"n\":\"2\"", "\"n\":\"two\"", StringComparison.Ordinal)
            .Replace("SPANISH", "KLINGON", StringComparison.Ordinal));

        var p = PlayerInfo.GetPlayerInfo();

        Assert.Equal(("T01T04", "T04", "C001", "c005"), (p.transportesAdquiridos, p.GetTransportePadrao().codigo, p.conquistas, p.coberturaPadrao));
        Assert.Equal(("AC000AC001", "AC001"), (p.cameloBlindado!.armasCompradas, p.cameloBlindado.arma));
        // The unreadable level falls back to 1 by itself; the experience next to it in the same cb
        // object is kept.
        Assert.Equal(1, p.cameloBlindado.GetNivel());
        Assert.Equal(2500, p.cameloBlindado.GetExperiencia());
        Assert.Equal(Idioma.ENGLISH, p.GetOpcoes().GetIdioma()); // the system's, as on a first start
        Assert.False(p.GetOpcoes().GetVibrar());
    }

    [Fact]
    public void A_preferences_file_cut_in_half_still_gives_back_the_profile_before_the_cut()
    {
        using var t = new PerfilDeTeste();
        Prefs.SetString(PlayerInfo.ChaveDoSave, Valido);
        Prefs.Flush();
        var inteiro = File.ReadAllText(t.ArquivoDePrefs);
        // The cut falls shortly after the first "ta" in the file, so the five counters compared
        // below lie before it.
        File.WriteAllText(t.ArquivoDePrefs, inteiro.Substring(0, inteiro.IndexOf("ta", StringComparison.Ordinal) + 40));

        // Opens the cut file and loads from it without a save in between. Reiniciar would not do
        // here, because it first writes the profile at quit, over the damage.
        t.AbrirPrefs();
        PerfilDeTeste.Recarregar();
        var p = PlayerInfo.GetPlayerInfo();

        Assert.NotNull(Prefs.Store.KeptAsidePath);
        Assert.True(File.Exists(Prefs.Store.KeptAsidePath));
        Assert.Equal((321, 9, 900, 2000, 800), (p.moedas, p.esmeraldas, p.moedasTotais, p.distanciaTotal, p.maxPontos));
        Assert.True(p.Salvar(true, false));
        Assert.Equal(321, t.Reiniciar().moedas);
    }

    [Fact]
    public void A_preferences_file_of_garbage_starts_a_new_profile_and_keeps_the_file()
    {
        using var t = new PerfilDeTeste();
        File.WriteAllText(t.ArquivoDePrefs, "\u0000\u0001 this is not a preferences file {{{");

        t.AbrirPrefs();
        PerfilDeTeste.Recarregar();
        var p = PlayerInfo.GetPlayerInfo();

        Assert.Equal(0, p.moedas);
        Assert.NotNull(Prefs.Store.KeptAsidePath);
        Assert.True(p.Salvar(true, false));
        // Checked again after the save, which must leave the kept file alone.
        Assert.True(File.Exists(Prefs.Store.KeptAsidePath));
    }
}

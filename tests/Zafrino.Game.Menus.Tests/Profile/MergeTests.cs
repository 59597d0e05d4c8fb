/*
 * Checks how PlayerInfo.CarregarDadosExternos merges an outside save document into the profile in
 * use. Vivo prepares the live side and Externo is the outside side, with values chosen so that
 * each of them wins some of the comparisons. Counters go by size, lists by length, and the worn
 * items and camel parts in use come from the document. The tests also check that the registered
 * listeners are called after the merge and that nothing is saved.
 */
using Zafrino.Game.Profile;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Tests.Profile;

public class MergeTests
{
    private sealed class Recarregador : IPlayerStatus, IPlayerVisual
    {
        public int dados, visuais;
        /// <summary>
        /// Starts as true, so the test passes only if CarregarDados really ran and found the
        /// profile no longer busy.
        /// </summary>
        public bool ocupadoNaHora = true;
        public void CarregarDados() { dados++; ocupadoNaHora = PlayerInfo.GetPlayerInfo().ocupado; }
        public void CarregarVisual() => visuais++;
    }

    /// <summary>
    /// Changes the world's own profile in place, so a PerfilDeTeste must already be open. The camel
    /// starts with the default parts, and the two weapons added here make its list AC000AC001AC002.
    /// </summary>
    private static PlayerInfo Vivo()
    {
        var p = PlayerInfo.GetPlayerInfo();
        p.moedas = 500;
        p.esmeraldas = 3;
        p.maxPontos = 100;
        p.conquistas = "C001C002";
        p.transportesAdquiridos = "T01";
        p.dicasRecebidas = "DI001DI002";
        p.visualAdquirido = "c000r000oc000m000c005";
        p.coberturaPadrao = "c005";
        p.GetOpcoes().SetIdioma(Idioma.PORTUGUESE);
        var cb = p.cameloBlindado!;
        cb.AddParteComprada("AC001");
        cb.AddParteComprada("AC002");
        cb.nivel = 4;
        cb.experiencia = 20000;
        return p;
    }

    private const string Externo =
        "{\"pi\":{\"m\":200,\"e\":10,\"mp\":50,\"ca\":\"C003C004\",\"ta\":\"T01T05\",\"dr\":\"DI001\",\"v\":\"2.0.0\",\"nv\":90}," +
        "\"tp\":{\"c\":\"T05\"},\"op\":{\"v\":false,\"a\":false,\"i\":\"SPANISH\",\"d\":false,\"m\":true,\"g\":true}," +
        "\"cb\":{\"aa\":\"ARC000ARC001\",\"ad\":\"AC000\",\"ea\":\"EC000\",\"ap\":\"ARC001\",\"au\":\"AC000\",\"ep\":\"EC000\",\"n\":\"2\",\"e\":\"30000\"}," +
        "\"pp\":{\"av\":true,\"cp\":\"c012\",\"rp\":\"r002\",\"va\":\"c000r000\",\"ig\":true,\"vop\":\"oc003\",\"mskp\":\"m004\"}}";

    [Fact]
    public void Merging_keeps_the_larger_counter_and_the_strictly_longer_list()
    {
        using var t = new PerfilDeTeste();
        var p = Vivo();

        p.CarregarDadosExternos(Externo);

        Assert.Equal((500, 10, 100), (p.moedas, p.esmeraldas, p.maxPontos));
        Assert.Equal("C001C002", p.conquistas); // as long as the live list: kept
        // The outside list has two codes against the live one, so it replaces it; for the hints it
        // is the other way round.
        Assert.Equal("T01T05", p.transportesAdquiridos);
        Assert.Equal("DI001DI002", p.dicasRecebidas);
        Assert.Equal("T05", p.GetTransportePadrao().codigo);
        Assert.Equal(Idioma.PORTUGUESE, p.GetOpcoes().GetIdioma()); // options are not merged
        Assert.True(p.GetOpcoes().GetAudio());
    }

    [Fact]
    public void Merging_adopts_the_documents_worn_items_and_keeps_the_old_ones_owned()
    {
        using var t = new PerfilDeTeste();
        var p = Vivo();

        p.CarregarDadosExternos(Externo);

        Assert.Equal(("c012", "r002", "oc003", "m004"), (p.coberturaPadrao, p.roupaPadrao, p.oculosPadrao, p.mascaraPadrao));
        // the shorter outside list leaves the live one, which gains the glasses and the mask
        Assert.Equal("c000r000oc000m000c005oc003m004", p.visualAdquirido);
        Assert.True(p.jogoAvaliado && p.pegouItemGratis);
        Assert.False(p.TemVisual("c012"));
    }

    [Fact]
    public void Merging_the_camel_keeps_the_longer_part_lists_the_higher_level_and_the_documents_parts_in_use()
    {
        using var t = new PerfilDeTeste();
        var p = Vivo();

        p.CarregarDadosExternos(Externo);

        var cb = p.cameloBlindado!;
        Assert.Same(Zafrino.Game.Camel.CameloBlindado.GetCameloBlindado(), cb);
        Assert.Equal(("AC000AC001AC002", "ARC000ARC001", "EC000"), (cb.armasCompradas, cb.armadurasCompradas, cb.especiaisComprados));
        // Level and experience are compared separately: level 4 is the live one, 30000 the
        // document's. The level is not taken from the side with more experience.
        Assert.Equal((4, 30000), (cb.GetNivel(), cb.GetExperiencia()));
        Assert.Equal(("AC000", "ARC001", "EC000"), (cb.arma, cb.armadura, cb.especial));
    }

    [Fact]
    public void Merging_saves_nothing_and_tells_the_run_status_and_the_look_afterwards()
    {
        using var t = new PerfilDeTeste();
        var p = Vivo();
        var r = new Recarregador();
        p.SetPlayerStatus(r);
        p.SetPlayerVisual(r);

        p.CarregarDadosExternos(Externo);

        Assert.Equal((1, 1), (r.dados, r.visuais));
        Assert.False(r.ocupadoNaHora);
        // The new profile was never saved, so the key would exist only if the merge had written
        // it.
        Assert.False(Zafrino.Engine.Storage.Prefs.HasKey(PlayerInfo.ChaveDoSave));
    }

    [Fact]
    public void A_longer_outside_wardrobe_replaces_the_live_one_but_keeps_the_worn_items_owned()
    {
        using var t = new PerfilDeTeste();
        var p = Vivo();

        p.CarregarDadosExternos(Externo.Replace("\"va\":\"c000r000\"", "\"va\":\"c000r000oc000m000c012r002c020\"", StringComparison.Ordinal));

        // The outside list, 29 characters, beats the live 21. The cover worn before, c005, is then
        // added because the new list lacks it, followed by the glasses and mask now worn; c012 and
        // r002 are already in the list and are not repeated.
        Assert.Equal("c000r000oc000m000c012r002c020c005oc003m004", p.visualAdquirido);
    }
}

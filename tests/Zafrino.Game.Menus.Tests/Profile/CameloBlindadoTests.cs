/*
 * Pins the camel's level table, the way part codes are sorted into slots and owned lists, and the
 * ridden distance that is cleared when read. Each test calls the game classes directly, with no
 * profile or world behind them.
 */
using Zafrino.Game.Camel;

namespace Zafrino.Game.Tests.Profile;

public class CameloBlindadoTests
{
    [Fact]
    public void Experience_table_and_level_costs()
    {
        Assert.Equal(15, ExperienciaCamelo.NivelMaximo());
        Assert.Equal((0, 0, 2400, 8100, 1012500), (ExperienciaCamelo.GetExperienciaNecessaria(0), ExperienciaCamelo.GetExperienciaNecessaria(1),
            ExperienciaCamelo.GetExperienciaNecessaria(2), ExperienciaCamelo.GetExperienciaNecessaria(3), ExperienciaCamelo.GetExperienciaNecessaria(15)));
        Assert.Equal((0, 10, 2025), (ExperienciaCamelo.GetCustoDoNivel(1), ExperienciaCamelo.GetCustoDoNivel(2), ExperienciaCamelo.GetCustoDoNivel(15)));
    }

    [Fact]
    public void Parts_go_to_the_slot_and_list_of_their_kind_and_unknown_codes_leave_a_slot_alone()
    {
        // The second three codes do not reach the slots, which still read AC000, ARC000 and EC000
        // afterwards.
        var cb = new CameloBlindado("ARC000", "AC000", "EC000", "ARC999", "EC001", "AC003", 1, 0);
        Assert.Equal(("AC000", "ARC000", "EC000"), (cb.arma, cb.armadura, cb.especial));

        cb.AddParteComprada("ARC012");
        cb.AddParteComprada("AC006");
        // Only the code is passed; its prefix decides the slot, so ARC012 lands in the armadura
        // slot.
        cb.SetParteCamelo("ARC012");
        // Owned parts are one string per kind with no separator: ARC000 followed by ARC012 gives
        // ARC000ARC012.
        Assert.Equal(("ARC000ARC012", "AC000AC006", "ARC012"), (cb.GetPartesCompradas(TipoDeParteCamelo.ARMADURA),
            cb.GetPartesCompradas(TipoDeParteCamelo.ARMA), cb.GetParteCod(TipoDeParteCamelo.ARMADURA)));
        Assert.True(cb.Comprou("AC006"));
        Assert.False(cb.Comprou("AC001"));
    }

    [Fact]
    public void Ridden_distance_is_handed_over_once()
    {
        var cb = CameloBlindado.GetPadrao();
        cb.SetDistanciaCorrida(350);
        Assert.Equal(350, cb.GetDistanciaCorridaEZerar());
        Assert.Equal(0, cb.GetDistanciaCorrida());
    }
}

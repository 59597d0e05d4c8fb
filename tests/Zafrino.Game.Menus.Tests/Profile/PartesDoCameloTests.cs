/*
 * Checks the armoured camel's parts from the catalogue to the model and the saved profile. The
 * first two tests compare catalogue rows with templates, names and the intended progression. The
 * others instantiate the model or start a scene and look at which parts are worn, owned and saved.
 * A CenaDeTeste is created first wherever templates are instantiated or the profile is used.
 */
using Zafrino.Engine.Core;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Camel;
using Zafrino.Game.Content.Models.Blindado;
using Zafrino.Game.Tests.Session;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Tests.Profile;

/// <summary>The armoured camel's catalogue, its templates and the model's dressing.</summary>
public sealed class PartesDoCameloTests
{
    [Fact]
    public void Every_part_code_has_a_row_a_template_of_its_kind_and_a_name_in_three_languages()
    {
        _ = new CenaDeTeste();
        // Together with the lookup of each code below, the equal count shows that the catalogue
        // has no row beyond the codes in the enum.
        Assert.Equal((int)CodigosPartes.CONTAGEM, CatalogoDePartesCamelo.Partes.Length);
        for (int i = 0; i < (int)CodigosPartes.CONTAGEM; i++)
        {
            // The enum name is itself the part code, so the values must run from 0 up to CONTAGEM
            // without a gap; a missing number would turn into digits that have no row.
            var cod = ((CodigosPartes)i).ToString();
            var d = CatalogoDePartesCamelo.De(cod);
            Assert.NotNull(d);
            Assert.Equal(CameloBlindado.TipoDoCodigo(cod), d!.Tipo);
            var go = Resources.Instantiate(CatalogoDePartesCamelo.Caminho(cod));
            var parte = go!.GetComponent<ParteCamelo>()!;
            Assert.Equal((cod, d.Valor, d.Nivel), (parte.cod, parte.valor, parte.nivel));
            // A template that is neither weapon nor armour counts as ESPECIAL, so a wrong
            // component type shows up as a wrong kind.
            Assert.Equal(d.Tipo, parte switch { ArmaCamelo => TipoDeParteCamelo.ARMA, ArmaduraCamelo => TipoDeParteCamelo.ARMADURA, _ => TipoDeParteCamelo.ESPECIAL });
            foreach (var idioma in new[] { Idioma.ENGLISH, Idioma.PORTUGUESE, Idioma.SPANISH })
                Assert.False(string.IsNullOrWhiteSpace(TabelaDeTextos.Obter(TabelaDeTextos.PartesCamelo, cod, idioma)), cod + " " + idioma);
        }
    }

    [Fact]
    public void The_progression_has_a_first_buy_for_a_few_runs_the_best_parts_late_and_a_default_armour_of_two()
    {
        var partes = CatalogoDePartesCamelo.Partes;
        Assert.True(CatalogoDePartesCamelo.De(CameloBlindado.ArmaduraPadrao)!.Resistencia >= 2);
        foreach (var tipo in new[] { TipoDeParteCamelo.ARMA, TipoDeParteCamelo.ARMADURA })
        {
            // Parts that cost nothing are left out, since they are no purchase.
            var doTipo = partes.Where(p => p.Tipo == tipo && p.Valor > 0).ToList();
            Assert.Contains(doTipo, p => p.Nivel == 1 && p.Valor <= 2000);
            // Weapons are ranked by shots for their loading time. The factor 10 keeps a digit that
            // integer division would drop: 3 shots over a time of 4 give 30 / 4 = 7 instead of 0.
            // A loading time of 0 counts as 1, which avoids dividing by zero.
            int melhor = tipo == TipoDeParteCamelo.ARMA ? doTipo.Max(p => p.LimiteDeTiro * 10 / Math.Max(1, p.TempoParaCarregar)) : doTipo.Max(p => p.Resistencia);
            // Ties are included: each part that reaches the best figure must be unlocked between
            // levels 10 and 15.
            Assert.All(doTipo.Where(p => (tipo == TipoDeParteCamelo.ARMA ? p.LimiteDeTiro * 10 / Math.Max(1, p.TempoParaCarregar) : p.Resistencia) == melhor),
                p => Assert.InRange(p.Nivel, 10, 15));
        }
        // a dearer armour never holds fewer points than a cheaper one
        var armaduras = partes.Where(p => p.Tipo == TipoDeParteCamelo.ARMADURA).OrderBy(p => p.Valor).ToList();
        // Equal resistance is allowed. Armours of the same price stay in catalogue order, because
        // OrderBy is stable, and are compared in that order.
        for (int i = 1; i < armaduras.Count; i++) Assert.True(armaduras[i].Resistencia >= armaduras[i - 1].Resistencia, armaduras[i].Cod);
    }

    [Fact]
    public void The_armoured_model_wears_the_equipped_parts_and_builds_each_once()
    {
        _ = new CenaDeTeste();
        var camelo = Resources.Instantiate(FabricaCameloBlindado.CaminhoDoRecurso)!;
        var c = camelo.GetComponent<CustomizacoesCamelo>()!;
        Assert.NotEmpty(c.meshCamelo);
        var cb = CameloBlindado.GetPadrao();
        cb.DefinePartes("AC005", "ARC007", "EC001");
        // Three, one for each slot, as nothing was built before.
        Assert.Equal(3, c.Vestir(cb));
        Assert.Equal("AC005", c.GetArma()!.cod);
        Assert.Same(c.slotArma, c.GetArma()!.Transform.Parent);
        Assert.False(c.GetArma()!.EstaAtiva());
        Assert.NotNull(c.GetArma()!.projetilEstatico);
        Assert.Equal("EC001", c.especialCamelo!.cod);
        Assert.All(c.meshCamelo, r => Assert.Same(LooksDasArmaduras.Material("ARC007"), r.SharedMaterial));
        var besta = c.GetArma();
        c.SetArma("AC002");
        // The replaced weapon is switched off and not destroyed, which is why putting AC005 back
        // gives the same object.
        Assert.False(besta!.GameObject.ActiveSelf);
        c.SetArma("AC005");
        Assert.Same(besta, c.GetArma());
        // The argument true includes inactive objects, so a hidden second AC005 would be counted
        // too.
        Assert.Equal(1, camelo.GetComponentsInChildren<ArmaCamelo>(true).Count(a => a.cod == "AC005"));
        // the muzzle hangs where its ray along the track meets the low obstacles (1.2 tall) with the camel on the ground
        float alturaDaPonta = FabricaCameloBlindado.PosicaoDoSlotArma.Y - Content.Models.FabricaCamelo.AlturaDosPes;
        Assert.InRange(alturaDaPonta, 0.4f, 1.15f);
    }

    [Fact]
    public void A_model_switched_on_undressed_wears_the_profiles_equipped_parts()
    {
        var cena = new CenaDeTeste();
        var cb = CameloBlindado.GetCameloBlindado();
        cb.DefinePartes("AC003", "ARC012", "EC002");
        var camelo = Resources.Instantiate(FabricaCameloBlindado.CaminhoDoRecurso)!;
        // Vestir is not called here: running the scene is what makes the undressed model take the
        // parts from the profile's camel.
        cena.Passos();
        var c = camelo.GetComponent<CustomizacoesCamelo>()!;
        Assert.Equal(("AC003", "ARC012", "EC002"), (c.GetArma()!.cod, c.armadura!.cod, c.especialCamelo!.cod));
        Assert.Equal(6, c.GetResistencia());
    }

    [Fact]
    public void The_launchs_camel_parts_are_bought_once_equipped_and_saved()
    {
        _ = new CenaDeTeste(partesDoCamelo: new[] { "AC002", "ARC003", "EC004", "AC000" });
        var cb = CameloBlindado.GetCameloBlindado();
        // The parts are equipped in the order given, so AC000 at the end replaces AC002. It was
        // already owned and is not added to the list again.
        Assert.Equal(("AC000", "ARC003", "EC004"), (cb.arma, cb.armadura, cb.especial));
        Assert.Equal("AC000AC002", cb.armasCompradas);
        Assert.Equal("ARC000ARC003", cb.armadurasCompradas);
        // Builds a second profile from the store, so the comparison sees what was saved and not
        // the object in memory.
        var relido = Zafrino.Game.Profile.PlayerInfo.Abrir(Engine.Storage.Prefs.Store).GetCameloBlindado();
        Assert.Equal((cb.arma, cb.armadura, cb.especial, cb.armasCompradas), (relido.arma, relido.armadura, relido.especial, relido.armasCompradas));
    }
}

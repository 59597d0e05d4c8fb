/*
 * Checks what the runner wears and how worn parts are catalogued and read from a list. The profile
 * holds a code for each kind of part; SetVisualAtivo changes only the profile, and CarregarVisual
 * then hangs headwear, glasses and mask on the head and puts the outfit's material on the mesh.
 * The tests with a scene follow that order and then look at the slots. The catalogue and the wear
 * list are tested directly, without a scene.
 */
using Zafrino.Engine.Core;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Core;
using Zafrino.Game.Scenes.Accessories;
using Zafrino.Game.Content.Models;
using Zafrino.Game.Player;
using Zafrino.Game.Profile;
using Zafrino.Game.Tests.Session;

namespace Zafrino.Game.Tests.Items;

public class VisualTests
{
    private static (CenaDeTeste cena, PlayerVisual visual, PlayerInfo perfil) Montar()
    {
        var cena = new CenaDeTeste();
        cena.Passos(2);
        return (cena, PlayerVisual.GetInstance()!, PlayerInfo.GetPlayerInfo());
    }

    private static string? Codigo(GameObject? go) => go != null ? go!.GetComponent<VisualDoZafrino>()!.codigo : null;
    /// <summary>
    /// Asks for activity in the whole hierarchy, so a part hidden through a parent counts as hidden
    /// too; an empty slot is not visible either.
    /// </summary>
    private static bool Visivel(GameObject? go) => go != null && go!.ActiveInHierarchy;

    [Fact]
    public void TheRunnerWearsWhatTheProfileEquipsAndEachSlotChangesOnItsOwn()
    {
        var (cena, visual, perfil) = Montar();
        Assert.Equal(PlayerInfo.CoberturaInicial, Codigo(visual.cobertura));
        Assert.Equal(PlayerInfo.OculosIniciais, Codigo(visual.oculos));
        Assert.Same(visual.cabeca, visual.cobertura!.Transform.Parent);

        perfil.SetVisualAtivo("c015", TipoDeParteZafrino.COBERTURA);
        perfil.SetVisualAtivo("r001", TipoDeParteZafrino.ROUPA);
        visual.CarregarVisual();
        // The step lets the replaced hat go before the head is searched; the search below includes
        // inactive objects, so a hat merely switched off would be counted.
        cena.Passos();
        Assert.Equal("c015", Codigo(visual.cobertura));
        Assert.Equal(PlayerInfo.OculosIniciais, Codigo(visual.oculos));
        var roupa = CatalogoDeAcessorios.Material(CatalogoDeAcessorios.Buscar("r001")!);
        Assert.Same(roupa, visual.mesh!.GetMaterialDaRoupa());
        Assert.NotNull(roupa.Texture);
        // exactly one of each on the head: the old hat is gone
        Assert.Single(visual.cabeca!.GameObject.GetComponentsInChildren<VisualDoZafrino>(true), v => v.tipo == TipoDeParteZafrino.COBERTURA);

        // taking a part off (no code, or a code nothing carries) leaves that slot empty and the others as they were
        perfil.SetVisualAtivo("", TipoDeParteZafrino.OCULOS);
        perfil.SetVisualAtivo("c999", TipoDeParteZafrino.COBERTURA);
        visual.CarregarVisual();
        cena.Passos();
        Assert.Null(visual.oculos);
        Assert.Null(visual.cobertura);
        Assert.Same(roupa, visual.mesh.GetMaterialDaRoupa());
        Assert.DoesNotContain(visual.cabeca.GameObject.GetComponentsInChildren<VisualDoZafrino>(true), v => v.tipo != TipoDeParteZafrino.MASCARA);
    }

    /// <summary>
    /// The mouth is hidden by a shown mask or by headwear over the face, not by a mask that is
    /// itself hidden: with c000 and oc009 the mask goes and the mouth returns, but under c011 the
    /// mouth stays hidden although no mask shows.
    /// </summary>
    [Theory]
    // headwear, glasses, mask → glasses shown, mask shown, his mouth shown
    [InlineData("c000", "oc000", "m001", true, true, false)]
    [InlineData("c000", "oc000", "m000", true, true, true)]     // "no mask" leaves the mouth free
    [InlineData("c024", "oc000", "m001", false, false, false)]  // the diving helmet hides both, and his face
    [InlineData("c030", "oc000", "m001", true, false, true)]    // the football helmet's guard hides the mask
    [InlineData("c000", "oc009", "m001", true, false, true)]    // the nose-and-moustache glasses hide the mask
    [InlineData("c011", "oc009", "m001", false, false, false)]
    public void TheHidingRuleShowsOnlyPartsThatDoNotCutThroughEachOther(string cobertura, string oculos, string mascara, bool veOculos, bool veMascara, bool veBoca)
    {
        var (cena, visual, perfil) = Montar();
        perfil.SetVisualAtivo(cobertura, TipoDeParteZafrino.COBERTURA);
        perfil.SetVisualAtivo(oculos, TipoDeParteZafrino.OCULOS);
        perfil.SetVisualAtivo(mascara, TipoDeParteZafrino.MASCARA);
        visual.CarregarVisual();
        cena.Passos();
        Assert.True(Visivel(visual.cobertura));
        Assert.Equal(veOculos, Visivel(visual.oculos));
        Assert.Equal(veMascara, Visivel(visual.mascara));
        Assert.Equal(veBoca, visual.cabeca!.Find(FabricaZafrino.Boca)!.GameObject.ActiveSelf);

        // the wardrobe hides them all while it is open, then shows them under the same rule
        visual.Desativar();
        Assert.False(Visivel(visual.cobertura) || Visivel(visual.oculos) || Visivel(visual.mascara));
        visual.Ativar();
        Assert.True(Visivel(visual.cobertura));
        Assert.Equal(veOculos, Visivel(visual.oculos));
        Assert.Equal(veMascara, Visivel(visual.mascara));
    }

    [Fact]
    public void AHatThatWouldBeCutByHisQuiffHidesIt()
    {
        var (cena, visual, perfil) = Montar();
        var cabelo = visual.cabeca!.Find(FabricaZafrino.Cabelo)!.GameObject;
        perfil.SetVisualAtivo("c015", TipoDeParteZafrino.COBERTURA);
        visual.CarregarVisual();
        // Read without a step, because CarregarVisual switches the quiff itself. The second hat
        // then shows that it comes back, not only that it goes.
        Assert.False(cabelo.ActiveSelf);
        perfil.SetVisualAtivo("c038", TipoDeParteZafrino.COBERTURA);
        visual.CarregarVisual();
        Assert.True(cabelo.ActiveSelf);
    }

    [Fact]
    public void TheCatalogueHasAll130CodesEachInItsKindsFolder()
    {
        var todos = CatalogoDeAcessorios.Todos.ToList();
        // CONTAGEM gives the number of codes and is no code itself, so the loop below skips it.
        Assert.Equal((int)Zafrino.Game.Texts.CodigosAcessorios.CONTAGEM, todos.Count);
        Assert.Equal(todos.Count, todos.Select(a => a.Codigo).Distinct().Count());
        foreach (var nome in Enum.GetNames<Zafrino.Game.Texts.CodigosAcessorios>())
        {
            if (nome == "CONTAGEM") continue;
            var a = CatalogoDeAcessorios.Buscar(nome.ToLowerInvariant());
            Assert.NotNull(a);
            // The two letters are tested first, because a code starting with O would otherwise
            // fall through the switch and be taken for a mask.
            var esperado = nome.StartsWith("OC") ? TipoDeParteZafrino.OCULOS : nome[0] switch
            {
                'C' => TipoDeParteZafrino.COBERTURA,
                'R' => TipoDeParteZafrino.ROUPA,
                _ => TipoDeParteZafrino.MASCARA,
            };
            Assert.Equal(esperado, a!.Tipo);
            // A part has a model or a print, not both and not neither; only m000, which means no
            // mask, may break this. The ^ binds tighter than ||, so the exception applies to the
            // whole test.
            Assert.True(a.Modelo is not null ^ a.Estampa is not null || a.Codigo == "m000", nome);
        }
    }
}

/// <summary>
/// Checks the reader of comma-separated wear lists, which returns null and a message when it
/// refuses a list. Letter case and a space after the comma do not matter, a second code of one kind
/// is refused, and an unknown code is quoted as typed.
/// </summary>
public class VestirHeroiTests
{
    [Theory]
    [InlineData("C014,oc012,R003,m005", true, "")]
    [InlineData("c000, OC000", true, "")]
    [InlineData("C000,C001", false, "two accessories of one kind")]
    [InlineData("C077", false, "unknown accessory 'C077'")]
    [InlineData(",", false, "at least one")]
    public void WearListsAreReadByCodeAndKind(string lista, bool valida, string erro)
    {
        var v = VestirHeroi.Ler(lista, out var mensagem);
        Assert.Equal(valida, v is not null);
        Assert.Contains(erro, mensagem);
        // Codigos is keyed by kind, and each code must belong to the kind it is filed under.
        if (v is not null) Assert.All(v.Codigos, kv => Assert.Equal(kv.Key, CatalogoDeAcessorios.Buscar(kv.Value)!.Tipo));
    }
}

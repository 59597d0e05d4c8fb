using System.Numerics;
using System.Text;
using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Core;
using Zafrino.Game.Mundo;
using Zafrino.Game.Pista;
using Zafrino.Game.Player;
using Zafrino.Game.Session;
using Zafrino.Game.Tests.Session;

namespace Zafrino.Game.Tests.Avisos;

/// <summary>A mount on foot's legs with a resistance bar, whose points the test sets.</summary>
public sealed class MontariaDeTeste : PlayerController, IBarraDeResistencia
{
    public int resistencia = 5, maxResistencia = 5;
    public int GetResistencia() => resistencia;
    public void PerdeResistencia() => resistencia--;
    public int GetMaxResistencia() => maxResistencia;
}

public sealed class AvisosTests
{
    /// <summary>One warning: how to bring its calm state, how to set it off, and what the player sees of it (anything but colour).</summary>
    private sealed record Caso(CenaDeTeste Cena, Action Disparar, Func<string> Visto, Func<bool> Durando);

    /// <summary>What the GUI pass shows: each visible control's name or style, text and size, colours left out.</summary>
    private static string Gui_()
    {
        var sb = new StringBuilder();
        foreach (var c in Gui.Context.Controls)
            if (c.Visible) sb.Append(c.Name ?? c.Style).Append('|').Append(c.Text).Append('|').Append(MathF.Round(c.Rect.Width)).Append('x').Append(MathF.Round(c.Rect.Height)).Append('\n');
        return sb.ToString();
    }

    private static string Objeto(GameObject go) => go.ActiveInHierarchy ? $"shown at {go.Transform.LossyScale.X:0.00}" : "hidden";

    private static Caso Contagem()
    {
        var cena = CenaDeTeste.Correndo();
        Assert.True(cena.Ate(() => cena.Status.playerHUD is not null, 3f));
        var hud = cena.Status.playerHUD!;
        return new Caso(cena, () =>
        {
            var c = Resources.Instantiate("Obstaculos/vilarejo/Caixote")!;
            cena.Passos();
            c.Transform.Position = new Vector3(cena.Jogador.Transform.Position.X + 5f, 0, 0);
            c.SetActive(true);
            Assert.True(cena.Ate(() => hud.OfertaAberta, 4f));
        }, Gui_, () => hud.OfertaAberta);
    }

    private static Caso Resistencia()
    {
        var cena = CenaDeTeste.Correndo();
        var m = cena.Jogador.AddComponent<MontariaDeTeste>();
        cena.Status.playerController = m;
        // two of five points is 40 %: calm; one is 20 %, below the quarter
        m.resistencia = 2;
        return new Caso(cena, () => m.resistencia = 1, Gui_, () => true);
    }

    private static Caso Barril()
    {
        var cena = CenaDeTeste.Correndo();
        var go = GeradorDaPista.CriarObstaculo("Obstaculos/deserto/" + ObstaculosDoMapa.BarrilVoador, new GameObject("grupo de teste"))!;
        cena.Passos();
        var j = cena.Jogador.Transform.Position;
        go.Transform.Position = new Vector3(j.X + 70f, 6f, 0);
        go.SetActive(true);
        var aviso = go.GetComponent<BarrilVoador>()!.aviso!;
        // the runner reaches 40 from it as he runs
        return new Caso(cena, () => Assert.True(cena.Ate(() => aviso.ActiveSelf, 8f)), () => Objeto(aviso),
            () => Vector3.Distance(go.Transform.Position, cena.Jogador.Transform.Position) > BarrilVoador.AvisoMinimo + 1f);
    }

    private static Caso Troll_()
    {
        var cena = CenaDeTeste.Correndo();
        Assert.True(cena.Ate(() => cena.Sessao.CameraDaCorrida.afastouCamera, 5f));
        cena.Status.posInicial = cena.Jogador.Transform.Position - new Vector3(11000.5f, 0, 0);
        Assert.True(cena.Ate(() => cena.Sessao.Troll.troll is not null, 5f));
        var troll = cena.Sessao.Troll.troll!;
        troll.bastaoDoTroll = null; // the club out of his hands, so the runner stays up
        Assert.True(cena.Ate(() => cena.Sessao.Troll.Distancia <= TrollDasRuinas.DistanciaDaPerseguicao, 8f));
        // held between two swings
        Assert.True(cena.Ate(() => troll.podeGolpear, 3f));
        troll.podeGolpear = false;
        var marca = troll.GetComponent<AvisoDoGolpe>()!.marca!.GameObject;
        return new Caso(cena, () => { troll.podeGolpear = true; Assert.True(cena.Ate(() => troll.GolpeAtual is not null, 4f)); }, () => Objeto(marca),
            () => troll.GolpeAtual is not null && troll.TempoDoGolpe < Troll.InicioDoImpacto);
    }

    private static Caso Caminhao_()
    {
        // the autopilot dodges the barrels: a hit would stop the runner, and the truck with him
        var cena = new CenaDeTeste(dicas: false, autopilot: true);
        GameManager.SetTentarDeNovo(true);
        Assert.True(cena.Ate(() => cena.Sessao.IniciouJogo() && cena.Status.GetPlayerController()?.Controlavel() == true, 6f));
        cena.EsvaziarPista();
        cena.Status.posInicial = cena.Jogador.Transform.Position - new Vector3(4000.5f, 0, 0);
        cena.Passos();
        var caminhao = CaminhaoHater.GetInstance()!;
        var marca = caminhao.GetComponent<AvisoDoLancamento>()!.marca!;
        // the first throw comes once the truck is in place, about nine seconds after it came
        return new Caso(cena, () => Assert.True(cena.Ate(() => marca.ActiveSelf, 12f)), () => Objeto(marca), () => marca.ActiveSelf);
    }

    [Theory]
    [InlineData(TipoDeAviso.CONTAGEM_DO_REVIVER)]
    [InlineData(TipoDeAviso.RESISTENCIA_BAIXA)]
    [InlineData(TipoDeAviso.BARRIL_CHEGANDO)]
    [InlineData(TipoDeAviso.GOLPE_DO_TROLL)]
    [InlineData(TipoDeAviso.LANCAMENTO_DO_CAMINHAO)]
    public void A_warning_shows_more_than_a_colour_and_sounds_once_as_it_begins(TipoDeAviso tipo)
    {
        var caso = tipo switch
        {
            TipoDeAviso.CONTAGEM_DO_REVIVER => Contagem(),
            TipoDeAviso.RESISTENCIA_BAIXA => Resistencia(),
            TipoDeAviso.BARRIL_CHEGANDO => Barril(),
            TipoDeAviso.LANCAMENTO_DO_CAMINHAO => Caminhao_(),
            _ => Troll_(),
        };
        var cena = caso.Cena;
        cena.Passos(2);
        string calmo = caso.Visto();
        int antes = AvisosOuvidos.Atual.Vezes(tipo);
        cena.Passos(2);
        Assert.Equal(antes, AvisosOuvidos.Atual.Vezes(tipo));

        caso.Disparar();
        cena.Passos();
        string avisando = caso.Visto();
        Assert.NotEqual(calmo, avisando);
        Assert.Equal(antes + 1, AvisosOuvidos.Atual.Vezes(tipo));
        // it keeps showing without sounding again (within the countdown's first second)
        for (int i = 0; i < 20 && caso.Durando(); i++) cena.Passos();
        Assert.Equal(antes + 1, AvisosOuvidos.Atual.Vezes(tipo));
    }
}

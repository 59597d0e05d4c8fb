/*
 * Checks which state survives SceneManager.Load and which is rebuilt, by changing both kinds,
 * loading the first scene and reading everything back. Much of it is read through static members,
 * and the second test shows that these answer for whichever world World.Current points at. The
 * order of building scenes therefore matters: the latest CenaDeTeste is the one the statics speak
 * for, until World.Current is set back.
 */
using Zafrino.Engine.Core;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Core;
using Zafrino.Game.Pista;
using Zafrino.Game.Scenes;
using Zafrino.Game.Session;

namespace Zafrino.Game.Tests.Session;

/// <summary>Who keeps what: the world keeps what a retry's reload must find, the session what a load starts afresh.</summary>
public class DonosDoEstadoTests
{
    [Fact]
    public void TheRetryTheLaunchAndTheRunsEventsOutliveASceneLoadWhileTheSessionsPartsStartAfresh()
    {
        var cena = new CenaDeTeste(runs: 3);
        var antes = cena.Sessao;
        cena.Sessao.Iniciar();
        cena.Passos();
        RegistroDeEventos.Registrar("death", 12f);
        GameManager.SetTentarDeNovo(true);
        TempestadeAreia.SetAtiva(true);
        Assert.NotNull(Cenario.GetCenarioAtual());

        // Each part was moved off its starting value above, so a survivor and a reset can be told
        // apart after this load.
        SceneManager.Load(GameSetup.FirstScene);

        Assert.True(GameManager.TentouDeNovo());
        Assert.Equal(3, LancamentoDoJogo.Atual.Runs);
        Assert.Equal("death", RegistroDeEventos.Eventos[^1].Nome); // until the next run starts
        Assert.NotSame(antes, cena.Sessao);
        Assert.False(cena.Sessao.CorridaComecou);
        Assert.Equal(FaseDaCorrida.Vilarejo, cena.Sessao.Cronograma.Fase);
        Assert.False(TempestadeAreia.Ativa());
        Assert.Null(Cenario.GetCenarioAtual()); // no block of the new load is on the track yet
        Assert.Same(cena.Sessao.CameraDaCorrida.cam, GameManager.cameraPrincipal);
        Assert.Same(cena.Sessao.musica, GameManager.trilhaSonora);
    }

    [Fact]
    public void EachWorldKeepsItsOwnLaunchRetryAndSession()
    {
        var a = new CenaDeTeste(runs: 2);
        GameManager.SetTentarDeNovo(true);
        var sessaoA = a.Sessao;

        // Building a second scene makes its world the current one, so the statics below answer
        // false and 1, not a's true and 2.
        var b = new CenaDeTeste();
        Assert.False(GameManager.TentouDeNovo());
        Assert.Equal(1, LancamentoDoJogo.Atual.Runs);
        Assert.NotSame(sessaoA, b.Sessao);

        World.Current = a.World;
        Assert.True(GameManager.TentouDeNovo());
        Assert.Equal(2, LancamentoDoJogo.Atual.Runs);
        Assert.Same(sessaoA, a.Sessao);
    }
}

/*
 * Checks two guards of a long run: the ceiling that stops a runner thrown upward, and the recycler
 * that clears what the run leaves behind. The ceiling test sets the screen proportion and the
 * controller, lets the recycler work for ten seconds, then throws the runner with Lancar and
 * compares his peak with the ceiling's underside. The recycler test skips the running and hands
 * objects straight to DestruirObjetos, then looks at which were destroyed, switched off or left
 * alone.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Core;
using Zafrino.Game.Player;
using Zafrino.Game.Session;

namespace Zafrino.Game.Tests.Session;

public class TetoTests
{
    /// <summary>Throws the runner upward from the ground and returns the highest he got.</summary>
    private static float Lancar(CenaDeTeste cena, float vy)
    {
        // Only the vertical speed is replaced, so he keeps running forward while he rises.
        var rb = cena.Jogador.GetComponent<Rigidbody>()!;
        rb.Velocity = new Vector3(rb.Velocity.X, vy, 0);
        // Starting from his present height means the result is never below where he stood, even if
        // he does not rise at all.
        float topo = cena.Jogador.Transform.Position.Y;
        for (int i = 0; i < 120; i++)
        {
            cena.Passos();
            topo = MathF.Max(topo, cena.Jogador.Transform.Position.Y);
        }
        return topo;
    }

    [Theory]
    [InlineData(nameof(ZafrinoController), 1.6f, false)]
    [InlineData(nameof(CameloController), 1.6f, false)]
    [InlineData(nameof(ZafrinoController), 1.33f, true)]  // 4:3 raises the ceiling by 1
    [InlineData(nameof(CameloController), 1.33f, true)]
    public void TheCeilingSurvivesTheRunAndStopsTheRunnerBelowTheSnap(string controlador, float proporcao, bool elevado)
    {
        var cena = CenaDeTeste.Correndo();
        var gm = cena.Sessao;
        gm.AjustarCameraPelaProporcao(proporcao);
        cena.Status.SetPlayerController(controlador, false);
        cena.Segundos(10f); // the recycler has swept past everything near the start
        Assert.True(gm.teto!.GameObject.IsAlive);
        Assert.True(gm.teto.GameObject.GetComponent<BoxCollider>()!.Enabled);

        // Read from the collider after the proportion was applied, so it already includes the
        // extra unit at 1.33.
        float baixoDoTeto = gm.teto.GameObject.GetComponent<BoxCollider>()!.Bounds.Min.Y;
        Assert.Equal(Scenes.CenaJogo.BaixoDoTeto + (elevado ? 1f : 0f), baixoDoTeto, 2);
        float topo = Lancar(cena, 40f);
        // stopped by the ceiling (the head or the hump touches it), never by the snap from above 11.5
        float cabeca = cena.Jogador.GetComponent<CapsuleCollider>()!.Bounds.Max.Y - cena.Jogador.Transform.Position.Y;
        // The peak is the height of his object, not of his head, so the distance from object to
        // collider top is taken off the underside. Too low a peak means something else stopped
        // him; above 11.5 the snap would be what brought him down.
        Assert.InRange(topo, baixoDoTeto - cabeca - 0.05f, 11.5f);
    }

    [Fact]
    public void TheRecyclerTakesOnlyWhatItsRulesSay()
    {
        var cena = CenaDeTeste.Correndo();
        var gm = cena.Sessao;
        var reciclador = gm.destruidor!.GameObject.GetComponent<Destruidor>()!;
        var blocoEmUso = gm.Pista.blocosInstanciados[0];
        var colisorDoBloco = blocoEmUso.GetComponentInChildren<Collider>()!.GameObject;
        var solto = new GameObject("resto solto");
        var moeda = gm.Itens.moedas[0];
        moeda.SetActive(true);
        var caixotes = Resources.Instantiate("Obstaculos/vilarejo/Caixotes Empilhados")!;
        cena.Passos();
        // The frame just run lets the new obstacle switch itself off, so it has to be turned on
        // again before the recycler can be seen to turn it off.
        caixotes.SetActive(true);
        var deCima = caixotes.Transform.Find("Caixote de Cima")!.GameObject;

        // The ceiling and a block in use must survive under both settings of the flag.
        foreach (bool destruirCenario in new[] { false, true })
        {
            reciclador.destruirCenario = destruirCenario;
            reciclador.DestruirObjetos(gm.teto!.GameObject);
            reciclador.DestruirObjetos(colisorDoBloco);
        }
        // The loop leaves destruirCenario true, so these three calls run with that setting.
        reciclador.DestruirObjetos(solto);
        reciclador.DestruirObjetos(moeda);
        reciclador.DestruirObjetos(deCima);
        cena.Passos();

        Assert.True(gm.teto!.GameObject.IsAlive);
        Assert.True(blocoEmUso.IsAlive);
        Assert.False(solto.IsAlive);           // a loose object without a parent goes
        Assert.False(moeda.ActiveSelf);        // a coin returns to its pool
        Assert.False(deCima.ActiveSelf);       // an obstacle is switched off, not destroyed
        Assert.True(deCima.IsAlive);
    }
}

using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Game.Core;
using Zafrino.Game.Player;
using Zafrino.Game.Session;

namespace Zafrino.Game.Tests.Session;

public class PilotoAutomaticoTests
{
    /// <summary>
    /// The highest he rises within two seconds on foot, with crates of these heights this far ahead
    /// of him, and how far ahead of his rays the first crate's face was when he pressed the jump.
    /// </summary>
    private static (float pico, float aoPular) Pico(params (float adiante, float altura)[] caixas)
    {
        var cena = new CenaDeTeste(autopilot: true);
        GameManager.SetTentarDeNovo(true);
        Assert.True(cena.Ate(() => cena.Status.GetPlayerController()?.Controlavel() == true, 6f));
        cena.EsvaziarPista();
        cena.Segundos(0.5f); // running on the ground
        var p = cena.Jogador.Transform.Position;
        float chao = p.Y;
        foreach (var (adiante, altura) in caixas)
        {
            var caixa = new GameObject("caixa") { Tag = Tags.Obstaculo };
            caixa.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.8f, altura, 2f));
            caixa.Transform.Position = new Vector3(p.X + adiante, altura * 0.5f, 0);
        }
        float pico = chao, aoPular = float.NaN;
        float face = p.X + caixas[0].adiante - 0.4f;
        for (int i = 0; i < 120; i++)
        {
            cena.Passos();
            var agora = cena.Jogador.Transform.Position;
            pico = MathF.Max(pico, agora.Y);
            if (float.IsNaN(aoPular) && PlayerController.entradaSimulada!.Segurando) aoPular = face - (agora.X + 0.7f);
        }
        return (pico - chao, aoPular);
    }

    [Fact]
    public void HePressesAsACrateComesWithinReachAndJumpsAsHighAsTheTallestObstacleHisRaysMeetNotOnlyTheNearest()
    {
        var (baixa, aoPular) = Pico((8f, 0.9f));
        Assert.True(baixa > 0.9f, $"cleared {baixa}");
        // he presses once the crate is within 0.42 s of running (10 units/s) plus 1.5, not later
        Assert.InRange(aoPular, 5.7f - 10f / 60f - 0.05f, 5.7f);
        // a taller crate further on, beyond where a jump starts but within what he looks at
        float comAlta = Pico((8f, 0.9f), (14f, 1.5f)).pico;
        Assert.True(comAlta > baixa + 0.2f, $"{comAlta} against {baixa}");
    }
}

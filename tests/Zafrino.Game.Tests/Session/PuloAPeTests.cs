using System.Numerics;
using Zafrino.Engine.Input;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Player;

namespace Zafrino.Game.Tests.Session;

/// <summary>How the jump on foot feels: height by how long the press lasts, presses never lost, the input buffer and the edge grace.</summary>
public class PuloAPeTests
{
    /// <summary>A retried run with control handed over (2 s after the run proper starts).</summary>
    private static CenaDeTeste Correndo()
    {
        var cena = CenaDeTeste.Correndo();
        cena.Segundos(0.5f);
        return cena;
    }

    private static Rigidbody Corpo(CenaDeTeste cena) => cena.Jogador.GetComponent<Rigidbody>()!;

    /// <summary>Presses jump for some frames, then lets go; the highest the runner got above his start height.</summary>
    private static float Pular(CenaDeTeste cena, int framesSegurando, int framesDepois = 120)
    {
        float y0 = cena.Jogador.Transform.Position.Y, topo = y0;
        for (int i = 0; i < framesSegurando + framesDepois; i++)
        {
            cena.Pressionar(Key.Space, i < framesSegurando);
            cena.Passos();
            topo = MathF.Max(topo, cena.Jogador.Transform.Position.Y);
        }
        return topo - y0;
    }

    /// <summary>Every binding of the input map's jump, held for a quarter of a second: the same full jump from each.</summary>
    [Theory]
    [InlineData("Space")]
    [InlineData("Up")]
    [InlineData("W")]
    [InlineData("pad south")]
    public void EveryJumpBindingOfTheInputMapJumpsAndItsHoldCounts(string botao)
    {
        var cena = Correndo();
        float y0 = cena.Jogador.Transform.Position.Y, topo = y0;
        for (int i = 0; i < 120; i++)
        {
            bool segurando = i < 16;
            if (botao == "pad south")
            {
                cena.Entrada.Next.GamepadConnected = true;
                cena.Entrada.Next.GamepadButtons[(int)GamepadButton.South] = segurando;
            }
            else cena.Pressionar(Enum.Parse<Key>(botao), segurando);
            cena.Passos();
            topo = MathF.Max(topo, cena.Jogador.Transform.Position.Y);
        }
        Assert.InRange(topo - y0, 6f, 8f); // held through the window: the top of the jump on foot
    }

    [Fact]
    public void ATapHopsOverALowObstacleAndOnlyAQuarterSecondHoldReachesTheFullHeight()
    {
        var cena = Correndo();
        float toque = Pular(cena, 4);     // 67 ms
        float curto = Pular(cena, 9);     // 150 ms
        float quarto = Pular(cena, 16);   // 267 ms
        float cheio = Pular(cena, 40);
        Assert.InRange(toque, 2.1f, 3.2f);            // over a 1.9 cactus, well short of a held jump
        Assert.True(curto < 0.8f * cheio, $"150 ms {curto}, full {cheio}");
        Assert.True(quarto > 0.97f * cheio, $"267 ms {quarto}, full {cheio}");
        Assert.InRange(cheio, 6.2f, 6.95f);           // over the 5.2 medium obstacles, his top stays under 8
        // the thrust still stops once he rises at 17 units/s
        var rb = Corpo(cena);
        float vMax = 0;
        for (int i = 0; i < 40; i++) { cena.Pressionar(Key.Space, true); cena.Passos(); vMax = MathF.Max(vMax, rb.Velocity.Y); }
        cena.Pressionar(Key.Space, false);
        Assert.InRange(vMax, 17f, 17f + ZafrinoController.ForcaDoPulo * 0.02f);
    }

    [Fact]
    public void PressingAgainWhileRisingDoesNotStretchATapIntoAHeldJump()
    {
        var cena = Correndo();
        float toque = Pular(cena, 4);
        float y0 = cena.Jogador.Transform.Position.Y, topo = y0;
        for (int i = 0; i < 120; i++)
        {
            cena.Pressionar(Key.Space, i < 4 || (i >= 6 && i < 40)); // let go, then press and hold again
            cena.Passos();
            topo = MathF.Max(topo, cena.Jogador.Transform.Position.Y);
        }
        Assert.InRange(topo - y0, toque - 0.1f, toque + 0.1f);
    }

    [Fact]
    public void APressThatBeginsAndEndsBetweenTwoPhysicsStepsStillHops()
    {
        var cena = Correndo();
        var relogio = cena.World.Clock;
        // frames of 1/60 s against steps of 0.02 s: one frame in six takes no step
        long antes;
        do { antes = relogio.FixedStepCount; cena.Passos(); } while (relogio.FixedStepCount != antes);
        cena.Passos(4); // the frame after next is the next one without a step
        float y0 = cena.Jogador.Transform.Position.Y, topo = y0;
        cena.Pressionar(Key.Space, true);
        antes = relogio.FixedStepCount;
        cena.Passos();                    // the press is read
        cena.Pressionar(Key.Space, false);
        cena.Passos();                    // the release is read, and no step came between
        Assert.Equal(antes + 1, relogio.FixedStepCount); // the one step came before the press was read
        for (int i = 0; i < 60; i++) { cena.Passos(); topo = MathF.Max(topo, cena.Jogador.Transform.Position.Y); }
        Assert.True(topo - y0 > 0.1f, $"hop {topo - y0}");
    }

    /// <summary>
    /// A held jump; frames from its press until he is back on the ground. With apertoAntes, a tap
    /// comes that many frames before the landing frame (referencia) that a first jump found.
    /// </summary>
    private static int FramesAteAterrissar(CenaDeTeste cena, int referencia, int apertoAntes, out bool pulouDeNovo)
    {
        float y0 = cena.Jogador.Transform.Position.Y;
        var rb = Corpo(cena);
        int aterrissou = -1, aperto = -1;
        pulouDeNovo = false;
        for (int i = 0; i < 200; i++)
        {
            bool segurar = i < 40 || (aperto >= 0 && i < aperto + 3);
            cena.Pressionar(Key.Space, segurar);
            cena.Passos();
            float y = cena.Jogador.Transform.Position.Y;
            if (aterrissou < 0 && i > 10 && y < y0 + 0.02f) aterrissou = i;
            if (aterrissou >= 0 && i <= aterrissou + 12 && rb.Velocity.Y > 3f) pulouDeNovo = true;
            if (aterrissou >= 0 && i > aterrissou + 40) break;
            // the second press comes a given number of frames before the landing found by a first jump
            if (apertoAntes > 0 && aperto < 0 && i >= 40 && i == referencia - apertoAntes) aperto = i;
        }
        return aterrissou;
    }

    [Fact]
    public void APressJustBeforeLandingJumpsOnLandingButAnEarlierOneDoesNothing()
    {
        var cena = Correndo();
        int referencia = FramesAteAterrissar(cena, 0, 0, out bool semAperto);
        Assert.False(semAperto);
        Assert.InRange(referencia, 40, 90);
        cena.Passos(30);
        FramesAteAterrissar(cena, referencia, 3, out bool dentro);      // 50 ms before landing: within the buffer
        Assert.True(dentro);
        cena.Passos(60);
        FramesAteAterrissar(cena, referencia, 12, out bool fora);       // 200 ms before: a press in mid-air does nothing
        Assert.False(fora);
    }

    [Theory]
    [InlineData(1, true)]     // 17 ms after he ran off the edge: still a jump
    [InlineData(3, true)]     // 50 ms
    [InlineData(8, false)]    // 133 ms: in mid-air, and too early for the buffer before landing
    public void APressJustAfterRunningOffAnEdgeStillJumps(int framesDepois, bool pula)
    {
        var cena = Correndo();
        var carroca = Resources.Instantiate("Obstaculos/vilarejo/Carroca")!; // 3 long, 2.2 high, may be climbed
        cena.Passos();
        var jt = cena.Jogador.Transform;
        carroca.Transform.Position = new Vector3(jt.Position.X + 1f, 0, 0);
        carroca.SetActive(true);
        jt.Position = new Vector3(jt.Position.X, 3.5f, 0);
        var rb = Corpo(cena);
        Assert.True(cena.Ate(() => MathF.Abs(rb.Velocity.Y) < 0.01f && jt.Position.Y > 3f, 1f)); // running along the top
        float emCima = jt.Position.Y;
        float borda = carroca.Transform.Position.X + 1.5f;
        Assert.True(cena.Ate(() => jt.Position.X - 0.1f > borda && jt.Position.Y < emCima - 0.005f, 1f)); // off the edge
        cena.Passos(framesDepois - 1);
        Assert.False(cena.Status.Morrendo());
        cena.Pressionar(Key.Space, true);
        bool subiu = false;
        for (int i = 0; i < 40; i++)
        {
            cena.Passos();
            if (i == 6) cena.Pressionar(Key.Space, false);
            subiu |= rb.Velocity.Y > 3f;
        }
        Assert.Equal(pula, subiu);
    }
}

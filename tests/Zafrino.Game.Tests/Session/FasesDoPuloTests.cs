using System.Numerics;
using Zafrino.Engine.Input;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Game.Player;
using static Zafrino.Game.Player.ZafrinoController.FaseDoPulo;

namespace Zafrino.Game.Tests.Session;

/// <summary>The phases the jump on foot says it is in, against what the runner does.</summary>
public class FasesDoPuloTests
{
    private static CenaDeTeste Correndo()
    {
        var cena = CenaDeTeste.Correndo();
        cena.Segundos(0.5f);
        return cena;
    }

    /// <summary>The phases met frame by frame (the phase the frame starts in first), with the physics steps each lasted.</summary>
    private static List<(ZafrinoController.FaseDoPulo fase, int passos)> Fases(CenaDeTeste cena, int framesSegurando, int frames = 90)
    {
        var c = (ZafrinoController)cena.Status.GetPlayerController()!;
        var fases = new List<(ZafrinoController.FaseDoPulo fase, int passos)> { (c.Fase, 0) };
        for (int i = 0; i < frames; i++)
        {
            cena.Pressionar(Key.Space, i < framesSegurando);
            long antes = cena.World.Clock.FixedStepCount;
            cena.Passos();
            int passos = (int)(cena.World.Clock.FixedStepCount - antes);
            if (fases[^1].fase == c.Fase) fases[^1] = (c.Fase, fases[^1].passos + passos);
            else fases.Add((c.Fase, passos));
        }
        return fases;
    }

    [Theory]
    [InlineData(4, 4, 6)]     // a tap: the rise ends with its thrust, one step after the press's length
    [InlineData(40, 15, 15)]  // held: the rise lasts through the hold window (0.28 s), then he falls
    public void AJumpRisesFallsAndLandsAndItsRiseLastsAsLongAsThePressCanHoldHimUp(int framesSegurando, int passosMin, int passosMax)
    {
        var cena = Correndo();
        var fases = Fases(cena, framesSegurando);
        Assert.Equal(new[] { NoChao, Subindo, Caindo, NoChao }, fases.Select(f => f.fase));
        Assert.InRange(fases[1].passos, passosMin, passosMax);
    }

    [Fact]
    public void RunningOffAnEdgeGivesTheGraceThenAFallThatEndsOnTheGround()
    {
        var cena = Correndo();
        // a plain ledge, 1.5 high and 10 long, that he drops onto
        var jt = cena.Jogador.Transform;
        float topo = jt.Position.Y - 1f + 1.5f;
        var borda = new GameObject("borda");
        borda.Transform.Position = new Vector3(jt.Position.X + 5f, topo - 1f, 0);
        borda.AddComponent<BoxCollider>(b => b.Size = new Vector3(10, 2, 4));
        jt.Position = new Vector3(jt.Position.X + 1f, topo + 1.5f, 0);
        var c = (ZafrinoController)cena.Status.GetPlayerController()!;
        cena.Segundos(0.3f);
        Assert.Equal(NoChao, c.Fase);                              // running along the top
        Assert.InRange(jt.Position.Y - topo, 0.9f, 1.1f);
        var fases = Fases(cena, 0, 90);
        Assert.Equal(new[] { NoChao, NaBorda, Caindo, NoChao }, fases.Select(f => f.fase));
        Assert.Equal((int)MathF.Round(ZafrinoController.GracaDaBorda / 0.02f), fases[1].passos);
        Assert.InRange(jt.Position.Y, 0.9f, 1.1f);                // on the track again
        Assert.False(cena.Status.Morrendo());
    }
}

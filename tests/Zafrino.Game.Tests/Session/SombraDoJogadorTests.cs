using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Input;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Player;

namespace Zafrino.Game.Tests.Session;

/// <summary>The runner's shadow: on the ground under him, smaller and fainter as he rises, under the camel while he rides.</summary>
public class SombraDoJogadorTests
{
    /// <summary>The middle of the runner's body along the track (his collider's).</summary>
    private static float Meio(CenaDeTeste cena) => cena.Jogador.GetComponent<Engine.Physics.CapsuleCollider>()!.Bounds.Center.X;

    private static SombraDoJogador Sombra() => GameObject.Find(SombraDoJogador.NomeDoObjeto)!.GetComponent<SombraDoJogador>()!;

    [Fact]
    public void TheShadowLiesOnTheGroundUnderTheRunnerAndShrinksAndFadesAsHeRises()
    {
        var cena = CenaDeTeste.Correndo();
        cena.Segundos(0.5f);
        var sombra = Sombra();
        var desenho = sombra.GetComponent<MeshRenderer>()!;
        Assert.Same(cena.Jogador.Transform, sombra.jogador);
        Assert.Same(cena.Jogador.GetComponent<Engine.Physics.CapsuleCollider>(), sombra.jogadorCollider);

        // on the ground: right under him, at full size and strength
        Assert.True(desenho.Visible);
        Assert.Equal(Meio(cena), sombra.Transform.Position.X, 3);
        Assert.Equal(SombraDoJogador.AcimaDoChao, sombra.Transform.Position.Y, 2);
        Assert.InRange(sombra.Altura, 0f, 0.05f);
        float larguraNoChao = sombra.Transform.LocalScale.X;
        Assert.Equal(sombra.escalaInicial.X, larguraNoChao, 2);
        Assert.Equal(SombraDoJogador.OpacidadeNoChao, sombra.Opacidade, 2);

        // a held jump: the shadow stays on the ground, follows him along and is smaller and fainter the higher he is
        float maisAlto = 0f, larguraNoTopo = 0f, opacidadeNoTopo = 0f;
        for (int i = 0; i < 90; i++)
        {
            cena.Pressionar(Key.Space, i < 15);
            cena.Passos();
            Assert.Equal(SombraDoJogador.AcimaDoChao, sombra.Transform.Position.Y, 2);
            Assert.Equal(Meio(cena), sombra.Transform.Position.X, 3);
            if (sombra.Altura > maisAlto)
            {
                maisAlto = sombra.Altura;
                larguraNoTopo = sombra.Transform.LocalScale.X;
                opacidadeNoTopo = sombra.Opacidade;
            }
        }
        Assert.True(maisAlto > 2f, $"the jump rose {maisAlto}");
        Assert.True(desenho.Visible);
        Assert.InRange(larguraNoTopo, 0.2f * larguraNoChao, 0.8f * larguraNoChao);
        Assert.InRange(opacidadeNoTopo, 0.1f, 0.8f * SombraDoJogador.OpacidadeNoChao);
        // and back on the ground it is whole again
        Assert.True(cena.Ate(() => sombra.Altura < 0.05f, 2f));
        cena.Passos();
        Assert.Equal(larguraNoChao, sombra.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void OnTheCamelTheShadowWidensToLieUnderTheCamel()
    {
        var cena = CenaDeTeste.Correndo();
        cena.Segundos(0.5f);
        var sombra = Sombra();
        float aPe = sombra.Transform.LocalScale.X;

        cena.Status.SetPlayerController(nameof(CameloController), false);
        cena.Segundos(0.2f);
        Assert.True(cena.Ate(() => sombra.Altura is >= 0f and < 0.05f, 4f));
        cena.Passos();
        Assert.True(sombra.Transform.LocalScale.X > 1.8f * aPe, $"{sombra.Transform.LocalScale.X} on the camel, {aPe} on foot");
        Assert.Equal(SombraDoJogador.AcimaDoChao, sombra.Transform.Position.Y, 2);
        Assert.Equal(Meio(cena), sombra.Transform.Position.X, 3);

        // back on foot, back to his own size
        cena.Status.SetPlayerController(nameof(ZafrinoController), false);
        Assert.True(cena.Ate(() => sombra.Altura is >= 0f and < 0.05f && MathF.Abs(sombra.Transform.LocalScale.X - aPe) < 0.01f, 4f));
    }
}

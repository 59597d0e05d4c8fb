using Zafrino.Engine.Input;
using Zafrino.Engine.Physics;
using Zafrino.Game.Player;
using Zafrino.Game.Session;

namespace Zafrino.Game.Tests.Session;

public class ControleTests
{
    /// <summary>A retried run with control handed over (2 s after the run proper starts).</summary>
    private static CenaDeTeste Correndo()
    {
        var cena = CenaDeTeste.Correndo();
        cena.Segundos(0.5f);
        return cena;
    }

    /// <summary>On the camel, settled on the ground after the mount hop.</summary>
    private static (CenaDeTeste, CameloController) NoCamelo()
    {
        var cena = Correndo();
        cena.Status.SetPlayerController(nameof(CameloController), false);
        cena.Segundos(1.5f); // the mount hop settles
        return (cena, (CameloController)cena.Status.GetPlayerController()!);
    }

    private static void Tocar(CenaDeTeste cena)
    {
        cena.Pressionar(Key.Space, true); cena.Passos(); cena.Pressionar(Key.Space, false);
    }

    [Theory]
    [InlineData(5f, 800f)]    // still rising: the softest push
    [InlineData(0f, 1100f)]   // near the top
    [InlineData(-6f, 1500f)]  // falling fast: the hardest
    public void TheCamelsSecondJumpPushesHarderTheFasterItFalls(float vyAoApertar, float forca)
    {
        var (cena, camelo) = NoCamelo();
        var rb = cena.Jogador.GetComponent<Rigidbody>()!;
        Tocar(cena);
        Assert.True(cena.Ate(() => camelo.doubleJump && rb.Velocity.Y <= vyAoApertar, 2f));
        cena.Pressionar(Key.Space, true);
        cena.Passos();
        cena.Pressionar(Key.Space, false);
        Assert.True(camelo.pular || !camelo.doubleJump);
        float antes = rb.Velocity.Y;
        if (camelo.pular) { cena.Passos(); Assert.True(cena.Ate(() => !camelo.pular, 0.1f)); }
        // one physics step of the force against one step of gravity (frames never hold two steps here)
        float esperado = forca * 0.02f / rb.Mass - 30f * 0.02f;
        Assert.InRange(rb.Velocity.Y - antes, esperado - 0.8f, esperado + 0.8f);
        Assert.False(camelo.doubleJump);
    }

    [Fact]
    public void TheCamelHasASecondJumpThatLandingTakesAway()
    {
        var (cena, camelo) = NoCamelo();
        var jt = cena.Jogador.Transform;
        var rb = cena.Jogador.GetComponent<Rigidbody>()!;
        float chao = jt.Position.Y;

        Tocar(cena);
        cena.Passos(2);
        Assert.True(camelo.doubleJump);
        float topo1 = chao;
        while (rb.Velocity.Y > -1f) { cena.Passos(); topo1 = MathF.Max(topo1, jt.Position.Y); }
        Tocar(cena);
        cena.Passos(2);
        Assert.False(camelo.doubleJump);
        float topo2 = topo1;
        for (int i = 0; i < 120; i++) { cena.Passos(); topo2 = MathF.Max(topo2, jt.Position.Y); }
        Assert.InRange(topo1 - chao, 4f, 8f);
        Assert.True(topo2 > topo1 + 1.5f, $"first {topo1 - chao}, second {topo2 - chao}");

        // a plain jump and a landing: no second jump is left
        Tocar(cena);
        Assert.True(cena.Ate(() => camelo.doubleJump, 0.5f));
        Assert.True(cena.Ate(() => !camelo.doubleJump && rb.Velocity.Y > -0.5f && jt.Position.Y < chao + 0.2f, 4f));
    }
}

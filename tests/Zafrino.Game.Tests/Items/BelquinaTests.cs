/*
 * Drives the caged Belquina through rescues and misses in a running scene and checks the streak,
 * her sounds, her balloon's texts and when she leaves. Each test gets a scene from Montar, then
 * places her through the Fixture, whose rescue and miss helpers both build on Colocar. A rescue is
 * usually a direct trigger call, while a miss needs the scene to advance until the runner has
 * passed her. The streak is read through a static method on Belquina, so it is checked across two
 * scenes as well.
 */
using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Physics;
using Zafrino.Game.Mundo;
using Zafrino.Game.Player;
using Zafrino.Game.Tests.Session;

namespace Zafrino.Game.Tests.Items;

public class BelquinaTests
{
    /// <summary>
    /// Belquina and Item are two components of the same game object, so moving or switching off one
    /// affects both.
    /// </summary>
    private sealed record Fixture(CenaDeTeste Cena, Belquina Belquina, ItemColetavel Item)
    {
        public AudioSource Som => Belquina.GetComponent<AudioSource>()!;
        public float XDoJogador => Cena.Jogador.Transform.Position.X;

        /// <summary>Places her ahead of the runner, as the session does.</summary>
        public void Colocar(float aFrente)
        {
            // She may still be active from an earlier placement, so she is switched off before
            // being spawned again.
            Belquina.GameObject.SetActive(false);
            // The spawn sets her some way into the block that starts at the given x, so 35 is
            // taken off to make aFrente roughly her lead. With aFrente 6 and her nearest offset of
            // 33 she stands 6 - 35 + 33 = 4 ahead.
            Cena.Sessao.Itens.SpawnBelquina(new Vector3(XDoJogador + aFrente - 35f, 0, 0));
        }

        public void Resgatar()
        {
            Colocar(10f);
            // Hands the touch over directly, so the rescue happens now and not when the runner
            // gets there.
            Item.OnTriggerEnter(Cena.Jogador.GetComponent<CapsuleCollider>()!);
        }

        /// <summary>Places her and lets the runner pass her without touching (she stands out of his reach).</summary>
        public void Perder()
        {
            Colocar(6f);
            // Must follow Colocar, which sets her position; only Z changes, so he still passes her
            // along X.
            Belquina.Transform.Position += new Vector3(0, 0, 20f);
        }
    }

    private static Fixture Montar()
    {
        var cena = CenaDeTeste.Correndo();
        var go = cena.Sessao.Itens.belquina!;
        return new Fixture(cena, go.GetComponent<Belquina>()!, go.GetComponent<ItemColetavel>()!);
    }

    /// <summary>
    /// Three rescues, a miss, a fresh placement, one more rescue and a new scene, in that order:
    /// each stage relies on the streak left by the one before.
    /// </summary>
    [Fact]
    public void RescuesBuildTheStreakAMissBreaksItAndANewSceneStartsAtZero()
    {
        var f = Montar();
        for (int i = 1; i <= 3; i++)
        {
            f.Resgatar();
            Assert.True(f.Belquina.ativado);
            Assert.Equal(i, Belquina.GetBelquinasSeguidas());
            Assert.Equal(i, f.Cena.Status.GetBelquinas());
            Assert.False(f.Belquina.col!.Enabled);
            Assert.Contains(f.Som.Clip, f.Belquina.belquinaAgradecendo!);
            Assert.Equal(i == 1 ? "Rescued!" : $"{i} in a row!", f.Belquina.balao!.TextoDaSequencia);
            // the cage is thrown up, she runs off and is gone 3 s after the touch
            var gaiola = f.Belquina.gaiola!.GetComponent<Rigidbody>()!;
            Assert.True(gaiola.UseGravity);
            f.Cena.Segundos(0.5f);
            // Gravity may already have turned the cage's speed downwards after half a second, so
            // being above its starting height also counts as thrown up.
            Assert.True(gaiola.Velocity.Y > 0 || f.Belquina.gaiola.Transform.LocalPosition.Y > f.Belquina.gaiolaPosInicial.Y);
            Assert.True(f.Belquina.GameObject.ActiveSelf);
            // Together with the half second above this makes 3.1 s, just past the 3 s after which
            // she is gone.
            f.Cena.Segundos(2.6f);
            Assert.False(f.Belquina.GameObject.ActiveSelf);
        }

        f.Perder();
        Assert.True(f.Cena.Ate(() => f.Belquina.ficouParaTras, 3f));
        Assert.Equal(0, Belquina.GetBelquinasSeguidas());
        Assert.Equal("Streak lost!", f.Belquina.balao!.TextoDaSequencia);
        // A miss clears only the streak; the run's total keeps its three rescues.
        Assert.Equal(3, f.Cena.Status.GetBelquinas());
        Assert.False(f.Belquina.col!.Enabled);
        Assert.True(f.Cena.Ate(() => !f.Belquina.GameObject.ActiveSelf, 4f));

        // placed again she is caged afresh, weightless, with one of her four looks
        f.Colocar(50f);
        Assert.False(f.Belquina.ativado || f.Belquina.ficouParaTras || f.Belquina.pediuSocorro);
        Assert.True(f.Belquina.col!.Enabled);
        Assert.False(f.Belquina.gaiola!.GetComponent<Rigidbody>()!.UseGravity);
        Assert.Equal(f.Belquina.gaiolaPosInicial, f.Belquina.gaiola.Transform.LocalPosition);
        Assert.Contains(f.Belquina.belquinaMesh!.SharedMaterial!.TextureOffset, f.Belquina.textureOffset);

        // Brings the streak to 1 first, so that the zero after the second Montar shows a reset.
        f.Resgatar();
        Assert.Equal(1, Belquina.GetBelquinasSeguidas());
        Montar();
        Assert.Equal(0, Belquina.GetBelquinasSeguidas());
    }

    [Fact]
    public void SheCallsForHelpOnceWhenTheRunnerIsWithin30AndARescuedOneNeverCountsAsMissed()
    {
        var f = Montar();
        f.Colocar(45f);
        f.Cena.Passos(2);
        Assert.False(f.Belquina.pediuSocorro);
        Assert.True(f.Cena.Ate(() => f.Belquina.pediuSocorro, 3f));
        float distancia = f.Belquina.Transform.Position.X - f.XDoJogador;
        // The wait stops at the first step with the call made, so she is just inside 30; a lower
        // distance would mean she called late.
        Assert.InRange(distancia, 29f, 30f);
        Assert.Contains(f.Som.Clip, f.Belquina.belquinaPedindoSocorro!);
        Assert.NotNull(f.Belquina.balao!.TextoDaFala);
        var primeiro = f.Som.Clip;
        f.Cena.Passos(30);
        Assert.Same(primeiro, f.Som.Clip);

        // rescued, she runs back past the runner: that is no miss
        Assert.True(f.Cena.Ate(() => f.Belquina.ativado, 4f));
        // Short of the 3 s at which she is switched off, so she is still running back when her
        // position is read.
        f.Cena.Segundos(2.5f);
        Assert.True(f.Belquina.Transform.Position.X < f.XDoJogador - 1f);
        Assert.False(f.Belquina.ficouParaTras);
        Assert.Equal(1, Belquina.GetBelquinasSeguidas());
    }

    [Fact]
    public void TheComplaintWaitsForTheCallToEndAndSheStillLeavesAfterThatClip()
    {
        var f = Montar();
        // her longest call, whichever take the seed would draw, so that it outlasts his passing her
        var longa = f.Belquina.belquinaPedindoSocorro!.MaxBy(c => c.Length)!;
        // With a single clip in the array, the draw can only give the longest one.
        f.Belquina.belquinaPedindoSocorro = new[] { longa };
        f.Perder();
        // the nearest place the game gives her (33 into the block): her call outlasts his passing her
        var p = f.Belquina.Transform.Position;
        f.Belquina.Transform.Position = new Vector3(f.XDoJogador + 4f, p.Y, p.Z);
        // the runner is within 30, so she is calling when he passes her
        Assert.True(f.Cena.Ate(() => f.Belquina.ficouParaTras, 3f));
        var chamado = f.Som.Clip!;
        // The miss has been noted, yet the source still holds the call: the complaint has not cut
        // it off.
        Assert.Contains(chamado, f.Belquina.belquinaPedindoSocorro!);
        Assert.True(f.Belquina.GameObject.ActiveSelf);
        // The call began before the miss, so its full length plus a small margin is enough for her
        // to leave.
        Assert.True(f.Cena.Ate(() => !f.Belquina.GameObject.ActiveSelf, chamado.Length + 0.2f));

        // not calling (her call has ended), she complains at 0.3
        f.Colocar(6f);
        // Set after Colocar, because placing her clears the flag. With it set she does not call on
        // his approach, which leaves the source free for the complaint.
        f.Belquina.pediuSocorro = true;
        f.Belquina.Transform.Position += new Vector3(0, 0, 20f);
        Assert.True(f.Cena.Ate(() => f.Belquina.ficouParaTras, 3f));
        Assert.Contains(f.Som.Clip, f.Belquina.belquinaFicouParaTras!);
        Assert.Equal(0.3f, f.Som.Volume, 3);
    }

    /// <summary>
    /// Covers both forms of having no clips: a null array for the thanks, empty ones for the call
    /// and the complaint.
    /// </summary>
    [Fact]
    public void WithNoClipsNothingPlaysAndTheMissEndsAtOnce()
    {
        var f = Montar();
        f.Belquina.belquinaPedindoSocorro = Array.Empty<AudioClip>();
        f.Belquina.belquinaAgradecendo = null;
        f.Belquina.belquinaFicouParaTras = Array.Empty<AudioClip>();
        f.Resgatar();
        Assert.True(f.Belquina.ativado);
        Assert.False(f.Som.IsPlaying);
        f.Cena.Segundos(3.1f);
        Assert.False(f.Belquina.GameObject.ActiveSelf);

        // Leaves no clip on the source, so the miss has no length to wait for and two steps are
        // enough.
        f.Som.Clip = null;
        f.Perder();
        Assert.True(f.Cena.Ate(() => f.Belquina.ficouParaTras, 3f));
        f.Cena.Passos(2);
        Assert.False(f.Belquina.GameObject.ActiveSelf);
        Assert.False(f.Som.IsPlaying);
    }

    /// <summary>Relative luminance and contrast ratio as the web's accessibility guidelines define them.</summary>
    private static float Contraste(Zafrino.Engine.Mathematics.Color a, Zafrino.Engine.Mathematics.Color b)
    {
        // Turns one sRGB channel from 0 to 1 into linear light, with a straight segment for the
        // darkest values.
        static float L(float c) => c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float Y(Zafrino.Engine.Mathematics.Color c) => 0.2126f * L(c.R) + 0.7152f * L(c.G) + 0.0722f * L(c.B);
        float ya = Y(a), yb = Y(b);
        // The lighter colour goes on top, so the order of the arguments does not matter: equal
        // colours give 1, black and white give 1.05 / 0.05 = 21.
        return (MathF.Max(ya, yb) + 0.05f) / (MathF.Min(ya, yb) + 0.05f);
    }

    [Fact]
    public void Her_words_and_the_streak_are_edged_dark_enough_to_read_on_sand_and_sky_and_show_over_the_scene()
    {
        var f = Montar();
        var balao = f.Belquina.balao!;
        var casos = new List<(string, Zafrino.Engine.Rendering.TextMesh)>();
        balao.Dizer(BalaoDaBelquina.Socorro, 0);
        casos.Add(("words", balao.fala!));
        f.Resgatar();
        casos.Add(("rescued", balao.sequencia!));
        f.Cena.Passos();
        foreach (var (quem, t) in casos)
        {
            Assert.True(t.AlwaysOnTop, quem);
            // Contraste ignores alpha, so its ratio holds only if the outline is practically
            // opaque.
            Assert.True(t.OutlineWidth > 0f && t.OutlineColor.A >= 0.99f, quem);
            Assert.True(Contraste(t.Color, t.OutlineColor) >= 4.5f, $"{quem}: {Contraste(t.Color, t.OutlineColor):0.0}:1");
        }
        f.Perder();
        // Waits for the new text, or the colours measured could still be those of the rescue.
        Assert.True(f.Cena.Ate(() => balao.TextoDaSequencia == "Streak lost!", 3f));
        Assert.True(Contraste(balao.sequencia!.Color, balao.sequencia.OutlineColor) >= 4.5f);
    }
}

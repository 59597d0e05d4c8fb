/*
 * Checks what the HUD draws for a mount's resistance and weapon bars, and that counters and cached
 * counter texts stop allocating after warm-up. The constructor installs scripted input and a 1280
 * by 800 device, then builds a headless world holding one Desenho. A bar test assigns a controller
 * to Desenho, steps the host so that OnGui draws, and reads the recorded controls back by style
 * name. The controller must therefore be set before the step, and the records read after it. The
 * text test needs no frame and calls TextoEmCache directly.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Input;
using Zafrino.Engine.Mathematics;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Menus;
using Zafrino.Game.Player;

namespace Zafrino.Game.Tests.Menus;

/// <summary>A mount with resistance and a weapon, as the armoured camel, the spaceship and the dragon will be.</summary>
public sealed class MontariaComBarras : PlayerController, IBarraDeResistencia, IBarraDeAtaque
{
    /// <summary>
    /// Each test writes these through its AddComponent callback and the getters return them
    /// unchanged, so expected sizes can be computed from the same numbers.
    /// </summary>
    public int resistencia, maxResistencia, tiros, maxTiros;
    /// <summary>
    /// The total starts at 1, so a test that sets only restante = 0.5 describes a reload with half
    /// its time left.
    /// </summary>
    public float restante, total = 1, armadura;
    public bool enche = true;
    public int GetResistencia() => resistencia;
    public void PerdeResistencia() => resistencia--;
    public int GetMaxResistencia() => maxResistencia;
    public float GetTempoPorcentagemDaArmadura() => armadura;
    public int GetMaxTiros() => maxTiros;
    public int GetNumTiros() => tiros;
    public float GetTempoRestanteParaCarregar() => restante;
    public float GetTempoParaCarregar() => total;
    public bool RecargaEnche => enche;
}

/// <summary>A mount with resistance only (the zombie camel, the tuba rocket).</summary>
public sealed class MontariaSoResistente : PlayerController, IBarraDeResistencia
{
    public int GetResistencia() => 2;
    public void PerdeResistencia() { }
    public int GetMaxResistencia() => 3;
}

public sealed class BarrasDoHudTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly Desenho desenho;

    /// <summary>
    /// Input and device services go in before the world is built and the first frame steps, so the
    /// layout is drawn at the screen size set here.
    /// </summary>
    public BarrasDoHudTests()
    {
        Input.Reset();
        Input.Backend = new ScriptedInputBackend();
        Device.Services = new NullDeviceServices { ScreenWidth = 1280, ScreenHeight = 800 };
        host = new HeadlessHost(new World { RethrowHookExceptions = true });
        desenho = new GameObject("hud").AddComponent<Desenho>();
    }

    public void Dispose()
    {
        // Device.Services is shared between tests, so a default instance replaces the 1280 by 800
        // one.
        Device.Services = new NullDeviceServices();
    }

    /// <summary>
    /// Draws whatever controller holds at that frame, so swapping the field between steps changes
    /// the next drawing. The identity matrix keeps a scale left by earlier drawing out of the
    /// measured rectangles.
    /// </summary>
    private sealed class Desenho : Behaviour
    {
        public PlayerController? controller;
        public override void OnGui()
        {
            Gui.Matrix = Matrix4x4.Identity;
            PlayerHUD.BarrasDaMontaria(controller, GUIRects.GetInstance());
        }
    }

    /// <summary>
    /// Copies the matches into a list in recorded order, which is why the first box below is the
    /// resistance bar's and the second the weapon's.
    /// </summary>
    private static List<ControlRecord> DoEstilo(string estilo) => Gui.Context.Controls.Where(c => c.Style == estilo).ToList();

    [Theory]
    // r, R, s, S: cells shown are what the mount has; a full bar shows its image's right end
    [InlineData(3, 5, 2, 4)]
    [InlineData(5, 5, 4, 4)]
    [InlineData(1, 15, 15, 15)]
    public void The_bars_show_one_cell_per_point_and_the_weapon_bar_sits_right_of_the_resistance_bar(int r, int rMax, int s, int sMax)
    {
        desenho.controller = desenho.GameObject.AddComponent<MontariaComBarras>(m => { m.resistencia = r; m.maxResistencia = rMax; m.tiros = s; m.maxTiros = sMax; });
        host.Step();
        var gr = GUIRects.GetInstance().grResistencia;
        var caixas = DoEstilo("boxBgTransparente");
        // Each cell is 24 wide and the box adds 18, so a maximum of 5 gives 138.
        Assert.Equal(rMax * 24 + 18, caixas[0].Rect.Width);
        var barra = DoEstilo("barraResistencia").Single();
        Assert.Equal(r * 24, barra.VisibleRect.Width, 3);
        // The image is 360 wide, 15 cells. At 3 of 5 it stays at the left edge with 72 visible; at
        // 5 of 5 it shifts by 120 - 360 = -240, bringing its right end to the bar's end.
        Assert.Equal(gr.X + 41 + (r >= rMax ? r * 24 - 360 : 0), barra.Rect.X, 3);

        // The weapon bar follows the resistance maximum, not the current value: 5 cells put the
        // sword at 188, 15 cells at 428.
        float xAtaque = rMax * 24 + 68;
        Assert.Equal(xAtaque, DoEstilo("espada").Single().Rect.X, 3);
        Assert.Equal(sMax * 24 + 10, caixas[1].Rect.Width);
        var ataque = DoEstilo("barraDeAtaque").Single();
        Assert.Equal(s * 24, ataque.VisibleRect.Width, 3);
        Assert.Equal(xAtaque + 38 + (s >= sMax ? s * 24 - 360 : 0), ataque.Rect.X, 3);
        Assert.Empty(DoEstilo("escudoPB"));
    }

    /// <summary>
    /// A filling reload shows 1 - 3/4 = 0.25 of the bar, an emptying one 3/4 = 0.75. The last case,
    /// 0.5/4 = 0.125, is near its end and almost empty.
    /// </summary>
    [Theory]
    // the armoured camel's reload fills as it runs; the spaceship's and the dragon's empties
    [InlineData(true, 3f, 4f, 0.25f)]
    [InlineData(false, 3f, 4f, 0.75f)]
    [InlineData(false, 0.5f, 4f, 0.125f)]
    public void While_reloading_the_weapon_bar_shows_the_reload(bool enche, float restante, float total, float fracao)
    {
        desenho.controller = desenho.GameObject.AddComponent<MontariaComBarras>(m =>
        {
            m.resistencia = 2; m.maxResistencia = 3; m.tiros = 0; m.maxTiros = 5; m.restante = restante; m.total = total; m.enche = enche;
        });
        host.Step();
        Assert.Empty(DoEstilo("barraDeAtaque"));
        var recarga = DoEstilo("barra").Single();
        // The reload spans the whole box of 5 * 24 + 10 = 130, so the three cases show 32.5, 97.5
        // and 16.25.
        Assert.Equal((5 * 24 + 10) * fracao, recarga.VisibleRect.Width, 2);
    }

    [Fact]
    public void The_regenerating_armour_greys_the_shield_from_the_top_and_mounts_without_a_weapon_show_no_weapon_bar()
    {
        desenho.controller = desenho.GameObject.AddComponent<MontariaComBarras>(m => { m.resistencia = 1; m.maxResistencia = 3; m.maxTiros = 0; m.armadura = 0.25f; });
        host.Step();
        // With armadura at 0.25 the grey part covers the remaining 0.75 of the 67 high shield,
        // 50.25.
        Assert.Equal(0.75f * 67, DoEstilo("escudoPB").Single().VisibleRect.Height, 2);
        Assert.Empty(DoEstilo("espada")); // a weapon with no shots has no bar

        // The old mount is destroyed and the field reassigned before the step, so the HUD reads
        // only the new one, which has no IBarraDeAtaque.
        EngineObject.Destroy(desenho.controller);
        desenho.controller = desenho.GameObject.AddComponent<MontariaSoResistente>();
        host.Step();
        Assert.Single(DoEstilo("escudo"));
        Assert.Empty(DoEstilo("espada"));

        desenho.controller = desenho.GameObject.AddComponent<ZafrinoController>();
        host.Step();
        Assert.Empty(DoEstilo("escudo")); // on foot: no bars
    }

    /// <summary>
    /// Changes the numbers at each draw, so the texts cannot simply be reused from the last frame:
    /// the 150th draw passes 150, 50, 3 and 1050, then 300 and 150.
    /// </summary>
    private sealed class Contadores : Behaviour
    {
        public int n;
        public override void OnGui()
        {
            n++;
            PlayerHUD.HUDCompleto(n, n / 3, n / 50, n * 7);
            PlayerHUD.HUDCompacto(n * 2, n);
        }
    }

    [Fact]
    public void The_counters_and_bars_draw_frame_after_frame_without_allocating()
    {
        desenho.controller = desenho.GameObject.AddComponent<MontariaComBarras>(m => { m.resistencia = 2; m.maxResistencia = 4; m.maxTiros = 3; m.restante = 0.5f; });
        var contadores = new GameObject("contadores").AddComponent<Contadores>();
        host.Step(1500); // buffers grow and every text length the next frames need is made (once each)
        long bytes = AlocacaoMedida.MenorDeTresRodadas(() => host.Step(300));
        // At one draw per step, the warm-up and a single round reach only 1800, so this bound also
        // proves that the repeated rounds really drew.
        Assert.True(contadores.n > 2300);
        Assert.True(bytes == 0, $"{bytes} bytes in 300 frames");
    }

    [Fact]
    public void Counter_texts_are_right_for_every_length_and_allocate_nothing_once_made()
    {
        var t = new TextoEmCache("x ", " m");
        // The values jump between lengths and signs, so leftovers of a longer text would show.
        // int.MinValue matters because its negation does not fit in an int.
        foreach (var v in new[] { 0, 7, 42, -5, 12345, int.MaxValue, int.MinValue, 9, 10, 99, 100 })
            Assert.Equal("x " + v.ToString(System.Globalization.CultureInfo.InvariantCulture) + " m", t.De(v));
        var texto = t.De(1234);
        Assert.Same(texto, t.De(1234));
        for (int i = 0; i < 200_000; i += 7) t.De(i); // every length up to six digits made once
        Assert.Equal(0, AlocacaoMedida.MenorDeTresRodadas(() => { for (int i = 0; i < 200_000; i++) t.De(i); }));
        Assert.Equal("x 199999 m", t.De(199_999));
        // grouped as the language writes numbers, a separator before every third digit from the units
        var pt = new System.Globalization.NumberFormatInfo { NumberGroupSeparator = ".", NumberGroupSizes = new[] { 3 } };
        // Covers both sides of each grouping step: 999 has no separator, 1000 becomes 1.000, and
        // -999999 becomes -999.999 with none after the sign.
        foreach (var v in new[] { 0, 999, 1000, -1000, 12345, -999_999, 1_000_000, int.MaxValue, int.MinValue })
            Assert.Equal("x " + v.ToString("#,0", pt) + " m", t.De(v, '.'));
        Assert.Equal("x 12,500 m", t.De(12_500, ','));
        // The same number asked with a comma and then without must give two texts, so a cached
        // result cannot be matched by value alone.
        Assert.Equal("x 12500 m", t.De(12_500));
        // Grouped texts need their own warm-up, here up to seven digits, before the next line can
        // expect zero bytes.
        for (int i = 0; i < 2_000_000; i += 7) t.De(i, '.');
        Assert.Equal(0, AlocacaoMedida.MenorDeTresRodadas(() => { for (int i = 0; i < 2_000_000; i += 3) t.De(i, '.'); }));
    }
}

/*
 * Checks how the screen's size selects one of two layout sets and the matrix that fits it to the
 * window. A test sets the size on a null device and reads GUIRects.GetInstance(), which measures
 * once for the current world, so a second set needs a new World. Later size changes reach the same
 * instance when the world runs a frame. The constructor and Dispose replace the static device and
 * preferences, which keeps sizes and adjustments from leaking between tests.
 */
using Zafrino.Engine.Core;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Storage;
using Zafrino.Game.Layout;
using Zafrino.Game.Menus;

namespace Zafrino.Game.Tests.Menus;

public sealed class LayoutTests : IDisposable
{
    private readonly NullDeviceServices screen = new();

    /// <summary>
    /// The device and an empty preference store go in before the world is made, so a layout built
    /// in it sees this screen and no screen adjustment left by another test.
    /// </summary>
    public LayoutTests()
    {
        Device.Services = screen;
        Prefs.Store = new PreferencesStore();
        _ = new World(); // the layout is the world's: a new one measures the screen again
    }

    public void Dispose()
    {
        Device.Services = new NullDeviceServices();
        Prefs.Store = new PreferencesStore();
    }

    /// <summary>
    /// The size has to be written before GetInstance, because the first call in a world builds the
    /// layout from it.
    /// </summary>
    private GUIRects On(int width, int height)
    {
        screen.ScreenWidth = width;
        screen.ScreenHeight = height;
        return GUIRects.GetInstance();
    }

    /// <summary>
    /// 1920 x 1080 is wider than the 1.6 design, so height rules: 1080 / 800 = 1.35, the width is
    /// 1280 * 1.35 = 1728, and (1920 - 1728) / 2 = 96 is left on each side. 1280 x 1024 is narrower
    /// than the square set, so width rules: 1280 / 1.333 = 960.24 high.
    /// </summary>
    [Theory]
    // screen → set, w, h, offset x, scale x, scale y
    [InlineData(1280, 800, "wide", 1280f, 800f, 0f, 1f, 1f)]
    [InlineData(1920, 1080, "wide", 1728f, 1080f, 96f, 1.35f, 1.35f)]
    [InlineData(2048, 1536, "square", 2047.488f, 1536f, 0.256f, 1.9995f, 2f)]
    [InlineData(1440, 960, "square", 1279.68f, 960f, 80.16f, 1.2496875f, 1.25f)] // exactly 3:2 takes the square set
    [InlineData(1024, 768, "square", 1023.744f, 768f, 0.128f, 0.99975f, 1f)]
    [InlineData(800, 1280, "wide", 800f, 500f, 0f, 0.625f, 0.625f)]              // portrait: same ratio as landscape, letterboxed
    [InlineData(1280, 1024, "square", 1280f, 960.24f, 0f, 1.25f, 1.2503126f)]    // narrower than the design: letterboxed at the set's 1.333, never stretched
    [InlineData(600, 700, "square", 600f, 450.1125f, 0f, 0.5859375f, 0.5860840f)]
    public void Screen_size_chooses_the_set_and_the_matrix(int width, int height, string set, float w, float h, float offsetX, float sx, float sy)
    {
        var r = On(width, height);
        Assert.Equal(set, r is GUIRectsWide ? "wide" : "square");
        Assert.Equal(w, r.w, 0.01f);
        Assert.Equal(h, r.h, 0.01f);
        Assert.Equal(offsetX, r.offset.X, 0.001f);
        // The vertical margin is computed, not listed in the rows: for 1280 x 1024 it is (1024 -
        // 960.24) / 2 = 31.88.
        Assert.Equal((height - h) * 0.5f, r.offset.Y, 0.001f);
        Assert.Equal(0f, r.offset.Z);
        Assert.Equal(sx, r.matrix.M11, 1e-5f);
        Assert.Equal(sy, r.matrix.M22, 1e-5f);
        Assert.Equal(1f, r.matrix.M33);
        Assert.Equal(r.offset.X, r.matrix.M41);
        Assert.Equal(r.offset.Y, r.matrix.M42);
    }

    [Fact]
    public void Sets_carry_their_design_resolution_and_named_rectangles()
    {
        var wide = On(1280, 800);
        Assert.Equal((1280f, 800f), (wide.widthFixo, wide.heightFixo));
        Assert.Equal((1080, 736), (wide.xLegendaGamepad, wide.yLegendaGamepad));
        Assert.Equal(1280f, wide.grMenuPrincipal.X + wide.btOpcoes.XMax); // the options button ends inside the design width
        _ = new World();
        var square = On(1024, 768);
        Assert.Equal((1024f, 768f), (square.widthFixo, square.heightFixo));
        // This rectangle keeps the wide design's 1280 x 800 and is centred across the narrower
        // one: (1024 - 1280) / 2 = -128.
        Assert.Equal(new Zafrino.Engine.Mathematics.Rect(-128, -70, 1280, 800), square.grTelaDePontos);
        Assert.Equal((824, 710), (square.xLegendaGamepad, square.yLegendaGamepad));
    }

    /// <summary>
    /// Scaling about the centre moves the origin by half of what is lost: at 0.9 that is 1280 * 0.1
    /// / 2 = 64 and 800 * 0.1 / 2 = 40. Above 1 the shift turns negative.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.9f, 64f, 40f)]
    [InlineData(1f, 1f, 0f, 0f)]
    [InlineData(1.1f, 1.1f, -64f, -40f)]
    [InlineData(0f, 1f, 0f, 0f)]                 // would make every screen vanish: ignored
    [InlineData(-1f, 1f, 0f, 0f)]                // would mirror the screens: ignored
    [InlineData(float.NaN, 1f, 0f, 0f)]
    [InlineData(float.PositiveInfinity, 1f, 0f, 0f)]
    public void AjusteTela_scales_the_gui_about_the_screen_centre(float ajuste, float scale, float tx, float ty)
    {
        // Written before the layout is built, since On is what triggers the reading.
        Prefs.SetFloat(GUIRects.ChaveAjusteTela, ajuste);
        var r = On(1280, 800);
        Assert.Equal(scale, r.matrix.M11, 4);
        Assert.Equal(scale, r.matrix.M22, 4);
        Assert.Equal(tx, r.matrix.M41, 3);
        Assert.Equal(ty, r.matrix.M42, 3);
        Assert.Equal(1280f, r.w); // w and h stay the unadjusted design area
        Assert.Equal(ajuste, Prefs.GetFloat(GUIRects.ChaveAjusteTela)); // read, never rewritten
    }

    [Fact]
    public void Window_resize_rebuilds_the_same_layout_before_the_next_gui_pass_and_ignores_a_zero_size()
    {
        var world = new World { RethrowHookExceptions = true };
        var r = On(1280, 800);
        world.Frame(1 / 60f);
        screen.ScreenWidth = 1920; screen.ScreenHeight = 1080;
        world.Frame(1 / 60f);
        // The rebuild changes the existing object, so code that holds the layout sees the new
        // matrix without fetching it again.
        Assert.Same(r, GUIRects.GetInstance());
        Assert.Equal(1.35f, r.matrix.M11, 4);
        Assert.Equal(96f, r.offset.X, 3);
        screen.ScreenWidth = 0; screen.ScreenHeight = 0; // a minimised window
        world.Frame(1 / 60f);
        Assert.Equal(1.35f, r.matrix.M11, 4);
        // Still 1280 / 800, although the window now has a ratio of 1.78.
        Assert.Equal(1.6f, GUIRects.screenRatio, 4); // measured once per run
    }

    [Fact]
    public void A_screen_that_reports_no_size_yet_gets_the_wide_design_until_it_does()
    {
        var world = new World { RethrowHookExceptions = true };
        var r = On(0, 0);
        Assert.IsType<GUIRectsWide>(r);
        Assert.Equal(1f, r.matrix.M11);
        Assert.Equal(0f, GUIRects.screenRatio); // not measured yet
        screen.ScreenWidth = 1920; screen.ScreenHeight = 1080;
        // The first frame with a real size corrects the instance handed out earlier.
        world.Frame(1 / 60f);
        Assert.Equal(1.35f, r.matrix.M11, 1e-5f);
    }

    /// <summary>
    /// Sixtieths of a second are counted: 31 frames make about 0.52 s, too early for a new reading,
    /// and 71 make about 1.18 s, so the new size must be recorded by then.
    /// </summary>
    [Fact]
    public void Screen_helper_survives_scene_loads_and_records_the_size_every_second()
    {
        var world = new World { RethrowHookExceptions = true };
        screen.ScreenWidth = 1280; screen.ScreenHeight = 800;
        var helper = new GameObject("tela").AddComponent<ScreenHelper>();
        world.Frame(1 / 60f);
        Assert.True(helper.GameObject.Persistent);
        Assert.Equal((1280, 800), (helper.larguraTela, helper.alturaTela));
        screen.ScreenWidth = 1600; screen.ScreenHeight = 900;
        for (int i = 0; i < 30; i++) world.Frame(1 / 60f);
        Assert.Equal(1280, helper.larguraTela);
        for (int i = 0; i < 40; i++) world.Frame(1 / 60f);
        Assert.Equal((1600, 900), (helper.larguraTela, helper.alturaTela));
    }
}

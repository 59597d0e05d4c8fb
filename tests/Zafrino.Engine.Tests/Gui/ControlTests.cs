/*
 * Checks the immediate-mode controls through simulated mouse input. Each test hands GuiHarness a
 * drawing function that runs again in each GUI pass, so values such as a slider position or scroll
 * offset live in the test's own locals and are fed back in on the next pass. A test moves the
 * pointer frame by frame, then looks at those locals, at the recorded controls of the last pass,
 * or at the draw list. Named lookups read that recording, so at least one frame must run before
 * them.
 */
using System.Numerics;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using G = Zafrino.Engine.Gui.Gui;

namespace Zafrino.Engine.Tests.Gui;

public class ControlTests
{
    /// <summary>
    /// The button covers x 100 to 300 and y 100 to 180, with the far edges left out: (299, 179)
    /// hits and (300, 180) misses.
    /// </summary>
    [Theory]
    // press at (x0, y0), release at (x1, y1): does the button at (100, 100, 200, 80) fire?
    [InlineData(150, 120, 160, 130, true)]
    [InlineData(150, 120, 10, 10, false)]   // released elsewhere
    [InlineData(10, 10, 150, 120, false)]   // pressed elsewhere, released over it
    [InlineData(299, 179, 299, 179, true)]  // last pixel inside
    [InlineData(300, 180, 300, 180, false)] // just outside
    public void Button_fires_on_release_over_the_control_that_took_the_press(float x0, float y0, float x1, float y1, bool fires)
    {
        int fired = 0;
        var h = new GuiHarness(() => { if (G.Button(new Rect(100, 100, 200, 80), "OK")) fired++; });
        // The pointer arrives with the button up, so the next frame is a fresh press. The release
        // is also a frame of its own, after the held pointer has moved to its new place.
        h.Frame(x0, y0, false);
        h.Frame(x0, y0, true);
        Assert.Equal(0, fired);
        h.Frame(x1, y1, true);
        h.Frame(x1, y1, false);
        // One more idle frame, to show that a release fires once and is not seen again.
        h.Frame(x1, y1, false);
        Assert.Equal(fires ? 1 : 0, fired);
    }

    [Fact]
    public void Overlapping_buttons_the_first_drawn_takes_the_press_and_disabled_buttons_take_nothing()
    {
        int first = 0, second = 0, disabled = 0;
        var h = new GuiHarness(() =>
        {
            // The disabled button covers both others and is drawn first, so it would win the press
            // if it could take one.
            G.Enabled = false;
            if (G.Button(new Rect(0, 0, 400, 400), "off")) disabled++;
            G.Enabled = true;
            if (G.Button(new Rect(0, 0, 200, 200), "a")) first++;
            if (G.Button(new Rect(100, 100, 200, 200), "b")) second++;
        });
        // Lies where a (0 to 200) and b (100 to 300) overlap; the second click at 250 is inside b
        // alone.
        h.Click(150, 150);
        Assert.Equal((0, 1, 0), (disabled, first, second));
        h.Click(250, 250);
        Assert.Equal((0, 1, 1), (disabled, first, second));
    }

    [Fact]
    public void Repeat_button_fires_every_frame_it_is_held_over_and_stops_off_it()
    {
        int count = 0;
        var h = new GuiHarness(() => { if (G.RepeatButton(new Rect(0, 0, 100, 100), "+")) count++; });
        h.Frame(50, 50, false);
        h.Frame(50, 50, true);
        h.Frame(50, 50, true);
        h.Frame(50, 50, true);
        // The frame of the press counts too, so three held frames give three.
        Assert.Equal(3, count);
        h.Frame(500, 50, true);
        h.Frame(500, 50, false);
        Assert.Equal(3, count);
    }

    [Fact]
    public void Group_clips_hit_tests_and_nested_groups_intersect_their_clips()
    {
        int inner = 0;
        var h = new GuiHarness(() =>
        {
            G.BeginGroup(new Rect(100, 100, 200, 200));
            G.BeginGroup(new Rect(50, 50, 300, 100)); // reaches beyond the outer group on the right
            G.SetNextControlName("b");
            if (G.Button(new Rect(0, 0, 300, 100), "deep")) inner++;
            G.EndGroup();
            G.EndGroup();
        });
        h.Frame(0, 0, false);
        var b = h.Named("b");
        // Group offsets add up, 100 + 50 = 150, and ScreenRect keeps the full size. VisibleRect is
        // cut where the outer group ends, at x = 300, leaving a width of 300 - 150 = 150.
        Assert.Equal(new Rect(150, 150, 300, 100), b.ScreenRect);
        Assert.Equal(new Rect(150, 150, 150, 100), b.VisibleRect);
        h.Click(350, 200); // over the button, but clipped away by the outer group
        Assert.Equal(0, inner);
        h.Click(200, 200);
        Assert.Equal(1, inner);
    }

    [Fact]
    public void Matrix_maps_design_units_to_pixels_for_drawing_and_hit_tests()
    {
        int fired = 0;
        var h = new GuiHarness(() =>
        {
            // Scale comes first and the shift second, so x = 100 * 1.5 + 96 = 246 and y = 100 * 2
            // + 10 = 210. Multiplied the other way round, the shift would be scaled too and x
            // would be (100 + 96) * 1.5 = 294.
            G.Matrix = Matrix4x4.CreateScale(1.5f, 2f, 1f) * Matrix4x4.CreateTranslation(96, 10, 0);
            G.SetNextControlName("b");
            if (G.Button(new Rect(100, 100, 100, 50), "x")) fired++;
        });
        h.Frame(0, 0, false);
        Assert.Equal(new Rect(246, 210, 150, 100), h.Named("b").ScreenRect);
        h.Click(150, 150); // where the button is in design units, not on screen
        Assert.Equal(0, fired);
        // Taken back through the matrix this is ((390 - 96) / 1.5, (300 - 10) / 2) = (196, 145),
        // just inside the button's design rectangle.
        h.Click(390, 300);
        Assert.Equal(1, fired);
    }

    [Theory]
    // track at x 100..300 (thumb 20 wide: travel 180 from 110 to 290), range 0..1 and reversed
    [InlineData(0f, 1f, 110f, 0f)]
    [InlineData(0f, 1f, 200f, 0.5f)]
    [InlineData(0f, 1f, 290f, 1f)]
    [InlineData(0f, 1f, 101f, 0f)]  // clamped at the start
    [InlineData(10f, 0f, 200f, 5f)] // reversed range
    public void Slider_press_on_the_track_jumps_to_the_pointer(float left, float right, float px, float expected)
    {
        float value = left;
        var thumb = new GuiStyle("thumb") { FixedWidth = 20 };
        // The slider keeps no value for the caller: what it returns is stored here and passed in
        // again on the next pass.
        var h = new GuiHarness(() => value = G.HorizontalSlider(new Rect(100, 0, 200, 40), value, left, right, GuiStyle.None, thumb));
        h.Frame(px, 20, false);
        h.Frame(px, 20, true);
        // The share of the way is (px - 110) / 180, held between 0 and 1, then applied from left
        // to right. At 200 it is 0.5, which on the range 10 to 0 gives 5; at 101 it would be -0.05
        // and is held at 0.
        Assert.Equal(expected, value, 3);
    }

    [Fact]
    public void Slider_follows_a_drag_continuously_even_off_the_track_and_keeps_the_value_after_release()
    {
        float value = 0.5f;
        var thumb = new GuiStyle("thumb") { FixedWidth = 20 };
        var h = new GuiHarness(() => value = G.HorizontalSlider(new Rect(100, 0, 200, 40), value, 0, 1, GuiStyle.None, thumb));
        h.Frame(200, 20, false);
        h.Frame(200, 20, true);
        h.Frame(245, 300, true); // dragged below the track
        // The press at 200 left the value at 0.5; 45 pixels further is 45 / 180 = 0.25 more. The
        // pointer's height plays no part once the drag has begun.
        Assert.Equal(0.75f, value, 3);
        h.Frame(1000, 20, true);
        Assert.Equal(1f, value, 3);
        h.Frame(1000, 20, false);
        h.Frame(150, 20, false); // moving without the button does nothing
        Assert.Equal(1f, value, 3);
    }

    [Fact]
    public void Slider_never_returns_a_value_outside_its_range()
    {
        // Starts outside the range, so the check cannot pass unless the slider really ran.
        float got = -1;
        // NaN fails every ordered comparison, so a clamp made of plain comparisons could hand it
        // straight back. The slider must give the left end instead.
        var h = new GuiHarness(() => got = G.HorizontalSlider(new Rect(0, 0, 100, 20), float.NaN, 0, 1, GuiStyle.None, GuiStyle.None));
        h.Frame(0, 0, false);
        Assert.Equal(0f, got);
    }

    [Fact]
    public void Scroll_view_clips_its_content_and_scrolls_with_the_wheel()
    {
        var scroll = Vector2.Zero;
        int clicks = 0;
        var h = new GuiHarness(() =>
        {
            scroll = G.BeginScrollView(new Rect(0, 0, 300, 200), scroll, new Rect(0, 0, 280, 1000));
            G.SetNextControlName("row9");
            if (G.Button(new Rect(0, 900, 280, 50), "row 9")) clicks++;
            G.EndScrollView();
        });
        h.Frame(100, 100, false);
        Assert.False(h.Named("row9").Visible);
        h.Click(100, 100); // the empty place where row 9 would be on screen without clipping
        Assert.Equal(0, clicks);
        // Negative is down. Frame sets just the position and the left button, so the wheel has to
        // be set and cleared by hand around it.
        h.Pad.Next.MouseWheel = -20; // a long scroll down, clamped to the end
        h.Frame(100, 100, false);
        h.Pad.Next.MouseWheel = 0;
        h.Frame(100, 100, false);
        // The furthest offset is content height less view height, 1000 - 200 = 800. Row 9, at 900
        // in the content, then shows at y = 100.
        Assert.Equal(800, scroll.Y, 3);
        Assert.True(h.Named("row9").Visible);
        h.ClickNamed("row9");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Scroll_view_content_and_thumb_follow_a_drag_from_the_press_on()
    {
        var scroll = Vector2.Zero;
        var h = new GuiHarness(() =>
        {
            scroll = G.BeginScrollView(new Rect(0, 0, 300, 200), scroll, new Rect(0, 0, 280, 1000));
            G.Label(new Rect(0, 0, 280, 50), "row 0");
            G.EndScrollView();
        });
        h.Frame(100, 150, false);
        h.Frame(100, 150, true);
        h.Frame(100, 110, true); // the content moves up with the pointer
        h.Frame(100, 70, true);
        // The content moves pixel for pixel with the pointer: 150 - 70 = 80, added up over the two
        // dragged frames.
        Assert.Equal(80, scroll.Y, 3);
        h.Frame(100, 70, false);
        h.Frame(100, 20, false); // let go: it no longer follows
        Assert.Equal(80, scroll.Y, 3);

        // x = 291 is in the strip between the content's width of 280 and the view's 300.
        h.Frame(291, 40, true); // the scroll bar's thumb: down the bar moves the list down, by the list's proportion
        h.Frame(291, 60, true);
        // 20 pixels on a bar 200 high stand for 20 * 1000 / 200 = 100 units of a list 1000 high,
        // on top of the 80 already scrolled.
        Assert.Equal(180, scroll.Y, 3);
        h.Frame(291, 60, false);
    }

    [Fact]
    public void Focused_named_control_is_drawn_in_its_focused_state_and_pointer_taken_is_reported()
    {
        var h = new GuiHarness(() =>
        {
            G.FocusControl("b2");
            G.SetNextControlName("b1"); G.Button(new Rect(0, 0, 100, 40), "1");
            G.SetNextControlName("b2"); G.Button(new Rect(0, 50, 100, 40), "2");
            G.Label(new Rect(0, 100, 100, 40), "not named");
        });
        h.Frame(500, 500, false);
        Assert.Equal(GuiControlState.Normal, h.Named("b1").State);
        Assert.Equal(GuiControlState.Focused, h.Named("b2").State);
        // SetNextControlName names one control and is then used up, so the label after b2 has no
        // name.
        Assert.Null(h.Gui.Controls[2].Name);
        Assert.Equal("b2", G.GetNameOfFocusedControl());
        Assert.False(h.Gui.PointerTakenLastPass);
        h.Frame(50, 20, true);
        Assert.True(h.Gui.PointerTakenLastPass);
        Assert.Equal(GuiControlState.Active, h.Named("b1").State);
        // The release comes first, away from b1, so that the press on the label is a new one.
        h.Frame(50, 120, false);
        h.Frame(50, 120, true); // a press on a label is not taken
        Assert.False(h.Gui.PointerTakenLastPass);
    }

    [Fact]
    public void Headless_click_on_a_named_button_through_the_recording()
    {
        string? chosen = null;
        var h = new GuiHarness(() =>
        {
            string[] names = { "btJogar", "btOpcoes", "btCreditos" };
            for (int i = 0; i < names.Length; i++)
            {
                G.SetNextControlName(names[i]);
                if (G.Button(new Rect(40, 40 + i * 100, 300, 80), names[i])) chosen = names[i];
            }
        });
        h.Frame(0, 0, false);
        // The click lands in the middle of the second button, at (190, 180), worked out from the
        // recording and not from numbers repeated in the test.
        h.ClickNamed("btOpcoes");
        Assert.Equal("btOpcoes", chosen);
    }
}

public class PointerAndTintTests
{
    [Fact]
    public void A_press_over_a_button_is_known_as_taken_in_update_before_the_pass()
    {
        var seen = new List<bool>();
        var h = new GuiHarness(() => G.Button(new Rect(0, 0, 100, 100), "b"));
        // Must come after the harness, whose constructor resets the scene state and makes the
        // world this object joins.
        new Zafrino.Engine.Core.GameObject("jogador").AddComponent<Reader>().Seen = seen;
        h.Frame(50, 50, false);  // no pass has drawn the button yet
        h.Frame(50, 50, true);   // the press frame: Update runs before the GUI pass
        h.Frame(50, 50, false);  // the release
        h.Frame(500, 500, false);
        h.Frame(500, 500, false);
        h.Frame(500, 500, true); // a press on the empty scene is the game's
        // One value per frame, read in Update. In the fourth frame the pointer has already left
        // and the button is up, yet the pointer still counts as taken; the fifth is the first free
        // one.
        Assert.Equal(new[] { false, true, true, true, false, false }, seen.ToArray());
    }

    private sealed class Reader : Zafrino.Engine.Core.Behaviour
    {
        public List<bool> Seen { get; set; } = new();
        public override void Update() => Seen.Add(G.PointerTaken);
    }

    [Fact]
    public void Gui_colour_tints_every_command_and_disabled_controls_are_dimmed()
    {
        var style = new GuiStyle("s") { Normal = new GuiStyleState { TextColor = Color.White } };
        var h = new GuiHarness(() =>
        {
            G.Color = new Color(1, 0.5f, 1, 0.5f);
            G.Label(new Rect(0, 0, 200, 40), "tinted", style);
            // Back to white, so that the second label's half alpha can come from being disabled
            // and from nothing else.
            G.Color = Color.White;
            G.Enabled = false;
            G.Label(new Rect(0, 50, 200, 40), "off", style);
        });
        h.Frame(0, 0, false);
        var list = h.Gui.DrawList;
        Assert.Equal(2, list.Count);
        // The text is white, so multiplying by the GUI colour gives that colour unchanged.
        Assert.Equal(new Color(1, 0.5f, 1, 0.5f), list[0].Color);
        Assert.Equal(0.5f, list[1].Color.A);
        Assert.False(h.Gui.Controls[1].Enabled);
    }

    [Fact]
    public void WithNoWindowTheControlsAreRecordedAndWorkButNothingIsLaidOutForDrawing()
    {
        int fired = 0;
        var h = new GuiHarness(() =>
        {
            G.Label(new Rect(0, 0, 200, 40), "score 12");
            if (G.Button(new Rect(100, 100, 200, 80), "OK")) fired++;
        });
        h.World.Headless = true;
        h.Click(150, 120);
        Assert.Equal(1, fired);
        // The recording still holds the texts, in drawing order, so a test can read the screen
        // without a window.
        Assert.Equal(new[] { "score 12", "OK" }, h.Gui.Controls.Select(c => c.Text).ToArray());
        Assert.Equal(0, h.Gui.DrawList.Count);
        h.World.Headless = false;
        h.Frame(0, 0, false);
        Assert.True(h.Gui.DrawList.Count > 0);
    }
}

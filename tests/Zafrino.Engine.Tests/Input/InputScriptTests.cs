/*
 * Checks timed input scripts at three levels: parsing text into presses, laying those presses over
 * an InputState at a given time, and feeding them through a backend to the named buttons of
 * InputDevices. The first tests call Parse and Apply directly with hand-picked times. The last one
 * drives a clock variable by hand, and each BeginFrame reads the script at that time, so the clock
 * must be moved before the call.
 */
using Zafrino.Engine.Input;

namespace Zafrino.Engine.Tests.Input;

public class InputScriptTests
{
    [Theory]
    [InlineData("1 key:Space\nx key:Enter", 2)]         // not a time
    [InlineData("# c\n\n-1 key:Enter", 3)]               // a negative time
    [InlineData("1 key:Enter 0", 1)]                     // no hold
    [InlineData("1 key:Enter 0.2 9", 1)]                 // too many fields
    [InlineData("1 key:Nope", 1)]                        // unknown key
    [InlineData("1 key:5", 1)]                           // a number is no key name
    [InlineData("1 key:Count", 1)]
    [InlineData("1 pad:zz", 1)]
    [InlineData("1 mouse:left", 1)]                      // unknown device
    [InlineData("1 Enter", 1)]                           // no device
    [InlineData("1", 1)]
    public void A_bad_line_is_named_by_its_number(string text, int line)
    {
        var e = Assert.Throws<InputScript.BadLine>(() => InputScript.Parse(text));
        Assert.Equal(line, e.Line);
        Assert.Contains($"line {line} ", e.Message);
    }

    [Fact]
    public void Presses_are_down_from_their_time_for_their_hold_and_lay_over_what_the_devices_report()
    {
        var s = InputScript.Parse("# comments and blank lines are skipped\n\n2 key:enter   # lower case is fine\n1 pad:stick-up 0.5\n1.25 pad:dpad-right\n");
        Assert.True(s.UsesPad);
        // Presses come out ordered by time, although the text lists 2 before 1 and 1.25.
        Assert.Equal(new[] { 1.0, 1.25, 2.0 }, s.Presses.Select(p => p.At));
        var st = new InputState();
        st.Keys[(int)Key.A] = true; // a real key held stays held
        s.Apply(st, 0.5);
        Assert.True(st.GamepadConnected && st.Keys[(int)Key.A]);
        Assert.Equal(0f, st.GamepadAxes[1]);
        // A fresh state at each time keeps presses laid by an earlier Apply out of the next check.
        st = new InputState(); s.Apply(st, 1.3);
        Assert.Equal(-1f, st.GamepadAxes[1]);
        Assert.True(st.GamepadButtons[(int)GamepadButton.DpadRight]);
        st = new InputState(); s.Apply(st, 1.36); // 0.1 s, the default hold, is over
        Assert.False(st.GamepadButtons[(int)GamepadButton.DpadRight]);
        Assert.False(st.Keys[(int)Key.Enter]);
        st = new InputState(); s.Apply(st, 2.0);
        Assert.True(st.Keys[(int)Key.Enter]);
        // The end of a hold is exclusive: 2.0 plus the default 0.1 is already up at 2.1.
        st = new InputState(); s.Apply(st, 2.1);
        Assert.False(st.Keys[(int)Key.Enter]);
    }

    [Fact]
    public void A_keys_only_script_leaves_the_pad_as_the_devices_report_it_and_unplugged_pulls_it_out()
    {
        var keys = InputScript.Parse("0 key:Escape");
        var st = new InputState();
        keys.Apply(st, 0);
        Assert.False(st.GamepadConnected);
        var pad = InputScript.Parse("0 pad:south 5\n1 pad:unplugged 1");
        st = new InputState(); pad.Apply(st, 0.5);
        Assert.True(st.GamepadConnected && st.GamepadButtons[(int)GamepadButton.South]);
        // South is held from 0 to 5, but the unplugged span from 1 to 2 overrides it.
        st = new InputState { GamepadConnected = true }; pad.Apply(st, 1.5);
        Assert.False(st.GamepadConnected);
        Assert.False(st.GamepadButtons[(int)GamepadButton.South]);
        st = new InputState(); pad.Apply(st, 2.5);
        Assert.True(st.GamepadConnected);
    }

    [Fact]
    public void The_backend_feeds_the_bindings_through_the_polled_devices()
    {
        var devices = new InputDevices();
        double now = 0;
        var inner = new ScriptedInputBackend();
        devices.Backend = new InputScriptBackend(inner, InputScript.Parse("0.5 pad:south"), () => now);
        devices.BeginFrame();
        Assert.False(devices.GetButton("Jump"));
        // The press edge needs the earlier frame at time 0, where the button was up.
        now = 0.5; devices.BeginFrame();
        Assert.True(devices.GetButtonDown("Jump"));
        Assert.True(devices.UsingGamepad);
        now = 0.6; devices.BeginFrame();
        Assert.True(devices.GetButtonUp("Jump"));
    }
}

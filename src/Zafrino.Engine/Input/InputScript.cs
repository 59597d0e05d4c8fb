using System.Globalization;

namespace Zafrino.Engine.Input;

/// <summary>
/// Presses read from a text: one a line, <c>SECONDS DEVICE:CONTROL [HOLD]</c>, where SECONDS is
/// unscaled time since launch, DEVICE is <c>key</c> (a <see cref="Key"/> name) or <c>pad</c>
/// (south, east, west, north, lb, rb, back, start, ls, rs, dpad-up/down/left/right,
/// stick-left/right/up/down, lt, rt, or unplugged: the pad reads as disconnected), and HOLD how
/// long the control stays down (0.1 s by default). <c>#</c> starts a comment.
/// </summary>
public sealed class InputScript
{
    public const double DefaultHold = 0.1;

    public enum Device { Key, Pad }

    /// <summary>What a press moves: a key, a pad button, a pad axis pushed one way, or the pad's plug.</summary>
    public readonly record struct Press(double At, double Hold, Device Device, int Control, int AxisSign, int Line)
    {
        public bool Unplug => Device == Device.Pad && Control == UnplugControl;
        public bool IsAxis => AxisSign != 0;
    }

    public const int UnplugControl = -1;

    public sealed class BadLine : Exception
    {
        public BadLine(int line, string text, string why) : base($"line {line} '{text}': {why}") { Line = line; }
        public int Line { get; }
    }

    private readonly Press[] presses;

    private readonly bool usesPad;

    private InputScript(Press[] presses)
    {
        this.presses = presses;
        foreach (var p in presses) usesPad |= p.Device == Device.Pad;
    }

    /// <summary>The presses in the order they start.</summary>
    public IReadOnlyList<Press> Presses => presses;

    /// <summary>Whether any line drives the pad (the pad then reads as connected, unless unplugged).</summary>
    public bool UsesPad => usesPad;

    public static InputScript Parse(string text)
    {
        var list = new List<Press>();
        var lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            var raw = lines[n];
            int hash = raw.IndexOf('#');
            var line = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (line.Length == 0) continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            var shown = raw.Trim();
            if (parts.Length is < 2 or > 3) throw new BadLine(n + 1, shown, "expected SECONDS DEVICE:CONTROL [HOLD]");
            if (!double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var at) || !double.IsFinite(at) || at < 0)
                throw new BadLine(n + 1, shown, $"'{parts[0]}' is not a time of 0 seconds or more");
            double hold = DefaultHold;
            if (parts.Length == 3 && (!double.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out hold) || !double.IsFinite(hold) || hold <= 0))
                throw new BadLine(n + 1, shown, $"'{parts[2]}' is not a hold of more than 0 seconds");
            int colon = parts[1].IndexOf(':');
            if (colon <= 0) throw new BadLine(n + 1, shown, $"'{parts[1]}' is not DEVICE:CONTROL");
            var device = parts[1][..colon].ToLowerInvariant();
            var control = parts[1][(colon + 1)..];
            switch (device)
            {
                case "key":
                    if (!Enum.TryParse<Key>(control, true, out var key) || key is Key.None or Key.Count || int.TryParse(control, out _))
                        throw new BadLine(n + 1, shown, $"unknown key '{control}'");
                    list.Add(new Press(at, hold, Device.Key, (int)key, 0, n + 1));
                    break;
                case "pad":
                    if (!PadControl(control.ToLowerInvariant(), out int c, out int sign))
                        throw new BadLine(n + 1, shown, $"unknown pad control '{control}'");
                    list.Add(new Press(at, hold, Device.Pad, c, sign, n + 1));
                    break;
                default:
                    throw new BadLine(n + 1, shown, $"unknown device '{device}': expected key or pad");
            }
        }
        // a stable sort: lines at the same time keep their order
        var sorted = list.OrderBy(p => p.At).ToArray();
        return new InputScript(sorted);
    }

    // a button gives its index and sign 0; an axis its index into GamepadAxes and the way it is pushed
    private static bool PadControl(string name, out int control, out int sign)
    {
        sign = 0;
        control = name switch
        {
            "south" or "a" => (int)GamepadButton.South,
            "east" or "b" => (int)GamepadButton.East,
            "west" or "x" => (int)GamepadButton.West,
            "north" or "y" => (int)GamepadButton.North,
            "lb" => (int)GamepadButton.LeftBumper,
            "rb" => (int)GamepadButton.RightBumper,
            "back" or "select" => (int)GamepadButton.Back,
            "start" => (int)GamepadButton.Start,
            "ls" => (int)GamepadButton.LeftStick,
            "rs" => (int)GamepadButton.RightStick,
            "dpad-up" => (int)GamepadButton.DpadUp,
            "dpad-down" => (int)GamepadButton.DpadDown,
            "dpad-left" => (int)GamepadButton.DpadLeft,
            "dpad-right" => (int)GamepadButton.DpadRight,
            "unplugged" => UnplugControl,
            _ => -2,
        };
        if (control != -2) return true;
        (control, sign) = name switch
        {
            // the left stick's y grows downwards, as devices report it
            "stick-left" => (0, -1),
            "stick-right" => (0, 1),
            "stick-up" => (1, -1),
            "stick-down" => (1, 1),
            "lt" => (4, 1),
            "rt" => (5, 1),
            _ => (-2, 0),
        };
        return control != -2;
    }

    /// <summary>Lays the presses that are down at <paramref name="seconds"/> over what the devices reported.</summary>
    public void Apply(InputState state, double seconds)
    {
        bool unplugged = false;
        for (int i = 0; i < presses.Length; i++)
        {
            var p = presses[i];
            if (p.At > seconds) break;
            if (seconds >= p.At + p.Hold) continue;
            if (p.Device == Device.Key) state.Keys[p.Control] = true;
            else if (p.Unplug) unplugged = true;
            else if (p.IsAxis) state.GamepadAxes[p.Control] = p.AxisSign;
            else state.GamepadButtons[p.Control] = true;
        }
        if (unplugged)
        {
            state.GamepadConnected = false;
            Array.Clear(state.GamepadButtons);
            Array.Clear(state.GamepadAxes);
        }
        else if (usesPad) state.GamepadConnected = true;
    }
}

/// <summary>
/// Feeds an <see cref="InputScript"/> through the input: the devices are polled as usual, then the
/// script's presses of the moment are laid over them, so the game's bindings read them as any press.
/// </summary>
public sealed class InputScriptBackend : IInputBackend
{
    private readonly IInputBackend devices;
    private readonly InputScript script;
    private readonly Func<double> secondsSinceLaunch;

    public InputScriptBackend(IInputBackend devices, InputScript script, Func<double> secondsSinceLaunch)
    {
        this.devices = devices;
        this.script = script;
        this.secondsSinceLaunch = secondsSinceLaunch;
    }

    // the next press whose start has not been logged yet
    private int logged;

    public void Poll(InputState state)
    {
        devices.Poll(state);
        double now = secondsSinceLaunch();
        var presses = script.Presses;
        while (logged < presses.Count && presses[logged].At <= now)
            Diagnostics.Log.Info($"input script: line {presses[logged++].Line} at {now:F2} s");
        script.Apply(state, now);
    }

    public void Rumble(float low, float high, float seconds) => devices.Rumble(low, high, seconds);
}

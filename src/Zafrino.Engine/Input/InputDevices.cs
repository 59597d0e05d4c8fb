using System.Numerics;

namespace Zafrino.Engine.Input;

/// <summary>
/// One world's input: the backend it polls, the bindings, the raw state of this frame and the last,
/// and the buttons and axes worked out from them (<see cref="Input"/> reaches the current world's).
/// </summary>
public sealed class InputDevices
{
    private InputState current = new();
    private InputState previous = new();
    private InputBindings bindings = InputBindings.Default();
    private readonly Dictionary<string, int> buttonIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> axisIndex = new(StringComparer.Ordinal);
    private bool[] buttonNow = Array.Empty<bool>();
    private bool[] buttonBefore = Array.Empty<bool>();
    private float[] axisValue = Array.Empty<float>();

    public InputDevices() { SetBindings(InputBindings.Default()); }

    // takes over what the devices report and how they are read, as the world it is copied from sees them
    private InputDevices(InputDevices o)
    {
        Backend = o.Backend;
        SetBindings(o.bindings);
        current.CopyFrom(o.current);
        previous.CopyFrom(o.previous);
        Array.Copy(o.buttonNow, buttonNow, buttonNow.Length);
        Array.Copy(o.buttonBefore, buttonBefore, buttonBefore.Length);
        Array.Copy(o.axisValue, axisValue, axisValue.Length);
        recompute = o.recompute;
        UsingGamepad = o.UsingGamepad;
        AnyKeyDown = o.AnyKeyDown;
        primed = o.primed;
    }

    internal InputDevices CopyForNewWorld() => new(this);

    public IInputBackend Backend { get; set; } = new ScriptedInputBackend();

    /// <summary>True from the frame a gamepad button or stick is used until the mouse or keyboard is used again.</summary>
    public bool UsingGamepad { get; private set; }

    public bool AnyKeyDown { get; private set; }

    private bool primed;

    /// <summary>Counts the gamepad as in use until the keyboard or mouse is used (a build driven by a pad starts so).</summary>
    public void AssumeGamepad() => UsingGamepad = true;

    public InputState State => current;

    public void SetBindings(InputBindings b)
    {
        bindings = b;
        buttonIndex.Clear(); axisIndex.Clear();
        for (int i = 0; i < b.Buttons.Count; i++) buttonIndex[b.Buttons[i].Name] = i;
        for (int i = 0; i < b.Axes.Count; i++) axisIndex[b.Axes[i].Name] = i;
        buttonNow = new bool[b.Buttons.Count];
        buttonBefore = new bool[b.Buttons.Count];
        axisValue = new float[b.Axes.Count];
        recompute = true;
    }

    // buttons and axes must be worked out from the devices at the next frame, whatever they report
    private bool recompute = true;

    /// <summary>Polls the backend and recomputes buttons and axes.</summary>
    public void BeginFrame()
    {
        (previous, current) = (current, previous);
        Backend.Poll(current);
        AnyKeyDown = false;
        if (!recompute && Unchanged())
        {
            // most frames: every button and axis keeps its value, and nothing went down or up
            if (current.GamepadAxes.Length >= 4 && HoldsStick()) UsingGamepad = true;
            Array.Copy(buttonNow, buttonBefore, buttonNow.Length);
            return;
        }
        bool padUsed = false, otherUsed = false;
        for (int k = 0; k < current.Keys.Length; k++)
            if (current.Keys[k] && !previous.Keys[k]) { AnyKeyDown = true; otherUsed = true; }
        for (int m = 0; m < current.MouseButtons.Length; m++)
            if (current.MouseButtons[m] && !previous.MouseButtons[m]) { AnyKeyDown = true; otherUsed = true; }
        // a move counts only from a known position: the first report after start-up (the pointer
        // found over the new window) is no use of the mouse
        if (current.MouseWheel != 0 || (primed && current.MousePosition != previous.MousePosition)) otherUsed = true;
        if (current.MousePosition != System.Numerics.Vector2.Zero) primed = true;
        for (int g = 0; g < current.GamepadButtons.Length; g++)
            if (current.GamepadButtons[g] && !previous.GamepadButtons[g]) { AnyKeyDown = true; padUsed = true; }
        for (int a = 0; a < 4; a++)
            if (MathF.Abs(current.GamepadAxes[a]) > 0.5f) padUsed = true;
        if (padUsed) UsingGamepad = true;
        else if (otherUsed) UsingGamepad = false;

        (buttonBefore, buttonNow) = (buttonNow, buttonBefore);
        for (int i = 0; i < bindings.Buttons.Count; i++)
        {
            var b = bindings.Buttons[i];
            bool down = false;
            foreach (var k in b.Keys) down |= current.Keys[(int)k];
            if (current.GamepadConnected)
            {
                foreach (var p in b.PadButtons) down |= current.GamepadButtons[(int)p];
                if (b.PadAxis >= 0) down |= current.GamepadAxes[b.PadAxis] * b.PadAxisSign >= b.PadAxisThreshold;
            }
            foreach (var m in b.MouseButtons) down |= current.MouseButtons[(int)m];
            buttonNow[i] = down;
        }
        for (int i = 0; i < bindings.Axes.Count; i++)
        {
            var a = bindings.Axes[i];
            float v = 0;
            foreach (var k in a.Negative) if (current.Keys[(int)k]) v -= 1;
            foreach (var k in a.Positive) if (current.Keys[(int)k]) v += 1;
            if (current.GamepadConnected)
            {
                if (a.PadAxis >= 0)
                {
                    float p = current.GamepadAxes[a.PadAxis];
                    if (a.InvertPadAxis) p = -p;
                    if (MathF.Abs(p) > a.DeadZone) v += p;
                }
                if (a.PadNegative is { } pn && current.GamepadButtons[(int)pn]) v -= 1;
                if (a.PadPositive is { } pp && current.GamepadButtons[(int)pp]) v += 1;
            }
            axisValue[i] = Math.Clamp(v, -1f, 1f);
        }
        recompute = false;
    }

    // the devices report what they reported last frame (a turning wheel counts as a change)
    private bool Unchanged()
    {
        var c = current; var p = previous;
        return c.MouseWheel == 0 && p.MouseWheel == 0 && c.MousePosition == p.MousePosition
            && c.GamepadConnected == p.GamepadConnected && c.Touches.Count == 0 && p.Touches.Count == 0
            && c.Keys.AsSpan().SequenceEqual(p.Keys) && c.MouseButtons.AsSpan().SequenceEqual(p.MouseButtons)
            && c.GamepadButtons.AsSpan().SequenceEqual(p.GamepadButtons) && c.GamepadAxes.AsSpan().SequenceEqual(p.GamepadAxes);
    }

    private bool HoldsStick()
    {
        for (int a = 0; a < 4; a++) if (MathF.Abs(current.GamepadAxes[a]) > 0.5f) return true;
        return false;
    }

    public bool GetButton(string name) => buttonIndex.TryGetValue(name, out var i) && buttonNow[i];
    public bool GetButtonDown(string name) => buttonIndex.TryGetValue(name, out var i) && buttonNow[i] && !buttonBefore[i];
    public bool GetButtonUp(string name) => buttonIndex.TryGetValue(name, out var i) && !buttonNow[i] && buttonBefore[i];
    public float GetAxis(string name) => axisIndex.TryGetValue(name, out var i) ? axisValue[i] : 0f;

    public bool GetKey(Key k) => current.Keys[(int)k];
    public bool GetKeyDown(Key k) => current.Keys[(int)k] && !previous.Keys[(int)k];
    public bool GetKeyUp(Key k) => !current.Keys[(int)k] && previous.Keys[(int)k];

    public bool GetMouseButton(int button) => current.MouseButtons[button];
    public bool GetMouseButtonDown(int button) => current.MouseButtons[button] && !previous.MouseButtons[button];
    public bool GetMouseButtonUp(int button) => !current.MouseButtons[button] && previous.MouseButtons[button];
    /// <summary>Mouse position in window pixels, y down from the top.</summary>
    public Vector2 MousePosition => current.MousePosition;
    public float MouseWheel => current.MouseWheel;

    public bool GetPadButton(GamepadButton b) => current.GamepadConnected && current.GamepadButtons[(int)b];
    public bool GetPadButtonDown(GamepadButton b) => current.GamepadConnected && current.GamepadButtons[(int)b] && !previous.GamepadButtons[(int)b];
    public bool GamepadConnected => current.GamepadConnected;

    /// <summary>Touches of this frame (none on the desktop unless the platform reports them).</summary>
    public int TouchCount => current.Touches.Count;
    public Touch GetTouch(int index) => current.Touches[index];

    public void Rumble(float low, float high, float seconds) => Backend.Rumble(low, high, seconds);

    /// <summary>Forgets all state (tests, scene hand-overs).</summary>
    public void Reset()
    {
        current.Clear(); previous.Clear();
        Array.Clear(buttonNow); Array.Clear(buttonBefore); Array.Clear(axisValue);
        recompute = true;
        UsingGamepad = false;
        AnyKeyDown = false;
        primed = false;
    }
}

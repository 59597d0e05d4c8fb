using System.Numerics;

namespace Zafrino.Engine.Input;

/// <summary>
/// What the game reads: named virtual buttons and axes with edge detection (down this frame,
/// held, up this frame), keys, the mouse as the GUI's pointer, touches and whether a gamepad is in
/// use, from the input of the world current on the calling thread (<see cref="InputDevices"/>).
/// The host calls <see cref="BeginFrame"/> once a frame before the world's frame.
/// </summary>
public static class Input
{
    private static InputDevices Devices => Core.WorldState.Current.Input;

    public static IInputBackend Backend
    {
        get => Devices.Backend;
        set => Devices.Backend = value;
    }

    /// <summary>True from the frame a gamepad button or stick is used until the mouse or keyboard is used again.</summary>
    public static bool UsingGamepad => Devices.UsingGamepad;

    public static bool AnyKeyDown => Devices.AnyKeyDown;

    /// <summary>Counts the gamepad as in use until the keyboard or mouse is used (a build driven by a pad starts so).</summary>
    public static void AssumeGamepad() => Devices.AssumeGamepad();

    public static InputState State => Devices.State;

    public static void SetBindings(InputBindings b) => Devices.SetBindings(b);

    /// <summary>Polls the backend and recomputes buttons and axes.</summary>
    public static void BeginFrame() => Devices.BeginFrame();

    public static bool GetButton(string name) => Devices.GetButton(name);
    public static bool GetButtonDown(string name) => Devices.GetButtonDown(name);
    public static bool GetButtonUp(string name) => Devices.GetButtonUp(name);
    public static float GetAxis(string name) => Devices.GetAxis(name);

    public static bool GetKey(Key k) => Devices.GetKey(k);
    public static bool GetKeyDown(Key k) => Devices.GetKeyDown(k);
    public static bool GetKeyUp(Key k) => Devices.GetKeyUp(k);

    public static bool GetMouseButton(int button) => Devices.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => Devices.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => Devices.GetMouseButtonUp(button);
    /// <summary>Mouse position in window pixels, y down from the top.</summary>
    public static Vector2 MousePosition => Devices.MousePosition;
    public static float MouseWheel => Devices.MouseWheel;

    public static bool GetPadButton(GamepadButton b) => Devices.GetPadButton(b);
    public static bool GetPadButtonDown(GamepadButton b) => Devices.GetPadButtonDown(b);
    public static bool GamepadConnected => Devices.GamepadConnected;

    /// <summary>Touches of this frame (none on the desktop unless the platform reports them).</summary>
    public static int TouchCount => Devices.TouchCount;
    public static Touch GetTouch(int index) => Devices.GetTouch(index);

    public static void Rumble(float low, float high, float seconds) => Devices.Rumble(low, high, seconds);

    /// <summary>Forgets all state (tests, scene hand-overs).</summary>
    public static void Reset() => Devices.Reset();
}

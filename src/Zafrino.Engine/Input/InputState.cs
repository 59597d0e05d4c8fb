using System.Numerics;

namespace Zafrino.Engine.Input;

/// <summary>
/// The raw state of the devices for one frame, as a backend (or a test) reports it. Keys and
/// gamepad buttons are identified by the enums below; the mouse position is in window pixels.
/// </summary>
public sealed class InputState
{
    public readonly bool[] Keys = new bool[(int)Key.Count];
    public readonly bool[] MouseButtons = new bool[3];
    public Vector2 MousePosition;
    public float MouseWheel;
    public bool GamepadConnected;
    public readonly bool[] GamepadButtons = new bool[(int)GamepadButton.Count];
    /// <summary>Left stick x, left stick y (down positive, as devices report), right stick x, right stick y, left trigger, right trigger.</summary>
    public readonly float[] GamepadAxes = new float[6];
    public readonly List<Touch> Touches = new();

    public void CopyFrom(InputState o)
    {
        Array.Copy(o.Keys, Keys, Keys.Length);
        Array.Copy(o.MouseButtons, MouseButtons, MouseButtons.Length);
        MousePosition = o.MousePosition;
        MouseWheel = o.MouseWheel;
        GamepadConnected = o.GamepadConnected;
        Array.Copy(o.GamepadButtons, GamepadButtons, GamepadButtons.Length);
        Array.Copy(o.GamepadAxes, GamepadAxes, GamepadAxes.Length);
        Touches.Clear();
        Touches.AddRange(o.Touches);
    }

    public void Clear()
    {
        Array.Clear(Keys); Array.Clear(MouseButtons); Array.Clear(GamepadButtons); Array.Clear(GamepadAxes);
        MouseWheel = 0; Touches.Clear();
    }
}

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

public enum Key
{
    None, Space, Enter, Escape, Backspace, Tab, Up, Down, Left, Right,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    PageUp, PageDown, Home, End, Delete,
    Count,
}

public enum GamepadButton
{
    /// <summary>Bottom face button (A on an Xbox pad).</summary>
    South,
    /// <summary>Right face button (B).</summary>
    East,
    /// <summary>Left face button (X).</summary>
    West,
    /// <summary>Top face button (Y).</summary>
    North,
    LeftBumper, RightBumper, Back, Start, LeftStick, RightStick,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    Count,
}

public enum MouseButton { Left = 0, Right = 1, Middle = 2 }

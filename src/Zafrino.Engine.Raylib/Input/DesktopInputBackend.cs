/*
 * Copies the window's current keyboard, mouse and gamepad state into the engine's input state.
 * Static tables pair engine indices with raylib codes, and one of them is inverted so that
 * raylib's queue of key presses can be translated back. Poll overwrites the state on each call and
 * remembers which gamepad it found; Rumble then uses that slot, so it does nothing until a poll
 * has seen a pad.
 */
using System.Numerics;
using Zafrino.Engine.Input;
using RL = Raylib_cs.Raylib;
using RKey = Raylib_cs.KeyboardKey;
using RPad = Raylib_cs.GamepadButton;
using RAxis = Raylib_cs.GamepadAxis;
using RMouse = Raylib_cs.MouseButton;

namespace Zafrino.Engine.Raylib.Input;

/// <summary>Reads the keyboard, the mouse and the first connected gamepad from the window each frame.</summary>
public sealed class DesktopInputBackend : IInputBackend
{
    /// <summary>
    /// Must stay above the reverse map: static initialisers run in textual order, and
    /// BuildReverseMap reads this array.
    /// </summary>
    private static readonly RKey[] keyMap = BuildKeyMap();
    // raylib key code -> our key, for the press queue below.
    private static readonly Key[] fromRaylib = BuildReverseMap();
    /// <summary>
    /// The position here is the index written in GamepadButtons, so reordering entries remaps the
    /// buttons.
    /// </summary>
    private static readonly RPad[] padMap =
    {
        RPad.RightFaceDown, RPad.RightFaceRight, RPad.RightFaceLeft, RPad.RightFaceUp,
        RPad.LeftTrigger1, RPad.RightTrigger1, RPad.MiddleLeft, RPad.MiddleRight, RPad.LeftThumb, RPad.RightThumb,
        RPad.LeftFaceUp, RPad.LeftFaceDown, RPad.LeftFaceLeft, RPad.LeftFaceRight,
    };
    private static readonly RAxis[] axisMap = { RAxis.LeftX, RAxis.LeftY, RAxis.RightX, RAxis.RightY, RAxis.LeftTrigger, RAxis.RightTrigger };

    /// <summary>
    /// Slot found by the last Poll, or -1 for none.
    /// </summary>
    private int pad = -1;

    public void Poll(InputState s)
    {
        // Assigns both true and false, so it has to run before the queue loop below, whose taps it
        // would otherwise erase.
        for (int k = 1; k < keyMap.Length; k++) s.Keys[k] = keyMap[k] != RKey.Null && RL.IsKeyDown(keyMap[k]);
        // A key pressed and released between two polls is up again by now, but raylib queued its press:
        // report it as held for this frame, so a quick tap is never lost (the next poll releases it).
        for (int code = (int)RL.GetKeyPressed(); code != 0; code = (int)RL.GetKeyPressed())
            if (code > 0 && code < fromRaylib.Length && fromRaylib[code] != Key.None) s.Keys[(int)fromRaylib[code]] = true;
        s.MouseButtons[0] = RL.IsMouseButtonDown(RMouse.Left);
        s.MouseButtons[1] = RL.IsMouseButtonDown(RMouse.Right);
        s.MouseButtons[2] = RL.IsMouseButtonDown(RMouse.Middle);
        s.MousePosition = RL.GetMousePosition();
        s.MouseWheel = RL.GetMouseWheelMove();
        s.Touches.Clear();

        // Searched anew on each poll, so plugging in or removing a pad needs no event.
        pad = FirstPad();
        s.GamepadConnected = pad >= 0;
        if (pad >= 0)
        {
            for (int b = 0; b < padMap.Length; b++) s.GamepadButtons[b] = RL.IsGamepadButtonDown(pad, padMap[b]);
            for (int a = 0; a < axisMap.Length; a++) s.GamepadAxes[a] = RL.GetGamepadAxisMovement(pad, axisMap[a]);
        }
        else
        {
            // Without this, a button held while the pad is unplugged would stay down.
            Array.Clear(s.GamepadButtons);
            Array.Clear(s.GamepadAxes);
        }
    }

    public void Rumble(float low, float high, float seconds)
    {
        if (pad < 0) return;
        RL.SetGamepadVibration(pad, Math.Clamp(low, 0f, 1f), Math.Clamp(high, 0f, 1f), MathF.Max(0f, seconds));
    }

    private static int FirstPad()
    {
        for (int i = 0; i < 4; i++) if (RL.IsGamepadAvailable(i)) return i;
        return -1;
    }

    private static Key[] BuildReverseMap()
    {
        // Sized by the largest mapped code; Poll's bounds check drops queued codes beyond it.
        int max = 0;
        for (int k = 0; k < keyMap.Length; k++) max = Math.Max(max, (int)keyMap[k]);
        var r = new Key[max + 1];
        for (int k = 1; k < keyMap.Length; k++) if (keyMap[k] != RKey.Null) r[(int)keyMap[k]] = (Key)k;
        return r;
    }

    private static RKey[] BuildKeyMap()
    {
        // Entries not assigned below stay 0, which is RKey.Null, and both Poll and BuildReverseMap
        // skip them.
        var m = new RKey[(int)Key.Count];
        m[(int)Key.Space] = RKey.Space; m[(int)Key.Enter] = RKey.Enter; m[(int)Key.Escape] = RKey.Escape;
        m[(int)Key.Backspace] = RKey.Backspace; m[(int)Key.Tab] = RKey.Tab;
        m[(int)Key.Up] = RKey.Up; m[(int)Key.Down] = RKey.Down; m[(int)Key.Left] = RKey.Left; m[(int)Key.Right] = RKey.Right;
        // Relies on consecutive letters in both enums: i = 3 pairs Key.A + 3 with RKey.D.
        for (int i = 0; i < 26; i++) m[(int)Key.A + i] = RKey.A + i;
        for (int i = 0; i < 10; i++) m[(int)Key.Alpha0 + i] = RKey.Zero + i;
        m[(int)Key.LeftShift] = RKey.LeftShift; m[(int)Key.RightShift] = RKey.RightShift;
        m[(int)Key.LeftControl] = RKey.LeftControl; m[(int)Key.RightControl] = RKey.RightControl;
        m[(int)Key.LeftAlt] = RKey.LeftAlt; m[(int)Key.RightAlt] = RKey.RightAlt;
        for (int i = 0; i < 12; i++) m[(int)Key.F1 + i] = RKey.F1 + i;
        m[(int)Key.PageUp] = RKey.PageUp; m[(int)Key.PageDown] = RKey.PageDown;
        m[(int)Key.Home] = RKey.Home; m[(int)Key.End] = RKey.End; m[(int)Key.Delete] = RKey.Delete;
        return m;
    }
}

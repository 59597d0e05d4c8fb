namespace Zafrino.Engine.Input;

/// <summary>
/// The table that maps devices to the named virtual buttons and axes of the game
/// ("Jump", "Fire1", "Fire2", "Back", "L Bumper", "R Bumper", "Horizontal", "Vertical").
/// </summary>
public sealed class InputBindings
{
    public sealed class ButtonBinding
    {
        public required string Name { get; init; }
        public Key[] Keys { get; init; } = Array.Empty<Key>();
        public GamepadButton[] PadButtons { get; init; } = Array.Empty<GamepadButton>();
        public MouseButton[] MouseButtons { get; init; } = Array.Empty<MouseButton>();
        /// <summary>A stick direction that also holds the button: index into <see cref="InputState.GamepadAxes"/>, or −1.</summary>
        public int PadAxis { get; init; } = -1;
        /// <summary>+1 or −1: which way along <see cref="PadAxis"/> (as the device reports it) holds the button.</summary>
        public int PadAxisSign { get; init; } = 1;
        /// <summary>How far the stick must be pushed that way.</summary>
        public float PadAxisThreshold { get; init; } = 0.5f;
    }

    public sealed class AxisBinding
    {
        public required string Name { get; init; }
        public Key[] Negative { get; init; } = Array.Empty<Key>();
        public Key[] Positive { get; init; } = Array.Empty<Key>();
        /// <summary>Index into <see cref="InputState.GamepadAxes"/>, or −1.</summary>
        public int PadAxis { get; init; } = -1;
        public bool InvertPadAxis { get; init; }
        public GamepadButton? PadNegative { get; init; }
        public GamepadButton? PadPositive { get; init; }
        public float DeadZone { get; init; } = 0.2f;
    }

    public List<ButtonBinding> Buttons { get; } = new();
    public List<AxisBinding> Axes { get; } = new();

    /// <summary>What a desktop player expects.</summary>
    public static InputBindings Default()
    {
        var b = new InputBindings();
        b.Buttons.Add(new ButtonBinding { Name = "Jump", Keys = new[] { Key.Space, Key.Up, Key.W }, PadButtons = new[] { GamepadButton.South } });
        b.Buttons.Add(new ButtonBinding { Name = "Fire1", Keys = new[] { Key.LeftControl, Key.X }, PadButtons = new[] { GamepadButton.West } });
        b.Buttons.Add(new ButtonBinding { Name = "Fire2", Keys = new[] { Key.LeftAlt, Key.C }, PadButtons = new[] { GamepadButton.North } });
        b.Buttons.Add(new ButtonBinding { Name = "Back", Keys = new[] { Key.Escape }, PadButtons = new[] { GamepadButton.East, GamepadButton.Back } });
        b.Buttons.Add(new ButtonBinding { Name = "L Bumper", Keys = new[] { Key.Q }, PadButtons = new[] { GamepadButton.LeftBumper } });
        b.Buttons.Add(new ButtonBinding { Name = "R Bumper", Keys = new[] { Key.E }, PadButtons = new[] { GamepadButton.RightBumper } });
        b.Buttons.Add(new ButtonBinding { Name = "Submit", Keys = new[] { Key.Enter }, PadButtons = new[] { GamepadButton.South } });
        b.Axes.Add(new AxisBinding { Name = "Horizontal", Negative = new[] { Key.Left, Key.A }, Positive = new[] { Key.Right, Key.D }, PadAxis = 0, PadNegative = GamepadButton.DpadLeft, PadPositive = GamepadButton.DpadRight });
        b.Axes.Add(new AxisBinding { Name = "Vertical", Negative = new[] { Key.Down, Key.S }, Positive = new[] { Key.Up, Key.W }, PadAxis = 1, InvertPadAxis = true, PadNegative = GamepadButton.DpadDown, PadPositive = GamepadButton.DpadUp });
        return b;
    }
}

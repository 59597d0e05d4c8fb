namespace Zafrino.Engine.Input;

/// <summary>Fills the raw input state once a frame (the desktop backend polls its devices here).</summary>
public interface IInputBackend
{
    void Poll(InputState state);
    /// <summary>Sets the rumble of the first gamepad (0–1 on each motor) for a time; no-op without one.</summary>
    void Rumble(float low, float high, float seconds);
}

/// <summary>Input that a test or the autopilot sets by hand.</summary>
public sealed class ScriptedInputBackend : IInputBackend
{
    public InputState Next { get; } = new();
    public int Rumbles { get; private set; }
    public void Poll(InputState state) => state.CopyFrom(Next);
    public void Rumble(float low, float high, float seconds) => Rumbles++;
}

namespace Zafrino.Engine.Physics;

public enum ForceMode
{
    /// <summary>Continuous: velocity change per step = force × step ÷ mass.</summary>
    Force,
    /// <summary>Velocity change = impulse ÷ mass, at once.</summary>
    Impulse,
    /// <summary>Velocity change as given, at once, whatever the mass.</summary>
    VelocityChange,
    /// <summary>Continuous, ignoring mass: velocity change per step = acceleration × step.</summary>
    Acceleration,
}

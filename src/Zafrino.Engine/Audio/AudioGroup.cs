namespace Zafrino.Engine.Audio;

/// <summary>
/// The mixer's volume groups: every source belongs to one, and each group has its own volume on top
/// of the source's and the listener's, so music can be turned down without touching the effects.
/// </summary>
public enum AudioGroup
{
    /// <summary>Effects and interface sounds (the default).</summary>
    Effects = 0,
    /// <summary>The soundtrack.</summary>
    Music = 1,
    /// <summary>Spoken lines of the characters.</summary>
    Voice = 2,
}

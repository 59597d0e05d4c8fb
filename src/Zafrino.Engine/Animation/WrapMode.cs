namespace Zafrino.Engine.Animation;

/// <summary>What a clip does when its time runs past its length.</summary>
public enum WrapMode
{
    /// <summary>On a state: use the clip's own wrap mode.</summary>
    Default = 0,
    /// <summary>Plays once, then stops and rewinds (the pose stays where the clip left it).</summary>
    Once = 1,
    /// <summary>Starts again from the beginning.</summary>
    Loop = 2,
    /// <summary>Runs forward, then backward, and so on.</summary>
    PingPong = 4,
    /// <summary>Holds the last frame and keeps playing.</summary>
    Clamp = 8,
}

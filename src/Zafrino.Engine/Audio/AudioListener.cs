using System.Numerics;

namespace Zafrino.Engine.Audio;

/// <summary>
/// The current world's listener: one volume and one pause switch over every source (except those
/// that ignore the pause), and the point that positioned sounds are heard from (the host puts it at
/// the main camera).
/// </summary>
public static class AudioListener
{
    public static float Volume
    {
        get => Core.WorldState.Current.ListenerVolume;
        set => Core.WorldState.Current.ListenerVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    public static bool Pause
    {
        get => Core.WorldState.Current.ListenerPause;
        set => Core.WorldState.Current.ListenerPause = value;
    }

    public static Vector3 Position
    {
        get => Core.WorldState.Current.ListenerPosition;
        set => Core.WorldState.Current.ListenerPosition = value;
    }

    /// <summary>Back to full volume, not paused, at the origin (tests, restarts).</summary>
    public static void Reset()
    {
        var s = Core.WorldState.Current;
        s.ListenerVolume = 1f;
        s.ListenerPause = false;
        s.ListenerPosition = Vector3.Zero;
    }
}

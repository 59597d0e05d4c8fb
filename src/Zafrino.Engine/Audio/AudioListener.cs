using System.Numerics;

namespace Zafrino.Engine.Audio;

/// <summary>
/// The global listener: one volume and one pause switch over every source (except those that
/// ignore the pause), and the point that positioned sounds are heard from (the host puts it at the main camera).
/// </summary>
public static class AudioListener
{
    private static float volume = 1f;

    public static float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    public static bool Pause { get; set; }

    public static Vector3 Position { get; set; }

    /// <summary>Back to full volume, not paused, at the origin (tests, restarts).</summary>
    public static void Reset()
    {
        volume = 1f;
        Pause = false;
        Position = Vector3.Zero;
    }
}

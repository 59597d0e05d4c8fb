namespace Zafrino.Engine.Audio;

/// <summary>The global listener: one volume and one pause switch over every source (except those that ignore the pause).</summary>
public static class AudioListener
{
    private static float volume = 1f;

    public static float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    public static bool Pause { get; set; }
}

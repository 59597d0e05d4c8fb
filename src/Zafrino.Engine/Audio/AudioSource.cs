using Zafrino.Engine.Core;

namespace Zafrino.Engine.Audio;

/// <summary>Plays a clip at its object's position. Playback is kept by the engine (time advances headless too); the backend mixes what is playing.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    /// <summary>Keeps playing while the listener is paused (the pause menu's own sounds).</summary>
    public bool IgnoreListenerPause { get; set; }
    public bool Mute { get; set; }

    public bool IsPlaying { get; internal set; }
    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    public void Play() { if (Clip is not null) { Time = 0; IsPlaying = true; } }
    public void Stop() { IsPlaying = false; Time = 0; }
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) { }
}

using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Timing;

namespace Zafrino.Engine.Audio;

/// <summary>
/// Plays a clip at its object's position. The playback position is kept here, in clip frames: while a
/// sound device or a recording is mixing, the mixer moves it on sample by sample; otherwise (headless) the source
/// moves it on by the real time of each frame. Either way <see cref="IsPlaying"/> turns false at the end
/// of a clip that does not loop, and nothing moves while the listener is paused (unless
/// <see cref="IgnoreListenerPause"/>).
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>One-shots a source can play over its own clip at once; more steal the oldest.</summary>
    public const int MaxOneShots = 8;

    internal struct Voice
    {
        public AudioClip? Clip;
        public double Position;
        public float Volume;
        public float Pitch;
    }

    private float volume = 1f;
    private float pitch = 1f;
    internal double position;
    internal readonly Voice[] oneShots = new Voice[MaxOneShots];
    internal int oneShotCount;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>Playback speed (and pitch); 1 is as recorded.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? Math.Clamp(value, 0.05f, 4f) : 1f;
    }

    /// <summary>The mixer's volume group this source plays in.</summary>
    public AudioGroup Group { get; set; }

    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    /// <summary>Keeps playing while the listener is paused (the pause menu's own sounds).</summary>
    public bool IgnoreListenerPause { get; set; }
    public bool Mute { get; set; }
    /// <summary>0: heard the same everywhere (music, interface); 1: panned and quieter with distance from the listener.</summary>
    public float SpatialBlend { get; set; }
    /// <summary>Distance at which a positioned sound is heard at half volume.</summary>
    public float HalfVolumeDistance { get; set; } = 25f;
    /// <summary>Destroys the object once nothing plays any more (sounds played at a point).</summary>
    public bool DestroyWhenDone { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get => Clip is null ? 0f : (float)(position / Clip.SampleRate);
        set => position = Clip is null ? 0 : Math.Clamp(value, 0f, Clip.Length) * (double)Clip.SampleRate;
    }

    /// <summary>True while a one-shot started on this source still sounds.</summary>
    public int OneShotsPlaying => oneShotCount;

    public void Play()
    {
        if (Clip is null || Clip.Frames == 0) { IsPlaying = false; return; }
        if (!Clip.IsReady) Clip.RequestSound?.Invoke(Clip);
        position = 0;
        IsPlaying = true;
    }

    public void Stop() { IsPlaying = false; position = 0; }

    public void Pause() => IsPlaying = false;

    /// <summary>Carries on from where <see cref="Pause"/> left off.</summary>
    public void UnPause() { if (Clip is not null && position < Clip.Frames) IsPlaying = true; }

    /// <summary>Plays a clip once over whatever the source plays, with the source's volume and pitch.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip is null || clip.Frames == 0) return;
        if (oneShotCount == MaxOneShots) RemoveOneShot(0);
        oneShots[oneShotCount++] = new Voice { Clip = clip, Position = 0, Volume = Math.Clamp(volumeScale, 0f, 4f), Pitch = 1f };
    }

    /// <summary>Plays a clip once at a point in the world, on a temporary object that goes away when the sound ends.</summary>
    public static AudioSource PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
    {
        var go = new GameObject($"One shot {clip.Name}");
        go.Transform.Position = position;
        var s = go.AddComponent<AudioSource>();
        s.Clip = clip;
        s.Volume = volume;
        s.SpatialBlend = 1f;
        s.DestroyWhenDone = true;
        s.Play();
        return s;
    }

    /// <summary>Whether the listener of its world holds this source paused right now.</summary>
    public bool HeldByPause => GameObject.World.State.ListenerPause && !IgnoreListenerPause;

    public override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    public override void OnEnable() => AudioMixer.Register(this);

    public override void OnDisable()
    {
        AudioMixer.Unregister(this);
        IsPlaying = false;
        oneShotCount = 0;
    }

    public override void Update()
    {
        if (IsPlaying || oneShotCount > 0)
        {
            if (!AudioMixer.MovesPlayback) Advance(Timing.Time.UnscaledDeltaTime);
            if (IsPlaying || oneShotCount > 0) return;
        }
        if (DestroyWhenDone) Destroy(GameObject);
    }

    /// <summary>Moves playback on by <paramref name="seconds"/> of real time without making sound (no device).</summary>
    public void Advance(float seconds)
    {
        if (seconds <= 0 || HeldByPause) return;
        if (IsPlaying && Clip is not null) AdvanceMain(seconds * (double)Clip.SampleRate * pitch);
        for (int i = 0; i < oneShotCount; i++)
        {
            ref var v = ref oneShots[i];
            v.Position += seconds * (double)v.Clip!.SampleRate * pitch * v.Pitch;
            if (v.Position >= v.Clip.Frames) { RemoveOneShot(i); i--; }
        }
    }

    /// <summary>Moves the main clip on by a number of clip frames, wrapping or stopping at the end.</summary>
    internal void AdvanceMain(double frames)
    {
        var clip = Clip!;
        position += frames;
        if (position < clip.Frames) return;
        if (Loop) position %= clip.Frames;
        else { position = 0; IsPlaying = false; }
    }

    internal void RemoveOneShot(int i)
    {
        for (int k = i + 1; k < oneShotCount; k++) oneShots[k - 1] = oneShots[k];
        oneShotCount--;
        oneShots[oneShotCount] = default;
    }
}

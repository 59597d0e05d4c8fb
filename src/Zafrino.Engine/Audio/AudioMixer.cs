using System.Numerics;

namespace Zafrino.Engine.Audio;

/// <summary>
/// Mixes every playing source into interleaved stereo floats for a sound device, moving each
/// source's playback on by exactly what was mixed. Sources resample their clip linearly to the
/// output rate (times their pitch); positioned sources are panned left–right by where they are
/// beside the listener and fade with distance. Each source's volume is scaled by its group's
/// (<see cref="AudioGroup"/>). What is mixed can be recorded to a WAV file (<see cref="Recorder"/>).
/// </summary>
public static class AudioMixer
{
    /// <summary>The rate the game mixes at, for the device and for recordings.</summary>
    public const int OutputRate = 44100;

    // the current world's playing sources, listener, group volumes and mix carry-over
    private static List<AudioSource> sources => Core.WorldState.Current.AudioSources;

    /// <summary>True while a device pulls samples through <see cref="Mix"/>; then sources leave the advancing to it.</summary>
    public static bool DeviceDriven { get; set; }

    /// <summary>Receives everything the mixer produces (--record-audio); null when nothing records.</summary>
    public static WavRecorder? Recorder { get; set; }

    /// <summary>Whether the mixer, rather than each source, moves playback on (a device or a recording pulls samples).</summary>
    public static bool MovesPlayback => DeviceDriven || Recorder is not null;

    /// <summary>Whether anything will hear the mix: a sound device or a recording. Sound that costs time to make can wait for this.</summary>
    public static bool Audible => DeviceDriven || Recorder is not null;

    public static float GetGroupVolume(AudioGroup group) => Core.WorldState.Current.GroupVolumes[GroupIndex(group)];

    public static void SetGroupVolume(AudioGroup group, float volume) =>
        Core.WorldState.Current.GroupVolumes[GroupIndex(group)] = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;

    private static int GroupIndex(AudioGroup group) => (uint)group < 3u ? (int)group : 0;

    public static int SourceCount => sources.Count;

    internal static void Register(AudioSource s)
    {
        var list = s.GameObject.World.State.AudioSources;
        if (!list.Contains(s)) list.Add(s);
    }

    internal static void Unregister(AudioSource s) => s.GameObject.World.State.AudioSources.Remove(s);

    /// <summary>Fills <paramref name="stereo"/> (2 floats per frame) with the next <c>stereo.Length / 2</c> frames at <paramref name="outputRate"/>.</summary>
    public static void Mix(Span<float> stereo, int outputRate)
    {
        stereo.Clear();
        int frames = stereo.Length / 2;
        if (frames == 0 || outputRate <= 0) return;
        var state = Core.WorldState.Current;
        float master = state.ListenerVolume;
        var list = state.AudioSources;
        for (int i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (state.ListenerPause && !s.IgnoreListenerPause) continue;
            Gains(s, master, state, out float left, out float right);
            if (s.IsPlaying && s.Clip is { } clip)
            {
                double step = clip.SampleRate * (double)s.Pitch / outputRate;
                double pos = s.position;
                bool ended = MixClip(stereo, frames, clip, ref pos, step, s.Loop, s.Mute ? 0 : left, s.Mute ? 0 : right);
                s.position = pos;
                if (ended) s.Stop();
            }
            for (int k = 0; k < s.oneShotCount; k++)
            {
                ref var v = ref s.oneShots[k];
                double step = v.Clip!.SampleRate * (double)s.Pitch * v.Pitch / outputRate;
                float g = s.Mute ? 0 : v.Volume;
                if (MixClip(stereo, frames, v.Clip, ref v.Position, step, false, left * g, right * g))
                {
                    s.RemoveOneShot(k);
                    k--;
                }
            }
        }
        Limit(stereo, outputRate, state);
        Recorder?.Write(stereo);
    }

    /// <summary>
    /// Mixes <paramref name="seconds"/> of sound at <see cref="OutputRate"/> when no device pulls it
    /// (a recording headless or without a sound card); fractions of a frame carry over to the next call.
    /// </summary>
    public static void MixElapsed(float seconds)
    {
        if (!(seconds > 0)) return;
        var state = Core.WorldState.Current;
        state.MixClockFrames += seconds * (double)OutputRate;
        int frames = (int)state.MixClockFrames;
        state.MixClockFrames -= frames;
        var clockBuffer = state.MixClockBuffer ??= new float[1024 * 2];
        int chunk = clockBuffer.Length / 2;
        while (frames > 0)
        {
            int n = Math.Min(frames, chunk);
            Mix(clockBuffer.AsSpan(0, n * 2), OutputRate);
            frames -= n;
        }
    }

    /// <summary>Level the mix never goes above: a loud moment is turned down as a whole instead of clipped.</summary>
    public const float Ceiling = 0.9f;
    private const float ReleaseSeconds = 0.15f;

    /// <summary>
    /// A bus limiter: when a frame would pass <see cref="Ceiling"/> the gain drops at once to keep it
    /// there, then recovers over about 0.15 s; a soft bend above 0.95 catches what is left. So several
    /// loud sounds at once get quieter together rather than flattening into distortion.
    /// </summary>
    private static void Limit(Span<float> stereo, int outputRate, Core.WorldState state)
    {
        float release = 1f - MathF.Exp(-1f / (ReleaseSeconds * outputRate));
        float g = state.LimiterGain;
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            float l = stereo[i], r = stereo[i + 1];
            float peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            g += (1f - g) * release;
            // a little under the ceiling, so a held loud note keeps moving instead of sitting flat on it
            if (peak * g > Ceiling) g = Ceiling * 0.97f / peak;
            stereo[i] = Soft(l * g);
            stereo[i + 1] = Soft(r * g);
        }
        state.LimiterGain = float.IsFinite(g) ? g : 1f;
    }

    private static float Soft(float x)
    {
        float a = MathF.Abs(x);
        return a <= 0.95f ? x : MathF.CopySign(0.95f + 0.05f * MathF.Tanh((a - 0.95f) / 0.05f), x);
    }

    private static void Gains(AudioSource s, float master, Core.WorldState state, out float left, out float right)
    {
        float g = s.Volume * master * state.GroupVolumes[GroupIndex(s.Group)];
        float pan = 0f;
        if (s.SpatialBlend > 0f)
        {
            var d = s.Transform.Position - state.ListenerPosition;
            float dist = d.Length();
            float att = 1f / (1f + dist / MathF.Max(0.01f, s.HalfVolumeDistance));
            pan = Math.Clamp(d.X / MathF.Max(1f, s.HalfVolumeDistance), -1f, 1f) * s.SpatialBlend;
            g *= 1f + (att - 1f) * s.SpatialBlend;
        }
        // Equal-power pan.
        float angle = (pan + 1f) * MathF.PI / 4f;
        left = g * MathF.Cos(angle) * MathF.Sqrt(2f);
        right = g * MathF.Sin(angle) * MathF.Sqrt(2f);
    }

    /// <summary>Adds a clip into the buffer from <paramref name="pos"/>; true when a clip that does not loop ran out.</summary>
    private static bool MixClip(Span<float> stereo, int frames, AudioClip clip, ref double pos, double step, bool loop, float left, float right)
    {
        var data = clip.Samples;
        int n = clip.Frames;
        int ch = clip.Channels;
        if (data.Length < n * ch)
        {
            // its sound is not ready yet: time passes in silence
            pos += step * frames;
            if (pos < n) return false;
            if (!loop) return true;
            pos %= Math.Max(1, n);
            return false;
        }
        for (int f = 0; f < frames; f++)
        {
            if (pos >= n)
            {
                if (!loop) return true;
                pos %= n;
            }
            int i0 = (int)pos;
            float t = (float)(pos - i0);
            int i1 = i0 + 1;
            if (i1 >= n) i1 = loop ? 0 : i0;
            float l, r;
            if (ch == 1)
            {
                l = r = data[i0] + (data[i1] - data[i0]) * t;
            }
            else
            {
                l = data[i0 * 2] + (data[i1 * 2] - data[i0 * 2]) * t;
                r = data[i0 * 2 + 1] + (data[i1 * 2 + 1] - data[i0 * 2 + 1]) * t;
            }
            stereo[f * 2] += l * left;
            stereo[f * 2 + 1] += r * right;
            pos += step;
        }
        if (pos >= n && !loop) return true;
        return false;
    }

    /// <summary>Forgets every source (tests).</summary>
    public static void Reset()
    {
        var state = Core.WorldState.Current;
        state.AudioSources.Clear();
        DeviceDriven = false;
        Recorder = null;
        state.MixClockFrames = 0;
        state.LimiterGain = 1f;
        Array.Fill(state.GroupVolumes, 1f);
    }
}

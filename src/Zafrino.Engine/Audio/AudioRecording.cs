using Zafrino.Engine.Core;

namespace Zafrino.Engine.Audio;

/// <summary>
/// Records what the mixer plays into a WAV file for the life of a launch (--record-audio). With a
/// sound device the device's own pulls are recorded; without one (headless, or no sound card) the
/// mix is made once a frame for the frame's real time, so the file keeps the game's time.
/// </summary>
public static class AudioRecording
{
    private static World? world;

    public static bool Recording => AudioMixer.Recorder is not null;

    /// <summary>Starts recording into <paramref name="path"/>; throws IOException-like errors when the file cannot be made.</summary>
    public static void Start(World w, string path)
    {
        Stop();
        AudioMixer.Recorder = new WavRecorder(path, AudioMixer.OutputRate);
        world = w;
        w.AfterGui += MixTheFrame;
    }

    private static void MixTheFrame()
    {
        if (!AudioMixer.DeviceDriven) AudioMixer.MixElapsed(Timing.Time.UnscaledDeltaTime);
    }

    /// <summary>Finishes the file; returns the recorder (frames, clipped samples) or null when nothing was recording.</summary>
    public static WavRecorder? Stop()
    {
        if (world is not null) world.AfterGui -= MixTheFrame;
        world = null;
        var r = AudioMixer.Recorder;
        AudioMixer.Recorder = null;
        r?.Close();
        return r;
    }
}

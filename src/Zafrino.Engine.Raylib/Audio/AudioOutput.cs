using System.Runtime.InteropServices;
using Raylib_cs;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace Zafrino.Engine.Raylib.Audio;

/// <summary>
/// Feeds the engine's mix to the sound device through one float stereo stream, topped up from the
/// main thread every frame. Without a device the game runs silently (said once in the log) and the
/// sources keep time on their own.
/// </summary>
internal sealed class AudioOutput
{
    public const int SampleRate = 44100;
    /// <summary>Frames per device buffer: about 46 ms, two of them queued.</summary>
    public const int BufferFrames = 2048;

    private readonly float[] buffer = new float[BufferFrames * 2];
    private AudioStream stream;
    private bool ready;

    public bool Ready => ready;

    public void Open()
    {
        QuietAlsa();
        RL.InitAudioDevice();
        if (!RL.IsAudioDeviceReady())
        {
            Log.Info("no sound device: the game runs silently");
            return;
        }
        RL.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = RL.LoadAudioStream(SampleRate, 32, 2);
        if (!RL.IsAudioStreamValid(stream))
        {
            Log.Info("the sound device refused a stream: the game runs silently");
            RL.CloseAudioDevice();
            return;
        }
        RL.PlayAudioStream(stream);
        ready = true;
        AudioMixer.DeviceDriven = true;
    }

    public unsafe void Update()
    {
        if (!ready) return;
        for (int guard = 0; guard < 4 && RL.IsAudioStreamProcessed(stream); guard++)
        {
            AudioMixer.Mix(buffer, SampleRate);
            fixed (float* p = buffer) RL.UpdateAudioStream(stream, p, BufferFrames);
        }
    }

    /// <summary>
    /// Without a sound card ALSA prints a screenful of errors while the device is looked for; the
    /// game says it once ("no sound device") instead. Only the library's error hook is replaced.
    /// </summary>
    private static unsafe void QuietAlsa()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var lib)) return;
        if (NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var set))
            ((delegate* unmanaged<delegate* unmanaged<IntPtr, int, IntPtr, int, IntPtr, void>, int>)set)(&IgnoreAlsaError);
        // The library stays loaded: the sound backend opens the same copy and the hook must outlive this call.
    }

    [UnmanagedCallersOnly]
    private static void IgnoreAlsaError(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }

    public void Close()
    {
        AudioMixer.DeviceDriven = false;
        if (!ready) return;
        ready = false;
        RL.UnloadAudioStream(stream);
        RL.CloseAudioDevice();
    }
}

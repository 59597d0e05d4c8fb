using System.Diagnostics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Scenes;

namespace Zafrino.Game.Content.Music;

/// <summary>
/// The soundtrack's clips, "Audio/Musica/menu", "corrida", "deserto", "caverna" and "ruinas". Each
/// clip exists from the start with its length (so time keeps without sound); its sound is rendered
/// only when something will hear it (a sound device or a recording): in the window on one background
/// thread, all of them, the menu theme first, so the first screen never waits; headless when a theme
/// is first played, before it plays (a headless run goes faster than real time, and its recording
/// keeps every note). With no device and no recording, nothing is rendered.
/// </summary>
public static class MusicaDoJogo
{
    public const string Pasta = "Audio/Musica/";

    /// <summary>The level every theme is brought to, as heard at its game volume (root mean square).</summary>
    public const float RmsOuvido = 0.1f;

    private static readonly object trava = new();
    private static readonly Dictionary<string, AudioClip> clips = new();
    private static bool registrado, emAndamento;

    public static void Registrar()
    {
        lock (trava)
        {
            if (registrado) return;
            registrado = true;
            foreach (var tema in TemasDaMusica.Todos)
            {
                var t = tema;
                Resources.Register(Pasta + t.Nome, () => Clip(t));
            }
        }
    }

    /// <summary>The theme's clip, made once per process; asks for its sound when anything will hear it.</summary>
    public static AudioClip Clip(Tema tema)
    {
        AudioClip clip;
        lock (trava)
        {
            if (!clips.TryGetValue(tema.Nome, out clip!))
            {
                clip = new AudioClip(tema.Nome, new Partitura(tema.Bpm, tema.Compassos).Quadros(tema.Taxa), tema.Taxa);
                var t = tema;
                clip.RequestSound = c => Pedido(t, c);
                clips[tema.Nome] = clip;
            }
        }
        // in the window every theme is made ahead, in the background; headless only when one is played
        if (!Engine.Hosting.Device.IsHeadless) Preparar();
        return clip;
    }

    /// <summary>A theme starts playing before its sound exists.</summary>
    private static void Pedido(Tema tema, AudioClip clip)
    {
        if (!AudioMixer.Audible) return;
        // a headless recording runs faster than real time and has no screen to hold up: the theme is made before it plays
        if (Engine.Hosting.Device.IsHeadless) Renderizar(tema, clip);
        else Preparar();
    }

    /// <summary>Starts rendering, on one background thread, whatever is not rendered yet, if anything will hear it.</summary>
    public static void Preparar()
    {
        if (!AudioMixer.Audible) return;
        lock (trava)
        {
            if (emAndamento) return;
            emAndamento = true;
        }
        var fio = new Thread(() =>
        {
            try { RenderizarPendentes(); }
            catch (Exception e) { Log.Error($"the music could not be rendered: {e.Message}"); }
            finally { lock (trava) emAndamento = false; }
        }) { IsBackground = true, Name = "musica", Priority = ThreadPriority.BelowNormal };
        fio.Start();
    }

    private static void RenderizarPendentes()
    {
        foreach (var tema in TemasDaMusica.Todos)
        {
            AudioClip? clip;
            lock (trava) clips.TryGetValue(tema.Nome, out clip);
            if (clip is null || clip.IsReady) continue;
            Renderizar(tema, clip);
        }
    }

    /// <summary>Renders one theme into its clip (safe to call from the background thread; a theme already made is left alone).</summary>
    public static void Renderizar(Tema tema, AudioClip clip)
    {
        lock (clip)
        {
            if (clip.IsReady) return;
            RenderizarJa(tema, clip);
        }
    }

    private static void RenderizarJa(Tema tema, AudioClip clip)
    {
        var relogio = Stopwatch.StartNew();
        var som = Compositor.Compor(tema).Renderizar(tema.Taxa, RmsOuvido / tema.VolumeDeJogo);
        clip.SetSamples(som);
        relogio.Stop();
        Log.Info($"music '{tema.Nome}' rendered: {tema.SegundosOuvidos:0.0} s heard, {relogio.Elapsed.TotalMilliseconds:0} ms");
    }
}

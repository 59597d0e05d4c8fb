using System.Collections;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Session;

/// <summary>
/// The soundtrack: the menu's theme, the run's, and the music of each region, all on the one source
/// of the session's object. Routines may overlap (the truck's dip and the desert theme); each writes
/// the source directly and the last write wins.
/// </summary>
public sealed class TrilhaDaCorrida
{
    public TrilhaDaCorrida(ConfiguracaoDaSessao config)
    {
        musica = config.musica;
        musicaInGame = config.musicaInGame;
        musicaDoDeserto = config.musicaDoDeserto;
        musicaDaCaverna = config.musicaDaCaverna;
        musicaDasRuinas = config.musicaDasRuinas;
    }

    /// <summary>The source every theme plays on.</summary>
    public AudioSource? musica { get; }
    public AudioClip? musicaInGame { get; }
    public AudioClip? musicaDoDeserto { get; }
    public AudioClip? musicaDaCaverna { get; }
    public AudioClip? musicaDasRuinas { get; }

    /// <summary>The menu's theme (the source's own clip) while the hero sits at home.</summary>
    public void TocarTemaDoMenu() => musica?.Play();

    public void Parar() => musica?.Stop();

    /// <summary>The run's theme, a little fast, as control is handed over.</summary>
    public void TocarTemaDaCorrida()
    {
        if (musica is null) return;
        musica.Pitch = 1.25f;
        musica.Volume = 0.5f;
        if (musicaInGame is not null) musica.Clip = musicaInGame;
        musica.Play();
    }

    /// <summary>Each frame while the soundtrack is heard: its volume falls by <paramref name="rate"/> a second.</summary>
    public IEnumerator MusicaSome(float rate)
    {
        while (musica is not null && musica && musica.Volume > 0f)
        {
            musica.Volume -= rate * Time.DeltaTime;
            yield return null;
        }
    }

    /// <summary>Each frame while the soundtrack is below <paramref name="volume"/>: it rises by <paramref name="rate"/> a second; then it is set to it.</summary>
    public IEnumerator MusicaVolta(float volume, float rate)
    {
        while (musica is not null && musica && musica.Volume < volume)
        {
            musica.Volume += rate * Time.DeltaTime;
            yield return null;
        }
        if (musica is not null && musica) musica.Volume = volume;
    }

    /// <summary>Stops the theme and sets it back to its own pitch (the truck's arrival starts it again from there).</summary>
    public void PararNoTomNormal()
    {
        musica?.Stop();
        if (musica is not null) musica.Pitch = 1f;
    }

    public void Tocar() => musica?.Play();

    /// <summary>Swaps the clip after a fade, plays it on the next frame and fades back in.</summary>
    private IEnumerator TrocarTrilha(float espera, AudioClip? clip, float pitch, float volume)
    {
        if (espera > 0f) yield return Wait.Seconds(espera);
        yield return MusicaSome(2f);
        if (musica is null || !musica) yield break;
        musica.Stop();
        musica.Clip = clip;
        musica.Pitch = pitch;
        yield return null;
        musica.Play();
        yield return MusicaVolta(volume, 2f);
    }

    /// <summary>The desert theme, 8 s after the call (day breaking, and the truck gone).</summary>
    public IEnumerator AtivarTrilhaDoDeserto() => TrocarTrilha(8f, musicaDoDeserto, 1.3f, 0.7f);

    /// <summary>The cave theme, 6 s after the cave begins.</summary>
    public IEnumerator AtivarTrilhaDaCaverna() => TrocarTrilha(6f, musicaDaCaverna, 1.4f, 0.7f);

    /// <summary>
    /// The ruins theme: phase 0 when the ruins are reached, 1 when the Troll is released (the same
    /// clip, a little faster), 2 when he has fallen (faster still, from the start); any other phase
    /// starts the theme plainly.
    /// </summary>
    public IEnumerator AtivarTrilhaDasRuinas(int fase)
    {
        if (musica is null || !musica) yield break;
        switch (fase)
        {
            case 0:
                yield return MusicaSome(2f);
                musica.Stop();
                musica.Clip = musicaDasRuinas;
                musica.Pitch = 1f;
                musica.Play();
                yield return MusicaVolta(0.5f, 2f);
                break;
            case 1:
                yield return MusicaSome(0.1f);
                musica.Pitch = 1.1f;
                yield return MusicaVolta(0.4f, 0.2f);
                break;
            case 2:
                yield return MusicaSome(1f);
                musica.Pitch = 1.2f;
                musica.Play();
                yield return MusicaVolta(0.5f, 1f);
                break;
            default:
                musica.Stop();
                musica.Clip = musicaDasRuinas;
                musica.Pitch = 1f;
                musica.Play();
                break;
        }
    }
}

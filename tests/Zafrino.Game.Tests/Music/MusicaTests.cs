using Zafrino.Engine.Audio;
using Zafrino.Engine.Audio.Synth;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Music;

namespace Zafrino.Game.Tests.Music;

public class MusicaTests
{
    [Fact]
    public void EveryThemeLoopsForAtLeastFortyFiveSecondsAsHeardAndComesOutAtTheMixersRate()
    {
        Assert.Equal(5, TemasDaMusica.Todos.Length);
        foreach (var t in TemasDaMusica.Todos)
        {
            Assert.True(t.SegundosOuvidos >= 45f, $"{t.Nome}: {t.SegundosOuvidos} s");
            Assert.InRange(t.Taxa * t.Pitch, 44099f, 44101f);
            var p = Compositor.Compor(t);
            Assert.True(p.Notas.Count > 300, $"{t.Nome} has only {p.Notas.Count} notes");
            // the melody and the bass change over the loop: many different pitches, not one bar repeated
            Assert.True(p.Notas.Select(n => n.Midi).Distinct().Count() > 12, t.Nome);
        }
    }

    [Fact]
    public void ThemesAreTheSameNotesEveryTime()
    {
        var a = Compositor.Compor(TemasDaMusica.Deserto).Notas.Select(n => (n.Passo, n.Midi)).ToList();
        var b = Compositor.Compor(TemasDaMusica.Deserto).Notas.Select(n => (n.Passo, n.Midi)).ToList();
        Assert.Equal(a, b);
    }

    [Fact]
    public void AReleaseRingingPastTheEndOfTheLoopWrapsToItsStartAtTheSetLoudness()
    {
        var p = new Partitura(120f, 1); // 2 s
        var sino = new Instrument { Waveform = Waveform.Sine, Envelope = new Envelope(0.001f, 0.01f, 1f, 0.4f), Volume = 0.5f };
        p.Tocar(sino, 15, 1f, 69); // the last step: its tail rings into the next pass of the loop
        var som = p.Renderizar(8000, 0.05f);
        Assert.Equal(16000, som.Length);
        Assert.True(som.Take(800).Max(MathF.Abs) > 0.02f, "the tail should sound at the start of the loop");
        double soma = 0;
        foreach (var x in som) soma += x * (double)x;
        Assert.Equal(0.05, Math.Sqrt(soma / som.Length), 3);
    }

    [Fact]
    public void WithNothingToHearTheMusicTheClipsKeepTheirLengthButAreNotRenderedEvenWhenPlayed()
    {
        // the ruins theme: no test plays it with a recording running (the clips live for the whole process)
        AudioMixer.Reset();
        MusicaDoJogo.Registrar();
        var cena = new Tests.Session.CenaDeTeste();
        var ruinas = Resources.Load<AudioClip>(MusicaDoJogo.Pasta + "ruinas")!;
        Assert.InRange(ruinas.Length, 60.5f, 61.5f);
        var fonte = new Zafrino.Engine.Core.GameObject("fonte").AddComponent<AudioSource>(a => a.Clip = ruinas);
        fonte.Play();
        cena.Segundos(0.5f);
        Assert.True(fonte.IsPlaying);
        Assert.InRange(fonte.Time, 0.4f, 0.6f); // time keeps without sound
        Assert.False(ruinas.IsReady);
        Assert.Empty(ruinas.Samples);
    }
}

/*
 * Checks the hero's spoken lines: which clip lands on the voice's audio source for each kind of
 * line, when a new line may replace the one being spoken, and how the sound option silences him.
 * Montar gives several tests a scene already stepped once together with its voice instance, and
 * they then read the source's clip, volume and playing state. The second class goes down to the
 * samples, through a recorded wav and through takes synthesised on request. It changes mixer state
 * shared by the whole process, so it puts that state back and runs in the process-wide collection.
 */
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Game.Content.Sounds;
using Zafrino.Game.Content.Voice;
using Zafrino.Game.Player;
using Zafrino.Game.Profile;
using Zafrino.Game.Tests.Session;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Tests.Items;

public class VozTests
{
    /// <summary>
    /// The scene is stepped before the instance is read, because GetInstance may return null and
    /// the ! relies on the voice existing by then.
    /// </summary>
    private static (CenaDeTeste cena, FalasZafrino voz) Montar()
    {
        var cena = new CenaDeTeste();
        cena.Passos();
        return (cena, FalasZafrino.GetInstance()!);
    }

    [Fact]
    public void EveryLineKindHasSeveralTakesInEachLanguageAndAPickIsAlwaysOneOfThem()
    {
        var (_, voz) = Montar();
        foreach (var idioma in new[] { Idioma.ENGLISH, Idioma.PORTUGUESE, Idioma.SPANISH })
        {
            // The language is set before the takes are fetched, so each round sees the takes of
            // its own language.
            Opcoes.GetOpcoes().SetIdioma(idioma);
            foreach (var tipo in Enum.GetValues<TipoDeFalaZafrino>())
            {
                var takes = voz.ClipesDe(tipo)!;
                Assert.True(takes.Length >= 3, $"{tipo} in {idioma} has {takes.Length} takes");
                Assert.All(takes, c => Assert.InRange(c.Length, 0.15f, 8f));
                // the language changes the line, not only its name
                if (idioma == Idioma.PORTUGUESE) Assert.NotEqual(FalasGravadas.Textos(tipo.ToString(), Idioma.ENGLISH)[0], FalasGravadas.Textos(tipo.ToString(), idioma)[0]);
            }
        }
        // The loop above leaves Spanish selected, so English is chosen again before the jump takes
        // are fetched for the draws.
        Opcoes.GetOpcoes().SetIdioma(Idioma.ENGLISH);
        var pulos = voz.ClipesDe(TipoDeFalaZafrino.PULAR)!;
        var vistos = new HashSet<AudioClip>();
        // Enough draws to meet every take: if ten takes were equally likely, the chance of one
        // given take missing all 200 would be 0.9^200, below one in a billion.
        for (int i = 0; i < 200; i++)
        {
            voz.FalarImediatamente(TipoDeFalaZafrino.PULAR);
            Assert.Contains(voz.audioS!.Clip!, pulos);
            vistos.Add(voz.audioS.Clip!);
        }
        // Each pick was checked to be one of the takes, so equal counts mean that every take came
        // up at least once.
        Assert.Equal(pulos.Length, vistos.Count);
    }

    [Fact]
    public void FalarNeverCutsALineFalarImediatamenteAlwaysDoesAndNothingPlaysWithoutTakes()
    {
        var (cena, voz) = Montar();
        voz.Falar(TipoDeFalaZafrino.RIMAR);
        var rima = voz.audioS!.Clip!;
        // The rhyme is still playing, so this request is dropped and the source keeps the very
        // same clip.
        voz.Falar(TipoDeFalaZafrino.PULAR);
        Assert.Same(rima, voz.audioS.Clip);
        Assert.Contains(rima, voz.rimas!);
        voz.FalarImediatamente(TipoDeFalaZafrino.MORRENDO);
        Assert.Contains(voz.audioS.Clip!, voz.morrendo!);
        Assert.True(voz.audioS.IsPlaying);

        // once the line has ended the next request plays
        cena.Segundos(voz.audioS.Clip!.Length + 0.1f);
        // The optional second argument ends up as the source's volume.
        voz.Falar(TipoDeFalaZafrino.PULAR, 0.5f);
        Assert.Contains(voz.audioS.Clip!, voz.pular!);
        Assert.Equal(0.5f, voz.audioS.Volume);

        // With an empty array there is nothing to draw, yet the immediate call still ends the jump
        // line that is playing and clears the clip.
        voz.bater = Array.Empty<AudioClip>();
        voz.FalarImediatamente(TipoDeFalaZafrino.BATER);
        Assert.Null(voz.audioS.Clip);
        Assert.False(voz.audioS.IsPlaying);
        // A cast lets any number through as a kind. The clip is already null here, so this checks
        // that such a kind neither throws nor assigns a clip.
        voz.FalarImediatamente((TipoDeFalaZafrino)99);
        Assert.Null(voz.audioS.Clip);
        Assert.Null(FalasZafrino.SorteiaFala(null));
    }

    [Fact]
    public void WithTheSoundSwitchedOffHeSaysNothingAndSpeaksAgainWhenItIsBackOn()
    {
        var (_, voz) = Montar();
        Opcoes.GetOpcoes().SetAudio(false);
        voz.FalarImediatamente(TipoDeFalaZafrino.MORRER);
        voz.Falar(TipoDeFalaZafrino.PULAR);
        // The third way in, a clip handed over directly instead of a kind of line, has to obey the
        // sound option as well.
        voz.FalarImediatamenteSomEspecifico(SonsDoCorpo.Camelo[0]);
        Assert.False(voz.audioS!.IsPlaying);
        Opcoes.GetOpcoes().SetAudio(true);
        voz.Falar(TipoDeFalaZafrino.PULAR);
        Assert.True(voz.audioS.IsPlaying);
        Assert.Contains(voz.audioS.Clip!, voz.pular!);
        Assert.Equal(AudioGroup.Voice, voz.audioS.Group);
    }

    /// <summary>
    /// The mount is recognised by its controller's name. The plain camel and null both fall back to
    /// the general rhyme. The names are literal strings, so renaming a controller class means
    /// changing its row by hand.
    /// </summary>
    [Theory]
    [InlineData("CameloBlindadoController", TipoDeFalaZafrino.RIMAR_CAMELO_BLINDADO)]
    [InlineData("KibeTunadoController", TipoDeFalaZafrino.RIMAR_KIBE_TUNADO)]
    [InlineData("TapeteVoadorController", TipoDeFalaZafrino.RIMAR_TAPETE)]
    [InlineData("SkateVoadorController", TipoDeFalaZafrino.RIMAR_SKATE_VOADOR)]
    [InlineData("NaveZovozadController", TipoDeFalaZafrino.RIMAR_NAVE_ZOVOZAD)]
    [InlineData("DragaoController", TipoDeFalaZafrino.RIMAR_DRAGAO)]
    [InlineData("TubaRocketController", TipoDeFalaZafrino.RIMAR_TUBARAO)]
    [InlineData("CameloController", TipoDeFalaZafrino.RIMAR)]
    [InlineData(null, TipoDeFalaZafrino.RIMAR)]
    public void ARhymeOnAMountIsAboutThatMount(string? controlador, TipoDeFalaZafrino esperado)
        => Assert.Equal(esperado, FalasZafrino.RimaDaMontaria(controlador));

    [Fact]
    public void MountingTheCamelPlaysHisGruntOnTheVoice()
    {
        var cena = CenaDeTeste.Correndo();
        // He is put on foot first and stepped, so that the camel is a real change of controller
        // when it comes.
        cena.Status.SetPlayerController(nameof(ZafrinoController), false);
        cena.Passos(2);
        cena.Status.SetPlayerController(nameof(CameloController), false);
        cena.Passos(2);
        var voz = FalasZafrino.GetInstance()!;
        // The grunt comes from the body sounds, not from the spoken takes, but it plays on the
        // same source as his lines.
        Assert.Contains(voz.audioS!.Clip!, SonsDoCorpo.Camelo);
        Assert.True(voz.audioS.IsPlaying);
    }

    [Fact]
    public void OneShotSoundsPickAmongTheirClipsAndTheOriginOnesAreUnpositioned()
    {
        var (cena, _) = Montar();
        var go = new GameObject("sons");
        var sons = go.AddComponent<SonsPontuais>();
        // Before any clips are assigned the draw gives null, and both play calls must return
        // without throwing.
        Assert.Null(sons.SorteiaSom());
        sons.TocarSom();
        sons.TocarSomAtPoint();
        sons.audioClips = SonsDoCorpo.Camelo;
        Rand.Seed(3);
        for (int i = 0; i < 20; i++) Assert.Contains(sons.SorteiaSom()!, SonsDoCorpo.Camelo);
        // Counted just before the call, so the last assertion can show that playing at a point
        // adds a source to the mixer.
        int antes = AudioMixer.SourceCount;
        sons.TocarSomAtPoint();
        cena.Passos();
        // Exactly one playing source may hold a camel clip; a source with another clip or none
        // gets -1 from IndexOf and is passed over.
        var fonte = Assert.Single(Engine.Core.EngineObject.FindObjectsOfType<AudioSource>(), f => f.IsPlaying && Array.IndexOf(SonsDoCorpo.Camelo, f.Clip) >= 0);
        Assert.Equal(0f, fonte.SpatialBlend);
        Assert.Equal(1f, fonte.Volume);
        Assert.True(AudioMixer.SourceCount > antes);
    }
}

/// <summary>Whether anything hears the mix (a sound device, a recording) is the process's: while it is, no headless world's sources move on by the frame's time.</summary>
[Collection(ProcessWide.Name)]
public class VozOuvidaTests
{
    [Fact]
    public void ARecordingOfAHeadlessRunHoldsTheHerosLineFromTheMomentHeJumps()
    {
        // the mixer is process-wide: forget sources that earlier tests' worlds left playing
        AudioMixer.Reset();
        AudioListener.Reset();
        var cena = CenaDeTeste.Correndo();
        cena.Status.SetPlayerController(nameof(ZafrinoController), false);
        // Waits up to 3 s for him to be on the ground and under control, so that the key press
        // below finds him able to jump.
        Assert.True(cena.Ate(() => cena.Status.GetPlayerController() is ZafrinoController { controlavel: true } c && c.NoChao(cena.Jogador.Transform.Position), 3f));
        cena.Segundos(0.5f);
        var voz = FalasZafrino.GetInstance()!;
        // Cuts whatever he may be saying, since the first half second of the recording has to be
        // silent.
        voz.audioS!.Stop();
        var wav = Path.Combine(Directory.CreateTempSubdirectory("zafrino-voz").FullName, "voz.wav");
        // only the voice is heard: music and effects are turned right down
        AudioMixer.SetGroupVolume(AudioGroup.Music, 0f);
        AudioMixer.SetGroupVolume(AudioGroup.Effects, 0f);
        try
        {
            AudioRecording.Start(cena.World, wav);
            cena.Segundos(0.5f);
            cena.Pressionar(Engine.Input.Key.Space, true);
            cena.Passos();
            cena.Pressionar(Engine.Input.Key.Space, false);
            Assert.Equal(TipoDeFalaZafrino.PULAR, voz.UltimaFala);
            // The length is read once the jump has chosen its take, and the run goes 0.3 s past it
            // so the file holds the whole line.
            float duracao = voz.audioS.Clip!.Length;
            cena.Segundos(duracao + 0.3f);
            AudioRecording.Stop();
        }
        finally
        {
            // Also reached when an assertion throws, so the recording cannot stay open. On success
            // this is the second Stop in a row, which therefore has to be harmless. The group
            // volumes belong to the process and are put back for later tests.
            AudioRecording.Stop();
            AudioMixer.SetGroupVolume(AudioGroup.Music, 1f);
            AudioMixer.SetGroupVolume(AudioGroup.Effects, 1f);
        }
        var bytes = File.ReadAllBytes(wav);
        // The samples follow a 44-byte header at two bytes each. BlockCopy counts in bytes, hence
        // the length times two.
        var pcm = new short[(bytes.Length - 44) / 2];
        Buffer.BlockCopy(bytes, 44, pcm, 0, pcm.Length * 2);
        double Rms(float de, float ate)
        {
            // Left and right samples alternate, so a time becomes a whole frame first and is then
            // doubled. From 0.5 s to 0.75 s is 22050 * 2 = 44100 up to 33075 * 2 = 66150. The end
            // is clamped to the data.
            int a = (int)(de * 44100) * 2, b = Math.Min(pcm.Length, (int)(ate * 44100) * 2);
            double soma = 0;
            for (int i = a; i < b; i++) soma += pcm[i] / 32768.0 * (pcm[i] / 32768.0);
            // A window lying past the end of the file sums nothing, and the floor of 1 makes it 0
            // instead of a division by zero.
            return Math.Sqrt(soma / Math.Max(1, b - a));
        }
        // The window closes at 0.48 s, 20 ms before the key goes down, so that the start of the
        // line cannot leak into the silence.
        Assert.True(Rms(0f, 0.48f) < 0.001, $"silence before the jump, got {Rms(0f, 0.48f)}");
        Assert.True(Rms(0.5f, 0.75f) > 0.02, $"his line after the jump, got {Rms(0.5f, 0.75f)}");
    }

    [Fact]
    public void ATakeMadeForLaterHasTheFullLengthAndIsSungOnlyWhereItCanBeHeard()
    {
        foreach (var texto in new[] { "Uau!", "Vamos lá, pessoal?", "Hmm... de novo." })
        {
            var agora = SintetizadorDeVoz.Falar("a", texto, PerfilDeVoz.Zafrino, 7u);
            // Same text, profile and last argument as the take above, so the two can be compared
            // sample by sample; only the name differs.
            var depois = SintetizadorDeVoz.FalarQuandoTocar("d", texto, PerfilDeVoz.Zafrino, 7u);
            Assert.Equal(agora.Frames, depois.Frames);
            Assert.False(depois.IsReady);

            depois.RequestSound!(depois); // nothing hears it: still silent
            Assert.False(depois.IsReady);
            // This switch belongs to the process. It is on just for the one request and goes back
            // to its earlier value even if the request throws.
            bool antes = AudioMixer.DeviceDriven;
            AudioMixer.DeviceDriven = true;
            try { depois.RequestSound!(depois); }
            finally { AudioMixer.DeviceDriven = antes; }
            Assert.True(depois.IsReady);
            Assert.Equal(agora.Samples, depois.Samples);
        }
    }
}

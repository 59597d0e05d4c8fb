using Zafrino.Engine.Audio;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Encontros;
using Zafrino.Game.Content.Music;
using Zafrino.Game.Content.Sounds;
using Zafrino.Game.Content.Voice;
using Zafrino.Game.Mundo;
using Zafrino.Game.Player;
using Zafrino.Game.Profile;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Scenes;

/// <summary>
/// What a background load of the game scene makes on the worker before the switch, with each
/// step's share of the splash's bar: the models first (the splash's hero joins once they are made),
/// the interface images, the text tables, the sounds, the voices in the profile's language, then
/// the menu's theme and the run's first theme where a sound device hears them. Everything here is
/// process-wide and made once, so the scene's builder and the menu's first seconds find it made;
/// a launch that loads the scene at once (headless, --start-run) makes the same things when first
/// used, as before.
/// </summary>
public static class PreparacaoDoJogo
{
    public const string Modelos = "models", Imagens = "interface images", Textos = "text tables", Sons = "sounds",
        Vozes = "voices", MusicaDoMenu = "menu music", MusicaDaCorrida = "run music";

    public static SceneManager.PreparationStep[] Passos() => new SceneManager.PreparationStep[]
    {
        new(Modelos, 3f, Content.Models.ModelosDoJogo.Preparar),
        new(Imagens, 2f, Content.Skins.SkinContent.Preparar),
        new(Textos, 0.5f, PrepararTextos),
        new(Sons, 1f, PrepararSons),
        new(Vozes, 1.5f, PrepararVozes),
        new(MusicaDoMenu, 2f, () => PrepararTema(TemasDaMusica.Menu)),
        new(MusicaDaCorrida, 2f, () => PrepararTema(TemasDaMusica.Corrida)),
    };

    /// <summary>The text tables every screen and the voices read, each read once per process.</summary>
    public static readonly string[] TabelasDeTextos =
        [.. TabelaDeTextos.Todas, FalasGravadas.Tabela, NomesDasTeclas.Tabela, BalaoDaBelquina.TabelaDosTextos];

    /// <summary>
    /// The synthesised sounds loaded by path: the interface's, the end-of-run screen's, the body's
    /// (footsteps, the scream, the cry for help), the breaks and the revive.
    /// </summary>
    public static IEnumerable<string> CaminhosDosSons()
    {
        yield return SonsDaInterface.Clique;
        yield return SonsDaInterface.AlternarBotoes;
        yield return SonsDaInterface.Comprar;
        yield return SonsDaInterface.Equipar;
        yield return SonsDaInterface.AbrirFecharMenu;
        yield return SonsDaTelaDePontos.MusicaDaTela;
        yield return SonsDaTelaDePontos.SomXp;
        yield return SonsDaTelaDePontos.SomLevelUp;
        for (int i = 1; i <= SonsDoCorpo.QuantasPegadas; i++) yield return SonsDoCorpo.Pegadas + i;
        yield return SonsDoCorpo.Grito;
        yield return SonsDoCorpo.Socorro;
        yield return SonsDeQuebra.Madeira;
        yield return SonsDeQuebra.Pedra;
        yield return SonsDeQuebra.PedraGrande;
        yield return SonsDeQuebra.Cristal;
        yield return SonsDeQuebra.Cacto;
        yield return Effects.EfeitosDeReviver.Som;
        yield return SonsDasMontarias.Poof;
    }

    private static void PrepararTextos()
    {
        foreach (var t in TabelasDeTextos) TabelaDeTextos.Tabela(t);
    }

    private static void PrepararSons()
    {
        foreach (var c in CaminhosDosSons()) Resources.Load<AudioClip>(c);
        // the themes' clips (their length; in a window their sound starts on the music's own thread)
        foreach (var t in TemasDaMusica.Todos) Resources.Load<AudioClip>(MusicaDoJogo.Pasta + t.Nome);
        _ = SonsDoCorpo.Camelo;
        _ = SonsDoCorpo.Cascos;
        _ = SonsDosAvisos.Tique;
        _ = SonsDosAvisos.UltimoTique;
        _ = SonsDosAvisos.ResistenciaBaixa;
        _ = SonsDosAvisos.RosnadoDoTroll;
        _ = SonsDoCaminhao.SomDoChute;
        _ = SonsDoCaminhao.SomDoArremesso;
        _ = SonsDoCaminhao.SomDoAlerta;
    }

    /// <summary>Every take of the hero's, the belquinas' and the haters' lines, in the profile's language.</summary>
    private static void PrepararVozes()
    {
        var idioma = Opcoes.GetOpcoes().GetIdioma();
        foreach (var tipo in Enum.GetValues<TipoDeFalaZafrino>()) FalasGravadas.Clipes(tipo.ToString(), idioma, PerfilDeVoz.Zafrino);
        foreach (var tipo in new[] { BalaoDaBelquina.Socorro, BalaoDaBelquina.Obrigada, BalaoDaBelquina.Reclama })
            FalasGravadas.Clipes(tipo, idioma, PerfilDeVoz.Belquina);
        foreach (var tipo in new[] { SonsDoCaminhao.Ameaca, SonsDoCaminhao.Acertou, SonsDoCaminhao.Saindo })
            FalasGravadas.Clipes(tipo, idioma, PerfilDeVoz.Hater);
    }

    // a theme is synthesised before it is needed where anything will hear it
    private static void PrepararTema(Tema tema)
    {
        if (!AudioMixer.Audible) return;
        MusicaDoJogo.Renderizar(tema, MusicaDoJogo.Clip(tema));
    }
}

using Zafrino.Engine.Gui;
using Zafrino.Engine.Input;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Timing;
using Zafrino.Game.Core;
using Zafrino.Game.Profile;
using Zafrino.Game.Texts;
using EngineInput = Zafrino.Engine.Input.Input;

namespace Zafrino.Game.Menus;

/// <summary>
/// The options' second page, "Sound and controls": the music and effects volumes in steps of ten,
/// full screen, and the keys of the jump and the pause. Choosing a key row waits for the next key
/// (Escape or the pad's back cancel, the wait ends by itself after <see cref="EsperaMaximaDaTecla"/>
/// seconds); a key that is taken is refused with a line saying what has it.
/// </summary>
public partial class GUIMenuOptions
{
    public const string VolMusica = "volMusica", VolEfeitos = "volEfeitos";
    public const string BtMusicaMenos = "btMusicaMenos", BtMusicaMais = "btMusicaMais", BtEfeitosMenos = "btEfeitosMenos", BtEfeitosMais = "btEfeitosMais";
    public const string SlTelaCheia = "slTelaCheia", SlAltoContraste = "slAltoContraste", BtTeclaPular = "btTeclaPular", BtTeclaPausar = "btTeclaPausar", BtPadrao = "btPadrao";

    public const float EsperaMaximaDaTecla = 5f;

    /// <summary>The second page has no Off / On header: its seven rows and the line under them start higher and stand a little closer.</summary>
    private const float TopoDaPagina2 = 222, LinhaDaPagina2 = 60;

    private static readonly string[] botoesDoSomEControles = { VolMusica, VolEfeitos, SlTelaCheia, SlAltoContraste, BtTeclaPular, BtTeclaPausar, BtPadrao, BtVoltar };

    public float telaCheiaSlider, altoContrasteSlider;

    /// <summary>The action whose new key is awaited, or null.</summary>
    public Acao? esperandoTecla;
    private float tempoEsperandoTecla;
    private int segundosMostrados = -1;

    /// <summary>The line under the table: the wait for a key, or why a key was refused.</summary>
    public string? mensagem;

    private readonly TextoEmCache textoMusica = new(sufixo: " %"), textoEfeitos = new(sufixo: " %");

    private static AjustesDoDesktop Ajustes => AjustesDoDesktop.Atual;

    private void AbrirSomEControles()
    {
        telaCheiaSlider = Ajustes.TelaCheia ? 1f : 0f;
        altoContrasteSlider = Ajustes.AltoContraste ? 1f : 0f;
    }

    /// <summary>The high-contrast switch acts the moment it moves, and is kept.</summary>
    private void VerificarAltoContraste()
    {
        altoContrasteSlider = Encaixar(altoContrasteSlider);
        bool vl = Utilidades.FloatToBoolean(altoContrasteSlider);
        if (vl == Ajustes.AltoContraste) return;
        Ajustes.SetAltoContraste(vl);
        Utilidades.SomDeClique();
    }

    private void VerificarTelaCheia()
    {
        telaCheiaSlider = Encaixar(telaCheiaSlider);
        bool vl = Utilidades.FloatToBoolean(telaCheiaSlider);
        if (vl == Ajustes.TelaCheia) return;
        Ajustes.SetTelaCheia(vl);
        Utilidades.SomDeClique();
    }

    /// <summary>F11 switches the window at any time: the switch follows it while nobody holds it.</summary>
    private void AcompanharTelaCheia()
    {
        if (!EngineInput.GetMouseButton(0)) telaCheiaSlider = Ajustes.TelaCheia ? 1f : 0f;
    }

    private void MudarValorDoSomEControles(string bt, int passo)
    {
        switch (bt)
        {
            case VolMusica: MudarVolume(AudioDoMenu.MUSICA, passo); break;
            case VolEfeitos: MudarVolume(AudioDoMenu.EFEITOS, passo); break;
            case SlTelaCheia: telaCheiaSlider = passo > 0 ? 1f : 0f; break;
            case SlAltoContraste: altoContrasteSlider = passo > 0 ? 1f : 0f; break;
        }
    }

    private void AcionarSomEControles(string bt)
    {
        switch (bt)
        {
            case BtMusicaMenos: MudarVolume(AudioDoMenu.MUSICA, -1); break;
            case BtMusicaMais: MudarVolume(AudioDoMenu.MUSICA, 1); break;
            case BtEfeitosMenos: MudarVolume(AudioDoMenu.EFEITOS, -1); break;
            case BtEfeitosMais: MudarVolume(AudioDoMenu.EFEITOS, 1); break;
            case SlTelaCheia: telaCheiaSlider = 1f - Encaixar(telaCheiaSlider); VerificarTelaCheia(); break;
            case SlAltoContraste: altoContrasteSlider = 1f - Encaixar(altoContrasteSlider); VerificarAltoContraste(); break;
            case BtTeclaPular: EsperarTeclaPara(Acao.PULAR); break;
            case BtTeclaPausar: EsperarTeclaPara(Acao.PAUSAR); break;
            case BtPadrao:
                Ajustes.RestaurarTeclas();
                mensagem = null;
                Utilidades.SomDeClique();
                break;
        }
    }

    private enum AudioDoMenu { MUSICA, EFEITOS }

    private void MudarVolume(AudioDoMenu qual, int passo)
    {
        var a = Ajustes;
        int antes = qual == AudioDoMenu.MUSICA ? a.VolumeMusica : a.VolumeEfeitos;
        int depois = antes + passo * AjustesDoDesktop.PassoDoVolume;
        if (qual == AudioDoMenu.MUSICA) a.SetVolumeMusica(depois); else a.SetVolumeEfeitos(depois);
        // the click is heard at the new effects volume, so the player hears what he chose
        if ((qual == AudioDoMenu.MUSICA ? a.VolumeMusica : a.VolumeEfeitos) != antes) Utilidades.SomDeClique();
    }

    // ------------------------------------------------------------------ choosing a key

    private void EsperarTeclaPara(Acao a)
    {
        Utilidades.SomDeClique();
        esperandoTecla = a;
        tempoEsperandoTecla = 0f;
        segundosMostrados = -1;
        EscreverEspera();
    }

    /// <summary>Each frame of the wait: the next key pressed becomes the action's, unless it is taken.</summary>
    private void EsperarTecla()
    {
        tempoEsperandoTecla += Time.UnscaledDeltaTime;
        // Escape or the pad's back cancel; Backspace, another key of Back, is refused like any key that is taken
        bool cancelou = EngineInput.GetKeyDown(Key.Escape) || EngineInput.GetPadButtonDown(GamepadButton.East) || EngineInput.GetPadButtonDown(GamepadButton.Back);
        if (cancelou || tempoEsperandoTecla >= EsperaMaximaDaTecla)
        {
            esperandoTecla = null;
            mensagem = null;
            if (cancelou) Utilidades.SomDeClique();
            return;
        }
        for (var k = Key.None + 1; k < Key.Count; k++)
        {
            if (!EngineInput.GetKeyDown(k)) continue;
            var acao = esperandoTecla!.Value;
            esperandoTecla = null;
            var recusa = Ajustes.RedefinirTecla(acao, k, out var dono);
            mensagem = recusa == RecusaDeTecla.NENHUMA ? null : Recusada(k, recusa, dono);
            Utilidades.SomDeClique();
            return;
        }
        EscreverEspera();
    }

    private void EscreverEspera()
    {
        int restam = (int)MathF.Ceiling(EsperaMaximaDaTecla - tempoEsperandoTecla);
        if (restam == segundosMostrados) return;
        segundosMostrados = restam;
        mensagem = $"{rotulos.Texto(TextosEnum.PRESSIONE_UMA_TECLA)} ({restam})";
    }

    /// <summary>"J is already used for: …", naming the action that has the key or what the window uses it for.</summary>
    private string Recusada(Key k, RecusaDeTecla recusa, Acao dono)
    {
        var oQue = recusa switch
        {
            RecusaDeTecla.TELA_CHEIA => TextosEnum.TELA_CHEIA,
            RecusaDeTecla.CAPTURA => TextosEnum.CAPTURA_DE_TELA,
            RecusaDeTecla.ATALHOS_DA_JANELA => TextosEnum.ATALHOS_DA_JANELA,
            _ => NomeDaAcao(dono),
        };
        return rotulos.Texto(TextosEnum.TECLA_EM_USO).Replace("#", NomesDasTeclas.Nome(k)) + " " + rotulos.Texto(oQue);
    }

    public static TextosEnum NomeDaAcao(Acao a) => a switch
    {
        Acao.CONFIRMAR => TextosEnum.CONFIRMAR,
        Acao.VOLTAR => TextosEnum.VOLTAR,
        Acao.PAUSAR => TextosEnum.PAUSAR,
        Acao.PULAR => TextosEnum.PULAR,
        Acao.SECUNDARIA => TextosEnum.REVIVER,
        Acao.TERCIARIA => TextosEnum.ACAO_EXTRA,
        Acao.BUMPER_ESQUERDO or Acao.BUMPER_DIREITO => TextosEnum.TROCAR_PAGINA,
        _ => TextosEnum.NAVEGAR,
    };

    // ------------------------------------------------------------------ drawing

    private void SomEControles(bool navegando)
    {
        var r = guiRects!;
        Gui.Box(r.bgBoxMenus, "", "boxBgTransparente");
        Gui.Label(r.lbTituloMenus, rotulos.Texto(TextosEnum.SOM_E_CONTROLES), "textoGrandeCentro");
        Gui.Box(new Rect(271, 206, 738, 4), "", "4x4branco");
        for (int i = 0; i <= 7; i++) Separador(TopoDaPagina2 + LinhaDaPagina2 * i);

        string foco = navegando ? Foco.GetBotaoAtivo() : "";
        var a = Ajustes;
        LinhaDeVolume(TopoDaPagina2, TextosEnum.MUSICA, VolMusica, BtMusicaMenos, BtMusicaMais, textoMusica.De(a.VolumeMusica), foco);
        LinhaDeVolume(TopoDaPagina2 + LinhaDaPagina2, TextosEnum.EFEITOS, VolEfeitos, BtEfeitosMenos, BtEfeitosMais, textoEfeitos.De(a.VolumeEfeitos), foco);
        telaCheiaSlider = LinhaComSlider(TopoDaPagina2 + LinhaDaPagina2 * 2, TextosEnum.TELA_CHEIA, SlTelaCheia, telaCheiaSlider, foco);
        altoContrasteSlider = LinhaComSlider(TopoDaPagina2 + LinhaDaPagina2 * 3, TextosEnum.ALTO_CONTRASTE, SlAltoContraste, altoContrasteSlider, foco);
        LinhaDeTecla(TopoDaPagina2 + LinhaDaPagina2 * 4, Acao.PULAR, TextosEnum.PULAR, BtTeclaPular, foco);
        LinhaDeTecla(TopoDaPagina2 + LinhaDaPagina2 * 5, Acao.PAUSAR, TextosEnum.PAUSAR, BtTeclaPausar, foco);
        float y = TopoDaPagina2 + LinhaDaPagina2 * 6;
        Gui.SetNextControlName(BtPadrao);
        if (Gui.Button(new Rect(748, y + 6, 270, 52), rotulos.Texto(TextosEnum.PADRAO), "botao")) StartRoutine(AcionarBotao(BtPadrao));
        if (mensagem is not null) Gui.Label(new Rect(200, TopoDaPagina2 + LinhaDaPagina2 * 7 + 4, 880, 44), mensagem, "textoNormalCentro");
    }

    private void LinhaDeVolume(float topo, TextosEnum texto, string nome, string menos, string mais, string valor, string foco)
    {
        Rotulo(topo + 7, texto, foco == nome);
        Gui.SetNextControlName(menos);
        if (Gui.Button(new Rect(680, topo + 2, 60, 60), "", "botao")) StartRoutine(AcionarBotao(menos));
        Gui.Label(new Rect(692, topo + 17, 36, 27), "", "setaParaEsquerda");
        Gui.SetNextControlName(nome);
        Gui.Label(new Rect(746, topo + 8, 206, 48), "", "bgSelecaoIdioma");
        Gui.Label(new Rect(746, topo + 17, 206, 30), valor, "textoComum30centro");
        Gui.SetNextControlName(mais);
        if (Gui.Button(new Rect(958, topo + 2, 60, 60), "", "botao")) StartRoutine(AcionarBotao(mais));
        Gui.Label(new Rect(970, topo + 17, 36, 27), "", "setaParaDireita");
    }

    private void LinhaDeTecla(float topo, Acao acao, TextosEnum texto, string nome, string foco)
    {
        Rotulo(topo + 7, texto, foco == nome || esperandoTecla == acao);
        Gui.SetNextControlName(nome);
        var tecla = esperandoTecla == acao ? "..." : NomesDasTeclas.Rotulo(acao);
        if (Gui.Button(new Rect(748, topo + 6, 270, 52), tecla, "botao") && esperandoTecla is null) StartRoutine(AcionarBotao(nome));
    }
}

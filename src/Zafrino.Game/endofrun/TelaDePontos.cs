using System.Collections;
using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;
using Zafrino.Game.Camel;
using Zafrino.Game.Content.Sounds;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Profile;
using Zafrino.Game.Session;
using Zafrino.Game.Texts;

namespace Zafrino.Game.EndOfRun;

/// <summary>
/// The end-of-run screen's logic. At creation it earns the run's achievements and pays their coins,
/// turns the armoured camel's distance into experience and levels, and saves the profile, all before
/// anything waits, so quitting on this screen loses nothing. A second later the pages show: the
/// results, the achievements just earned and the camel's bar; from them the player plays again or
/// goes back to the menu, both through the loading scene. <see cref="GUITelaDePontos"/> draws it.
/// </summary>
public class TelaDePontos : Behaviour, ITela
{
    public const string CenaDeLoading = "Anuncios";
    public const string SomXp = SonsDaTelaDePontos.SomXp;
    public const string SomLevelUp = SonsDaTelaDePontos.SomLevelUp;
    public const string MusicaDaTela = SonsDaTelaDePontos.MusicaDaTela;

    public TelasFimDeJogo telaAtiva = TelasFimDeJogo.PLACARES;
    public CameloBlindado? cameloBlindado;
    public bool temProgressoCamelo;
    public bool animandoProgresso;
    public bool animouProgresso;
    public int distanciaCorridaPeloCameloBlindado;
    public float experienciaCamelo;
    public int nvCamelo;
    public Placar[] placar = Array.Empty<Placar>();
    public SistemaConquistas? sistemaConquistas;
    public Conquista[]? conquistas;
    public TextosConquistas? textosConquistas;
    public int recompensa;
    public int iTelas;
    public PlayerInfo? playerInfo;
    public AudioClip? audioProgressoDoCamelo, audioCameloLevelUp;
    public AudioSource? trilhaSonora;
    public bool mostrarInterface;
    public string analyticsTag = "Tela de pontos";

    /// <summary>Set once the rewards are paid and the profile saved (the run summary counts the run then).</summary>
    public bool Concluida { get; private set; }

    /// <summary>Retry or menu was chosen: the screen is leaving and takes no more presses.</summary>
    public bool Saindo { get; private set; }

    public FocoDaTela Foco { get; } = new();

    /// <summary>The screen's keys and pad; the screen stack runs it only while the screen is on top.</summary>
    public virtual void LerEntrada(EntradaDaTela entrada) { }

    private bool rotinaIniciada;

    public override void Awake()
    {
        sistemaConquistas = GameObject.GetComponent<SistemaConquistas>() ?? GameObject.AddComponent<SistemaConquistas>();
        textosConquistas = sistemaConquistas.GetTextosConquistas();
        cameloBlindado = CameloBlindado.GetCameloBlindado();
        placar = Placar.GetPlacarFinal() ?? Array.Empty<Placar>();
        trilhaSonora = GameManager.trilhaSonora;
        telaAtiva = TelasFimDeJogo.PLACARES;
    }

    public override void OnEnable()
    {
        PilhaDeTelas.Empilhar(this);
        playerInfo = PlayerInfo.GetPlayerInfo();
        if (!rotinaIniciada)
        {
            rotinaIniciada = true;
            StartRoutine(FimDaCorrida());
        }
    }

    public override void OnDisable() => PilhaDeTelas.Desempilhar(this);

    /// <summary>The end-of-run bookkeeping; everything up to the save happens inside the call that starts it.</summary>
    private IEnumerator FimDaCorrida()
    {
        var p = playerInfo ?? PlayerInfo.GetPlayerInfo();
        conquistas = sistemaConquistas?.ChecarSeConquistou();
        if (conquistas is not null)
        {
            recompensa = 0;
            foreach (var c in conquistas) recompensa += c.premio;
            iTelas++;
            p.AddMoedas(recompensa);
        }

        var camelo = cameloBlindado ?? CameloBlindado.GetCameloBlindado();
        if (camelo.GetDistanciaCorrida() > 0)
        {
            if (camelo.GetNivel() >= ExperienciaCamelo.NivelMaximo()) camelo.ZerarDistanciaCorrida();
            else
            {
                nvCamelo = camelo.GetNivel();
                experienciaCamelo = camelo.GetExperiencia();
                distanciaCorridaPeloCameloBlindado = camelo.GetDistanciaCorridaEZerar();
                camelo.AddExperiencia(distanciaCorridaPeloCameloBlindado);
                temProgressoCamelo = true;
                iTelas++;
                SubirNiveis(camelo);
            }
        }

        audioProgressoDoCamelo = Resources.Load<AudioClip>(SomXp);
        audioCameloLevelUp = Resources.Load<AudioClip>(SomLevelUp);
        p.Salvar(true, true);
        p.GetPlayerStatus()?.CarregarDados();
        Concluida = true;
        ResumoDaCorrida.FimDaTelaDePontos(conquistas, recompensa);

        var musica = Resources.Load<AudioClip>(MusicaDaTela);
        if (trilhaSonora != null && musica is not null)
        {
            trilhaSonora.Stop();
            trilhaSonora.Clip = musica;
            trilhaSonora.Volume = 1f;
            trilhaSonora.Pitch = 0.9f;
            trilhaSonora.Loop = false;
            trilhaSonora.Play();
        }

        yield return Wait.Seconds(1f);
        mostrarInterface = true;
    }

    /// <summary>Raises the level one at a time while the experience is strictly above the next level's need, never past the top level.</summary>
    public static void SubirNiveis(CameloBlindado camelo)
    {
        int maximo = ExperienciaCamelo.NivelMaximo();
        while (camelo.GetNivel() < maximo && camelo.GetExperiencia() > ExperienciaCamelo.GetExperienciaNecessaria(camelo.GetNivel() + 1))
            camelo.SubirNivel();
    }

    public bool TemPaginaDeConquistas() => conquistas is not null;
    public bool TemPaginaDoCamelo() => temProgressoCamelo;
    public int NumeroDePaginas() => 1 + (TemPaginaDeConquistas() ? 1 : 0) + (TemPaginaDoCamelo() ? 1 : 0);

    public virtual void ProximaTela()
    {
        var antes = telaAtiva;
        if (telaAtiva == TelasFimDeJogo.PLACARES)
        {
            if (TemPaginaDeConquistas()) telaAtiva = TelasFimDeJogo.CONQUISTAS;
            else if (TemPaginaDoCamelo()) telaAtiva = TelasFimDeJogo.CAMELO_BLINDADO;
        }
        else if (telaAtiva == TelasFimDeJogo.CONQUISTAS && TemPaginaDoCamelo()) telaAtiva = TelasFimDeJogo.CAMELO_BLINDADO;

        bool ultima = !TemProxima();
        if (antes == telaAtiva && !ultima) return;
        if (antes == telaAtiva && NumeroDePaginas() == 1) return;
        Clique();
        if (telaAtiva == TelasFimDeJogo.CAMELO_BLINDADO && temProgressoCamelo && !animouProgresso && !animandoProgresso)
            AnimarProgressoDoCamelo();
        if (iTelas > 0) iTelas--;
    }

    public virtual void TelaAnterior()
    {
        if (telaAtiva == TelasFimDeJogo.PLACARES) return;
        if (telaAtiva == TelasFimDeJogo.CONQUISTAS) telaAtiva = TelasFimDeJogo.PLACARES;
        else telaAtiva = TemPaginaDeConquistas() ? TelasFimDeJogo.CONQUISTAS : TelasFimDeJogo.PLACARES;
        Clique();
    }

    public bool TemProxima() => telaAtiva switch
    {
        TelasFimDeJogo.PLACARES => TemPaginaDeConquistas() || TemPaginaDoCamelo(),
        TelasFimDeJogo.CONQUISTAS => TemPaginaDoCamelo(),
        _ => false,
    };

    public bool TemAnterior() => telaAtiva != TelasFimDeJogo.PLACARES;

    public void AnimarProgressoDoCamelo()
    {
        if (animandoProgresso) return;
        StartRoutine(AnimarProgresso());
    }

    public bool AnimandoProgressoDoCamelo() => animandoProgresso;

    /// <summary>
    /// Fills the bar from the camel's experience before the run at half the run's camel distance a
    /// second, at least one point a second, so that even a 1 m ride finishes. Only the shown bar
    /// moves; the camel itself was settled at creation.
    /// </summary>
    private IEnumerator AnimarProgresso()
    {
        animandoProgresso = true;
        yield return Wait.Seconds(0.5f);
        var ponto = (GameManager.GetCamera() ?? Engine.Rendering.Camera.Main)?.Transform.Position + new Vector3(0, 0, 2) ?? Vector3.Zero;
        Utilidades.TocarSomNoPonto(audioProgressoDoCamelo, ponto, 1f);
        float progresso = distanciaCorridaPeloCameloBlindado;
        float taxa = MathF.Max(1f, distanciaCorridaPeloCameloBlindado / 2);
        float inicio = experienciaCamelo;
        int maximo = ExperienciaCamelo.NivelMaximo();
        while (progresso > 0 && nvCamelo < maximo)
        {
            progresso -= MathF.Min(progresso, taxa * Time.DeltaTime);
            // measured from the start, so the bar ends exactly on the camel's experience (no drift past a threshold)
            experienciaCamelo = inicio + (distanciaCorridaPeloCameloBlindado - progresso);
            // strictly above, as the camel's own level rises: the bar never shows a level the camel does not have
            while (nvCamelo < maximo && experienciaCamelo > ExperienciaCamelo.GetExperienciaNecessaria(nvCamelo + 1))
            {
                nvCamelo++;
                Utilidades.TocarSomNoPonto(audioCameloLevelUp, ponto, 1f);
            }
            yield return null;
        }
        animandoProgresso = false;
        animouProgresso = true;
    }

    /// <summary>The part of the bar filled, 0 to 1, between the shown level's need and the next one's.</summary>
    public float FracaoDaBarra()
    {
        if (nvCamelo >= ExperienciaCamelo.NivelMaximo()) return 1f;
        float de = ExperienciaCamelo.GetExperienciaNecessaria(nvCamelo), ate = ExperienciaCamelo.GetExperienciaNecessaria(nvCamelo + 1);
        return Math.Clamp((experienciaCamelo - de) / MathF.Max(1f, ate - de), 0f, 1f);
    }

    /// <summary>Whether play again and menu are offered: every new page seen and the bar not moving.</summary>
    public bool PodeSair() => mostrarInterface && iTelas == 0 && !animandoProgresso && !Saindo;

    public virtual void TentarDeNovo()
    {
        if (Saindo) return;
        Clique();
        GameManager.SetTentarDeNovo(true);
        Sair();
    }

    public virtual void VoltarAoMenu()
    {
        if (Saindo) return;
        Clique();
        GameManager.SetTentarDeNovo(false);
        Sair();
    }

    private void Sair()
    {
        Saindo = true;
        SceneManager.Load(CenaDeLoading);
    }

    protected static void Clique() => Utilidades.SomDeClique();
}

using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Timing;
using Zafrino.Game.Camel;
using Zafrino.Game.Content.Models.Blindado;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Player;
using Zafrino.Game.Profile;
using Zafrino.Game.Services;
using Zafrino.Game.Session;

namespace Zafrino.Game.Menus;

/// <summary>
/// The camel workshop's logic: the three kinds of parts (sorted by the level they need, then by
/// price), previewed on an armoured camel of its own standing in the workshop's room, buying,
/// equipping and skipping a level with emeralds. It opens over whatever screen is on top
/// (<see cref="Abrir"/>) and stands on the screen stack; the scene's camera is lent to the room
/// while it is open. Buying, equipping and skipping look at the camel, the coins and the emeralds
/// when they act, so a press repeated, or confirmed a frame late, never pays twice or goes below
/// zero. Leaving dresses the camel (and the one that opened it, if any) as equipped again.
/// <see cref="GUICustomizarCamelo"/> draws it and reads the input.
/// </summary>
public class MenuCustomizarCamelo : Behaviour, ITela
{
    public const string NomeDoObjeto = "MenuCustomizarCamelo";
    /// <summary>Where the workshop's room stands: far below the village and the Ride menu's showroom.</summary>
    public static readonly Vector3 PosicaoDaOficina = new(0f, -800f, 0f);
    /// <summary>How the camel stands on the turntable: three quarters toward the camera, facing right.</summary>
    public const float GuinadaDoCamelo = 115f;
    /// <summary>Degrees it sways either side, and how fast.</summary>
    public const float Balanco = 14f, RitmoDoBalanco = 0.45f;

    public GameObject? cameloNaOficina;
    public CustomizacoesCamelo? customizacoesCamelo;
    /// <summary>The camel of the screen that opened the workshop (the Ride menu's copy), dressed again when it closes.</summary>
    public GameObject? cameloDeFora;
    public Transform? cam;
    public readonly List<DadosDaParte> armaduras = new(), especiais = new(), armas = new();
    public TipoDeParteCamelo tipoDeParte = TipoDeParteCamelo.ARMA;
    public int indiceParte, maxIndiceParte;
    public DadosDaParte? parteVisualizada, armaduraVisualizada, armaVisualizada, especialVisualizado;
    public CameloBlindado? cameloBlindado;
    public PlayerInfo? playerInfo;
    public PlayerStatus? playerStatus;
    public bool pularNivel;
    public string analyticsTag = "Menu Customizar Camelo";

    public FocoDaTela Foco { get; } = new();

    /// <summary>Told when the workshop closes (the main menu, when it opened the workshop itself).</summary>
    private Action? aoFechar;
    private GameObject? oficina;
    private Vector3 posicaoDaCamera;
    private Quaternion rotacaoDaCamera;
    private CameraNoMenu? balanco;
    private bool balancoParado;
    private float inicio;

    /// <summary>
    /// Opens the workshop over the screen on top (one per scene load; opened again if it exists).
    /// <paramref name="camelo"/> is the opener's own armoured camel, if it shows one.
    /// </summary>
    public static MenuCustomizarCamelo Abrir(GameObject? camelo = null, Action? aoFechar = null)
    {
        var m = SessaoDoJogo.Atual.Obter<MenuCustomizarCamelo>();
        if (m is null || !m.IsAlive) m = new GameObject(NomeDoObjeto).AddComponent<GUICustomizarCamelo>();
        m.SetCameloBlindado(camelo);
        m.aoFechar = aoFechar;
        if (m.Enabled) PilhaDeTelas.Empilhar(m); else m.Enabled = true;
        return m;
    }

    /// <summary>The workshop of this scene load when open, or null.</summary>
    public static MenuCustomizarCamelo? Aberto() =>
        SessaoDoJogo.Atual.Obter<MenuCustomizarCamelo>() is { IsAlive: true, Enabled: true } m ? m : null;

    public override void Awake()
    {
        SessaoDoJogo.Atual.Publicar(this);
        foreach (var d in CatalogoDePartesCamelo.Partes) Lista(d.Tipo).Add(d);
        armas.Sort(OrdenarPartes);
        armaduras.Sort(OrdenarPartes);
        especiais.Sort(OrdenarPartes);
    }

    public override void OnDestroy()
    {
        if (MundoDoJogo.Existe) SessaoDoJogo.Atual.Retirar(this);
        DevolverCamera();
        if (oficina) Destroy(oficina!);
    }

    public void SetCameloBlindado(GameObject? ca) => cameloDeFora = ca;

    public override void OnEnable()
    {
        playerInfo ??= PlayerInfo.GetPlayerInfo();
        if (!playerStatus) playerStatus = PlayerStatus.GetInstance();
        cameloBlindado = CameloBlindado.GetCameloBlindado();
        pularNivel = false;
        MontarOficina();
        oficina!.SetActive(true);
        CarregaUtilizados();
        TomarCamera();
        inicio = Time.UnscaledTime;
        PilhaDeTelas.Empilhar(this);
        AnalyticsHelper.SendScreenView(analyticsTag);
    }

    public override void OnDisable()
    {
        PilhaDeTelas.Desempilhar(this);
        DevolverCamera();
        if (oficina) oficina!.SetActive(false);
    }

    /// <summary>The room and its camel, built the first time the workshop opens.</summary>
    private void MontarOficina()
    {
        if (oficina) return;
        oficina = new GameObject("Oficina");
        oficina.Transform.Position = PosicaoDaOficina;
        FabricaDaOficina.Criar().Transform.SetParent(oficina.Transform, false);
        var camelo = FabricaCameloBlindado.Criar();
        foreach (var a in camelo.GetComponentsInChildren<Engine.Audio.AudioSource>(true)) Destroy(a);
        camelo.GetComponent<Engine.Animation.Animator>()?.Stop();
        camelo.Transform.SetParent(oficina.Transform, false);
        camelo.Transform.LocalPosition = new Vector3(0, -FabricaCamelo_AlturaDosPes, 0);
        camelo.Transform.LocalEulerAngles = new Vector3(0, GuinadaDoCamelo, 0);
        var sombra = camelo.Transform.Find("raiz")?.GameObject.GetComponent<MeshRenderer>();
        if (sombra is not null) sombra.CastsBlobShadow = true;
        cameloNaOficina = camelo;
        customizacoesCamelo = camelo.GetComponent<CustomizacoesCamelo>();
    }

    private const float FabricaCamelo_AlturaDosPes = Content.Models.FabricaCamelo.AlturaDosPes;

    public override void Update()
    {
        if (cameloNaOficina is not null)
        {
            float t = Time.UnscaledTime - inicio;
            cameloNaOficina.Transform.LocalEulerAngles = new Vector3(0, GuinadaDoCamelo + MathF.Sin(t * RitmoDoBalanco) * Balanco, 0);
        }
        PilhaDeTelas.Atender(this);
    }

    /// <summary>The screen's keys and pad, handed by the stack while the workshop is on top.</summary>
    public virtual void LerEntrada(EntradaDaTela entrada) { }

    // ------------------------------------------------------------------ the camera

    private void TomarCamera()
    {
        if (cam is not null) return;
        var c = Camera.Main?.Transform;
        if (c is null) return;
        cam = c;
        posicaoDaCamera = c.Position;
        rotacaoDaCamera = c.Rotation;
        balanco = World.Current.FindComponent<CameraNoMenu>(false);
        if (balanco is not null)
        {
            balancoParado = balanco.parado;
            balanco.parado = true;
        }
        c.SetPositionAndRotation(PosicaoDaOficina + FabricaDaOficina.PosicaoDaCamera, Euler.ToQuaternion(FabricaDaOficina.AnguloDaCamera));
    }

    private void DevolverCamera()
    {
        var c = cam;
        cam = null;
        if (c is null || !c.GameObject) return;
        c.SetPositionAndRotation(posicaoDaCamera, rotacaoDaCamera);
        if (balanco) balanco!.parado = balancoParado;
        balanco = null;
    }

    // ------------------------------------------------------------------ the lists

    /// <summary>By the level they need, then by price, both ascending.</summary>
    private static int OrdenarPartes(DadosDaParte a, DadosDaParte b)
    {
        if (a.Nivel != b.Nivel) return a.Nivel > b.Nivel ? 1 : -1;
        if (a.Valor != b.Valor) return a.Valor > b.Valor ? 1 : -1;
        return 0;
    }

    public List<DadosDaParte> Lista(TipoDeParteCamelo tipo) => tipo switch
    {
        TipoDeParteCamelo.ARMA => armas,
        TipoDeParteCamelo.ARMADURA => armaduras,
        _ => especiais,
    };

    private DadosDaParte? Visualizada(TipoDeParteCamelo tipo) => tipo switch
    {
        TipoDeParteCamelo.ARMA => armaVisualizada,
        TipoDeParteCamelo.ARMADURA => armaduraVisualizada,
        _ => especialVisualizado,
    };

    /// <summary>Previews the equipped special, armour and weapon, then browses the weapons.</summary>
    public void CarregaUtilizados()
    {
        if (cameloBlindado is null) return;
        foreach (var tipo in new[] { TipoDeParteCamelo.ESPECIAL, TipoDeParteCamelo.ARMADURA, TipoDeParteCamelo.ARMA })
        {
            tipoDeParte = tipo;
            EncontrarIndice(cameloBlindado.GetParteCod(tipo), Lista(tipo));
        }
        TrocarSelecaoDeParte(TipoDeParteCamelo.ARMA, false);
    }

    public void TrocarSelecaoDeParte(TipoDeParteCamelo tipo) => TrocarSelecaoDeParte(tipo, true);

    private void TrocarSelecaoDeParte(TipoDeParteCamelo tipo, bool som)
    {
        if (som) Utilidades.SomDeAlternarBotoes();
        var lista = Lista(tipo);
        maxIndiceParte = lista.Count - 1;
        tipoDeParte = tipo;
        EncontrarIndice(Visualizada(tipo)?.Cod, lista);
        tipoDeParte = tipo;
    }

    /// <summary>The bumpers: weapons, armours, specials in a row, without wrapping.</summary>
    public void AlternarSelecaoDeParte(int sentido)
    {
        if (sentido <= 0)
        {
            if (tipoDeParte == TipoDeParteCamelo.ARMADURA) TrocarSelecaoDeParte(TipoDeParteCamelo.ARMA);
            else if (tipoDeParte == TipoDeParteCamelo.ESPECIAL) TrocarSelecaoDeParte(TipoDeParteCamelo.ARMADURA);
        }
        else
        {
            if (tipoDeParte == TipoDeParteCamelo.ARMADURA) TrocarSelecaoDeParte(TipoDeParteCamelo.ESPECIAL);
            else if (tipoDeParte == TipoDeParteCamelo.ARMA) TrocarSelecaoDeParte(TipoDeParteCamelo.ARMADURA);
        }
    }

    public void EncontrarIndice(string? _cod, List<DadosDaParte> _partes)
    {
        for (int i = 0; i < _partes.Count; i++)
        {
            if (_partes[i].Cod != _cod) continue;
            indiceParte = i;
            TrocarParte(_partes[i].Tipo);
            return;
        }
        indiceParte = 0;
        TrocarParte(tipoDeParte);
    }

    /// <summary>Previews the part at <see cref="indiceParte"/> of a kind on the workshop's camel.</summary>
    public void TrocarParte(TipoDeParteCamelo tipo)
    {
        var lista = Lista(tipo);
        if (lista.Count == 0) return;
        if (indiceParte < 0 || indiceParte >= lista.Count) indiceParte = 0;
        var parte = lista[indiceParte];
        switch (tipo)
        {
            case TipoDeParteCamelo.ARMA: armaVisualizada = parte; customizacoesCamelo?.SetArma(parte.Cod); break;
            case TipoDeParteCamelo.ARMADURA: armaduraVisualizada = parte; customizacoesCamelo?.SetAndGetResistencia(parte.Cod); break;
            default: especialVisualizado = parte; customizacoesCamelo?.SetEspecial(parte.Cod); break;
        }
        parteVisualizada = parte;
        tipoDeParte = tipo;
    }

    public bool TemAnterior() => indiceParte > 0;
    public bool TemProxima() => indiceParte < maxIndiceParte;

    public void ParteAnterior()
    {
        if (!TemAnterior()) return;
        Utilidades.SomDeAlternarBotoes();
        indiceParte--;
        TrocarParte(tipoDeParte);
    }

    public void ProximaParte()
    {
        if (!TemProxima()) return;
        Utilidades.SomDeAlternarBotoes();
        indiceParte++;
        TrocarParte(tipoDeParte);
    }

    // ------------------------------------------------------------------ buying, equipping, skipping

    public int Nivel() => cameloBlindado?.GetNivel() ?? 1;
    public int Moedas() => playerStatus ? playerStatus!.GetMoedas() : playerInfo?.GetMoedas() ?? 0;
    public int Esmeraldas() => playerStatus ? playerStatus!.GetEsmeraldas() : playerInfo?.GetEsmeraldas() ?? 0;

    public bool Comprada(DadosDaParte p) => cameloBlindado is not null && ListaDeCodigos.Contem(cameloBlindado.GetPartesCompradas(p.Tipo), p.Cod);
    public bool Equipada(DadosDaParte p) => cameloBlindado is not null && cameloBlindado.GetParteCod(p.Tipo) == p.Cod;
    public bool Desbloqueada(DadosDaParte p) => Nivel() >= p.Nivel;

    public SituacaoDaParteCamelo Situacao(DadosDaParte? p)
    {
        if (p is null || cameloBlindado is null) return SituacaoDaParteCamelo.NENHUMA;
        bool comprada = Comprada(p);
        if (!Desbloqueada(p)) return comprada ? SituacaoDaParteCamelo.REQUER_NIVEL : SituacaoDaParteCamelo.BLOQUEADA;
        if (comprada) return Equipada(p) ? SituacaoDaParteCamelo.EQUIPADA : SituacaoDaParteCamelo.EQUIPAR;
        return Moedas() >= Math.Max(0, p.Valor) ? SituacaoDaParteCamelo.COMPRAR : SituacaoDaParteCamelo.CARA;
    }

    /// <summary>Equips a bought part the camel's level allows; saves.</summary>
    public bool UsarParte(DadosDaParte _parte)
    {
        if (Situacao(_parte) != SituacaoDaParteCamelo.EQUIPAR) return false;
        Utilidades.SomDeEquipar();
        cameloBlindado!.SetParteCamelo(_parte.Cod);
        playerInfo?.Salvar(false, false);
        AnalyticsHelper.SendEvent(analyticsTag, _parte.Tipo.ToString(), "Equipar", _parte.Nome);
        return true;
    }

    /// <summary>Buys an unlocked part not yet owned, if the coins still pay for it; buying does not equip it. Saves at once.</summary>
    public bool ComprarParte(DadosDaParte _parte)
    {
        if (playerInfo is null || Situacao(_parte) != SituacaoDaParteCamelo.COMPRAR) return false;
        int preco = Math.Max(0, _parte.Valor);
        if (playerInfo.GetMoedas() < preco) return false;
        Utilidades.SomDeComprar();
        cameloBlindado!.AddParteComprada(_parte.Cod);
        playerInfo.RemoveMoedas(preco);
        playerStatus?.CarregarDados();
        playerInfo.Salvar(true, false);
        AnalyticsHelper.SendEvent(analyticsTag, _parte.Tipo.ToString(), "Comprar", _parte.Nome);
        return true;
    }

    /// <summary>The emeralds the next level costs, or −1 at the top level.</summary>
    public int CustoDoProximoNivel() => Nivel() >= ExperienciaCamelo.NivelMaximo() ? -1 : ExperienciaCamelo.GetCustoDoNivel(Nivel() + 1);

    public bool PodePularNivel()
    {
        int custo = CustoDoProximoNivel();
        return custo >= 0 && playerInfo is not null && playerInfo.GetEsmeraldas() >= custo;
    }

    /// <summary>Skips to the next level with emeralds: experience exactly at its requirement, the cost taken, saved.</summary>
    public bool AvancarNivelCamelo()
    {
        if (cameloBlindado is null || !PodePularNivel()) return false;
        int custo = CustoDoProximoNivel();
        cameloBlindado.SubirNivel();
        Utilidades.TocarSom(SonsDoNivel(), 1f);
        int nivel = cameloBlindado.GetNivel();
        cameloBlindado.AddExperiencia(ExperienciaCamelo.GetExperienciaNecessaria(nivel) - cameloBlindado.GetExperiencia());
        playerInfo!.RemoveEsmeraldas(custo);
        playerStatus?.CarregarDados();
        playerInfo.Salvar(true, false);
        pularNivel = false;
        AnalyticsHelper.SendEvent(analyticsTag, "Nível do Camelo", "Pulou Nível", "Nível: " + nivel);
        return true;
    }

    private static Engine.Audio.AudioClip? SonsDoNivel() => Engine.Scenes.Resources.Load<Engine.Audio.AudioClip>("Audio/Interface/camelo_level_up");

    public void MostrarTelaPularNivel()
    {
        if (CustoDoProximoNivel() < 0) return;
        pularNivel = true;
        Utilidades.SomDeClique();
        AnalyticsHelper.SendEvent(analyticsTag, "Nível do Camelo", "Mostrar Tela de Pular Nível", "Nível: " + Nivel());
    }

    public bool PulandoNivel() => pularNivel;

    public void FecharTelaPularNivel()
    {
        Utilidades.SomDeClique();
        pularNivel = false;
    }

    /// <summary>Dresses the camels as equipped again and closes.</summary>
    public virtual void Fechar()
    {
        if (cameloBlindado is not null)
        {
            cameloBlindado.RecarregarPartes();
            CarregaUtilizados();
            customizacoesCamelo?.Vestir(cameloBlindado);
            if (cameloDeFora && cameloDeFora!.GetComponent<CustomizacoesCamelo>() is { } fora) fora.Vestir(cameloBlindado);
        }
        Utilidades.SomDeClique();
        Enabled = false;
        var avisar = aoFechar;
        aoFechar = null;
        avisar?.Invoke();
    }

    /// <summary>
    /// The experience bar's filled width within <paramref name="largura"/>: the share of the way from
    /// this level's requirement to the next, worked out in 64 bits and held within the bar (a
    /// saved camel above the next requirement fills it, one below this level's shows it empty).
    /// </summary>
    public static int LarguraDaBarra(long experiencia, int nivel, int largura)
    {
        if (experiencia < 1 || nivel < 1 || nivel >= ExperienciaCamelo.NivelMaximo()) return 1;
        long deste = ExperienciaCamelo.GetExperienciaNecessaria(nivel), proximo = ExperienciaCamelo.GetExperienciaNecessaria(nivel + 1);
        long w = (experiencia - deste) * largura / Math.Max(1, proximo - deste);
        return (int)Math.Clamp(w, 1, largura);
    }
}

using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;
using Zafrino.Game.Content.Models;
using Zafrino.Game.Core;
using Zafrino.Game.Profile;
using Zafrino.Game.Services;
using Zafrino.Game.Texts;
using Zafrino.Game.Transports;

namespace Zafrino.Game.Menus;

/// <summary>
/// The Ride menu's logic: the catalogue in the showroom (built on the first opening, then sorted by
/// price), stepping through it, buying a transport and mounting one (the profile's default
/// transport, which every run starts on). The scene's camera is lent to the showroom while the menu
/// is open and slides from stand to stand. Buying and mounting look at the coins and what the profile
/// owns when they act, so a second press of the same button does nothing. <see cref="GUITransportes"/>
/// draws it and reads the input.
/// </summary>
public class MenuTransportes : SubMenuPrincipal
{
    /// <summary>How fast the camera closes on the previewed stand (the gap shrinks by e each 1/this of a second).</summary>
    public const float RapidezDaCamera = 9f;

    /// <summary>The camel workshop is open over this menu (not before the workshop exists).</summary>
    public bool customizando;
    public int indiceTransporte;
    public Transporte? transporteVisualizado;
    /// <summary>The catalogue, cheapest first; empty when it is missing, empty or broken.</summary>
    public readonly List<Transporte> transportes = new();
    public TextosTransportes? textosTransportes;
    /// <summary>The catalogue and the showroom are still to be made (the screen shows an empty strip).</summary>
    public bool carregandoTransportes;
    /// <summary>The scene's camera while the showroom has it.</summary>
    public Transform? cameraTransportes;
    public GameObject? grupoTransportes;
    public string analyticsTag = "Menu Transportes";
    /// <summary>The text resource the catalogue is read from (a test points it elsewhere before the first frame).</summary>
    public string recursoDoCatalogo = CatalogoDeTransportes.Recurso;

    private bool carregado;
    private Vector3 posicaoDaCameraNaCena;
    private Quaternion rotacaoDaCameraNaCena;
    private float xDaCamera, xAlvo;

    /// <summary>The catalogue could not give a single transport (the strip says so).</summary>
    public bool SemTransportes => carregado && transportes.Count == 0;

    public override void Awake()
    {
        base.Awake();
        textosTransportes = GameObject.GetComponent<TextosTransportes>() ?? GameObject.AddComponent<TextosTransportes>();
        textosTransportes.Enabled = false;
    }

    public override void OnEnable()
    {
        base.OnEnable();
        if (textosTransportes) textosTransportes!.Enabled = true;
        carregandoTransportes = true;
        TomarCamera();
        AnalyticsHelper.SendScreenView(analyticsTag);
    }

    public override void OnDisable()
    {
        DevolverCamera();
        if (grupoTransportes) grupoTransportes!.SetActive(false);
        if (textosTransportes) textosTransportes!.Enabled = false;
        base.OnDisable();
    }

    public override void OnDestroy()
    {
        DevolverCamera();
        if (textosTransportes) Destroy(textosTransportes!);
        if (grupoTransportes) Destroy(grupoTransportes!);
        base.OnDestroy();
    }

    public override void Update()
    {
        if (carregandoTransportes) Abrir();
        // the workshop has the camera while it is open
        if (!customizando) DeslizarCamera();
    }

    /// <summary>The rest of the opening, on the frame after it: the catalogue and the showroom the first time, then the preview and the camera.</summary>
    private void Abrir()
    {
        if (!carregado)
        {
            carregado = true;
            long inicio = System.Diagnostics.Stopwatch.GetTimestamp();
            var lista = GetTransportes();
            grupoTransportes = VitrineDeTransportes.Construir(lista);
            transportes.AddRange(lista);
            // cheapest first; equal prices keep the file's order
            var lugar = new Dictionary<Transporte, int>();
            for (int i = 0; i < lista.Count; i++) lugar[lista[i]] = i;
            transportes.Sort((a, b) => { int c = OrdenarTransportes(a, b); return c != 0 ? c : lugar[a].CompareTo(lugar[b]); });
            Log.Info($"ride menu: {lista.Count} transports on show, built in {System.Diagnostics.Stopwatch.GetElapsedTime(inicio).TotalMilliseconds:F0} ms");
        }
        grupoTransportes?.SetActive(true);
        transporteVisualizado = null;
        indiceTransporte = 0;
        var padrao = playerInfo?.GetTransportePadrao();
        if (padrao is not null && padrao.codigo.Length > 0)
            for (int i = 0; i < transportes.Count; i++)
                if (transportes[i].codigo == padrao.codigo) { indiceTransporte = i; transporteVisualizado = transportes[i]; break; }
        if (transporteVisualizado is null && transportes.Count > 0) transporteVisualizado = transportes[0];
        LevarCamera();
        carregandoTransportes = false;
    }

    private static int OrdenarTransportes(Transporte a, Transporte b) => a.preco > b.preco ? 1 : a.preco < b.preco ? -1 : 0;

    /// <summary>The catalogue in file order; nothing (and a log line naming the file) when it is missing, empty or broken.</summary>
    private List<Transporte> GetTransportes()
    {
        try
        {
            var lista = CatalogoDeTransportes.Ler(recursoDoCatalogo);
            if (lista is null) return new List<Transporte>(); // missing: the catalogue has logged it
            if (lista.Count == 0) Log.Error($"{Resources.FindFile(recursoDoCatalogo) ?? recursoDoCatalogo}: the transport catalogue has no Transporte");
            return lista;
        }
        catch (InvalidDataException e)
        {
            Log.Error("the Ride menu shows no transports: " + e.Message);
            return new List<Transporte>();
        }
    }

    // ------------------------------------------------------------------ browsing

    public bool TemAnterior() => indiceTransporte > 0 && transportes.Count > 0;
    public bool TemProximo() => indiceTransporte < transportes.Count - 1;

    public virtual void TransporteAnterior()
    {
        if (!TemAnterior()) return;
        indiceTransporte--;
        AtualizarTransporteVisualizado(transportes[indiceTransporte]);
    }

    public virtual void ProximoTransporte()
    {
        if (!TemProximo()) return;
        indiceTransporte++;
        AtualizarTransporteVisualizado(transportes[indiceTransporte]);
    }

    public virtual void AtualizarTransporteVisualizado(Transporte t)
    {
        Utilidades.SomDeAlternarBotoes();
        transporteVisualizado = t;
        xAlvo = XDaCopia(t);
    }

    // ------------------------------------------------------------------ owning and mounting

    /// <summary>
    /// Whether the game has this entry's ride (<see cref="CatalogoDeTransportes.TemMontaria"/>, asked
    /// of the entry in hand so that the catalogue is not read again each frame).
    /// </summary>
    public static bool TemMontaria(Transporte t) => CatalogoDeTransportes.TemControlador(t.controlador);

    public bool Possui(Transporte t) => playerInfo is not null && ListaDeCodigos.Contem(playerInfo.GetTransportesAdquiridos(), t.codigo);
    public bool Montado(Transporte t) => playerInfo is not null && playerInfo.GetTransportePadrao().codigo == t.codigo;

    protected int Moedas() => playerStatus ? playerStatus!.GetMoedas() : playerInfo?.GetMoedas() ?? 0;

    public SituacaoDoTransporte Situacao(Transporte? t)
    {
        if (t is null) return SituacaoDoTransporte.NENHUMA;
        if (!TemMontaria(t)) return SituacaoDoTransporte.EM_BREVE;
        if (Possui(t)) return Montado(t) ? SituacaoDoTransporte.MONTADO : SituacaoDoTransporte.MONTAR;
        return Moedas() >= Math.Max(0, t.preco) ? SituacaoDoTransporte.COMPRAR : SituacaoDoTransporte.CARO;
    }

    /// <summary>Buys the transport if the game has its ride, the profile does not own it yet and the coins still pay; saves at once. Buying does not mount.</summary>
    public virtual bool ComprarTransporte(Transporte t)
    {
        if (playerInfo is null || !TemMontaria(t) || Possui(t)) return false;
        int preco = Math.Max(0, t.preco);
        if (playerInfo.GetMoedas() < preco) return false;
        Utilidades.SomDeComprar();
        playerInfo.AddTransporteAdquirido(t.codigo);
        playerInfo.RemoveMoedas(preco);
        AnalyticsHelper.SendEvent(analyticsTag, "Selecionar Transporte", "Comprar", t.labelAnalytics);
        playerStatus?.CarregarDados();
        playerInfo.Salvar(true, true);
        return true;
    }

    /// <summary>Makes an owned transport the one every run starts on.</summary>
    public virtual bool EscolherTransporte(Transporte t)
    {
        if (playerInfo is null || !TemMontaria(t) || !Possui(t) || Montado(t)) return false;
        Utilidades.SomDeEquipar();
        // the profile keeps an entry of its own, not the menu's (which holds the showroom's copy)
        playerInfo.SetTransportePadrao(Transporte.GetTransportePorCodigo(t.codigo) ?? t);
        AnalyticsHelper.SendEvent(analyticsTag, "Selecionar Transporte", "Montar", t.labelAnalytics);
        playerInfo.Salvar(false, false);
        return true;
    }

    /// <summary>The camel workshop exists: the customise control is drawn for a customisable transport.</summary>
    public static bool TemOficina() => true;

    /// <summary>Opens the camel workshop over this menu, on the showroom's copy <paramref name="ca"/>; the strip waits until it closes.</summary>
    public virtual void Customizar(object? ca)
    {
        if (!TemOficina() || customizando) return;
        customizando = true;
        Utilidades.SomDeClique();
        MenuCustomizarCamelo.Abrir(ca as GameObject, () => customizando = false);
    }

    /// <summary>The back control while customising: the skip-level screen first, else the workshop.</summary>
    public virtual void TerminarCustomizacao()
    {
        if (!customizando) return;
        var oficina = MenuCustomizarCamelo.Aberto();
        if (oficina is null) { customizando = false; return; }
        if (oficina.PulandoNivel()) oficina.FecharTelaPularNivel();
        else oficina.Fechar();
    }

    public override void Fechar()
    {
        DevolverCamera();
        if (grupoTransportes) grupoTransportes!.SetActive(false);
        base.Fechar();
    }

    // ------------------------------------------------------------------ the camera

    private static float XDaCopia(Transporte t) =>
        t.instanciaLoja is GameObject { IsAlive: true } copia ? copia.Transform.Position.X : 0f;

    private CameraNoMenu? Balanco() => menuPrincipal && menuPrincipal!.scriptCamera && !menuPrincipal.scriptCamera!.finalizou ? menuPrincipal.scriptCamera : null;

    /// <summary>Takes the scene's camera from the menu as it stands when the menu opens (none once a run has taken it).</summary>
    private void TomarCamera()
    {
        if (cameraTransportes is not null || (menuPrincipal && Balanco() is null)) return;
        var cam = Camera.Main?.Transform;
        if (cam is null) return;
        cameraTransportes = cam;
        posicaoDaCameraNaCena = cam.Position;
        rotacaoDaCameraNaCena = cam.Rotation;
        if (Balanco() is { } b) b.parado = true;
    }

    /// <summary>Puts the camera in front of the previewed stand at once.</summary>
    private void LevarCamera()
    {
        var cam = cameraTransportes;
        if (cam is null) return;
        xAlvo = xDaCamera = transporteVisualizado is not null ? XDaCopia(transporteVisualizado) : VitrineDeTransportes.XDoLugar(0);
        var (p, r) = VitrineDeTransportes.PoseDaCamera(xDaCamera);
        cam.SetPositionAndRotation(p, r);
    }

    private void DeslizarCamera()
    {
        var cam = cameraTransportes;
        if (cam is null || xDaCamera == xAlvo) return;
        float falta = xAlvo - xDaCamera;
        float passo = falta * (1f - MathF.Exp(-RapidezDaCamera * Time.UnscaledDeltaTime));
        xDaCamera = MathF.Abs(falta - passo) < 0.002f ? xAlvo : xDaCamera + passo;
        var (p, _) = VitrineDeTransportes.PoseDaCamera(xDaCamera);
        cam.Position = p;
    }

    /// <summary>Gives the camera back to the menu where it was, unless the run has taken it meanwhile.</summary>
    private void DevolverCamera()
    {
        var cam = cameraTransportes;
        cameraTransportes = null;
        if (cam is null || !cam.GameObject) return;
        var balanco = Balanco();
        if (menuPrincipal && balanco is null) return;
        cam.SetPositionAndRotation(posicaoDaCameraNaCena, rotacaoDaCameraNaCena);
        if (balanco is not null) balanco.parado = false;
    }

    /// <summary>Where the camera is heading (the previewed copy's x).</summary>
    public float XAlvoDaCamera => xAlvo;
}

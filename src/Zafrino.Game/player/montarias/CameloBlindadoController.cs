using System.Numerics;
using Zafrino.Game.Camel;
using Zafrino.Game.Transports;

namespace Zafrino.Game.Player.Montarias;

/// <summary>
/// The armoured camel: the camel's jumps on the armoured model, dressed with the parts the camel
/// has equipped (the run's start dressed the pool's models, see <see cref="PreparoDoCameloBlindado"/>,
/// so mounting builds nothing). It starts with its armour's resistance, its weapon armed from a
/// full load and its special switched on; a hit takes a point while more than one is left, a
/// regenerator gives them back. When it is lost it vanishes in the shared poof (no ragdoll) and
/// the distance run on it is kept for the end-of-run screen's experience. Its weapon and special
/// are disarmed and switched off when it goes, so nothing of one ride shows in the next.
/// </summary>
public sealed class CameloBlindadoController : CameloController, IBarraDeResistencia, IBarraDeAtaque, IMontariaArmada, ICameloMontado
{
    public const string TemplateDoCameloBlindado = NomesDasMontarias.CameloBlindado;
    public const float VolumeDaPerda = 0.75f;

    public int resistencia;
    public CustomizacoesCamelo? customizacao;
    public CameloBlindado? cameloBlindado;
    public int distanciaInicial;
    public ParticulaTransportesHelper? explosao;

    private PlayerStatus? status;
    // the weapon's counts when it was armed, and the ride's once it is disarmed
    private int quebradosAntes, disparosFinais, quebradosFinais;
    private bool armada;

    /// <summary>The ride under way, or null when the runner is not on the armoured camel.</summary>
    public static CameloBlindadoController? GetInstance() => PlayerStatus.GetInstance()?.GetPlayerController() as CameloBlindadoController;

    public override void Awake()
    {
        base.Awake();
        camelo = TemplateDoCameloBlindado;
        cameloBlindado = CameloBlindado.GetCameloBlindado();
        status = GetComponent<PlayerStatus>();
        distanciaInicial = status?.GetDistanciaPercorridaEmInt() ?? 0;
    }

    public override void Start()
    {
        var e = Transform.LocalEulerAngles;
        if (e.Z != 0f) Transform.LocalEulerAngles = new Vector3(e.X, e.Y, 0f);
        base.Start();
        // it is lost in a poof: its ragdoll stays with the model
        cameloRagdoll = null;
        customizacao = meshTransporte?.GetComponent<CustomizacoesCamelo>();
        resistencia = customizacao is not null && cameloBlindado is not null ? customizacao.Vestir(cameloBlindado) : 0;
        var arma = customizacao?.GetArma();
        if (arma is not null)
        {
            arma.Ativar();
            quebradosAntes = arma.Quebrados();
            armada = true;
        }
        if (customizacao?.especialCamelo is { } especial)
        {
            if (especial.classeEspecial is ArmaduraRegenerativa regenerador) regenerador.controller = this;
            especial.AtivarEspecial();
            if (especial.classeEspecial is Mundo.TransporteAtraiMoedas ima) ima.Montar(GameObject);
        }
        explosao = ParticulaTransportesHelper.GetInstance();
    }

    public int GetResistencia() => resistencia;
    public int GetMaxResistencia() => customizacao?.GetResistencia() ?? 0;
    public void PerdeResistencia() => resistencia--;

    public void AddResistencia()
    {
        if (resistencia < GetMaxResistencia()) resistencia++;
    }

    public ArmaCamelo? GetArma() => customizacao?.GetArma();

    public float GetTempoPorcentagemDaArmadura() =>
        customizacao?.especialCamelo?.classeEspecial is ArmaduraRegenerativa { Enabled: true } r ? r.GetTempoPorcentagem() : 0f;

    public int GetMaxTiros() => GetArma()?.GetMaxTiros() ?? 0;
    public int GetNumTiros() => GetArma()?.GetNumTiros() ?? 0;
    public float GetTempoRestanteParaCarregar() => GetArma()?.GetTempoRestanteParaCarregar() ?? 0f;
    public float GetTempoParaCarregar() => GetArma()?.GetTempoParaCarregar() ?? 0;
    public bool RecargaEnche => true;

    public int Disparos => armada && GetArma() is { } a ? a.disparos : disparosFinais;
    public int Quebrados => armada && GetArma() is { } a ? a.Quebrados() - quebradosAntes : quebradosFinais;

    public override void Morrer()
    {
        explosao?.Tocar(meshTransporte != null ? meshTransporte.Transform.Position : Transform.Position, VolumeDaPerda);
        int distancia = (status?.GetDistanciaPercorridaEmInt() ?? distanciaInicial) - distanciaInicial;
        cameloBlindado?.SetDistanciaCorrida(distancia);
        // the poof takes the camel at once: the model no longer shows while the controller goes
        meshTransporte?.SetActive(false);
    }

    public override void OnDestroy()
    {
        if (armada && GetArma() is { } arma)
        {
            disparosFinais = arma.disparos;
            quebradosFinais = arma.Quebrados() - quebradosAntes;
            arma.Desativar();
        }
        armada = false;
        if (customizacao?.especialCamelo is { } especial)
        {
            especial.DesativaEspecial();
            if (especial.classeEspecial is ArmaduraRegenerativa regenerador) regenerador.controller = null;
        }
        base.OnDestroy();
    }
}

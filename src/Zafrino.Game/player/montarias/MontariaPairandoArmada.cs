using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Timing;
using Zafrino.Game.Camel;
using Zafrino.Game.Transports;

namespace Zafrino.Game.Player.Montarias;

/// <summary>
/// A hovering mount that takes several hits and fires by itself (the spaceship, the dragon). It
/// looks <see cref="Alcance"/> units ahead along the track and, at the first obstacle there (or the
/// obstacle a hit part belongs to), fires a shot from its model's pool (built with the model, at
/// the scene's load): after a wind-up of <see cref="Preparo"/>, the shot leaves at
/// <see cref="OrigemDoTiro"/> + (1, −0.2, 0), then <see cref="Intervalo"/> passes before it may
/// fire again. The last shot of a load starts the reload. Every ride starts at full resistance,
/// a full load and no reload, its count of shots and broken obstacles at zero.
/// </summary>
public abstract class MontariaPairandoArmada : MontariaPairando, IBarraDeResistencia, IBarraDeAtaque, IMontariaArmada
{
    public const float Alcance = ArmaCamelo.Alcance;
    public static readonly Vector3 SaidaDoTiro = new(1f, -0.2f, 0f);

    public int maxResistencia;
    public int resistencia;
    public int maxTiros;
    public int tiros;
    public bool podeAtirar = true;
    public int tempoParaCarregar = 15;
    public float tempoRestanteParaCarregar;
    public GrupoDeProjeteis? grupoProjeteis;

    private float espera;
    private bool preparando;
    private int disparos, quebradosAntes;

    protected abstract int MaxResistencia { get; }
    protected abstract int MaxTiros { get; }
    /// <summary>Seconds from deciding to fire to the shot leaving.</summary>
    protected virtual float Preparo => 0f;
    /// <summary>Seconds after a shot leaves before the next may be decided.</summary>
    protected abstract float Intervalo { get; }
    /// <summary>Where the look ahead starts.</summary>
    protected abstract Vector3 OrigemDoRaio { get; }
    /// <summary>Where a shot starts, less <see cref="SaidaDoTiro"/>.</summary>
    protected virtual Vector3 OrigemDoTiro => OrigemDoRaio;

    /// <summary>How far above the player object's origin its weapon looks ahead (for the autopilot).</summary>
    public float AlturaDaLinha => OrigemDoRaio.Y - Transform.Position.Y;

    public override void Awake()
    {
        maxResistencia = MaxResistencia;
        resistencia = maxResistencia;
        maxTiros = MaxTiros;
        tiros = maxTiros;
    }

    protected override void ComecarMontaria()
    {
        grupoProjeteis = meshTransporte?.GetComponent<GrupoDeProjeteis>();
        somDoDisparo = meshTransporte?.Transform.FindDeep(NomesDasMontarias.SomDoDisparo)?.GameObject.GetComponent<Engine.Audio.AudioSource>();
        tiros = maxTiros;
        podeAtirar = true;
        preparando = false;
        tempoRestanteParaCarregar = 0f;
        disparos = 0;
        quebradosAntes = grupoProjeteis?.Quebrados() ?? 0;
    }

    public int GetResistencia() => resistencia;
    public int GetMaxResistencia() => maxResistencia;
    public void PerdeResistencia() => resistencia--;
    public int GetMaxTiros() => maxTiros;
    public int GetNumTiros() => tiros;
    public float GetTempoRestanteParaCarregar() => tempoRestanteParaCarregar;
    public float GetTempoParaCarregar() => tempoParaCarregar;
    public bool RecargaEnche => false;
    public int Disparos => disparos;
    public int Quebrados => grupoProjeteis is null ? 0 : grupoProjeteis.Quebrados() - quebradosAntes;

    /// <summary>The weapon's frame: the reload, the shot under way, then the look ahead.</summary>
    protected void AtualizarArma()
    {
        float dt = Time.DeltaTime;
        if (tempoRestanteParaCarregar > 0f)
        {
            tempoRestanteParaCarregar -= dt;
            if (tempoRestanteParaCarregar <= 0f)
            {
                tempoRestanteParaCarregar = 0f;
                tiros = maxTiros;
            }
        }
        if (!podeAtirar)
        {
            espera -= dt;
            if (espera > 0f) return;
            if (preparando)
            {
                preparando = false;
                Disparar();
                espera += Intervalo;
                if (espera > 0f) return;
            }
            podeAtirar = true;
            TiroTerminou();
        }
        if (tiros <= 0) return;
        if (Physics.Raycast(OrigemDoRaio, Vector3.UnitX, out var hit, Alcance) && Projetil.AlvoDe(hit.Collider.GameObject) is not null)
            Atirar();
    }

    /// <summary>Decides a shot: the wind-up starts (or the shot leaves at once).</summary>
    public void Atirar()
    {
        podeAtirar = false;
        PreparandoTiro();
        if (Preparo > 0f)
        {
            preparando = true;
            espera = Preparo;
            return;
        }
        Disparar();
        espera = Intervalo;
    }

    private void Disparar()
    {
        if (grupoProjeteis?.GetProjetil() is { } p)
        {
            p.SetActive(false);
            p.Transform.SetPositionAndRotation(OrigemDoTiro + SaidaDoTiro, Quaternion.Identity);
            p.SetActive(true);
        }
        TiroSaiu();
        somDoDisparo?.Play();
        disparos++;
        tiros--;
        if (tiros <= 0) Recarregar();
    }

    public void Recarregar()
    {
        tiros = 0;
        tempoRestanteParaCarregar = tempoParaCarregar;
    }

    /// <summary>The sound of a shot (on the model's child "SomDoDisparo"; the model's own source is its hum).</summary>
    protected Engine.Audio.AudioSource? somDoDisparo;

    /// <summary>The wind-up's look (the dragon's neck draws back).</summary>
    protected virtual void PreparandoTiro() { }
    /// <summary>The shot's look and sound as it leaves.</summary>
    protected virtual void TiroSaiu() { }
    /// <summary>The interval after a shot is over.</summary>
    protected virtual void TiroTerminou() { }
}

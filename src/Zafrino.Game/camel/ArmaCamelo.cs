using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Camel;

/// <summary>
/// A weapon on the camel. While armed by a ride it looks 14 units ahead along the track from its
/// muzzle and fires at the first obstacle there (or the obstacle a hit part belongs to): a
/// projectile from its pool (twice its load, built when it first starts, never during play), the
/// flash for two frames, the shown ammunition hidden until the shot's interval ends. The last shot
/// of a load starts the reload, and the next shot waits for its end whatever the interval. Arming
/// and disarming start it from a full load with nothing under way, so nothing of one ride shows in
/// the next. In the workshop it stays unarmed.
/// </summary>
public class ArmaCamelo : ParteCamelo
{
    public const float Alcance = 14f;
    public const string NomeDoGrupo = "Grupo dos projeteis";

    public int limiteDeTiro;
    public int tempoParaCarregar;
    public float intervaloEntreTiros = 0.5f;
    /// <summary>The template path of its projectile ("" for none: the shot is only its sound and flash).</summary>
    public string projetil = "";
    /// <summary>The ammunition shown in the loaded weapon (the crossbow's bolt, the launcher's rocket).</summary>
    public GameObject? projetilEstatico;
    public Transform? pontaDaArma;
    public GameObject? muzzleFlash;
    public bool podeAtirar = true;
    public int tiros;
    public bool ativa;
    public float tempoRestanteParaCarregar;
    public GameObject? grupoProjeteis;
    public GameObject[] projeteis = Array.Empty<GameObject>();
    public int indiceProjeteis;
    /// <summary>Shots fired since it was last armed.</summary>
    public int disparos;
    /// <summary>How far the weapon kicks back along its barrel at a shot (its firing animation; 0 for none).</summary>
    public float recuoDoTiro;
    /// <summary>Seconds the kick takes to ease back to rest.</summary>
    public const float DuracaoDoRecuo = 0.18f;

    private float tempoDoRecuo;
    private Vector3 descanso;

    private float esperaDoTiro;
    private int quadrosDoClarao;
    private Projetil[] componentes = Array.Empty<Projetil>();

    public override void Definir(DadosDaParte d)
    {
        base.Definir(d);
        limiteDeTiro = d.LimiteDeTiro;
        tempoParaCarregar = d.TempoParaCarregar;
        intervaloEntreTiros = d.IntervaloEntreTiros;
        tiros = limiteDeTiro;
    }

    public override void Awake()
    {
        tiros = limiteDeTiro;
        if (muzzleFlash) muzzleFlash!.SetActive(false);
    }

    public override void Start()
    {
        tiros = limiteDeTiro;
        podeAtirar = true;
        ConstruirPool();
    }

    /// <summary>Builds the projectile pool, once (the ride's preparation builds it before the weapon first starts).</summary>
    public void ConstruirPool()
    {
        if (grupoProjeteis || projetil.Length == 0 || limiteDeTiro <= 0 || !Resources.HasTemplate(projetil)) return;
        grupoProjeteis = new GameObject(NomeDoGrupo);
        int n = 2 * limiteDeTiro;
        projeteis = new GameObject[n];
        componentes = new Projetil[n];
        var ponta = (pontaDaArma ?? Transform).Position;
        for (int i = 0; i < n; i++)
        {
            var p = Resources.Instantiate(projetil, ponta, Quaternion.Identity)!;
            p.Transform.SetParent(grupoProjeteis.Transform, true);
            p.SetActive(false);
            projeteis[i] = p;
            componentes[i] = p.GetComponent<Projetil>()!;
        }
    }

    public void Ativar()
    {
        Reiniciar();
        ativa = true;
    }

    public void Desativar()
    {
        ativa = false;
        Reiniciar();
    }

    /// <summary>A full load, no reload or shot under way, the flash off, the ammunition shown, no projectile flying.</summary>
    public void Reiniciar()
    {
        tiros = limiteDeTiro;
        tempoRestanteParaCarregar = 0f;
        podeAtirar = true;
        esperaDoTiro = 0f;
        quadrosDoClarao = 0;
        disparos = 0;
        if (tempoDoRecuo > 0f)
        {
            tempoDoRecuo = 0f;
            Transform.LocalPosition = descanso;
        }
        if (muzzleFlash) muzzleFlash!.SetActive(false);
        if (projetilEstatico) projetilEstatico!.SetActive(true);
        for (int i = 0; i < projeteis.Length; i++) if (projeteis[i]) projeteis[i].SetActive(false);
    }

    public bool EstaAtiva() => ativa;
    public int GetNumTiros() => tiros;
    public int GetMaxTiros() => limiteDeTiro;
    public float GetTempoRestanteParaCarregar() => tempoRestanteParaCarregar;
    public int GetTempoParaCarregar() => tempoParaCarregar;

    /// <summary>Obstacles its projectiles have hit since the pool was built.</summary>
    public int Acertos()
    {
        int n = 0;
        for (int i = 0; i < componentes.Length; i++) if (componentes[i]) n += componentes[i].acertos;
        return n;
    }

    /// <summary>Obstacles its projectiles have broken since the pool was built.</summary>
    public int Quebrados()
    {
        int n = 0;
        for (int i = 0; i < componentes.Length; i++) if (componentes[i]) n += componentes[i].quebrados;
        return n;
    }

    /// <summary>The next projectile of the pool, in a cycle; null without a pool.</summary>
    public GameObject? GetProjetil()
    {
        if (projeteis.Length == 0) return null;
        if (indiceProjeteis >= projeteis.Length) indiceProjeteis = 0;
        return projeteis[indiceProjeteis++];
    }

    public override void Update()
    {
        if (quadrosDoClarao > 0 && --quadrosDoClarao == 0 && muzzleFlash) muzzleFlash!.SetActive(false);
        float dt = Time.DeltaTime;
        if (tempoDoRecuo > 0f) Recuar(dt);
        if (!ativa) return;
        if (tempoRestanteParaCarregar > 0f)
        {
            tempoRestanteParaCarregar -= dt;
            if (tempoRestanteParaCarregar <= 0f)
            {
                tempoRestanteParaCarregar = 0f;
                tiros = limiteDeTiro;
                if (projetilEstatico) projetilEstatico!.SetActive(true);
            }
        }
        if (!podeAtirar)
        {
            esperaDoTiro -= dt;
            if (esperaDoTiro > 0f) return;
            if (projetilEstatico && tiros > 0) projetilEstatico!.SetActive(true);
            podeAtirar = true;
        }
        if (tiros <= 0) return;
        var ponta = (pontaDaArma ?? Transform).Position;
        if (Physics.Raycast(ponta, Vector3.UnitX, out var hit, Alcance) && Projetil.AlvoDe(hit.Collider.GameObject) is { } alvo) Atirar(alvo);
    }

    /// <summary>One shot (the target only decides to fire: the projectile does the damage).</summary>
    public void Atirar(GameObject alvo)
    {
        podeAtirar = false;
        esperaDoTiro = intervaloEntreTiros;
        if (GetProjetil() is { } p)
        {
            p.SetActive(false);
            p.Transform.SetPositionAndRotation((pontaDaArma ?? Transform).Position, Quaternion.Identity);
            p.SetActive(true);
        }
        if (projetilEstatico) projetilEstatico!.SetActive(false);
        if (recuoDoTiro > 0f)
        {
            if (tempoDoRecuo <= 0f) descanso = Transform.LocalPosition;
            tempoDoRecuo = DuracaoDoRecuo;
            Recuar(0f);
        }
        GetComponent<AudioSource>()?.Play();
        if (muzzleFlash)
        {
            muzzleFlash!.SetActive(true);
            quadrosDoClarao = 2;
        }
        disparos++;
        tiros--;
        if (tiros <= 0) Recarregar();
    }

    /// <summary>The kick: all the way back at the shot, easing forward to rest.</summary>
    private void Recuar(float dt)
    {
        tempoDoRecuo = MathF.Max(0f, tempoDoRecuo - dt);
        float t = tempoDoRecuo / DuracaoDoRecuo;
        Transform.LocalPosition = descanso - new Vector3(0f, 0f, recuoDoTiro * t * t);
    }

    public void Recarregar()
    {
        tiros = 0;
        tempoRestanteParaCarregar = tempoParaCarregar;
    }

    public override void OnDestroy()
    {
        if (grupoProjeteis) Destroy(grupoProjeteis!);
    }
}

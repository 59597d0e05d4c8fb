using Zafrino.Engine.Core;

namespace Zafrino.Game.Camel;

/// <summary>
/// A weapon on the camel: its load, reload and shot interval, the muzzle, the projectile's template
/// and what it shows while loaded. It fires only while armed by a ride; in the workshop it stays unarmed.
/// </summary>
public class ArmaCamelo : ParteCamelo
{
    public int limiteDeTiro;
    public int tempoParaCarregar;
    public float intervaloEntreTiros = 0.5f;
    /// <summary>The template path of its projectile ("" for none).</summary>
    public string projetil = "";
    /// <summary>The ammunition shown in the loaded weapon (the crossbow's bolt, the launcher's rocket).</summary>
    public GameObject? projetilEstatico;
    public Transform? pontaDaArma;
    public GameObject? muzzleFlash;
    public bool podeAtirar = true;
    public int tiros;
    public bool ativa;
    public float tempoRestanteParaCarregar;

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

    public void Ativar() => ativa = true;
    public void Desativar() => ativa = false;
    public bool EstaAtiva() => ativa;
    public int GetNumTiros() => tiros;
    public int GetMaxTiros() => limiteDeTiro;
    public float GetTempoRestanteParaCarregar() => tempoRestanteParaCarregar;
    public int GetTempoParaCarregar() => tempoParaCarregar;
}

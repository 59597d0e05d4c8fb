using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Timing;
using Zafrino.Game.Core;

namespace Zafrino.Game.Camel;

/// <summary>
/// The regeneration specials: while the ride's camel is below its armour's maximum, a cycle of
/// <see cref="tempoParaRegenerar"/> seconds runs and gives one point back, with a chime and, when
/// it has them, a second of sparkles; then the next cycle, until the camel is whole again. A hit
/// during a cycle does not restart it. It works only while switched on by a ride (which hands
/// itself in as <see cref="controller"/>); switching it on or off starts it with no cycle under way.
/// </summary>
public class ArmaduraRegenerativa : Behaviour
{
    public const float TempoPadrao = 15f;
    /// <summary>How long the sparkles show when a point comes back.</summary>
    public const float TempoDasParticulas = 1f;

    public ICameloMontado? controller;
    public bool regenerando;
    public float tempoParaRegenerar = TempoPadrao;
    public float tempoCorrido;
    public AudioClip? som;
    public GameObject? particulas;

    // seconds of sparkles left after a point came back (the cycle ends with them)
    private float mostrando;

    /// <summary>The regenerator of the ride under way, or null (no ride, or another special).</summary>
    public static ArmaduraRegenerativa? GetInstance() => MundoDoJogo.Existe ? SessaoDoJogo.Atual.Obter<ArmaduraRegenerativa>() : null;

    public override void OnEnable()
    {
        Limpar();
        // only a ride's regenerator is the session's (not a workshop's copy)
        if (controller is not null && MundoDoJogo.Existe) SessaoDoJogo.Atual.Publicar(this);
    }

    public override void OnDisable()
    {
        Limpar();
        controller = null;
        if (MundoDoJogo.Existe && ReferenceEquals(SessaoDoJogo.Atual.Obter<ArmaduraRegenerativa>(), this)) SessaoDoJogo.Atual.Retirar(this);
    }

    private void Limpar()
    {
        regenerando = false;
        tempoCorrido = 0f;
        mostrando = 0f;
        particulas?.SetActive(false);
    }

    public override void Update()
    {
        if (controller is null) return;
        float dt = Time.DeltaTime;
        if (!regenerando)
        {
            if (controller.GetResistencia() >= controller.GetMaxResistencia()) return;
            regenerando = true;
            tempoCorrido = 0f;
        }
        if (mostrando > 0f)
        {
            mostrando -= dt;
            if (mostrando > 0f) return;
            particulas?.SetActive(false);
            regenerando = false;
            return;
        }
        float tempo = tempoParaRegenerar > 0f ? tempoParaRegenerar : TempoPadrao;
        tempoCorrido += dt;
        if (tempoCorrido < tempo) return;
        tempoCorrido = tempo;
        controller.AddResistencia();
        Utilidades.TocarSom(som, 1f);
        if (particulas is not null)
        {
            particulas.SetActive(true);
            mostrando = TempoDasParticulas;
        }
        else regenerando = false;
    }

    /// <summary>How far the cycle has run, 0–1: 0 before the first, 1 once one has ended until the next starts.</summary>
    public float GetTempoPorcentagem()
    {
        float tempo = tempoParaRegenerar > 0f ? tempoParaRegenerar : TempoPadrao;
        return Math.Clamp(tempoCorrido / tempo, 0f, 1f);
    }
}

/*
 * Sets up one thrust mount on top of the shared propulsion base: its body and model figures, its
 * hit counter and its engine's two states. Thrust on and off change only what is passed to Motor,
 * while the trail is switched on once, when the ride begins.
 */
using System.Numerics;

namespace Zafrino.Game.Player.Montarias;

/// <summary>
/// The tuba rocket ("Zerazuduv"): a thrust mount whose flame trail burns all the time; it takes five
/// hits, the fifth one losing it in a burst.
/// </summary>
public sealed class TubaRocketController : MontariaDePropulsao, IBarraDeResistencia
{
    public int maxResistencia = 5;
    public int resistencia;

    protected override string Template => NomesDasMontarias.TubaRocket;
    protected override Vector3 CentroDaCapsula => new(-0.13f, -0.68f, 0);
    protected override float RaioDaCapsula => 0.4f;
    protected override float AlturaDaCapsula => 2.3f;
    protected override Vector3 OffsetDoModelo => new(0.65f, -0.78f, 0);
    protected override Vector3 OrigemDoChao => new(0, -0.5f, 0);
    protected override float InclinacaoDoNariz => 75f;
    protected override string ClipeDoPersonagem => NomesDasMontarias.ClipeNoKibeTunado;

    /// <summary>
    /// Fills the counter from the maximum, so a maximum changed after this does not refill it.
    /// </summary>
    public override void Awake() => resistencia = maxResistencia;

    protected override void ComecarMontaria()
    {
        base.ComecarMontaria();
        // A missing model, child or trail component leaves this null, and the mount then rides
        // without the trail.
        fogo1 = meshTransporte?.Transform.FindDeep(NomesDasMontarias.Fogo1)?.GameObject.GetComponent<Engine.Rendering.TrailRenderer>();
        if (fogo1 is not null) fogo1.Emitting = true;
        // Starts the engine in its thrust-off state; the trail just switched on keeps emitting,
        // since this call does not touch it.
        DesligarFogo();
    }

    public int GetResistencia() => resistencia;
    public int GetMaxResistencia() => maxResistencia;
    public void PerdeResistencia() => resistencia--;

    public override void LiberarFogo() => Motor(VolumeLigado, TomLigado);
    public override void DesligarFogo() => Motor(VolumeDesligado, TomDesligado);

    protected override void EfeitoDePerda() => Explodir(0.75f);
}

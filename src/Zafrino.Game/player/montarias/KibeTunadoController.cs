/*
 * Gives the inherited start-up and thrust loop this mount's figures and flames: a press on the
 * ground lights both trails and raises the motor, and the end of the thrust returns them to idle.
 */
using System.Numerics;

namespace Zafrino.Game.Player.Montarias;

/// <summary>The tuned kibe: a thrust mount with two exhaust flames that burn while it pushes; lost in a burst.</summary>
public sealed class KibeTunadoController : MontariaDePropulsao
{
    protected override string Template => NomesDasMontarias.KibeTunado;
    protected override Vector3 CentroDaCapsula => new(-0.13f, -0.47f, 0);
    protected override float RaioDaCapsula => 0.4f;
    /// <summary>
    /// With the centre at -0.47, the capsule's bottom sits at -0.47 - 1.85 / 2 = -1.395, the
    /// BaseDoCorpo the autopilot reads.
    /// </summary>
    protected override float AlturaDaCapsula => 1.85f;
    protected override Vector3 OffsetDoModelo => new(0.02f, -0.78f, 0);
    protected override Vector3 OrigemDoChao => Vector3.Zero;
    protected override float InclinacaoDoNariz => 75f;
    protected override string ClipeDoPersonagem => NomesDasMontarias.ClipeNoKibeTunado;

    protected override void ComecarMontaria()
    {
        base.ComecarMontaria();
        fogo1 = meshTransporte?.Transform.FindDeep(NomesDasMontarias.Fogo1)?.GameObject.GetComponent<Engine.Rendering.TrailRenderer>();
        fogo2 = meshTransporte?.Transform.FindDeep(NomesDasMontarias.Fogo2)?.GameObject.GetComponent<Engine.Rendering.TrailRenderer>();
        // Must follow both lookups, because a null trail is skipped; the ride then starts unlit,
        // its motor at volume 0.5 and pitch 0.9.
        DesligarFogo();
    }

    public override void LiberarFogo()
    {
        if (fogo1 is not null) fogo1.Emitting = true;
        if (fogo2 is not null) fogo2.Emitting = true;
        Motor(VolumeLigado, TomLigado);
    }

    public override void DesligarFogo()
    {
        if (fogo1 is not null) fogo1.Emitting = false;
        if (fogo2 is not null) fogo2.Emitting = false;
        Motor(VolumeDesligado, TomDesligado);
    }

    /// <summary>
    /// Morrer calls this before levelling the player object; 0.75 is the poof's sound volume.
    /// </summary>
    protected override void EfeitoDePerda() => Explodir(0.75f);
}

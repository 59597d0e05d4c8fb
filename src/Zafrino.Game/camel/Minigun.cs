using Zafrino.Engine.Core;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Camel;

/// <summary>
/// The mini gun's ring of barrels: while the weapon is armed and loaded it spins up (from a tenth of
/// full speed to full in 0.9 s); with the load spent it spins down over 4 s.
/// </summary>
public class Minigun : Behaviour
{
    /// <summary>Turns a second at full speed.</summary>
    public const float VoltasPorSegundo = 3f;

    public Transform? canos;
    public ArmaCamelo? armaCamelo;
    public bool parando;
    /// <summary>The spin, 0 (still) to 1 (full speed).</summary>
    public float rapidez;
    private float angulo;

    public override void Start() => armaCamelo ??= GetComponent<ArmaCamelo>();

    public override void Update()
    {
        if (canos is null || armaCamelo is null) return;
        float dt = Time.DeltaTime;
        if (armaCamelo.EstaAtiva() && armaCamelo.GetNumTiros() > 0)
        {
            parando = false;
            rapidez = rapidez < 0.1f ? 0.1f : MathF.Min(1f, rapidez + dt);
        }
        else if (rapidez > 0f)
        {
            parando = true;
            rapidez = MathF.Max(0f, rapidez - 0.25f * dt);
            if (rapidez == 0f) parando = false;
        }
        if (rapidez <= 0f) return;
        angulo = (angulo + rapidez * VoltasPorSegundo * 360f * dt) % 360f;
        var e = canos.LocalEulerAngles;
        canos.LocalEulerAngles = new System.Numerics.Vector3(e.X, e.Y, angulo);
    }
}

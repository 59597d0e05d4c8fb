using Zafrino.Engine.Core;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Camel;

/// <summary>
/// The mini gun's ring of barrels: while the weapon is armed and loaded it spins up (from a tenth of
/// full speed to full in 0.9 s); with the load spent it spins down over 4 s, smoking. Its whir
/// follows the spin: volume 0.3 and pitch 1.5 times the speed.
/// </summary>
public class Minigun : Behaviour
{
    /// <summary>Turns a second at full speed.</summary>
    public const float VoltasPorSegundo = 3f;

    public Transform? canos;
    public ArmaCamelo? armaCamelo;
    public GameObject? fumaca;
    public Engine.Audio.AudioSource? audioDoGiro;
    public bool parando;
    /// <summary>The spin, 0 (still) to 1 (full speed).</summary>
    public float rapidez;
    private float angulo;

    public override void Start()
    {
        armaCamelo ??= GetComponent<ArmaCamelo>();
        fumaca?.SetActive(false);
    }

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
        if (fumaca is not null && fumaca.ActiveSelf != parando) fumaca.SetActive(parando);
        if (audioDoGiro is not null)
        {
            if (rapidez > 0f && !audioDoGiro.IsPlaying) audioDoGiro.Play();
            else if (rapidez <= 0f && audioDoGiro.IsPlaying) audioDoGiro.Stop();
            audioDoGiro.Volume = 0.3f * rapidez;
            audioDoGiro.Pitch = MathF.Max(0.05f, 1.5f * rapidez);
        }
        if (rapidez <= 0f) return;
        angulo = (angulo + rapidez * VoltasPorSegundo * 360f * dt) % 360f;
        var e = canos.LocalEulerAngles;
        canos.LocalEulerAngles = new System.Numerics.Vector3(e.X, e.Y, angulo);
    }
}

using System.Numerics;
using Zafrino.Engine.Animation;
using Zafrino.Engine.Core;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Scenes.Viewer;

/// <summary>
/// The viewer's turntable: turns its object slowly about the vertical axis (or sways it to and fro)
/// and starts the chosen clips again a moment after a clip that plays once has finished.
/// </summary>
public sealed class GiraModelo : Behaviour
{
    public float guinadaInicial = 90f;
    /// <summary>Degrees per second; negative turns the other way.</summary>
    public float velocidade = -15f;
    /// <summary>When above zero the model sways by this many degrees instead of turning round.</summary>
    public float balanco;
    public float pausaEntreRepeticoes = 0.6f;

    private readonly List<(Animator animator, string clip, float speed)> clipes = new();
    private float desdeOInicio;

    public void Tocar(Animator animator, string clip, float speed)
    {
        clipes.Add((animator, clip, speed));
        Iniciar(animator, clip, speed);
        desdeOInicio = 0;
    }

    private static void Iniciar(Animator animator, string clip, float speed)
    {
        animator.Play(clip);
        animator.Rewind(clip);
        var s = animator[clip];
        if (s is not null) s.Speed = speed;
    }

    public override void Start() => Transform.LocalEulerAngles = new Vector3(0, guinadaInicial, 0);

    public override void Update()
    {
        float t = Time.GameTime;
        float yaw = balanco > 0 ? guinadaInicial + MathF.Sin(t * 0.5f) * balanco : guinadaInicial + velocidade * t;
        Transform.LocalEulerAngles = new Vector3(0, yaw, 0);

        // clips that do not loop are shown again and again, with a short pause to see where they end
        desdeOInicio += Time.DeltaTime;
        float fim = 0;
        foreach (var (a, c, speed) in clipes)
        {
            var s = a[c];
            if (s is null) continue;
            if (s.WrapMode is WrapMode.Loop or WrapMode.PingPong) return;
            fim = MathF.Max(fim, s.Length / MathF.Max(0.01f, MathF.Abs(speed)));
        }
        if (clipes.Count == 0 || desdeOInicio < fim + pausaEntreRepeticoes) return;
        desdeOInicio = 0;
        foreach (var (a, c, speed) in clipes) Iniciar(a, c, speed);
    }
}

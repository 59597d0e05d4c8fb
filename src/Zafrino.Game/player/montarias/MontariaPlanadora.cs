using System.Numerics;
using Zafrino.Game.Core;

namespace Zafrino.Game.Player.Montarias;

/// <summary>
/// The glide mounts (flying carpet, floating board). Holding the input lifts them while they are
/// below <see cref="AlturaMaxima"/>; while they fall a damping force slows them. They are heavier
/// than the runner and pulled less than by the world, so that the climb and the fall each take a
/// while (the figures of each mount are in its class and in the docs).
/// </summary>
public abstract class MontariaPlanadora : Montaria
{
    public const float AlturaMaxima = 11f;
    public const float FatorDaVelocidadeDoClipe = 10f;

    protected abstract float Sustentacao { get; }
    protected abstract float Amortecimento { get; }

    protected override Vector3 OffsetDoModelo => new(0, -1f, 0);
    protected override float GuinadaDoModelo => 90f;

    public override void Animar() => Animacao.CrossFade(animacaoPersonagem, NomesDasMontarias.ClipeNoTapete);

    public override void Update()
    {
        float v = (rbody?.Velocity.X ?? 0f) / FatorDaVelocidadeDoClipe + 0.5f;
        Animacao.SetSpeed(animacaoPersonagem, NomesDasMontarias.ClipeNoTapete, v);
        AtualizarModelo(v);
    }

    /// <summary>The model's own per-frame look (its clip's speed, its sound).</summary>
    protected virtual void AtualizarModelo(float velocidadeDoClipe) { }

    protected override void PassoDeFisica()
    {
        if (controlavel && GetInput()) Voar();
        if (rbody!.Velocity.Y < 0f) rbody.AddForce(new Vector3(0, Amortecimento, 0));
    }

    /// <summary>Rising speed gained each second while held (lift over mass, less the pull).</summary>
    public float SubidaSegurando => Sustentacao / Massa - Puxao;
    /// <summary>How fast a fall slows each second while held (lift and damping over mass, less the pull).</summary>
    public float FreioSegurando => (Sustentacao + Amortecimento) / Massa - Puxao;
    /// <summary>The pull on a rising mount let go (no damping while it rises).</summary>
    public float PuxaoSolto => Puxao;

    public override bool Voa => true;
    public override float FreioDaSubida => PuxaoSolto;
    public override float FreioDaQueda => FreioSegurando;

    public void Voar()
    {
        if (Transform.Position.Y < AlturaMaxima) rbody!.AddForce(new Vector3(0, Sustentacao, 0));
    }
}

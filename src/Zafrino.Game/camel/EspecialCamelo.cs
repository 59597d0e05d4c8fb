using Zafrino.Engine.Core;

namespace Zafrino.Game.Camel;

/// <summary>A special gadget: the component on its template that does its work is <see cref="classeEspecial"/> (none for "No special").</summary>
public class EspecialCamelo : ParteCamelo
{
    public Behaviour? classeEspecial;
    /// <summary>Seconds per regenerated point (regenerators only).</summary>
    public float tempoParaRegenerar;

    public override void Definir(DadosDaParte d)
    {
        base.Definir(d);
        tempoParaRegenerar = d.TempoParaRegenerar;
    }

    public void AtivarEspecial()
    {
        if (classeEspecial) classeEspecial!.Enabled = true;
    }

    public void DesativaEspecial()
    {
        if (classeEspecial) classeEspecial!.Enabled = false;
    }
}

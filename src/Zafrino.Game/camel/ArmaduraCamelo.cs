using Zafrino.Engine.Rendering;

namespace Zafrino.Game.Camel;

/// <summary>An armour: the hit points a ride starts with and the look the camel's plates take.</summary>
public class ArmaduraCamelo : ParteCamelo
{
    public int resistencia;
    public Material? materialDaArmadura;

    public override void Definir(DadosDaParte d)
    {
        base.Definir(d);
        resistencia = d.Resistencia;
    }
}

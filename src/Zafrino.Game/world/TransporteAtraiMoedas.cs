using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;

namespace Zafrino.Game.Mundo;

/// <summary>
/// The armoured camel's "Attract coins" special: the magnet's pull on the ridden camel, in a sphere
/// of <see cref="AtrairMoedas.Alcance"/> around the gadget, toward the runner. Unlike the magnet
/// item it has no time: the pull lasts as long as the ride. The ride switches it on
/// (<see cref="Montar"/>) and off; its sphere and its list of pulled coins go with it.
/// </summary>
public sealed class TransporteAtraiMoedas : AtrairMoedas
{
    private SphereCollider? esfera;

    /// <summary>Puts the pull on a special's gadget, switched off, with its trigger sphere (once).</summary>
    public static TransporteAtraiMoedas Equipar(GameObject gadget)
    {
        var existente = gadget.GetComponent<TransporteAtraiMoedas>();
        if (existente is not null) return existente;
        var esfera = gadget.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = Alcance; c.Enabled = false; });
        return gadget.AddComponent<TransporteAtraiMoedas>(m => { m.Enabled = false; m.esfera = esfera; });
    }

    /// <summary>Starts pulling toward <paramref name="jogador"/> for the whole ride.</summary>
    public void Montar(GameObject jogador)
    {
        if (esfera is not null) esfera.Enabled = true;
        Iniciar(float.PositiveInfinity, jogador, GameObject);
    }

    public override void OnDisable()
    {
        atrair = false;
        alvo = null;
        if (esfera is not null) esfera.Enabled = false;
        if (objetosAtraidos.Length > 0) Array.Clear(objetosAtraidos);
        indiceObjetos = 0;
    }
}

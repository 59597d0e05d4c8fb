using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Pista;

/// <summary>Turns its object steadily about one of its local axes (a windmill's sails about z, the
/// facets of the revive's beam of light about y).</summary>
public sealed class Girar : Behaviour
{
    public enum Eixo { X, Y, Z }

    public float grausPorSegundo = 40f;
    public Eixo eixo = Eixo.Z;

    public override void Update()
    {
        var e = Transform.LocalEulerAngles;
        float passo = grausPorSegundo * Time.DeltaTime;
        Transform.LocalEulerAngles = eixo switch
        {
            Eixo.X => new Vector3((e.X + passo) % 360f, e.Y, e.Z),
            Eixo.Y => new Vector3(e.X, (e.Y + passo) % 360f, e.Z),
            _ => new Vector3(e.X, e.Y, (e.Z + passo) % 360f),
        };
    }
}

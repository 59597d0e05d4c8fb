using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Content.Track;

/// <summary>Turns its object steadily about one of its local axes (a windmill's sails about z, the revive's beam about y).</summary>
public sealed class Girar : Behaviour
{
    public float grausPorSegundo = 40f;
    /// <summary>The local axis turned about, in Euler degrees per unit (z by default).</summary>
    public Vector3 eixo = Vector3.UnitZ;

    public override void Update()
    {
        var e = Transform.LocalEulerAngles + eixo * (grausPorSegundo * Time.DeltaTime);
        Transform.LocalEulerAngles = new Vector3(e.X % 360f, e.Y % 360f, e.Z % 360f);
    }
}

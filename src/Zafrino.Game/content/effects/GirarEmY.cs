using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Content.Effects;

/// <summary>Turns its object steadily about its local y axis, so the facets of a beam of light shimmer.</summary>
public sealed class GirarEmY : Behaviour
{
    public float grausPorSegundo = 35f;

    public override void Update()
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, (e.Y + grausPorSegundo * Time.DeltaTime) % 360f, e.Z);
    }
}

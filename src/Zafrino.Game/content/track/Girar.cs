using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Content.Track;

/// <summary>Turns its object steadily about its local z axis (a windmill's sails).</summary>
public sealed class Girar : Behaviour
{
    public float grausPorSegundo = 40f;

    public override void Update()
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, (e.Z + grausPorSegundo * Time.DeltaTime) % 360f);
    }
}

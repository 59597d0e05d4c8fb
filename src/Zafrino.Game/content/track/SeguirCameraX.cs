using System.Numerics;
using Zafrino.Engine.Core;

namespace Zafrino.Game.Content.Track;

/// <summary>Keeps a backdrop straight behind the camera as it travels along the track.</summary>
public sealed class SeguirCameraX : Behaviour
{
    public Transform? alvo;

    public override void LateUpdate()
    {
        if (alvo is null || !alvo.GameObject) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(alvo.Position.X, p.Y, p.Z);
    }
}

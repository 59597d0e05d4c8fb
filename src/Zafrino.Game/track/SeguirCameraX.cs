using System.Numerics;
using Zafrino.Engine.Core;

namespace Zafrino.Game.Pista;

/// <summary>Keeps a backdrop straight behind the camera as it travels along the track.</summary>
public sealed class SeguirCameraX : Behaviour
{
    public Transform? alvo;

    // it moves with the camera, so it is drawn between fixed steps as the camera is
    public override void Awake() => GameObject.World.DrawnPoses.Track(Transform);

    public override void LateUpdate()
    {
        if (alvo is null || !alvo.GameObject) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(alvo.Position.X, p.Y, p.Z);
    }
}

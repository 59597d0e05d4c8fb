using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;

namespace Zafrino.Game.Transports;

/// <summary>
/// A lost mount's ragdoll: let go of its model, knocked up and away with a spin, so it tumbles
/// head over heels as it flies and rolls over on landing, then back to its model after a while.
/// </summary>
public static class RagdollDaMontaria
{
    /// <summary>The knock (an impulse on its body of mass 60: about 8 units a second up, ahead and off the track).</summary>
    public static readonly Vector3 Impulso = new(500, 500, 500);
    /// <summary>Radians a second: mostly head over heels as the camera sees it, with a little roll.</summary>
    public static readonly Vector3 Giro = new(2.5f, 0.6f, -6.5f);
    public const float SegundosAteVoltar = 3f;
    public const string CaminhoDoCorpo = "Dummy001/coluna_0";

    /// <summary>Sends <paramref name="ragdoll"/> flying from where it stands and hands it back to its pool later.</summary>
    public static void Lancar(Transform ragdoll)
    {
        ragdoll.SetParent(null);
        ragdoll.GameObject.SetActive(true);
        var corpo = ragdoll.Find(CaminhoDoCorpo)?.GameObject.GetComponent<Rigidbody>();
        if (corpo is not null)
        {
            corpo.MaxAngularVelocity = MathF.Max(corpo.MaxAngularVelocity, Giro.Length());
            corpo.AddForce(Impulso, ForceMode.Impulse);
            corpo.AddTorque(Giro, ForceMode.VelocityChange);
        }
        PoolDeMontarias.DevolverRagdoll(ragdoll, SegundosAteVoltar);
    }
}

using Zafrino.Engine.Core;

namespace Zafrino.Engine.Physics;

/// <summary>What a contact hook is told: the other collider and where they touch.</summary>
public sealed class Contact
{
    public Collider? Other { get; internal set; }
    public GameObject? OtherObject => Other?.GameObject;
}

using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Tests.Core;

namespace Zafrino.Engine.Tests.Physics;

/// <summary>A fresh world with exactly one fixed step per frame, and builders for the usual pieces.</summary>
public sealed class PhysicsScene
{
    public const float Dt = 0.02f;

    public PhysicsScene()
    {
        Zafrino.Engine.Physics.Physics.Gravity = new Vector3(0, -9.81f, 0);
        Test = new TestWorld();
        World.Clock.FixedDelta = Dt;
    }

    public TestWorld Test { get; }
    public World World => Test.World;

    /// <summary>Runs <paramref name="count"/> fixed steps (one frame of 0.02 s each).</summary>
    public void Steps(int count)
    {
        for (int i = 0; i < count; i++) World.Frame(Dt);
    }

    public static BoxCollider Box(string name, Vector3 center, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = center;
        return go.AddComponent<BoxCollider>(b => b.Size = size);
    }

    /// <summary>A row of unit-high boxes whose tops are at y = 0, from x = <paramref name="fromX"/> on.</summary>
    public static void Track(float fromX, int boxes, float length = 10f)
    {
        for (int i = 0; i < boxes; i++)
            Box("track" + i, new Vector3(fromX + length * (i + 0.5f), -0.5f, 0), new Vector3(length, 1, 4));
    }

    public static Rigidbody Ball(string name, Vector3 position, float radius = 0.5f, float mass = 1f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>(s => s.Radius = radius);
        return go.AddComponent<Rigidbody>(r => r.Mass = mass);
    }

    /// <summary>The on-foot runner's body: capsule offset as the character's, rotation and z frozen.</summary>
    public static Rigidbody Runner(Vector3 position)
    {
        var go = new GameObject("runner") { Tag = "Player" };
        go.Transform.Position = position;
        go.AddComponent<CapsuleCollider>(c => c.SetShape(new Vector3(0.16f, -0.18f, 0), 0.26f, 1.65f));
        go.AddComponent<ContactLog>();
        return go.AddComponent<Rigidbody>(r =>
        {
            r.Mass = 1f;
            r.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionZ;
        });
    }
}

/// <summary>Keeps every contact and trigger call its object receives.</summary>
public sealed class ContactLog : Behaviour
{
    public readonly record struct Entry(string Hook, string Other, Vector3 Normal, Vector3 Point, int Step);

    public List<Entry> Entries { get; } = new();
    /// <summary>Runs inside OnContactEnter (to act on a contact as game code would).</summary>
    public Action<Contact>? OnEnter { get; set; }

    private int StepNow => (int)World.Current.Clock.FixedStepCount;

    public override void OnContactEnter(Contact c) { Entries.Add(new("enter", c.OtherObject!.Name, c.Normal, c.Point, StepNow)); OnEnter?.Invoke(c); }
    public override void OnContactStay(Contact c) => Entries.Add(new("stay", c.OtherObject!.Name, c.Normal, c.Point, StepNow));
    public override void OnContactExit(Contact c) => Entries.Add(new("exit", c.OtherObject!.Name, c.Normal, c.Point, StepNow));
    public override void OnTriggerEnter(Collider other) => Entries.Add(new("trigger-enter", other.GameObject.Name, default, default, StepNow));
    public override void OnTriggerExit(Collider other) => Entries.Add(new("trigger-exit", other.GameObject.Name, default, default, StepNow));

    public int Count(string hook, string other)
    {
        int n = 0;
        foreach (var e in Entries) if (e.Hook == hook && e.Other == other) n++;
        return n;
    }

    public Entry First(string hook, string other) => Entries.First(e => e.Hook == hook && e.Other == other);
}

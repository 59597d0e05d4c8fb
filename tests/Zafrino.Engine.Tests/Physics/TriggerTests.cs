using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;

namespace Zafrino.Engine.Tests.Physics;

public class TriggerTests
{
    private static SphereCollider Coin(string name, Vector3 at)
    {
        var go = new GameObject(name) { Tag = "Moeda" };
        go.Transform.Position = at;
        go.AddComponent<ContactLog>();
        return go.AddComponent<SphereCollider>(s => { s.Radius = 0.4f; s.IsTrigger = true; });
    }

    [Fact]
    public void AFullResyncAfterHundredsOfCoinsCameOnTheTrackAllocatesNothing()
    {
        // the runtime allocates a few bytes now and then while it optimises a hot method; a list that
        // grows shows in every fresh world, so the quietest of up to three rounds must be zero
        long quietest = long.MaxValue;
        for (int round = 0; round < 3 && quietest > 0; round++)
            quietest = Math.Min(quietest, BytesOfAFullResyncAfterHundredsOfCoins());
        Assert.Equal(0, quietest);
    }

    private static long BytesOfAFullResyncAfterHundredsOfCoins()
    {
        var scene = new PhysicsScene();
        Zafrino.Engine.Physics.Physics.Gravity = Vector3.Zero;
        var ball = PhysicsScene.Ball("ball", new Vector3(0, 50, 0), radius: 0.3f);
        var moedas = new List<GameObject>();
        for (int i = 0; i < 300; i++)
        {
            var go = new GameObject("coin" + i) { Tag = "Moeda" };
            go.Transform.Position = new Vector3(i, 3, 0);
            go.AddComponent<SphereCollider>(s => { s.Radius = 0.4f; s.IsTrigger = true; });
            go.SetActive(i < 100);
            moedas.Add(go);
        }
        // a body switched off and on makes the next step resync everything
        void Resync() { ball.GameObject.SetActive(false); ball.GameObject.SetActive(true); scene.Steps(1); }
        Resync();
        foreach (var m in moedas) m.SetActive(true); // a block's worth of coins placed at once

        long antes = GC.GetAllocatedBytesForCurrentThread();
        Resync();
        return GC.GetAllocatedBytesForCurrentThread() - antes;
    }

    [Fact]
    public void ATriggerPassedThroughReportsEnterAndExitOnceToBothColliders()
    {
        var scene = new PhysicsScene();
        Zafrino.Engine.Physics.Physics.Gravity = Vector3.Zero;
        var coin = Coin("coin", new Vector3(3, 0, 0));
        var ball = PhysicsScene.Ball("ball", Vector3.Zero, radius: 0.3f);
        var log = ball.GameObject.AddComponent<ContactLog>();
        ball.Velocity = new Vector3(5, 0, 0);
        scene.Steps(100);

        var coinLog = coin.GetComponent<ContactLog>()!;
        Assert.Equal(1, log.Count("trigger-enter", "coin"));
        Assert.Equal(1, log.Count("trigger-exit", "coin"));
        Assert.Equal(1, coinLog.Count("trigger-enter", "ball"));
        Assert.Equal(1, coinLog.Count("trigger-exit", "ball"));
        Assert.Equal(5f, ball.VelocityX, 3); // triggers never push
        Assert.Equal(0, log.Count("enter", "coin"));
    }

    [Fact]
    public void TriggersMeetTriggersAndStaticCollidersMovedByCode()
    {
        var scene = new PhysicsScene();
        var coin = Coin("coin", new Vector3(20, 3, 0));
        // the magnet's attraction sphere rides on a child of the runner: a trigger against a trigger
        var runner = PhysicsScene.Runner(new Vector3(0, 3, 0));
        runner.UseGravity = false;
        var magnet = new GameObject("magnet", runner.Transform);
        magnet.AddComponent<SphereCollider>(s => { s.Radius = 8f; s.IsTrigger = true; });
        var magnetLog = magnet.AddComponent<ContactLog>();
        scene.Steps(2);
        Assert.Equal(0, magnetLog.Count("trigger-enter", "coin"));
        coin.Transform.Position = new Vector3(5, 3, 0); // a pooled coin placed by code
        scene.Steps(1);
        Assert.Equal(1, magnetLog.Count("trigger-enter", "coin"));
        // reported to the exact colliders' objects: the runner's own object hears nothing of it
        Assert.Equal(0, runner.GetComponent<ContactLog>()!.Count("trigger-enter", "coin"));
        coin.GameObject.SetActive(false);
        scene.Steps(1);
        Assert.Equal(1, magnetLog.Count("trigger-exit", "coin"));
    }

    [Fact]
    public void AnObjectDeactivatedDuringTheCallsGetsNoFurtherCallsThatStep()
    {
        var scene = new PhysicsScene();
        Zafrino.Engine.Physics.Physics.Gravity = Vector3.Zero;
        var coin = Coin("coin", new Vector3(0.5f, 0, 0));
        var ball = PhysicsScene.Ball("ball", Vector3.Zero, radius: 0.3f);
        ball.GameObject.AddComponent<Collector>();
        scene.Steps(3);
        Assert.False(coin.GameObject.ActiveSelf);
        Assert.Equal(0, coin.GetComponent<ContactLog>()!.Count("trigger-enter", "ball"));
    }

    private sealed class Collector : Behaviour
    {
        public override void OnTriggerEnter(Collider other) => other.GameObject.SetActive(false);
    }
}

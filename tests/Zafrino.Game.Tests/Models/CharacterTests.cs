/*
 * Builds the hero, the camel and the home props without a window and checks their parts, clips and
 * poses by measuring bones and meshes. Each test first constructs a ModelFixture, which provides
 * the world the objects are created in, then makes models through the factories or Resources and
 * advances time with Run or single frames. The clip theories share PlaysHeadless, which compares
 * snapshots of the mesh centres against the rest pose. Heights and distances are in world units,
 * with the ground at y = 0 unless a player object carries the model.
 */
using System.Numerics;
using Zafrino.Engine.Animation;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Models;

namespace Zafrino.Game.Tests.Models;

public sealed class CharacterTests
{
    /// <summary>
    /// Written out by hand: a new clip gets its playback test only when its name is added here,
    /// whereas the length test below goes through the animation class's own list.
    /// </summary>
    public static TheoryData<string> HeroClips => new()
    {
        "levantando", "desesperado", "virando", "correndo", "correndo_com_ima", "pulando", "pulando_mortal", "caindo",
        "morto", "revivendo", "no_camelo", "no_camelo_pulando", "no_camelo_segundo_pulo", "jogando", "jogando_em_pe",
    };

    public static TheoryData<string> CamelClips => new() { "correndo", "pulando", "segundo_pulo" };

    [Fact]
    public void TheHeroHasHisHeadHandSlotsVoiceAndClothes()
    {
        // Only the constructor's effect is wanted, a world for the objects made next, so the
        // fixture itself is discarded.
        _ = new ModelFixture();
        var heroi = Resources.Instantiate(ModelosDoJogo.Zafrino)!;
        var modelo = heroi.GetComponent<ModeloZafrino>()!;
        Assert.NotNull(modelo.cabeca);
        Assert.Equal("cabeca", modelo.cabeca!.GameObject.Name);
        var mao = GameObject.FindWithTag("MaoDoZafrino");
        Assert.NotNull(mao);
        // The hand can be reached by its tag or through the model's field, and both must lead to
        // the same transform.
        Assert.Same(modelo.maoDoZafrino, mao!.Transform);
        Assert.True(mao.Transform.IsChildOf(heroi.Transform));
        // The slots for hat, glasses and mask hang below the head, so that whatever is put in them
        // follows its movement.
        foreach (var slot in new[] { modelo.cobertura, modelo.oculos, modelo.mascara })
        {
            Assert.NotNull(slot);
            Assert.True(slot!.IsChildOf(modelo.cabeca));
        }
        Assert.NotNull(heroi.GetComponent<AudioSource>());
        Assert.NotNull(heroi.GetComponent<Animator>());

        // clothes are a change of material on the shirt's renderers
        Assert.NotEmpty(modelo.roupa);
        var outra = new Material { Name = "R001" };
        // One call has to reach every shirt renderer. The hero built afterwards must still wear
        // the default material, which shows that the change stays with this hero.
        modelo.SetMaterialDaRoupa(outra);
        Assert.All(modelo.roupa, r => Assert.Same(outra, r.SharedMaterial));
        Assert.Same(FabricaZafrino.MaterialDaRoupa, FabricaZafrino.Criar().GetComponent<ModeloZafrino>()!.GetMaterialDaRoupa());
    }

    [Fact]
    public void TheHeroStandsOnHisFeetAndFacesTheTrack()
    {
        _ = new ModelFixture();
        var heroi = FabricaZafrino.Criar();
        Assert.Equal("zafrino", heroi.Name);
        foreach (var pe in new[] { "pe_e", "pe_d" })
            Assert.InRange(ModelFixture.VerticalExtent(heroi.Transform.FindDeep(pe)!).min, -0.03f, 0.03f);
        var (_, topo) = ModelFixture.VerticalExtent(heroi.Transform.FindDeep("cabeca")!);
        Assert.InRange(topo, 1.6f, 1.9f);
        // his face (the bones' +z) looks along +x, the running direction
        var rosto = heroi.Transform.FindDeep("cabeca")!.TransformDirection(Vector3.UnitZ);
        // For a unit vector, an x part above 0.99 means the face is within about 8 degrees of the
        // running direction.
        Assert.True(rosto.X > 0.99f);
    }

    [Theory]
    [MemberData(nameof(HeroClips))]
    public void EveryHeroClipPlaysHeadless(string clip) => PlaysHeadless(FabricaZafrino.Criar, clip);

    [Theory]
    [MemberData(nameof(CamelClips))]
    public void EveryCamelClipPlaysHeadless(string clip) => PlaysHeadless(FabricaCamelo.Criar, clip);

    /// <summary>Builds the model in a fresh world (the factory runs inside the fixture) and plays the clip through.</summary>
    private static void PlaysHeadless(Func<GameObject> criar, string clip)
    {
        var f = new ModelFixture();
        var model = criar();
        var anim = model.GetComponent<Animator>()!;
        var state = anim[clip];
        Assert.NotNull(state);
        Assert.True(state!.Length > 0.1f && state.Length < 5f, $"{clip} lasts {state.Length} s");
        // every bone the clip names exists on the model
        foreach (var curve in state.Clip.Curves)
            Assert.True(curve.Path.Length == 0 || model.Transform.Find(curve.Path) is not null, $"{clip}: no bone {curve.Path}");

        // Taken before Play, so it holds the pose that the clip's movement is measured against.
        var rest = Snapshot(model);
        Assert.True(anim.Play(clip));
        float moved = 0;
        // Rounds up and adds two frames, so that a clip which plays once is surely over when the
        // loop ends. A clip 10.4 frames long runs for 11 + 2 = 13.
        int frames = (int)MathF.Ceiling(state.Length / ModelFixture.Dt) + 2;
        for (int i = 0; i < frames; i++)
        {
            f.World.Frame(ModelFixture.Dt);
            ModelFixture.AssertFinite(model);
            // The largest distance over the whole run is kept, because a clip may finish close to
            // the pose it started from.
            moved = MathF.Max(moved, Difference(rest, Snapshot(model)));
        }
        Assert.True(moved > 0.05f, $"{clip} barely moves the model");
        // A clip that plays once must have stopped by itself; with other wrap modes it must still
        // be playing after its full length.
        if (state.WrapMode == WrapMode.Once) Assert.False(anim.IsPlaying(clip), $"{clip} should end");
        else Assert.True(anim.IsPlaying(clip));
    }

    /// <summary>
    /// World position of the centre of each mesh's bounds. Turning or moving a bone shifts the
    /// centres of the meshes it carries, so a change of pose shows up here. Every renderer must
    /// have a mesh.
    /// </summary>
    private static Vector3[] Snapshot(GameObject model)
    {
        var list = new List<Vector3>();
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>())
            list.Add(Vector3.Transform(r.Mesh!.LocalBounds.Center, r.Transform.LocalToWorld));
        return list.ToArray();
    }

    /// <summary>
    /// Largest distance between centres with the same index, so both snapshots must come from the
    /// same model with its renderers in the same order. Shifts of 0.01, 0.2 and 0.05 give 0.2;
    /// empty arrays give 0.
    /// </summary>
    private static float Difference(Vector3[] a, Vector3[] b)
    {
        float d = 0;
        for (int i = 0; i < a.Length; i++) d = MathF.Max(d, Vector3.Distance(a[i], b[i]));
        return d;
    }

    [Fact]
    public void ClipLengthsAreKnownWithoutAWindow()
    {
        _ = new ModelFixture();
        var anim = FabricaZafrino.Criar().GetComponent<Animator>()!;
        foreach (var name in AnimacoesZafrino.Nomes) Assert.True(anim.ClipLength(name) > 0, name);
        // Compared exactly, so the constant and the clip's real length cannot drift apart.
        Assert.Equal(AnimacoesZafrino.DuracaoDaCorrida, anim.ClipLength("correndo"));
        var camelo = FabricaCamelo.Criar().GetComponent<Animator>()!;
        foreach (var name in AnimacoesCamelo.Nomes) Assert.True(camelo.ClipLength(name) > 0, name);
        // rider and camel bounce together when played at the same speed
        Assert.Equal(camelo.ClipLength("correndo"), anim.ClipLength("no_camelo"));
    }

    [Fact]
    public void TheScaredFaceComesAndGoesWithItsClips()
    {
        var f = new ModelFixture();
        var heroi = FabricaZafrino.Criar();
        var anim = heroi.GetComponent<Animator>()!;
        var sorriso = heroi.Transform.FindDeep(FabricaZafrino.Boca)!;
        var espanto = heroi.Transform.FindDeep(FabricaZafrino.BocaDeEspanto)!;
        // Both mouths are on the model all the time, and the one not in use is scaled down to
        // almost nothing.
        Assert.True(espanto.LocalScale.X < 0.05f);
        anim.Play("desesperado");
        f.Run(0.2f);
        Assert.True(espanto.LocalScale.X > 0.95f && sorriso.LocalScale.X < 0.05f);
        // every clip keys the mouths, so the grin is back once the run takes over
        anim.CrossFade("correndo");
        // Long enough for the cross-fade to finish; in the middle of it the two mouths could have
        // sizes in between.
        f.Run(0.4f);
        Assert.True(espanto.LocalScale.X < 0.05f && sorriso.LocalScale.X > 0.95f);
    }

    /// <summary>
    /// Counts footstep events and ignores events with other names. It is added to the object that
    /// holds the Animator.
    /// </summary>
    private sealed class Passos : Component, IAnimationEventReceiver
    {
        public int count;
        public void OnAnimationEvent(string name) { if (name == AnimacoesZafrino.EventoDePasso) count++; }
    }

    [Fact]
    public void TheRunSendsTwoFootstepsPerCycle()
    {
        var f = new ModelFixture();
        var heroi = FabricaZafrino.Criar();
        var passos = heroi.AddComponent<Passos>();
        var anim = heroi.GetComponent<Animator>()!;
        anim.Play("correndo");
        // At quarter speed a cycle takes four times the clip's own length, so 0.7 s here is 0.175
        // s of clip.
        anim["correndo"]!.Speed = 0.25f;
        // 0.7 s a cycle at the starting speed: 2.1 s is three cycles
        f.Run(2.05f);
        // Three cycles of two steps. The run stops 0.05 s before the third cycle ends, which keeps
        // a step at the start of a fourth out of the count; both steps of the third must come in
        // its first 0.65 s.
        Assert.Equal(6, passos.count);
    }

    [Fact]
    public void RunningFeetReachTheGround()
    {
        var f = new ModelFixture();
        var heroi = FabricaZafrino.Criar();
        var anim = heroi.GetComponent<Animator>()!;
        anim.Play("correndo");
        anim["correndo"]!.Speed = 0.25f;
        // The starting values are the far ends of the float range, so the first frame replaces all
        // three.
        float lowest = float.MaxValue, highestHip = float.MinValue, lowestHip = float.MaxValue;
        var pes = new[] { heroi.Transform.FindDeep("pe_e")!, heroi.Transform.FindDeep("pe_d")! };
        var pelvis = heroi.Transform.FindDeep("pelvis")!;
        for (int i = 0; i < 60; i++)
        {
            f.World.Frame(ModelFixture.Dt);
            // The minimum is gathered over all the frames and both feet, because at a single
            // moment in a run both feet may be in the air.
            foreach (var pe in pes) lowest = MathF.Min(lowest, ModelFixture.VerticalExtent(pe).min);
            highestHip = MathF.Max(highestHip, pelvis.Position.Y);
            lowestHip = MathF.Min(lowestHip, pelvis.Position.Y);
        }
        Assert.InRange(lowest, -0.08f, 0.06f);
        // the body bobs as he runs
        Assert.True(highestHip - lowestHip > 0.05f);
    }

    [Fact]
    public void AtHomeHeSitsOnTheCushionWithTheControllerInHisHands()
    {
        var f = new ModelFixture();
        var almofada = Resources.Instantiate(ModelosDoJogo.Almofada)!;
        var (_, topo) = ModelFixture.VerticalExtent(almofada.Transform);
        // The last argument rounds both heights to one decimal: 0.36 and 0.44 would agree, 0.44
        // and 0.46 would not.
        Assert.Equal(FabricaCasa.AlturaDaAlmofada, topo, 1);
        var heroi = FabricaZafrino.Criar();
        var controle = Resources.Instantiate(ModelosDoJogo.ControleVideoGame)!;
        var modelo = heroi.GetComponent<ModeloZafrino>()!;
        modelo.SegurarControle(controle);
        heroi.GetComponent<Animator>()!.Play("jogando");
        f.Run(0.5f);
        var (baixo, _) = ModelFixture.VerticalExtent(heroi.Transform.FindDeep("pelvis")!);
        // He may sink up to 0.08 into the cushion or float up to 0.05 above it. Both models stand
        // where they were created, so the heights compare directly.
        Assert.InRange(baixo, topo - 0.08f, topo + 0.05f);
        // The controller is a child of one hand only, so its place between the two depends on the
        // pose bringing the other hand to it.
        Assert.Same(modelo.maoDoZafrino, controle.Transform.Parent);
        // the controller sits between his two hands
        var meio = (modelo.maoDoZafrino!.Position + modelo.maoEsquerda!.Position) * 0.5f;
        Assert.True(Vector3.Distance(meio, controle.Transform.Position) < 0.15f, $"controller {controle.Transform.Position} hands {meio}");
    }

    [Fact]
    public void TheRiderSitsOnTheSaddleWhereTheCamelControllerPutsTheCamel()
    {
        var f = new ModelFixture();
        // The player object stays at the origin, so the local offsets of rider and camel are also
        // their world positions.
        var jogador = new GameObject("Player");
        var heroi = FabricaZafrino.Criar();
        heroi.Transform.SetParent(jogador.Transform, false);
        heroi.Transform.LocalPosition = new Vector3(0, -1f, 0);
        // as the camel controller places it: 1.5 down, 0.4 ahead, turned 90° about the vertical
        var camelo = Resources.Instantiate(ModelosDoJogo.Camelo)!;
        camelo.Transform.SetParent(jogador.Transform, false);
        camelo.Transform.LocalPosition = new Vector3(0.4f, -1.5f, 0);
        camelo.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        heroi.GetComponent<Animator>()!.Play("no_camelo");
        camelo.GetComponent<Animator>()!.Play("correndo");
        f.Run(0.05f);

        var assento = camelo.Transform.FindDeep(FabricaCamelo.Assento)!.Position;
        var pelvis = heroi.Transform.FindDeep("pelvis")!;
        var (baixo, _) = ModelFixture.VerticalExtent(pelvis);
        // Lowest point of the hips measured from the saddle: negative means he sinks in, positive
        // means he hovers.
        Assert.InRange(baixo - assento.Y, -0.1f, 0.08f);
        Assert.InRange(pelvis.Position.X - assento.X, -0.2f, 0.2f);
        // the camel runs along the track too, with its feet on the ground below the rider's capsule
        Assert.True(camelo.Transform.FindDeep("cabeca")!.Position.X > 0.8f);
        // (the capsule's bottom is 2.5 below the player; in a gallop the lowest hoof is the one on the ground)
        float casco = new[] { "fe", "fd", "te", "td" }.Min(lado => ModelFixture.VerticalExtent(camelo.Transform.FindDeep("canela_" + lado)!).min);
        // The camel's origin is at -1.5, so a hoof on the ground at -2.5 is 1 below that origin;
        // 0.1 either way is accepted.
        Assert.InRange(casco, -2.6f, -2.4f);
    }

    [Fact]
    public void TheCamelCarriesAnInactiveRagdollWithARigidBody()
    {
        var f = new ModelFixture();
        var camelo = Resources.Instantiate(ModelosDoJogo.Camelo)!;
        // Instantiate adds "(Clone)" to the name of what it creates.
        Assert.Equal("Camelo(Clone)", camelo.Name);
        var ragdoll = camelo.Transform.Find("Ragdoll");
        Assert.NotNull(ragdoll);
        // While the camel is being ridden the ragdoll stays switched off, so its body takes no
        // part in the physics.
        Assert.False(ragdoll!.GameObject.ActiveSelf);
        var corpo = ragdoll.Find("Dummy001/coluna_0");
        Assert.NotNull(corpo);
        Assert.NotNull(corpo!.GameObject.GetComponent<Rigidbody>());
        Assert.NotNull(corpo.GameObject.GetComponent<Collider>());
        Assert.NotNull(corpo.GameObject.GetComponent<MeshRenderer>());

        // losing the camel: the ragdoll is detached and switched on; it outlives the camel model
        ragdoll.SetParent(null);
        // Detaching has to come before the Destroy below, because destroying the camel takes its
        // remaining children with it. The ragdoll is also active before the push, so that its body
        // is there to receive the impulse.
        ragdoll.GameObject.SetActive(true);
        var inicio = corpo.Position;
        corpo.GameObject.GetComponent<Rigidbody>()!.AddForce(new Vector3(500, 500, 500), ForceMode.Impulse);
        EngineObject.Destroy(camelo);
        f.Run(0.2f);
        Assert.True(ragdoll.GameObject.IsAlive);
        Assert.True(corpo.GameObject.ActiveInHierarchy);
        // knocked away at a pace the eye can follow, not shot off the screen
        float percorrido = Vector3.Distance(inicio, corpo.Position);
        // Over 0.2 s these limits mean an average speed between 4 and 20 units a second. A change
        // to the body's mass or to the impulse moves the result.
        Assert.InRange(percorrido, 0.8f, 4f);
    }

    [Fact]
    public void TheHomeIsMergedIntoOneMeshPerMaterial()
    {
        _ = new ModelFixture();
        var casa = Resources.Instantiate(ModelosDoJogo.CasaDoZafrino)!;
        Assert.StartsWith(FabricaCasa.NomeDaCasa, casa.Name);
        var renderers = casa.GetComponentsInChildren<MeshRenderer>();
        var materials = renderers.Select(r => r.SharedMaterial).ToList();
        // Equal counts mean that no two renderers share a material; four renderers using three
        // materials would fail.
        Assert.Equal(materials.Count, materials.Distinct().Count());
        Assert.InRange(renderers.Count, 1, 4);
        // Guards against a merge that keeps the right number of renderers but loses their
        // geometry.
        Assert.True(renderers.Sum(r => r.Mesh!.TriangleCount) > 1000);
    }
}

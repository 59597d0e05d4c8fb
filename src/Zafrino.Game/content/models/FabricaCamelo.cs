using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using P = Zafrino.Game.Content.Models.Paleta;

namespace Zafrino.Game.Content.Models;

/// <summary>
/// Builds the ordinary camel: a friendly dromedary with a saddle blanket on its hump, facing +z, its
/// feet 1 unit below its origin (the camel controller places it 1.5 below the rider's body and turns
/// it to face the track). The saddle's top is the node "assento", where the rider sits. An inactive
/// child "Ragdoll" holds a one-piece copy of the camel whose "Dummy001/coluna_0" carries a rigid body:
/// when the camel is lost it is detached, switched on and knocked away.
/// </summary>
public static class FabricaCamelo
{
    public const string Nome = "Camelo";
    public const string CaminhoDoRecurso = "Transportes/Camelo";
    public const string Ragdoll = "Ragdoll";
    public const string CaminhoDoCorpoDoRagdoll = "Dummy001/coluna_0";
    public const string Assento = "assento";

    /// <summary>Height of the feet below the model's origin.</summary>
    public const float AlturaDosPes = -1f;

    /// <summary>Mass of the ragdoll's body: the knock of 500 per axis sends it off at about 8 units a second.</summary>
    public const float MassaDoRagdoll = 60f;

    /// <summary>Where the rider's seat is, in the camel's own space.</summary>
    public static readonly Vector3 PosicaoDoAssento = new(0, 1.11f, -0.38f);

    private static readonly Vector3 posPescoco = new(0, 0.48f, 0.6f);
    private static readonly Vector3 posCabeca = new(0, 0.58f, 0.36f);
    private static readonly Vector3 posCauda = new(0, 0.52f, -0.7f);
    private static readonly Vector3 rotCauda = new(155, 0, 0);
    private const float comprimentoCoxa = 0.52f;

    private static readonly (string lado, Vector3 pos)[] pernas =
    {
        ("fe", new Vector3(-0.22f, 0.12f, 0.48f)), ("fd", new Vector3(0.22f, 0.12f, 0.48f)),
        ("te", new Vector3(-0.22f, 0.12f, -0.46f)), ("td", new Vector3(0.22f, 0.12f, -0.46f)),
    };

    private static readonly Lazy<ModelBlueprint> blueprint = new(Construir);

    public static ModelBlueprint Blueprint => blueprint.Value;

    public static GameObject Criar()
    {
        var go = Blueprint.Instantiate(Nome, AnimacoesCamelo.Todas, AnimacoesCamelo.Correndo);

        var corpo = go.Transform.Find(Ragdoll + "/" + CaminhoDoCorpoDoRagdoll)!.GameObject;
        var rb = corpo.AddComponent<Rigidbody>();
        rb.Mass = MassaDoRagdoll;
        rb.AngularDrag = 0.5f;
        var col = corpo.AddComponent<BoxCollider>();
        col.Center = new Vector3(0, 0.15f, 0.1f);
        col.Size = new Vector3(0.8f, 1.6f, 1.9f);
        // his grunt as the hero mounts him, and his hoof beats
        go.AddComponent<Sounds.SonsPontuais>(s => s.audioClips = Sounds.SonsDoCorpo.Camelo);
        var cascos = go.AddComponent<Engine.Audio.AudioSource>(a => { a.Volume = 0.25f; a.SpatialBlend = 0.3f; });
        go.AddComponent<Sounds.Pegadas>(p => { p.audioS = cascos; p.pegadas = Sounds.SonsDoCorpo.Cascos; p.volume = 0.25f; });
        return go;
    }

    private static ModelBlueprint Construir()
    {
        var b = new ModelBuilder(Nome);
        var raiz = b.Bone("raiz", b.Root, Vector3.Zero);
        Corpo(raiz);
        b.Bone(Assento, raiz, PosicaoDoAssento);
        var pescoco = b.Bone("pescoco", raiz, posPescoco);
        Pescoco(pescoco);
        var cabeca = b.Bone("cabeca", pescoco, posCabeca);
        Cabeca(cabeca);
        var cauda = b.Bone("cauda", raiz, posCauda, rotCauda);
        Cauda(cauda);
        foreach (var (lado, pos) in pernas)
        {
            var coxa = b.Bone("perna_" + lado, raiz, pos);
            Coxa(coxa);
            var canela = b.Bone("canela_" + lado, coxa, new Vector3(0, -comprimentoCoxa, 0));
            Canela(canela);
        }

        // the ragdoll: the same camel in one piece, waiting switched off
        var ragdoll = b.Bone(Ragdoll, b.Root, Vector3.Zero).Inactive();
        var dummy = b.Bone("Dummy001", ragdoll, Vector3.Zero);
        var corpo = b.Bone("coluna_0", dummy, Vector3.Zero);
        Corpo(corpo);
        Pescoco(corpo.At(posPescoco));
        Cabeca(corpo.At(posPescoco + posCabeca));
        Cauda(corpo.At(posCauda, rotCauda));
        foreach (var (_, pos) in pernas)
        {
            Coxa(corpo.At(pos));
            Canela(corpo.At(pos - new Vector3(0, comprimentoCoxa, 0)));
        }
        return b.Build();
    }

    private static void Corpo(ModelNode n)
    {
        n.RoundedBox(new Vector3(0, 0.33f, 0), new Vector3(0.72f, 0.6f, 1.42f), 0.22f, P.Camelo);
        n.Sphere(new Vector3(0, 0.16f, 0.02f), new Vector3(0.3f, 0.16f, 0.6f), P.CameloClaro, 12, 6);
        // chest and haunches round the body out
        n.Sphere(new Vector3(0, 0.3f, 0.55f), new Vector3(0.33f, 0.3f, 0.3f), P.Camelo, 10, 8);
        foreach (var x in new[] { -1f, 1f })
            n.Sphere(new Vector3(0.2f * x, 0.28f, -0.5f), new Vector3(0.17f, 0.3f, 0.25f), P.Camelo, 8, 6);
        n.Sphere(new Vector3(0, 0.66f, -0.2f), new Vector3(0.33f, 0.38f, 0.5f), P.Camelo, 12, 8);
        // saddle blanket over the hump, with a golden hem, tassels and a seat
        n.Dome(new Vector3(0, 0.67f, -0.22f), new Vector3(0.37f, 0.41f, 0.44f), P.Manta, 12, 8, 3);
        n.Cylinder(new Vector3(0, 0.89f, -0.22f), new Vector3(0, 0.93f, -0.22f), 0.33f, 0.32f, P.MantaBorda, 12);
        n.RoundedBox(new Vector3(0, 1.07f, -0.38f), new Vector3(0.4f, 0.08f, 0.46f), 0.03f, P.Arreio);
        n.Cylinder(new Vector3(0, 1.04f, -0.12f), new Vector3(0, 1.2f, -0.1f), 0.035f, P.Madeira, 6);
        n.Sphere(new Vector3(0, 1.22f, -0.1f), 0.05f, P.MantaBorda, 8, 6);
        foreach (var x in new[] { -1f, 1f })
        {
            // the blanket hangs down the flanks
            n.RoundedBox(new Vector3(0.375f * x, 0.52f, -0.22f), new Vector3(0.03f, 0.3f, 0.62f), 0.012f, P.Manta);
            n.Box(new Vector3(0.38f * x, 0.38f, -0.22f), new Vector3(0.03f, 0.05f, 0.64f), P.MantaBorda);
            foreach (var z in new[] { -0.46f, -0.22f, 0.02f })
                n.Cone(new Vector3(0.385f * x, 0.36f, z), new Vector3(0.385f * x, 0.25f, z), 0.03f, P.Borla, 6);
        }
    }

    private static void Pescoco(ModelNode n)
    {
        // the camel's S-curve: forward and down out of the chest, then up to the head
        n.Capsule(new Vector3(0, -0.1f, -0.1f), new Vector3(0, 0.2f, 0.28f), 0.19f, P.Camelo, 10);
        n.Capsule(new Vector3(0, 0.15f, 0.26f), new Vector3(0, 0.62f, 0.36f), 0.14f, P.Camelo, 10);
        n.Capsule(new Vector3(0, 0.0f, 0.12f), new Vector3(0, 0.2f, 0.36f), 0.12f, P.CameloClaro, 8);
        // a short mane along the top
        for (int i = 0; i < 4; i++)
            n.Sphere(new Vector3(0, 0.24f + i * 0.12f, 0.16f + i * 0.05f), new Vector3(0.05f, 0.07f, 0.06f), P.CameloEscuro, 6, 4);
    }

    private static void Cabeca(ModelNode cabeca)
    {
        // a head on the big side: the face is what makes the camel friendly
        var n = cabeca.At(Vector3.Zero, default, 1.22f);
        n.RoundedBox(new Vector3(0, 0.07f, 0.14f), new Vector3(0.29f, 0.28f, 0.44f), 0.11f, P.Camelo);
        n.RoundedBox(new Vector3(0, 0.0f, 0.38f), new Vector3(0.26f, 0.21f, 0.18f), 0.08f, P.CameloClaro);
        // a big, sleepy-friendly grin and nostrils
        n.Box(new Vector3(0, -0.065f, 0.43f), new Vector3(0.16f, 0.025f, 0.06f), P.Cilios, new Vector3(0, 0, 0));
        n.Box(new Vector3(0.085f, -0.05f, 0.42f), new Vector3(0.04f, 0.02f, 0.05f), P.Cilios, new Vector3(0, 0, 30));
        n.Box(new Vector3(-0.085f, -0.05f, 0.42f), new Vector3(0.04f, 0.02f, 0.05f), P.Cilios, new Vector3(0, 0, -30));
        foreach (var x in new[] { -1f, 1f })
        {
            n.Sphere(new Vector3(0.06f * x, 0.05f, 0.47f), new Vector3(0.025f, 0.015f, 0.012f), P.Cilios, 6, 4);
            // eyes on the sides, with heavy lids and lashes
            n.Sphere(new Vector3(0.13f * x, 0.13f, 0.17f), new Vector3(0.055f, 0.07f, 0.07f), P.OlhoBranco, 10, 8);
            n.Sphere(new Vector3(0.17f * x, 0.125f, 0.19f), new Vector3(0.022f, 0.045f, 0.04f), P.Pupila, 8, 6);
            n.Sphere(new Vector3(0.185f * x, 0.145f, 0.2f), new Vector3(0.01f), P.OlhoBranco, 4, 4, default, ModelMaterials.Brilho);
            n.Dome(new Vector3(0.135f * x, 0.135f, 0.17f), new Vector3(0.062f, 0.075f, 0.077f), P.CameloEscuro, 10, 8, 3, new Vector3(-15, 0, 0));
            for (int k = 0; k < 3; k++)
                n.Box(new Vector3(0.19f * x, 0.18f, 0.14f + k * 0.035f), new Vector3(0.012f, 0.05f, 0.01f), P.Cilios, new Vector3(-20 + 15 * k, 0, -25 * x));
            n.Cone(new Vector3(0.1f * x, 0.19f, 0.0f), new Vector3(0.14f * x, 0.29f, -0.06f), 0.04f, P.Camelo, 5);
        }
        // halter with a tassel
        n.Box(new Vector3(0, 0.02f, 0.3f), new Vector3(0.3f, 0.05f, 0.04f), P.Arreio);
        n.Box(new Vector3(0, 0.15f, 0.28f), new Vector3(0.3f, 0.04f, 0.04f), P.Arreio, new Vector3(0, 0, 0));
        n.Cone(new Vector3(0, -0.02f, 0.31f), new Vector3(0, -0.14f, 0.3f), 0.035f, P.Borla, 6);
    }

    private static void Cauda(ModelNode n)
    {
        n.Capsule(Vector3.Zero, new Vector3(0, 0.34f, 0), 0.04f, P.Camelo, 6);
        n.Sphere(new Vector3(0, 0.38f, 0), new Vector3(0.06f, 0.09f, 0.06f), P.CameloEscuro, 6, 5);
    }

    private static void Coxa(ModelNode n)
    {
        n.Cylinder(new Vector3(0, 0.1f, 0), new Vector3(0, -comprimentoCoxa, 0), 0.14f, 0.075f, P.Camelo, 8);
    }

    private static void Canela(ModelNode n)
    {
        n.Sphere(Vector3.Zero, new Vector3(0.09f, 0.08f, 0.09f), P.CameloEscuro, 8, 6);
        n.Cylinder(Vector3.Zero, new Vector3(0, -0.5f, 0), 0.068f, 0.06f, P.Camelo, 8);
        n.RoundedBox(new Vector3(0, -0.56f, 0.03f), new Vector3(0.17f, 0.07f, 0.22f), 0.03f, P.Casco);
    }
}

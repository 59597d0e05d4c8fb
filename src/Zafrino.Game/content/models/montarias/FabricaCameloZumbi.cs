using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using P = Zafrino.Game.Content.Models.Paleta;

namespace Zafrino.Game.Content.Models.Montarias;

/// <summary>
/// The zombie camel: the camel's own shape, rig and ragdoll (so the camel's clips play on it), with
/// its colours taken from a four-look texture (<see cref="PaletaPorTextura"/>): greenish hide, a
/// tattered blanket, ribs and wounds that show more the more it decays. Each model has its own copy
/// of the material, shared by all its parts and its ragdoll, so moving that copy's texture offset
/// changes the whole camel's look: (0, 0.5) the freshest, then (0, 0), (0.5, 0), (0.5, 0.5).
/// </summary>
public static class FabricaCameloZumbi
{
    public const string Nome = "CameloZumbi";

    private static Color Hex(string h) => Color.FromHex(h) ?? Color.Magenta;

    // key colours, replaced by the look's colours from the texture
    private static readonly Color ChavePele = new(1f, 0f, 0.5f);
    private static readonly Color ChaveBarriga = new(0.5f, 1f, 0f);
    private static readonly Color ChaveEscuro = new(0f, 0.5f, 1f);
    private static readonly Color ChaveManta = new(1f, 0.5f, 0f);
    private static readonly Color ChaveBorda = new(0.5f, 0f, 1f);
    private static readonly Color ChaveOsso = new(0f, 1f, 0.5f);
    private static readonly Color ChaveFerida = new(1f, 1f, 0.5f);
    private static readonly Color[] chaves = { ChavePele, ChaveBarriga, ChaveEscuro, ChaveManta, ChaveBorda, ChaveOsso, ChaveFerida };

    /// <summary>The looks, freshest first: hide, belly, dark parts, blanket, its hem, bones, wounds.</summary>
    private static readonly Color[][] looks =
    {
        new[] { Hex("#9DB37A"), Hex("#C4D1A2"), Hex("#6F8255"), Hex("#7D5BA6"), Hex("#B8A24A"), Hex("#9DB37A"), Hex("#8E9F6C") },
        new[] { Hex("#8FA56C"), Hex("#B5C493"), Hex("#61744A"), Hex("#6B4F8C"), Hex("#9C8A40"), Hex("#D8D2B8"), Hex("#7A3A34") },
        new[] { Hex("#7D9160"), Hex("#A4B283"), Hex("#536440"), Hex("#574271"), Hex("#7F7236"), Hex("#E6E0C8"), Hex("#8C2F2A") },
        new[] { Hex("#6A7C52"), Hex("#8F9C72"), Hex("#455436"), Hex("#463A58"), Hex("#655A2E"), Hex("#F2EEDC"), Hex("#9E2A24") },
    };

    // the offsets of the Part's order: look q of this list sits in the quarter the controller moves to
    private static readonly Vector2[] quartos = { new(0, 0.5f), new(0, 0), new(0.5f, 0), new(0.5f, 0.5f) };

    /// <summary>The shared material; every model wears its own copy.</summary>
    public static readonly Material Material = new() { Name = "camelo_zumbi", Texture = Textura(), TextureOffset = quartos[0] };

    private static readonly Lazy<ModelBlueprint> blueprint = new(() =>
        FabricaCamelo.Blueprint.Copia(Chave, m => PaletaPorTextura.Aplicar(m, chaves), Material));
    private static readonly Lazy<ModelBlueprint> restos = new(ConstruirRestos);

    public static ModelBlueprint Blueprint => blueprint.Value;

    public static GameObject Criar()
    {
        var go = Blueprint.Instantiate(Nome, AnimacoesCamelo.Todas, AnimacoesCamelo.Correndo);
        // the bones and wounds, on the body and on the ragdoll's body
        var corpo = go.Transform.Find("raiz")!;
        restos.Value.Instantiate().Transform.SetParent(corpo, false);
        var ragdoll = go.Transform.Find(FabricaCamelo.Ragdoll + "/" + FabricaCamelo.CaminhoDoCorpoDoRagdoll)!;
        restos.Value.Instantiate().Transform.SetParent(ragdoll, false);
        var proprio = Material.Clone();
        foreach (var r in go.GetComponentsInChildren<MeshRenderer>(true)) r.SharedMaterial = proprio;

        var rb = ragdoll.GameObject.AddComponent<Engine.Physics.Rigidbody>();
        rb.Mass = FabricaCamelo.MassaDoRagdoll;
        rb.AngularDrag = 0.5f;
        var col = ragdoll.GameObject.AddComponent<Engine.Physics.BoxCollider>();
        col.Center = new Vector3(0, 0.15f, 0.1f);
        col.Size = new Vector3(0.8f, 1.6f, 1.9f);
        go.AddComponent<Sounds.SonsPontuais>(s => s.audioClips = Sounds.SonsDasMontarias.Zumbi);
        var cascos = go.AddComponent<Engine.Audio.AudioSource>(a => { a.Volume = 0.25f; a.SpatialBlend = 0.3f; });
        go.AddComponent<Sounds.Pegadas>(p => { p.audioS = cascos; p.pegadas = Sounds.SonsDoCorpo.Cascos; p.volume = 0.25f; });
        return go;
    }

    // the camel's colours → the keys of the looks (the rest keeps its colour)
    private static Color Chave(Color c)
    {
        if (Igual(c, P.Camelo)) return ChavePele;
        if (Igual(c, P.CameloClaro)) return ChaveBarriga;
        if (Igual(c, P.CameloEscuro) || Igual(c, P.Arreio)) return ChaveEscuro;
        if (Igual(c, P.Manta)) return ChaveManta;
        if (Igual(c, P.MantaBorda) || Igual(c, P.Borla)) return ChaveBorda;
        if (Igual(c, P.OlhoBranco)) return Hex("#E8F27A");
        if (Igual(c, P.Casco)) return Hex("#3E3A36");
        return c;
    }

    private static bool Igual(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.002f && MathF.Abs(a.G - b.G) < 0.002f && MathF.Abs(a.B - b.B) < 0.002f;

    private static Texture Textura()
    {
        var t = PaletaPorTextura.Textura("camelo_zumbi", new Color[][] { looks[1], looks[2], looks[3], looks[0] });
        // the quarters in the order of PaletaPorTextura.Quartos: (0,0) (0.5,0) (0.5,0.5) (0,0.5)
        return t;
    }

    /// <summary>Ribs along the flanks and wounds on the hide, in the camel's body space (facing +z).</summary>
    private static ModelBlueprint ConstruirRestos()
    {
        var b = new ModelBuilder("restos");
        var n = b.Root;
        foreach (float x in new[] { -1f, 1f })
        {
            for (int i = 0; i < 4; i++)
            {
                float z = 0.28f - i * 0.14f;
                n.Capsule(new Vector3(0.36f * x, 0.5f, z), new Vector3(0.37f * x, 0.16f, z + 0.03f), 0.025f, ChaveOsso, 6);
            }
            n.Sphere(new Vector3(0.345f * x, 0.34f, 0.42f), new Vector3(0.02f, 0.1f, 0.08f), ChaveFerida, 6, 4);
        }
        n.Sphere(new Vector3(0.12f, 0.62f, 0.5f), new Vector3(0.09f, 0.02f, 0.07f), ChaveFerida, 6, 4);
        n.Sphere(new Vector3(-0.2f, 0.06f, -0.42f), new Vector3(0.06f, 0.03f, 0.09f), ChaveFerida, 6, 4);
        var pronto = b.Build();
        foreach (var (malha, _) in pronto.Malhas()) PaletaPorTextura.Aplicar(malha, chaves);
        return pronto;
    }
}

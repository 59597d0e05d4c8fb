using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;

namespace Zafrino.Game.Content.Models.Montarias;

/// <summary>
/// The tuba rocket, "Zerazuduv": a shark-shaped rocket — grey back, white belly, a grin full of
/// teeth, a dorsal fin, side fins that it stands on — with a brass tuba bell for a nozzle whose
/// flame trail ("fogo1") always burns. Faces +x; its fins touch the ground 1.05 below its origin
/// (the rocket's controller hangs it 0.65 ahead of and 0.78 below the rider's body).
/// </summary>
public static class FabricaTubaRocket
{
    public const string Nome = "TubaRocket";
    private const float Chao = -1.05f;

    private static Color Hex(string h) => Color.FromHex(h) ?? Color.Magenta;
    private static readonly Color Dorso = Hex("#6C7A99");
    private static readonly Color DorsoEscuro = Hex("#4E5A75");
    private static readonly Color Barriga = Hex("#EEF1F6");
    private static readonly Color Boca = Hex("#7A1E24");
    private static readonly Color Dente = Hex("#FFFFFF");
    private static readonly Color Olho = Hex("#1B1B24");
    private static readonly Color Latao = Hex("#E0A526");
    private static readonly Color LataoEscuro = Hex("#A8741A");
    private static readonly Color Sela = Hex("#7B3FA0");

    private static readonly Lazy<ModelBlueprint> blueprint = new(Construir);
    public static ModelBlueprint Blueprint => blueprint.Value;

    public static GameObject Criar()
    {
        var go = Blueprint.Instantiate();
        go.Name = Nome;
        go.Transform.FindDeep(ModelosDasMontarias.Fogo1)!.GameObject.AddComponent<TrailRenderer>(t => EfeitosDasMontarias.Chama(t, 0.5f, 0.3f));
        ModelosDasMontarias.Sons(go, Sounds.SonsDasMontarias.Tuba, Sounds.SonsDasMontarias.MotorDoFoguete, 0.5f);
        return go;
    }

    private static ModelBlueprint Construir()
    {
        var b = new ModelBuilder(Nome);
        var corpo = b.Bone("tubarao", b.Root, Vector3.Zero);
        const float y = -0.35f;
        // the body: a long torpedo, the snout forward
        corpo.Sphere(new Vector3(0.05f, y, 0), new Vector3(1.45f, 0.48f, 0.5f), Dorso, 18, 10);
        corpo.Sphere(new Vector3(0.1f, y - 0.14f, 0), new Vector3(1.3f, 0.36f, 0.44f), Barriga, 16, 8);
        corpo.Cone(new Vector3(1.2f, y - 0.02f, 0), new Vector3(1.78f, y - 0.06f, 0), 0.3f, Dorso, 12);
        corpo.Cone(new Vector3(-1.15f, y, 0), new Vector3(-1.7f, y + 0.02f, 0), 0.3f, DorsoEscuro, 12);
        // the grin, with a row of teeth
        corpo.Box(new Vector3(1.3f, y - 0.18f, 0), new Vector3(0.42f, 0.08f, 0.5f), Boca, new Vector3(0, 0, 10));
        for (int i = 0; i < 5; i++)
        {
            float z = -0.2f + i * 0.1f;
            corpo.Cone(new Vector3(1.34f - MathF.Abs(z) * 0.6f, y - 0.14f, z), new Vector3(1.34f - MathF.Abs(z) * 0.6f, y - 0.22f, z), 0.035f, Dente, 4);
        }
        foreach (float z in new[] { -1f, 1f })
        {
            corpo.Sphere(new Vector3(1.05f, y + 0.1f, 0.36f * z), new Vector3(0.09f, 0.1f, 0.06f), Dente, 8, 6);
            corpo.Sphere(new Vector3(1.09f, y + 0.1f, 0.4f * z), new Vector3(0.05f, 0.07f, 0.03f), Olho, 6, 4);
            // gills
            for (int k = 0; k < 3; k++)
                corpo.Box(new Vector3(0.72f - k * 0.1f, y, 0.47f * z), new Vector3(0.025f, 0.22f, 0.03f), DorsoEscuro, new Vector3(0, 0, -10));
            // side fins, reaching down to the ground: it stands on them
            corpo.Cone(new Vector3(0.35f, y - 0.2f, 0.4f * z), new Vector3(-0.05f, Chao + 0.05f, 0.7f * z), 0.2f, DorsoEscuro, 6);
        }
        // dorsal fin ahead of the rider, tail fins at the back
        corpo.Cone(new Vector3(0.45f, y + 0.38f, 0), new Vector3(0.2f, y + 0.95f, 0), 0.22f, Dorso, 6);
        corpo.Cone(new Vector3(-1.55f, y + 0.05f, 0), new Vector3(-1.95f, y + 0.75f, 0), 0.16f, DorsoEscuro, 6);
        corpo.Cone(new Vector3(-1.55f, y - 0.05f, 0), new Vector3(-1.85f, y - 0.55f, 0), 0.13f, DorsoEscuro, 6);
        // the saddle where the rider sits, behind the dorsal fin
        corpo.RoundedBox(new Vector3(-0.62f, y + 0.5f, 0), new Vector3(0.6f, 0.1f, 0.42f), 0.04f, Sela);
        // the tuba: a coiled brass pipe and its bell, the nozzle
        corpo.Cylinder(new Vector3(-1.5f, y, 0), new Vector3(-1.75f, y, 0), 0.14f, 0.2f, Latao, 12);
        corpo.Cylinder(new Vector3(-1.75f, y, 0), new Vector3(-2.0f, y, 0), 0.2f, 0.42f, Latao, 14);
        corpo.Cylinder(new Vector3(-2.0f, y, 0), new Vector3(-2.03f, y, 0), 0.42f, 0.4f, LataoEscuro, 14);
        corpo.Cylinder(new Vector3(-0.9f, y + 0.42f, 0.3f), new Vector3(-1.4f, y + 0.25f, 0.35f), 0.05f, Latao, 6);
        corpo.Cylinder(new Vector3(-1.4f, y + 0.25f, 0.35f), new Vector3(-1.55f, y, 0.2f), 0.05f, Latao, 6);
        b.Bone(ModelosDasMontarias.Fogo1, corpo, new Vector3(-2.05f, y, 0));
        return b.Build();
    }
}

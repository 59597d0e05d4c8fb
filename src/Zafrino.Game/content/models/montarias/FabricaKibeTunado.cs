using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;

namespace Zafrino.Game.Content.Models.Montarias;

/// <summary>
/// The tuned kibe: a hot rod made of a big fried kibe — a golden-brown, pointed croquette with a
/// crust of darker crumbs — on fat wheels, with a racing stripe, a spoiler and two chrome exhausts
/// whose flame trails ("fogo1", "fogo2") burn while it thrusts. Faces +x; the wheels touch the
/// ground 0.615 below its origin (the kibe's controller hangs it 0.78 below the rider's body).
/// </summary>
public static class FabricaKibeTunado
{
    public const string Nome = "KibeTunado";
    private const float Chao = -0.615f;

    private static Color Hex(string h) => Color.FromHex(h) ?? Color.Magenta;
    private static readonly Color Kibe = Hex("#A8652F");
    private static readonly Color KibeClaro = Hex("#C98A45");
    private static readonly Color Crosta = Hex("#6E3E1C");
    private static readonly Color Faixa = Hex("#F6F1E7");
    private static readonly Color FaixaVermelha = Hex("#E8443A");
    private static readonly Color Pneu = Hex("#23222B");
    private static readonly Color Roda = Hex("#D9DEE8");
    private static readonly Color Cromado = Hex("#C7CED9");
    private static readonly Color Hortela = Hex("#3FA34D");
    private static readonly Color Limao = Hex("#FFE066");

    private static readonly Lazy<ModelBlueprint> blueprint = new(Construir);
    public static ModelBlueprint Blueprint => blueprint.Value;

    public static GameObject Criar()
    {
        var go = Blueprint.Instantiate();
        go.Name = Nome;
        foreach (var nome in new[] { ModelosDasMontarias.Fogo1, ModelosDasMontarias.Fogo2 })
            go.Transform.FindDeep(nome)!.GameObject.AddComponent<TrailRenderer>(t => EfeitosDasMontarias.Chama(t, 0.28f, 0.22f));
        ModelosDasMontarias.Sons(go, Sounds.SonsDasMontarias.Kibe, Sounds.SonsDasMontarias.MotorDoKibe, 0.5f);
        return go;
    }

    private static ModelBlueprint Construir()
    {
        var b = new ModelBuilder(Nome);
        var corpo = b.Bone("carroceria", b.Root, Vector3.Zero);
        // the kibe itself: a long, pointed croquette
        corpo.Sphere(new Vector3(0.05f, -0.17f, 0), new Vector3(1.25f, 0.32f, 0.52f), Kibe, 16, 10);
        corpo.Cone(new Vector3(1.05f, -0.12f, 0), new Vector3(1.55f, -0.1f, 0), 0.2f, Kibe, 10);
        corpo.Cone(new Vector3(-0.95f, -0.1f, 0), new Vector3(-1.45f, -0.05f, 0), 0.22f, Kibe, 10);
        corpo.Sphere(new Vector3(0.45f, -0.02f, 0), new Vector3(0.7f, 0.16f, 0.4f), KibeClaro, 14, 8);
        // crumbs on the crust
        var migalhas = new[] { (0.7f, 0.05f, 0.35f), (0.3f, 0.12f, -0.3f), (-0.3f, 0.08f, 0.38f), (-0.7f, -0.02f, -0.34f), (0.95f, -0.02f, -0.22f), (-0.05f, -0.3f, 0.48f), (0.55f, -0.28f, -0.47f), (-0.55f, -0.3f, 0.45f) };
        foreach (var (x, y, z) in migalhas) corpo.Sphere(new Vector3(x, y, z), new Vector3(0.07f, 0.05f, 0.07f), Crosta, 6, 4);
        // a white and red racing stripe over the nose
        corpo.Box(new Vector3(0.75f, 0.07f, 0), new Vector3(0.9f, 0.05f, 0.16f), Faixa, new Vector3(0, 0, -10));
        corpo.Box(new Vector3(0.75f, 0.075f, 0), new Vector3(0.92f, 0.05f, 0.06f), FaixaVermelha, new Vector3(0, 0, -10));
        // the seat: a cut-out with a mint-leaf cushion, and a steering wheel
        corpo.RoundedBox(new Vector3(-0.25f, 0.15f, 0), new Vector3(0.55f, 0.1f, 0.46f), 0.04f, Hortela);
        corpo.RoundedBox(new Vector3(-0.55f, 0.38f, 0), new Vector3(0.1f, 0.45f, 0.44f), 0.04f, Hortela, new Vector3(0, 0, 12));
        corpo.Cylinder(new Vector3(0.3f, 0.15f, 0), new Vector3(0.18f, 0.45f, 0), 0.03f, Cromado, 6);
        corpo.Cylinder(new Vector3(0.16f, 0.48f, 0), new Vector3(0.2f, 0.42f, 0), 0.16f, 0.16f, Pneu, 12);
        // a slice of lemon on the nose as a headlight
        corpo.Cylinder(new Vector3(1.5f, -0.08f, 0), new Vector3(1.56f, -0.08f, 0), 0.12f, Limao, 10, ModelMaterials.Brilho);
        // spoiler
        corpo.Box(new Vector3(-1.05f, 0.42f, 0), new Vector3(0.32f, 0.05f, 1.0f), FaixaVermelha, new Vector3(0, 0, 8));
        foreach (float z in new[] { -0.35f, 0.35f })
            corpo.Box(new Vector3(-1.02f, 0.22f, z), new Vector3(0.07f, 0.36f, 0.05f), Cromado);
        // exhausts: two chrome pipes at the back, their flames at the ends
        foreach (var (z, nome) in new[] { (-0.22f, ModelosDasMontarias.Fogo1), (0.22f, ModelosDasMontarias.Fogo2) })
        {
            corpo.Cylinder(new Vector3(-0.9f, -0.18f, z), new Vector3(-1.55f, -0.12f, z), 0.09f, 0.12f, Cromado, 10);
            corpo.Cylinder(new Vector3(-1.55f, -0.12f, z), new Vector3(-1.58f, -0.12f, z), 0.08f, Pneu, 10);
            b.Bone(nome, corpo, new Vector3(-1.6f, -0.12f, z));
        }
        // fat wheels, the back ones bigger (a hot rod)
        foreach (var (x, r) in new[] { (0.8f, 0.27f), (-0.7f, 0.34f) })
            foreach (float z in new[] { -0.55f, 0.55f })
            {
                float y = Chao + r;
                float fora = MathF.Sign(z) * 0.12f;
                corpo.Cylinder(new Vector3(x, y, z - fora), new Vector3(x, y, z + fora), r, Pneu, 14);
                corpo.Cylinder(new Vector3(x, y, z + fora), new Vector3(x, y, z + fora * 1.15f), r * 0.55f, Roda, 10);
            }
        return b.Build();
    }
}

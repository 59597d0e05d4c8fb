using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;

namespace Zafrino.Game.Content.Models.Montarias;

/// <summary>
/// The flying esfiha: a big open triangular pastry, golden at the rim, its meat topping dotted with
/// tomato and parsley, pushed by a ketchup bottle strapped on its back that squirts a red trail.
/// Faces +x; its base is 0.82 above the ground under its origin when it rests (the esfiha's
/// controller hangs it 0.7 below the rider's body).
/// </summary>
public static class FabricaEsfiha
{
    public const string Nome = "Esfiha";
    public const string Ketchup = "ketchup";

    private static Color Hex(string h) => Color.FromHex(h) ?? Color.Magenta;
    private static readonly Color Massa = Hex("#E8B25C");
    private static readonly Color MassaTostada = Hex("#C7863A");
    private static readonly Color Recheio = Hex("#9C4A2A");
    private static readonly Color Tomate = Hex("#E8443A");
    private static readonly Color Salsa = Hex("#3FA34D");
    private static readonly Color Cebola = Hex("#F3E6C8");
    private static readonly Color Frasco = Hex("#D62828");
    private static readonly Color Tampa = Hex("#F6F1E7");
    private static readonly Color Rotulo = Hex("#FFD23A");

    private static readonly Lazy<ModelBlueprint> blueprint = new(Construir);
    public static ModelBlueprint Blueprint => blueprint.Value;

    public static GameObject Criar()
    {
        var go = Blueprint.Instantiate();
        go.Name = Nome;
        go.Transform.FindDeep(Ketchup)!.GameObject.AddComponent<TrailRenderer>(t => EfeitosDasMontarias.Ketchup(t));
        ModelosDasMontarias.Sons(go, Sounds.SonsDasMontarias.Esfiha, Sounds.SonsDasMontarias.VentoDaEsfiha, 0.5f);
        return go;
    }

    private static ModelBlueprint Construir()
    {
        var b = new ModelBuilder(Nome);
        var corpo = b.Bone("massa", b.Root, Vector3.Zero);
        // the pastry: a triangle pointing forward, rolled up at the rim
        Span<Vector2> tri = stackalloc Vector2[3];
        tri[0] = new Vector2(1.3f, 0); tri[1] = new Vector2(-0.9f, 0.85f); tri[2] = new Vector2(-0.9f, -0.85f);
        corpo.Extrude(tri, 0.16f, new Vector3(0, -0.47f, 0), Massa, new Vector3(90, 0, 0));
        Span<Vector2> topo = stackalloc Vector2[3];
        topo[0] = new Vector2(0.95f, 0); topo[1] = new Vector2(-0.72f, 0.62f); topo[2] = new Vector2(-0.72f, -0.62f);
        corpo.Extrude(topo, 0.06f, new Vector3(0, -0.37f, 0), Recheio, new Vector3(90, 0, 0));
        // the rim, a braid of toasted dough along the three sides
        var cantos = new[] { new Vector3(1.3f, -0.4f, 0), new Vector3(-0.9f, -0.4f, 0.85f), new Vector3(-0.9f, -0.4f, -0.85f) };
        for (int i = 0; i < 3; i++)
        {
            var a = cantos[i];
            var c = cantos[(i + 1) % 3];
            corpo.Capsule(a, c, 0.09f, MassaTostada, 8);
        }
        // tomato, parsley and onion on the meat
        var pontos = new[] { (0.55f, 0.1f), (0.1f, -0.3f), (-0.3f, 0.35f), (-0.5f, -0.1f), (0.25f, 0.28f), (-0.1f, 0.05f), (0.6f, -0.12f), (-0.55f, 0.45f), (-0.5f, -0.45f) };
        for (int i = 0; i < pontos.Length; i++)
        {
            var (x, z) = pontos[i];
            var cor = (i % 3) switch { 0 => Tomate, 1 => Salsa, _ => Cebola };
            corpo.Sphere(new Vector3(x, -0.33f, z), new Vector3(0.08f, 0.035f, 0.08f), cor, 6, 4);
        }
        // the ketchup bottle strapped on behind the rider, nozzle down and back
        corpo.Capsule(new Vector3(-0.85f, -0.25f, 0), new Vector3(-0.85f, 0.45f, 0), 0.17f, Frasco, 10);
        corpo.Cylinder(new Vector3(-0.85f, 0.05f, 0), new Vector3(-0.85f, 0.25f, 0), 0.175f, Rotulo, 10);
        corpo.Cone(new Vector3(-0.92f, -0.32f, 0), new Vector3(-1.12f, -0.55f, 0), 0.1f, Tampa, 8);
        b.Bone(Ketchup, corpo, new Vector3(-1.14f, -0.57f, 0));
        return b.Build();
    }
}

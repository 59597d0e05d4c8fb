using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;

namespace Zafrino.Game.Content.Models.Blindado;

/// <summary>
/// The camel workshop's room: a plank floor with a round turntable where the camel stands, a brick
/// back wall with a pegboard of tools, a workbench, shelves of crates, two hanging lamps and a
/// warm light on the turntable. In its own space the turntable's top is at y = 0 and centred on the
/// origin; the camera looks along +z from in front (<see cref="PosicaoDaCamera"/>).
/// </summary>
public static class FabricaDaOficina
{
    /// <summary>Where the camera stands and what it looks at, in the room's space: the camel in the window's upper left, clear of the panels.</summary>
    public static readonly Vector3 PosicaoDaCamera = new(1.5f, 1.5f, -6.8f);
    public static readonly Vector3 AnguloDaCamera = new(5f, 0f, 0f);

    private static Color Hex(string h) => Color.FromHex(h) ?? Color.Magenta;
    private static readonly Color tabua = Hex("#A86A3C"), tabuaEscura = Hex("#8A5530"), tijolo = Hex("#B5563A"), tijoloEscuro = Hex("#93432C");
    private static readonly Color reboco = Hex("#E8C9A0"), placa = Hex("#D9B27A"), furo = Hex("#8F6A40"), aco = Hex("#6A7080"), acoClaro = Hex("#B9C1CD");
    private static readonly Color vermelho = Hex("#E8443A"), azul = Hex("#2F6FDB"), amarelo = Hex("#FFD23A"), roxo = Hex("#7B3FA0"), verde = Hex("#2EB872");
    private static readonly Color lampada = Hex("#FFF1B8");

    private static readonly Material luz = new() { Name = "luzDaOficina", Transparent = true, Unlit = true, Color = new Color(1f, 0.9f, 0.65f, 0.09f) };
    private static readonly Lazy<ModelBlueprint> sala = new(Construir);

    public static void Preparar() => _ = sala.Value;

    public static GameObject Criar()
    {
        var go = sala.Value.Instantiate();
        go.Name = "Oficina do Camelo";
        return go;
    }

    private static ModelBlueprint Construir()
    {
        var b = new ModelBuilder("Oficina do Camelo");
        var n = b.Root;
        // the floor: planks across the room
        for (int i = 0; i < 16; i++)
            n.Box(new Vector3(0, -0.35f, -8f + i * 1.25f), new Vector3(24f, 0.3f, 1.22f), i % 2 == 0 ? tabua : tabuaEscura);
        // the turntable
        n.Cylinder(new Vector3(0, -0.22f, 0), new Vector3(0, -0.1f, 0), 2.3f, 2.25f, aco, 28);
        n.Cylinder(new Vector3(0, -0.1f, 0), new Vector3(0, -0.04f, 0), 2.2f, 2.15f, amarelo, 28);
        n.Cylinder(new Vector3(0, -0.04f, 0), new Vector3(0, 0f, 0), 2.05f, 2.0f, Hex("#3B3F52"), 28);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            n.Box(new Vector3(MathF.Cos(a) * 2.2f, -0.07f, MathF.Sin(a) * 2.2f), new Vector3(0.22f, 0.08f, 0.08f), Hex("#2B2D42"), new Vector3(0, -a * 180f / MathF.PI, 0));
        }
        // the back wall: bricks in courses, plaster above
        for (int fila = 0; fila < 9; fila++)
        {
            float y = -0.2f + fila * 0.42f + 0.21f;
            float desl = fila % 2 == 0 ? 0f : 0.55f;
            for (int k = -12; k <= 12; k++)
                n.Box(new Vector3(k * 1.1f + desl, y, 7.2f), new Vector3(1.04f, 0.38f, 0.3f), (k + fila) % 3 == 0 ? tijoloEscuro : tijolo, default, ModelMaterials.Opaco);
        }
        n.Box(new Vector3(0, 3.6f + 4f, 7.25f), new Vector3(30f, 8f, 0.3f), reboco);
        n.Box(new Vector3(0, 3.6f, 7.05f), new Vector3(30f, 0.16f, 0.1f), tabuaEscura);
        // side walls, so no window shape shows the sky
        foreach (var x in new[] { -13f, 13f })
            n.Box(new Vector3(x, 5f, 0f), new Vector3(0.3f, 12f, 16f), reboco);
        n.Box(new Vector3(0, 9.5f, 0f), new Vector3(30f, 0.3f, 16f), Hex("#5E3820"));
        // the pegboard with tools, behind and left of the camel
        n.Box(new Vector3(-3.2f, 2.3f, 7.0f), new Vector3(3.6f, 2.0f, 0.08f), placa);
        for (int i = 0; i < 9; i++) for (int j = 0; j < 5; j++)
            n.Box(new Vector3(-4.8f + i * 0.4f, 1.5f + j * 0.4f, 6.95f), new Vector3(0.05f, 0.05f, 0.02f), furo);
        Chave(n, new Vector3(-4.4f, 2.4f, 6.9f), vermelho);
        Chave(n, new Vector3(-3.9f, 2.5f, 6.9f), azul);
        Martelo(n, new Vector3(-3.1f, 2.3f, 6.9f));
        Chave(n, new Vector3(-2.3f, 2.45f, 6.9f), verde);
        n.Cylinder(new Vector3(-1.8f, 1.7f, 6.9f), new Vector3(-1.8f, 2.9f, 6.9f), 0.05f, amarelo, 6);
        // the workbench on the right, with a vice, a lamp and a toolbox
        n.Box(new Vector3(4.2f, 0.95f, 5.6f), new Vector3(3.6f, 0.16f, 1.3f), tabua);
        foreach (var x in new[] { 2.6f, 5.8f })
            foreach (var z in new[] { 5.05f, 6.15f })
                n.Box(new Vector3(x, 0.4f, z), new Vector3(0.14f, 0.96f, 0.14f), tabuaEscura);
        n.Box(new Vector3(4.2f, 0.2f, 5.6f), new Vector3(3.4f, 0.08f, 1.1f), tabuaEscura);
        n.RoundedBox(new Vector3(3.2f, 1.2f, 5.5f), new Vector3(0.7f, 0.34f, 0.4f), 0.05f, vermelho);
        n.Box(new Vector3(3.2f, 1.42f, 5.5f), new Vector3(0.4f, 0.06f, 0.06f), aco);
        n.Box(new Vector3(5.1f, 1.15f, 5.3f), new Vector3(0.3f, 0.25f, 0.3f), aco);
        n.Cylinder(new Vector3(5.1f, 1.3f, 5.3f), new Vector3(5.1f, 1.32f, 5.0f), 0.04f, acoClaro, 6);
        // shelves of crates and cans on the left
        for (int s = 0; s < 3; s++)
        {
            n.Box(new Vector3(-7.5f, 0.9f + s * 1.1f, 6.6f), new Vector3(3.2f, 0.1f, 0.9f), tabuaEscura);
            for (int k = 0; k < 3; k++)
            {
                var cor = (s + k) % 3 == 0 ? azul : (s + k) % 3 == 1 ? roxo : verde;
                n.RoundedBox(new Vector3(-8.6f + k * 1.05f, 1.25f + s * 1.1f, 6.6f), new Vector3(0.7f, 0.6f, 0.6f), 0.06f, cor);
            }
        }
        // lamps hanging from the ceiling, and the warm light on the turntable
        foreach (var x in new[] { -2.6f, 2.6f })
        {
            n.Cylinder(new Vector3(x, 9.4f, 1f), new Vector3(x, 4.4f, 1f), 0.02f, Hex("#2B2D42"), 4);
            n.Cone(new Vector3(x, 4.1f, 1f), new Vector3(x, 4.5f, 1f), 0.45f, Hex("#2F6F5A"), 12);
            n.Sphere(new Vector3(x, 4.1f, 1f), 0.16f, lampada, 8, 6, ModelMaterials.Brilho);
        }
        n.Cylinder(new Vector3(0, 0f, 0), new Vector3(0, 8f, 0.6f), 2.4f, 0.5f, Color.White, 20, luz);
        return b.Build();
    }

    private static void Chave(ModelNode n, Vector3 p, Color cabo)
    {
        n.Box(p + new Vector3(0, -0.25f, 0), new Vector3(0.08f, 0.5f, 0.04f), acoClaro);
        n.Box(p + new Vector3(0, -0.55f, 0), new Vector3(0.12f, 0.24f, 0.05f), cabo);
        n.Cylinder(p + new Vector3(0, 0.02f, -0.02f), p + new Vector3(0, 0.02f, 0.02f), 0.1f, acoClaro, 8);
    }

    private static void Martelo(ModelNode n, Vector3 p)
    {
        n.Box(p + new Vector3(0, -0.3f, 0), new Vector3(0.08f, 0.7f, 0.05f), tabua);
        n.Box(p + new Vector3(0, 0.08f, 0), new Vector3(0.42f, 0.16f, 0.12f), aco);
    }
}

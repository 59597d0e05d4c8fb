using System.Numerics;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Content.Models;

namespace Zafrino.Game.Content.Encontros;

/// <summary>The looks of the haters' barrels (a wooden one, standing or lying to roll) and of the flying barrels' warning sign.</summary>
public static class Barris
{
    private static Color Hex(string h) => Color.FromHex(h) ?? Color.Magenta;

    // the track's barrel colours, so the haters' barrels look like the ones on the sand
    private static readonly Color Madeira_ = Hex("#A56A3C");
    private static readonly Color MadeiraClara = Hex("#C98B52");
    private static readonly Color Ferro = Hex("#4A4A58");
    private static readonly Color Vermelho = Hex("#E0322E");
    private static readonly Color Perigo = Hex("#FFD000");
    private static readonly Color PerigoPreto = Hex("#222228");
    private static readonly Color Contorno = Vermelho;

    private static Matrix4x4 Em(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    /// <summary>A wooden barrel standing on the node's origin: staves, iron hoops and a sooty "XXX" hazard mark.</summary>
    public static void BarrilEmPe(ModelNode n, Material m) => n.Malha((b, pose) => Madeira(b, pose), m);

    private static void Madeira(MeshBuilder b, Matrix4x4 pose)
    {
        b.Cylinder(0.46f, 0.55f, 0.55f, 10, Madeira_, pose);
        b.Cylinder(0.55f, 0.46f, 0.55f, 10, MadeiraClara, Em(0, 0.55f, 0) * pose);
        foreach (float y in new[] { 0.1f, 0.5f, 0.98f })
            b.Cylinder(0.56f, 0.56f, 0.07f, 10, Ferro, Em(0, y, 0) * pose);
        b.Cylinder(0.44f, 0.44f, 0.03f, 10, Madeira_, Em(0, 1.1f, 0) * pose);
        // a painted cross: kicked barrels are trouble
        b.Box(new Vector3(0.34f, 0.07f, 0.03f), Vermelho, Matrix4x4.CreateRotationZ(0.7f) * Em(0, 0.76f, -0.55f) * pose);
        b.Box(new Vector3(0.34f, 0.07f, 0.03f), Vermelho, Matrix4x4.CreateRotationZ(-0.7f) * Em(0, 0.76f, -0.55f) * pose);
    }

    private static readonly Lazy<Mesh> deitado = new(() =>
    {
        // lying on its side with its axis along z, centred on the origin, so it turns about z
        var b = new MeshBuilder();
        Madeira(b, Matrix4x4.CreateTranslation(0, -0.55f, 0) * Matrix4x4.CreateRotationX(MathF.PI / 2f));
        return b.ToMesh("barril rolante");
    });

    /// <summary>The kicked barrel, lying down, centred on its axis.</summary>
    public static Mesh BarrilDeitado => deitado.Value;

    private static readonly Lazy<Mesh> placa = new(() =>
    {
        // a road-sign triangle with a bold "!" and a tiny winged barrel under it, facing the camera (−z)
        var b = new MeshBuilder();
        Span<Vector2> tri = stackalloc Vector2[3];
        for (int i = 0; i < 3; i++)
        {
            float a = MathF.PI / 2f + i * MathF.Tau / 3f;
            tri[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        Span<Vector2> fora = stackalloc Vector2[3];
        Span<Vector2> dentro = stackalloc Vector2[3];
        for (int i = 0; i < 3; i++) { fora[i] = tri[i] * 1.05f; dentro[i] = tri[i] * 0.8f; }
        b.Extrude(fora, 0.06f, Contorno, Em(0, 0, 0.04f));
        b.Extrude(dentro, 0.06f, Perigo, Em(0, 0, -0.01f));
        b.Box(new Vector3(0.13f, 0.46f, 0.04f), PerigoPreto, Em(0, 0.12f, -0.05f));
        b.Box(new Vector3(0.14f, 0.14f, 0.04f), PerigoPreto, Em(0, -0.24f, -0.05f));
        // a post-like arrow pointing right, toward where it comes from
        Span<Vector2> seta = stackalloc Vector2[3];
        seta[0] = new Vector2(1.25f, 0.25f); seta[1] = new Vector2(1.25f, -0.25f); seta[2] = new Vector2(1.6f, 0f);
        b.Extrude(seta, 0.06f, Contorno, Em(0, 0, -0.01f));
        b.Box(new Vector3(0.35f, 0.14f, 0.05f), Contorno, Em(1.1f, 0, -0.01f));
        return b.ToMesh("aviso de barril");
    });

    /// <summary>The warning sign of flying barrels, about 2 across, centred on its origin.</summary>
    public static Mesh PlacaDeAviso => placa.Value;
}

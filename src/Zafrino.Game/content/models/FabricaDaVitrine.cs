using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;

namespace Zafrino.Game.Content.Models;

/// <summary>
/// The Ride menu's showroom: one bay of the stage per transport (floor, a round stand, the
/// curtain-coloured back wall with a warm halo, a soft cone of light from above), and the model that
/// stands on it. A transport whose model the game does not have yet stands there as a wooden crate,
/// made here and nowhere else, so that each real model replaces it the day its template is registered.
/// In a bay's own space the stand's top is at y = −1 (where the camel's feet are), centred on
/// z = <see cref="ProfundidadeDoModelo"/>; a bay is <see cref="LarguraDaBaia"/> wide.
/// </summary>
public static class FabricaDaVitrine
{
    public const float LarguraDaBaia = 20f;
    public const float ProfundidadeDoModelo = 3f;
    public const float AlturaDoPalco = -1f;

    private static Color Hex(string hex) => Color.FromHex(hex) ?? Color.Magenta;

    private static readonly Color chao = Hex("#3B2437"), chaoBorda = Hex("#FFC83D");
    private static readonly Color tampoDoSuporte = Hex("#D6336C"), aroDoSuporte = Hex("#FFC83D"), baseDoSuporte = Hex("#7B3FA0");
    private static readonly Color[] faixasDaParede = { Hex("#8A3A6A"), Hex("#6E2F63"), Hex("#55285C"), Hex("#3F2054"), Hex("#2B1848"), Hex("#1E123C") };
    private static readonly Color halo = Hex("#B0567E"), haloClaro = Hex("#D27A8E");
    private static readonly Color madeira = Hex("#C48A4E"), madeiraEscura = Hex("#8A5A30"), faixa = Hex("#FFD23A"), roxo = Hex("#8E4FE8");

    /// <summary>The cone of light: see-through and not darkened by the sun.</summary>
    private static readonly Material luz = new() { Name = "luzDoPalco", Transparent = true, Unlit = true, Color = new Color(1f, 0.92f, 0.7f, 0.10f) };

    private static readonly Lazy<ModelBlueprint> baia = new(ConstruirBaia);
    private static readonly Lazy<ModelBlueprint> caixa = new(ConstruirCaixa);

    /// <summary>One bay of the stage.</summary>
    public static GameObject CriarBaia() => baia.Value.Instantiate();

    /// <summary>
    /// The showroom's copy of a transport's model: its template when the game has one, else the
    /// stand-in crate.
    /// </summary>
    public static GameObject CriarModelo(string caminhoDoModelo)
    {
        if (caminhoDoModelo.Length > 0 && Resources.HasTemplate(caminhoDoModelo) && Resources.Instantiate(caminhoDoModelo) is { } modelo)
            return modelo;
        var go = caixa.Value.Instantiate();
        go.Name = "CaixaDaVitrine";
        return go;
    }

    /// <summary>Whether <see cref="CriarModelo"/> gives the stand-in crate for this path.</summary>
    public static bool EhProvisorio(string caminhoDoModelo) => caminhoDoModelo.Length == 0 || !Resources.HasTemplate(caminhoDoModelo);

    private static ModelBlueprint ConstruirBaia()
    {
        var b = new ModelBuilder("BaiaDaVitrine");
        var raiz = b.Root;
        float w = LarguraDaBaia + 0.02f; // the bays overlap a hair, so no seam shows between them
        float z = ProfundidadeDoModelo;
        // the floor and its golden front edge
        raiz.Box(new Vector3(0, AlturaDoPalco - 0.55f, 5f), new Vector3(w, 0.5f, 26f), chao);
        raiz.Box(new Vector3(0, AlturaDoPalco - 0.31f, -7.9f), new Vector3(w, 0.04f, 0.18f), chaoBorda);
        // the round stand
        raiz.Cylinder(new Vector3(0, AlturaDoPalco - 0.3f, z), new Vector3(0, AlturaDoPalco - 0.12f, z), 2.2f, 2.1f, baseDoSuporte, 28);
        raiz.Cylinder(new Vector3(0, AlturaDoPalco - 0.12f, z), new Vector3(0, AlturaDoPalco - 0.04f, z), 2.08f, 2.04f, aroDoSuporte, 28);
        raiz.Cylinder(new Vector3(0, AlturaDoPalco - 0.04f, z), new Vector3(0, AlturaDoPalco, z), 1.95f, 1.9f, tampoDoSuporte, 28);
        // the back wall in bands, from a warm plum at the floor to night at the top; not shaded by the sun
        float y = AlturaDoPalco;
        for (int i = 0; i < faixasDaParede.Length; i++)
        {
            float altura = i == 0 ? 2.5f : 3f;
            raiz.Box(new Vector3(0, y + altura / 2f, 13f), new Vector3(w, altura, 0.3f), faixasDaParede[i], material: ModelMaterials.Brilho);
            y += altura;
        }
        // a warm halo on the wall behind the transport
        raiz.Sphere(new Vector3(0, 2.2f, 12.8f), new Vector3(5.2f, 4f, 0.05f), halo, 24, 4, material: ModelMaterials.Brilho);
        raiz.Sphere(new Vector3(0, 2.0f, 12.7f), new Vector3(3.2f, 2.5f, 0.05f), haloClaro, 24, 4, material: ModelMaterials.Brilho);
        // the light falling on the stand
        raiz.Cylinder(new Vector3(0, AlturaDoPalco, z), new Vector3(0, 10f, z + 0.5f), 2.3f, 0.35f, Color.White, 20, luz);
        return b.Build();
    }

    /// <summary>The stand-in: a sturdy wooden crate with a purple lid and a golden band, its base on the stand.</summary>
    private static ModelBlueprint ConstruirCaixa()
    {
        var b = new ModelBuilder("CaixaDaVitrine");
        var r = b.Root;
        const float lado = 1.7f;
        float meio = AlturaDoPalco + lado / 2f;
        r.Box(new Vector3(0, meio, 0), new Vector3(lado, lado, lado), madeira);
        // planks round the edges and a cross on each side face
        float borda = lado / 2f;
        foreach (var sx in new[] { -1f, 1f })
            foreach (var sz in new[] { -1f, 1f })
                r.Box(new Vector3(sx * borda, meio, sz * borda), new Vector3(0.16f, lado + 0.04f, 0.16f), madeiraEscura);
        foreach (var sy in new[] { -1f, 1f })
        {
            r.Box(new Vector3(0, meio + sy * borda, borda), new Vector3(lado, 0.16f, 0.16f), madeiraEscura);
            r.Box(new Vector3(0, meio + sy * borda, -borda), new Vector3(lado, 0.16f, 0.16f), madeiraEscura);
            r.Box(new Vector3(borda, meio + sy * borda, 0), new Vector3(0.16f, 0.16f, lado), madeiraEscura);
            r.Box(new Vector3(-borda, meio + sy * borda, 0), new Vector3(0.16f, 0.16f, lado), madeiraEscura);
        }
        float diagonal = lado * 1.3f;
        foreach (var s in new[] { -1f, 1f })
        {
            r.Box(new Vector3(0, meio, s * (borda + 0.03f)), new Vector3(diagonal, 0.14f, 0.06f), madeiraEscura, new Vector3(0, 0, 45f));
            r.Box(new Vector3(0, meio, s * (borda + 0.03f)), new Vector3(diagonal, 0.14f, 0.06f), madeiraEscura, new Vector3(0, 0, -45f));
            r.Box(new Vector3(s * (borda + 0.03f), meio, 0), new Vector3(0.06f, 0.14f, diagonal), madeiraEscura, new Vector3(45f, 0, 0));
            r.Box(new Vector3(s * (borda + 0.03f), meio, 0), new Vector3(0.06f, 0.14f, diagonal), madeiraEscura, new Vector3(-45f, 0, 0));
        }
        // the lid and its ribbon with a bow
        float topo = AlturaDoPalco + lado;
        r.RoundedBox(new Vector3(0, topo + 0.1f, 0), new Vector3(lado + 0.2f, 0.22f, lado + 0.2f), 0.05f, roxo);
        r.Box(new Vector3(0, topo + 0.12f, 0), new Vector3(0.3f, 0.26f, lado + 0.24f), faixa);
        r.Box(new Vector3(0, topo + 0.12f, 0), new Vector3(lado + 0.24f, 0.26f, 0.3f), faixa);
        r.Sphere(new Vector3(-0.2f, topo + 0.32f, 0), new Vector3(0.24f, 0.14f, 0.12f), faixa, 10, 6, new Vector3(0, 0, 25f));
        r.Sphere(new Vector3(0.2f, topo + 0.32f, 0), new Vector3(0.24f, 0.14f, 0.12f), faixa, 10, 6, new Vector3(0, 0, -25f));
        r.Sphere(new Vector3(0, topo + 0.3f, 0), 0.1f, faixa, 8, 6);
        return b.Build();
    }
}

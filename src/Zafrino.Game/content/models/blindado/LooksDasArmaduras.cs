using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;

namespace Zafrino.Game.Content.Models.Blindado;

/// <summary>
/// The twelve armours (and the default one) as looks of the same plates: the plates are painted in
/// five key colours (<see cref="Chaves"/>: the plate, its trim, rivets and highlights, the pattern
/// patches, the emblem), and each armour's material reads them from a palette texture
/// (<see cref="PaletaPorTextura"/>), so stone shows cracks and moss, wood its grain, camouflage its
/// blotches and the moon its craters, while the metals and gems shine in their own colours.
/// </summary>
public static class LooksDasArmaduras
{
    private static Color Hex(string h) => Color.FromHex(h) ?? Color.Magenta;

    public static readonly Color ChavePlaca = new(1f, 0f, 0.25f);
    public static readonly Color ChaveBorda = new(0.25f, 1f, 0f);
    public static readonly Color ChaveBrilho = new(0f, 0.25f, 1f);
    public static readonly Color ChavePadrao = new(1f, 0.75f, 0f);
    public static readonly Color ChaveEmblema = new(0.75f, 0f, 1f);
    public static readonly Color[] Chaves = { ChavePlaca, ChaveBorda, ChaveBrilho, ChavePadrao, ChaveEmblema };

    private static readonly (string cod, string[] cores, float brilho)[] looks =
    {
        ("ARC000", new[] { "#8C97A8", "#5B6475", "#D3DAE4", "#7D8898", "#D6336C" }, 0f),
        ("ARC001", new[] { "#A39D90", "#6B665D", "#C6C0B2", "#5E5950", "#6FAF5A" }, 0f),
        ("ARC002", new[] { "#D4DAE3", "#8E97A6", "#FFFFFF", "#B9C1CD", "#4D8BFF" }, 0.08f),
        ("ARC003", new[] { "#F5C42C", "#B8820E", "#FFF1A6", "#E3A91E", "#E8443A" }, 0.12f),
        ("ARC004", new[] { "#A6ECFF", "#4FB3D9", "#FFFFFF", "#D2F7FF", "#7CF0FF" }, 0.28f),
        ("ARC005", new[] { "#CD7F3C", "#8A4F22", "#EDB077", "#B06A30", "#2EB872" }, 0.05f),
        ("ARC006", new[] { "#5E6B7A", "#2F3742", "#B3C2D2", "#48535F", "#FF4D5E" }, 0.04f),
        ("ARC007", new[] { "#C08A50", "#7A4E28", "#E0B27A", "#8F5E33", "#5E3820" }, 0f),
        ("ARC008", new[] { "#75883F", "#3F4A22", "#B1A775", "#4B3B24", "#2E3A1E" }, 0f),
        ("ARC009", new[] { "#DDE1EA", "#9AA0B0", "#F7F8FC", "#A5ABBB", "#FFD23A" }, 0.1f),
        ("ARC010", new[] { "#3E3163", "#1E1636", "#9C89F0", "#5B47A8", "#D2C4FF" }, 0.15f),
        ("ARC011", new[] { "#FF6B3D", "#2F6FDB", "#FFFFFF", "#FFD23A", "#2EB872" }, 0.05f),
        ("ARC012", new[] { "#2B2531", "#141018", "#7A66A0", "#3D3049", "#B04DFF" }, 0.06f),
    };

    private static readonly Dictionary<string, Material> materiais = Construir();

    private static Dictionary<string, Material> Construir()
    {
        var d = new Dictionary<string, Material>();
        foreach (var (cod, cores, brilho) in looks)
        {
            var paleta = new Color[cores.Length];
            for (int i = 0; i < cores.Length; i++) paleta[i] = Hex(cores[i]);
            var textura = PaletaPorTextura.Textura("armadura_" + cod, new[] { paleta });
            d[cod] = new Material
            {
                Name = "armadura_" + cod,
                Texture = textura,
                Emission = brilho > 0 ? new Color(brilho, brilho, brilho, 1f) : Color.Clear,
            };
        }
        return d;
    }

    /// <summary>The material of an armour's look (the default armour's for a code without one).</summary>
    public static Material Material(string cod) => materiais.TryGetValue(cod, out var m) ? m : materiais["ARC000"];

    /// <summary>The default armour's material: what the plates wear when the model is built.</summary>
    public static Material Padrao => materiais["ARC000"];
}

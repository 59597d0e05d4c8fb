/*
 * Holds the model colours as constants parsed from hex text, once, when the type is first
 * initialised. The values are plain vertex colours: they go in through the colour argument of
 * ModelNode's shape methods, while lighting, glow and transparency come from the material chosen
 * beside them. Each entry is its own literal, so changing a base tone leaves its darker or lighter
 * partner as it was.
 */
using Zafrino.Engine.Mathematics;

namespace Zafrino.Game.Content.Models;

/// <summary>The colours the models are painted with: bright, warm, a little candy-like.</summary>
public static class Paleta
{
    /// <summary>
    /// Text that FromHex can't parse (a null result) becomes magenta instead of an exception, so a
    /// mistyped entry shows up as a loud colour on the model and the type still initialises.
    /// </summary>
    private static Color Hex(string hex) => Color.FromHex(hex) ?? Color.Magenta;

    // Zafrino
    public static readonly Color Pele = Hex("#C98A5E");
    public static readonly Color PeleSombra = Hex("#B0714A");
    public static readonly Color Bochecha = Hex("#E8877A");
    public static readonly Color Cabelo = Hex("#3A2418");
    public static readonly Color OlhoBranco = Hex("#FFFFFF");
    public static readonly Color Pupila = Hex("#21170F");
    public static readonly Color Boca = Hex("#7A1E24");
    public static readonly Color Lingua = Hex("#E2656B");
    /// <summary>
    /// Same value as BotaoAmarelo. PaletaPorTextura.Aplicar compares colours, not names, so if this
    /// is a key, vertices painted with either one are recoloured. A neighbouring shade stays apart:
    /// one hex step is 1/255, about 0.0039, above the 0.002 tolerance.
    /// </summary>
    public static readonly Color Camiseta = Hex("#FFD23A");
    public static readonly Color CamisetaDetalhe = Hex("#2EB872");
    public static readonly Color Bermuda = Hex("#2F6FDB");
    public static readonly Color BermudaEscura = Hex("#2356B0");
    public static readonly Color Tenis = Hex("#E8443A");
    public static readonly Color Sola = Hex("#F6F1E7");
    public static readonly Color Meia = Hex("#FFFFFF");

    // the camel
    public static readonly Color Camelo = Hex("#D9A45B");
    public static readonly Color CameloClaro = Hex("#EBC78C");
    public static readonly Color CameloEscuro = Hex("#A8753A");
    public static readonly Color Casco = Hex("#6B4A2E");
    public static readonly Color Cilios = Hex("#2A1B12");
    public static readonly Color Manta = Hex("#D6336C");
    public static readonly Color MantaBorda = Hex("#FFC83D");
    public static readonly Color Arreio = Hex("#7B3FA0");
    public static readonly Color Borla = Hex("#22B5C9");

    // the home
    public static readonly Color Parede = Hex("#F3B37A");
    public static readonly Color ParedeInterna = Hex("#FFE3B8");
    public static readonly Color Rodape = Hex("#B9603A");
    public static readonly Color Piso = Hex("#B97845");
    public static readonly Color PisoClaro = Hex("#C9884F");
    public static readonly Color Telha = Hex("#D2553A");
    public static readonly Color TelhaEscura = Hex("#A9402C");
    public static readonly Color Madeira = Hex("#8A5532");
    public static readonly Color MadeiraEscura = Hex("#5E3820");
    public static readonly Color Tapete = Hex("#7C4DFF");
    public static readonly Color TapeteBorda = Hex("#FF7A59");
    public static readonly Color Almofada = Hex("#E83F6F");
    public static readonly Color AlmofadaBorda = Hex("#FFB400");
    public static readonly Color TvCorpo = Hex("#2B2D42");
    /// <summary>
    /// The colour alone doesn't glow; a part needs an unlit material such as ModelMaterials.Brilho
    /// to keep it undimmed by the light.
    /// </summary>
    public static readonly Color TvTela = Hex("#3FD0FF");
    public static readonly Color Console = Hex("#40435A");
    public static readonly Color Controle = Hex("#34374A");
    public static readonly Color BotaoVermelho = Hex("#FF4D5E");
    public static readonly Color BotaoVerde = Hex("#3DDC84");
    public static readonly Color BotaoAzul = Hex("#4D8BFF");
    public static readonly Color BotaoAmarelo = Hex("#FFD23A");
    public static readonly Color CeuEntardecer = Hex("#FF9E6B");
    public static readonly Color CeuAlto = Hex("#8E6BD8");
    public static readonly Color Vaso = Hex("#C8553D");
    public static readonly Color Folha = Hex("#3FA34D");
    public static readonly Color FolhaClara = Hex("#6CC551");
    public static readonly Color Luz = Hex("#FFF1B8");
    public static readonly Color Poster = Hex("#2EC4B6");
    public static readonly Color PosterDetalhe = Hex("#FF6B6B");
    /// <summary>
    /// Equal to OlhoBranco and Meia, so matching by colour can't tell the three apart.
    /// </summary>
    public static readonly Color Branco = Hex("#FFFFFF");
    /// <summary>
    /// Not pure black: 27, 27, 36 out of 255, slightly blue.
    /// </summary>
    public static readonly Color Preto = Hex("#1B1B24");
}

/*
 * Keeps the track's colours as named constants, so that code such as the storm fog takes a shade
 * from here instead of writing its own. They are set once, when the class is initialised, nearly
 * all through Hex, and are read-only afterwards. Many come in families of a base with a lighter or
 * darker variant, so changing one usually means checking its neighbours.
 */
using Zafrino.Engine.Mathematics;

namespace Zafrino.Game.Pista;

/// <summary>The colours of the track's regions and skies: warm dusk, cold night, pale desert, dark cave, mossy ruins.</summary>
public static class PaletaDoMapa
{
    /// <summary>
    /// A code that FromHex answers with null becomes magenta: a typo shows up on screen as a
    /// glaring colour instead of failing the class's initialisation, which would make all the
    /// colours unusable.
    /// </summary>
    private static Color Hex(string hex) => Color.FromHex(hex) ?? Color.Magenta;

    // the dusk sky
    public static readonly Color DiaTopo = Hex("#5B4B9E");
    /// <summary>
    /// The dusk stops brighten downwards: green goes 75, 111, 163, 217 from DiaTopo to DiaBrilho.
    /// Keep that order when tuning, or a dark band appears in the blend.
    /// </summary>
    public static readonly Color DiaMeio = Hex("#C66FA0");
    public static readonly Color DiaHorizonte = Hex("#FFA36C");
    public static readonly Color DiaBrilho = Hex("#FFD98A");
    public static readonly Color Sol = Hex("#FFF0B0");
    public static readonly Color SolHalo = Hex("#FFC878");
    public static readonly Color NuvemDia = Hex("#F59CA0");
    public static readonly Color NuvemDiaClara = Hex("#FFC3A6");

    // the night sky
    public static readonly Color NoiteTopo = Hex("#0A0F2E");
    /// <summary>
    /// The night also lightens towards the horizon, in all three channels; green goes 15, 42, 76
    /// from top to horizon.
    /// </summary>
    public static readonly Color NoiteMeio = Hex("#1C2A66");
    public static readonly Color NoiteHorizonte = Hex("#3C4C94");
    public static readonly Color Estrela = Hex("#FFF6D6");
    public static readonly Color EstrelaAzul = Hex("#BFD4FF");
    public static readonly Color Lua = Hex("#F4F1DC");
    /// <summary>
    /// About 30 below Lua in red and green and 36 in blue, enough to mark the surface without
    /// cutting holes in the disc.
    /// </summary>
    public static readonly Color LuaSombra = Hex("#D6D2B8");
    /// <summary>
    /// Slightly lighter than NoiteHorizonte in each channel (75, 95, 168 against 60, 76, 148), so
    /// the halo stays visible even low in the sky.
    /// </summary>
    public static readonly Color LuaHalo = Hex("#4B5FA8");

    // the desert sky
    public static readonly Color DesertoTopo = Hex("#7FB6E6");
    public static readonly Color DesertoHorizonte = Hex("#F4E2B8");
    public static readonly Color DunaLonge = Hex("#DDB27A");
    public static readonly Color DunaLongeSombra = Hex("#CC9E66");
    /// <summary>
    /// Built from components in the 0 to 1 range, unlike the hex colours, with an alpha of 0.5 that
    /// leaves it half transparent. Its red, green and blue come to about 199, 163, 107, close to
    /// NevoaDaTempestade's 200, 166, 114, so layer and fog match; change them together.
    /// </summary>
    public static readonly Color Tempestade = new(0.78f, 0.64f, 0.42f, 0.5f);
    /// <summary>
    /// The default of the storm behaviour's cor field, which it writes to the scene's fog colour
    /// every frame while enabled.
    /// </summary>
    public static readonly Color NevoaDaTempestade = Hex("#C8A672");
    public static readonly Color TempestadeClara = Hex("#EAD3A4");
    /// <summary>The blowing grains: darker than the haze, so they read against it.</summary>
    public static readonly Color AreiaSoprada = Hex("#9C7442");

    // the village at dusk
    public static readonly Color Grama = Hex("#5A9440");
    public static readonly Color GramaEscura = Hex("#447A34");
    public static readonly Color Trilha = Hex("#B0805A");
    public static readonly Color Terra = Hex("#8A5A3A");
    public static readonly Color TerraEscura = Hex("#6A4029");
    public static readonly Color Colina = Hex("#7C6BB0");
    public static readonly Color ColinaClara = Hex("#8673B8");
    /// <summary>
    /// The near hills are green where Colina and ColinaClara are violet, which sets the two
    /// distances apart; within each pair the lighter tone is only 6 to 12 steps up per channel.
    /// </summary>
    public static readonly Color ColinaPerto = Hex("#4F8550");
    public static readonly Color ColinaPertoClara = Hex("#5A9156");
    public static readonly Color Folhagem = Hex("#3F9A4A");
    public static readonly Color FolhagemClara = Hex("#5DBB57");
    public static readonly Color Tronco = Hex("#7A4B2E");
    public static readonly Color ParedeCasa = Hex("#F2D3A6");
    public static readonly Color ParedeCasaRosa = Hex("#F0B8A0");
    public static readonly Color ParedeCasaAzul = Hex("#BFD0E8");
    public static readonly Color Telhado = Hex("#C9493A");
    public static readonly Color TelhadoAzul = Hex("#4E6AB8");
    public static readonly Color Janela = Hex("#FFD36B");
    public static readonly Color Poste = Hex("#3A3346");
    public static readonly Color Lampada = Hex("#FFE9A0");
    public static readonly Color Madeira = Hex("#A56A3C");
    public static readonly Color MadeiraClara = Hex("#C98B52");
    public static readonly Color MadeiraEscura = Hex("#6E4426");
    public static readonly Color Flor = Hex("#FF6F91");
    public static readonly Color FlorAmarela = Hex("#FFD23A");

    // the desert
    public static readonly Color Areia = Hex("#D0995A");
    /// <summary>
    /// Areia lies between this and AreiaEscura, 9 to 14 steps from either in each channel, so
    /// patches of the three read as one sand.
    /// </summary>
    public static readonly Color AreiaClara = Hex("#DBA766");
    public static readonly Color AreiaEscura = Hex("#C4904F");
    public static readonly Color Duna = Hex("#C98A4E");
    public static readonly Color DunaClara = Hex("#D69D5C");
    public static readonly Color Arenito = Hex("#D8874A");
    public static readonly Color ArenitoEscuro = Hex("#B5663A");
    public static readonly Color ArenitoClaro = Hex("#EBA666");
    public static readonly Color Cacto = Hex("#3E9A5A");
    public static readonly Color CactoClaro = Hex("#5CB870");
    public static readonly Color Palmeira = Hex("#3E9E4E");
    public static readonly Color TroncoPalmeira = Hex("#9A6B3E");
    public static readonly Color Piramide = Hex("#E0B072");
    public static readonly Color PiramideSombra = Hex("#C4925A");

    // the cave
    public static readonly Color RochaCaverna = Hex("#2E2630");
    public static readonly Color RochaCavernaClara = Hex("#463A48");
    public static readonly Color RochaCavernaEscura = Hex("#1A151C");
    /// <summary>
    /// Lighter than RochaCaverna in each channel (78, 64, 68 against 46, 38, 48), which keeps the
    /// floor distinct from the rock in the dark.
    /// </summary>
    public static readonly Color ChaoCaverna = Hex("#4E4044");
    public static readonly Color ChaoCavernaClaro = Hex("#6E5C5C");
    /// <summary>
    /// Chama, ChamaMiolo and Brasa share full red and differ mostly in green: 106 for the ember,
    /// 178 for the flame, 240 for its core, from deep orange to pale yellow.
    /// </summary>
    public static readonly Color Chama = Hex("#FFB238");
    public static readonly Color ChamaMiolo = Hex("#FFF0A0");
    public static readonly Color Brasa = Hex("#FF6A2A");
    public static readonly Color Cristal = Hex("#5FE0FF");
    public static readonly Color CristalRoxo = Hex("#B57CFF");
    /// <summary>
    /// Its red, 138, is three times RochaCaverna's 46, so the stone stands out from the cave behind
    /// it.
    /// </summary>
    public static readonly Color Estalagmite = Hex("#8A7A86");
    public static readonly Color EstalagmiteClara = Hex("#A6949E");

    // the ruins
    public static readonly Color Pedra = Hex("#8E9590");
    public static readonly Color PedraClara = Hex("#A4ABA4");
    public static readonly Color Lajota = Hex("#9A9684");
    public static readonly Color PedraEscura = Hex("#676E6A");
    public static readonly Color Musgo = Hex("#5E9E4A");
    public static readonly Color MusgoEscuro = Hex("#3F7A3A");
    public static readonly Color Trepadeira = Hex("#4AA050");
    public static readonly Color GramaRuinas = Hex("#3E6E36");
    public static readonly Color RuinasCeuTopo = Hex("#8FC6D8");
    public static readonly Color RuinasCeuBaixo = Hex("#E4F0D4");
    /// <summary>
    /// The ranges darken as they come nearer, green going 184, 158, 128 and then 110 for
    /// RuinaSilhueta; the farthest is the closest to the pale sky, which gives the depth.
    /// </summary>
    public static readonly Color MontanhaLonge = Hex("#9DB8B0");
    public static readonly Color MontanhaMeio = Hex("#7B9E84");
    public static readonly Color MontanhaPerto = Hex("#5A8062");
    public static readonly Color RuinaSilhueta = Hex("#4E6E58");

    // obstacles: a touch brighter than the scenery so they read against it
    public static readonly Color Caixote = Hex("#D9944A");
    /// <summary>
    /// Brighter than MadeiraEscura in each channel (156, 94, 44 against 110, 68, 38), just as
    /// Caixote is brighter than Madeira; keep that gap if either wood changes.
    /// </summary>
    public static readonly Color CaixoteEscuro = Hex("#9C5E2C");
    public static readonly Color Ferro = Hex("#4A4A58");
    public static readonly Color BarrilVermelho = Hex("#E0322E");
    public static readonly Color BarrilVermelhoEscuro = Hex("#A8221F");
    public static readonly Color Perigo = Hex("#FFD000");
    public static readonly Color PerigoPreto = Hex("#222228");
    public static readonly Color Asa = Hex("#F4F4F8");
    public static readonly Color Jato = Hex("#FF8A1E");
    public static readonly Color Pano = Hex("#F6EBD8");
    public static readonly Color Agua = Hex("#3FA8E0");
    public static readonly Color VasoBarro = Hex("#C8653A");
    public static readonly Color VasoFaixa = Hex("#F2C14E");
    public static readonly Color Tenda = Hex("#D6336C");
}

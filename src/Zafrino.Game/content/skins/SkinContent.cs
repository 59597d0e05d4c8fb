using Zafrino.Engine.Gui;
using Zafrino.Engine.Scenes;
using static Zafrino.Game.Content.Skins.SkinBackgrounds;

namespace Zafrino.Game.Content.Skins;

/// <summary>
/// Registers the two GUI skins ("Skins/Interface", "Skins/Ouya", read from their data files) and
/// every background and icon they name; images are drawn the first time a skin loads.
/// </summary>
public static class SkinContent
{
    public const string Interface = "Skins/Interface";
    public const string Ouya = "Skins/Ouya";

    private static readonly Dictionary<string, Func<GuiImage>> backgrounds = new(StringComparer.Ordinal)
    {
        ["painel"] = Panel,
        ["vidro"] = () => Glass(Palette.Glass),
        ["vidroEscuro"] = () => Glass(Palette.Hex("#0C0F2ACC"), 30),
        ["pilula"] = () => Glass(Palette.Hex("#141A4480"), 34),
        ["branco"] = () => Solid(Palette.White),
        ["preto"] = () => Solid(Palette.Hex("#000000")),
        ["faixa"] = () => Band(false),
        ["faixaPB"] = () => Band(true),
        ["barra"] = () => Bar(Palette.Hex("#7FE3FF"), Palette.Hex("#2C8CF0")),
        ["barraResistencia"] = () => Bar(Palette.Hex("#B5F56A"), Palette.Hex("#36B24A")),
        ["barraDeAtaque"] = () => Bar(Palette.Hex("#FFC45A"), Palette.Hex("#F0492C")),
        ["tracejado"] = Dashes,
        ["bgSlider"] = SliderTrack,
        ["btSlider"] = () => SliderKnob(true),
        ["btSliderDesligado"] = () => SliderKnob(false),
        ["hud"] = Hud,
        ["hudCompacto"] = HudCompacto,
        ["tecla"] = Keycap,
        ["boxMelhores"] = BestBox,
        ["scrollbar"] = () => Glass(Palette.Hex("#00000050"), 16),
        ["scrollbarThumb"] = () => Glass(Palette.Hex("#FFFFFFC0"), 16),
    };

    private static readonly (string name, Func<ButtonLook, GuiImage> make)[] buttons =
    {
        ("botao", l => Button(Palette.OrangeTop, Palette.OrangeBottom, Palette.OrangeRim, l)),
        ("botaoVerde", l => Button(Palette.GreenTop, Palette.GreenBottom, Palette.GreenRim, l)),
        ("botaoOuro", l => Button(Palette.GoldTop, Palette.GoldBottom, Palette.GoldRim, l)),
        ("botaoCinza", l => Button(Palette.GreyTop, Palette.GreyBottom, Palette.GreyRim, l)),
        ("botaoClaro", l => Button(Palette.LightTop, Palette.LightBottom, Palette.LightRim, l)),
    };

    private static bool installed;
    private static readonly object installing = new();

    /// <summary>Registers the skins and their images, once for the process (worlds on other threads may ask at the same time; each waits until it is done).</summary>
    public static void Install()
    {
        lock (installing)
        {
            if (installed) return;
            Register();
            installed = true;
        }
    }

    private static void Register()
    {
        foreach (var (name, make) in backgrounds) RegisterImage(GuiSkinReader.ImageFolder + name, make);
        foreach (var (name, make) in SkinIcons.All) RegisterImage(GuiSkinReader.ImageFolder + name, make);
        foreach (var (name, make) in buttons)
        {
            RegisterImage(GuiSkinReader.ImageFolder + name, () => make(ButtonLook.Normal));
            RegisterImage(GuiSkinReader.ImageFolder + name + "Hover", () => make(ButtonLook.Hover));
            RegisterImage(GuiSkinReader.ImageFolder + name + "Pressionado", () => make(ButtonLook.Pressed));
            RegisterImage(GuiSkinReader.ImageFolder + name + "Foco", () => make(ButtonLook.Focused));
        }
        IconesDasConquistas.Registrar();
        Resources.Register(Interface, () => GuiSkinReader.Load(Interface)!);
        Resources.Register(Ouya, () => GuiSkinReader.Load(Ouya)!);
    }

    /// <summary>
    /// Reads both skins ahead (their styles, and the images' sizes and drawing steps; nothing is
    /// painted): the main menu's first Start would read them, so a window reads them on a worker
    /// while it opens.
    /// </summary>
    public static void Preparar()
    {
        Resources.Load<GuiSkin>(Interface);
        Resources.Load<GuiSkin>(Ouya);
    }

    /// <summary>An image under its resource path, which also names it in the disk cache of painted images.</summary>
    internal static void RegisterImage(string path, Func<GuiImage> make) => Resources.Register(path, () =>
    {
        var image = make();
        image.Texture.CacheKey = path;
        return image;
    });

    /// <summary>Every image name the skins may use (tests check that each style's images exist).</summary>
    public static IEnumerable<string> ImageNames()
    {
        foreach (var k in backgrounds.Keys) yield return k;
        foreach (var k in SkinIcons.All.Keys) yield return k;
        foreach (var (name, _) in buttons)
        {
            yield return name; yield return name + "Hover"; yield return name + "Pressionado"; yield return name + "Foco";
        }
    }
}

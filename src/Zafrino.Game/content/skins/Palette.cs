/*
 * Holds the shared colours of the painted interface, parsed once from hex text when the class is
 * first used. Drawing code reads them directly, so changing one recolours every image painted with
 * it.
 */
using Zafrino.Engine.Mathematics;

namespace Zafrino.Game.Content.Skins;

/// <summary>The interface's colours: warm desert oranges and golds on deep indigo panels.</summary>
public static class Palette
{
    /// <summary>
    /// Text that FromHex cannot parse becomes magenta, so a mistyped colour shows up on screen
    /// instead of failing while the static fields are set.
    /// </summary>
    public static Color Hex(string hex) => Color.FromHex(hex) ?? Color.Magenta;

    public static readonly Color Shadow = new(0.05f, 0.03f, 0.12f, 0.45f);
    public static readonly Color White = Color.White;
    public static readonly Color Ink = Hex("#2A1A0E");

    /// <summary>
    /// The last two of eight digits are the alpha: F2 is 242 of 255, about 95 percent opaque, and
    /// 40 is about 25 percent.
    /// </summary>
    public static readonly Color PanelTop = Hex("#3B3F93F2");
    public static readonly Color PanelBottom = Hex("#262A6BF2");
    public static readonly Color PanelRim = Hex("#FFFFFF40");
    public static readonly Color Glass = Hex("#141A44A6");

    public static readonly Color OrangeTop = Hex("#FFB743"), OrangeBottom = Hex("#FF7A18"), OrangeRim = Hex("#B8470A");
    public static readonly Color GreenTop = Hex("#8FEA5C"), GreenBottom = Hex("#2FB14A"), GreenRim = Hex("#1C6E2C");
    /// <summary>
    /// Also the metal of step 3 achievement badges and of their star motif.
    /// </summary>
    public static readonly Color GoldTop = Hex("#FFEC8A"), GoldBottom = Hex("#FFBE1A"), GoldRim = Hex("#A87100");
    public static readonly Color GreyTop = Hex("#B3B6C8"), GreyBottom = Hex("#7E8199"), GreyRim = Hex("#4E5066");
    public static readonly Color LightTop = Hex("#FFFFFF"), LightBottom = Hex("#E3E8F3"), LightRim = Hex("#8E97AE");
    public static readonly Color Focus = Hex("#FFF27A");

    public static readonly Color Coin = Hex("#FFD23A"), CoinDark = Hex("#D98A00"), CoinLight = Hex("#FFF3A6");
    public static readonly Color Emerald = Hex("#2EDB86"), EmeraldDark = Hex("#0D8A4E"), EmeraldLight = Hex("#B8FFD9");
    public static readonly Color Red = Hex("#E8393F"), Blue = Hex("#3C7CF0"), Yellow = Hex("#F4C22E"), PadGreen = Hex("#37B95A");
    public static readonly Color Steel = Hex("#DCE3EE"), SteelDark = Hex("#8895AA"), Wood = Hex("#8A4B22");
}

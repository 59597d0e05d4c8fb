using System.Numerics;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using static Zafrino.Game.Content.Skins.SkinCanvas;

namespace Zafrino.Game.Content.Skins;

/// <summary>
/// The 9-sliced backgrounds: rounded panels with soft shadows, the one button shape in its
/// colours and states, bands, bars, slider parts. Drawn at two texture pixels per design unit.
/// </summary>
public static class SkinBackgrounds
{
    public const float UnitsPerPixel = 0.5f;

    public enum ButtonLook { Normal, Hover, Pressed, Focused }

    /// <summary>The game's button: a pill with a darker rim below, a gloss on top and a soft shadow.</summary>
    public static GuiImage Button(Color top, Color bottom, Color rim, ButtonLook look)
    {
        const int S = 160;
        var c = new SkinCanvas(S, S);
        float lift = look == ButtonLook.Pressed ? 5 : 0;
        if (look == ButtonLook.Hover) { top = Color.Lerp(top, Color.White, 0.22f); bottom = Color.Lerp(bottom, Color.White, 0.15f); }
        if (look == ButtonLook.Pressed) { top = Color.Lerp(top, bottom, 0.6f); bottom = Color.Lerp(bottom, rim, 0.25f); }
        c.Fill(RoundRect(10, 18, 140, 134, 40), Palette.Shadow, soft: 7);
        if (look == ButtonLook.Focused)
            c.Fill(RoundRect(3, 2, 154, 152, 46), Palette.Focus);
        c.Fill(RoundRect(10, 10 + lift, 140, 136 - lift, 40), rim);
        c.Fill(RoundRect(10, 6 + lift, 140, 128 - lift * 0.4f, 40), Vertical(top, bottom, 6 + lift, 134));
        c.Fill(RoundRect(22, 12 + lift, 116, 46, 24), new Color(1, 1, 1, look == ButtonLook.Pressed ? 0.10f : 0.22f));
        return new GuiImage(c.ToTexture("botao"), RectOffset.All(52), UnitsPerPixel);
    }

    /// <summary>A keyboard key for the legends: a light cap over a darker base, sliced so any width keeps its corners.</summary>
    public static GuiImage Keycap()
    {
        const int S = 72;
        var c = new SkinCanvas(S, S);
        c.Fill(RoundRect(4, 8, S - 8, S - 10, 14), Palette.Shadow, soft: 3);
        c.Fill(RoundRect(4, 4, S - 8, S - 8, 14), Palette.LightRim);
        c.Fill(RoundRect(8, 6, S - 16, S - 18, 11), Vertical(Palette.LightTop, Palette.LightBottom, 6, S - 12));
        return new GuiImage(c.ToTexture("tecla"), RectOffset.All(22), UnitsPerPixel);
    }

    /// <summary>A menu panel: indigo with a light rim and a soft shadow.</summary>
    public static GuiImage Panel()
    {
        const int S = 160;
        var c = new SkinCanvas(S, S);
        c.Fill(RoundRect(12, 16, 136, 134, 34), Palette.Shadow, soft: 10);
        c.Fill(RoundRect(8, 8, 144, 138, 34), Palette.PanelRim);
        c.Fill(RoundRect(12, 12, 136, 130, 30), Vertical(Palette.PanelTop, Palette.PanelBottom, 12, 142));
        return new GuiImage(c.ToTexture("painel"), RectOffset.All(56), UnitsPerPixel);
    }

    /// <summary>A see-through dark box for texts over the scene.</summary>
    public static GuiImage Glass(Color color, float radius = 26)
    {
        const int S = 96;
        var c = new SkinCanvas(S, S);
        c.Fill(RoundRect(2, 2, S - 4, S - 4, radius), color);
        c.Fill(Subtract(RoundRect(2, 2, S - 4, S - 4, radius), RoundRect(5, 5, S - 10, S - 10, radius - 3)), new Color(1, 1, 1, 0.16f));
        return new GuiImage(c.ToTexture("vidro"), RectOffset.All(radius + 8), UnitsPerPixel);
    }

    /// <summary>A flat colour (rules, the black fade, the white flash).</summary>
    public static GuiImage Solid(Color color)
    {
        var c = new SkinCanvas(4, 4);
        c.Fill((_, _) => -1, color);
        return new GuiImage(c.ToTexture("solido"), RectOffset.Zero, UnitsPerPixel);
    }

    /// <summary>A filled bar (magnet time, armour, weapon, experience): a glossy pill, sliced left and right.</summary>
    public static GuiImage Bar(Color top, Color bottom)
    {
        const int W = 96, H = 68;
        var c = new SkinCanvas(W, H);
        c.Fill(RoundRect(2, 2, W - 4, H - 4, 28), Vertical(top, bottom, 2, H - 2));
        c.Fill(RoundRect(12, 8, W - 24, 18, 9), new Color(1, 1, 1, 0.35f));
        return new GuiImage(c.ToTexture("barra"), new RectOffset(32, 32, 0, 0), UnitsPerPixel);
    }

    /// <summary>A dashed separator line.</summary>
    public static GuiImage Dashes()
    {
        const int W = 1476, H = 4;
        var c = new SkinCanvas(W, H);
        for (int x = 0; x < W; x += 24) { float x0 = x; c.Fill(RoundRect(x0, 0, 14, H, 2), new Color(1, 1, 1, 0.55f), soft: 0); }
        return new GuiImage(c.ToTexture("tracejado"), RectOffset.Zero, UnitsPerPixel);
    }

    /// <summary>The on/off slider's track.</summary>
    public static GuiImage SliderTrack()
    {
        const int W = 212, H = 78;
        var c = new SkinCanvas(W, H);
        c.Fill(RoundRect(4, 8, W - 8, H - 12, 33), new Color(0, 0, 0, 0.35f));
        c.Fill(RoundRect(6, 6, W - 12, H - 14, 31), Vertical(Palette.Hex("#1A1F4E"), Palette.Hex("#2D3378"), 6, H - 8));
        c.Fill(Subtract(RoundRect(6, 6, W - 12, H - 14, 31), RoundRect(9, 9, W - 18, H - 20, 28)), new Color(1, 1, 1, 0.25f));
        return new GuiImage(c.ToTexture("bgSlider"), new RectOffset(38, 38, 38, 38), UnitsPerPixel);
    }

    /// <summary>The slider's knob: green when on, grey when off.</summary>
    public static GuiImage SliderKnob(bool on)
    {
        const int S = 78;
        var c = new SkinCanvas(S, S);
        c.Fill(Circle(39, 42, 33), Palette.Shadow, soft: 5);
        c.Fill(Circle(39, 38, 32), on ? Palette.GreenRim : Palette.GreyRim);
        c.Fill(Circle(39, 36, 29), Vertical(on ? Palette.GreenTop : Palette.GreyTop, on ? Palette.GreenBottom : Palette.GreyBottom, 7, 65));
        c.Fill(Circle(39, 26, 14), new Color(1, 1, 1, 0.3f));
        return new GuiImage(c.ToTexture(on ? "btSlider" : "btSliderDesligado"), RectOffset.Zero, UnitsPerPixel);
    }

    /// <summary>A horizontal band behind list rows (achievements, shop items).</summary>
    public static GuiImage Band(bool grey)
    {
        const int S = 96;
        var c = new SkinCanvas(S, S);
        var top = grey ? new Color(0.7f, 0.7f, 0.75f, 0.22f) : new Color(1, 1, 1, 0.20f);
        var bottom = grey ? new Color(0.5f, 0.5f, 0.55f, 0.22f) : new Color(1, 0.85f, 0.6f, 0.14f);
        c.Fill(RoundRect(2, 2, S - 4, S - 4, 20), Vertical(top, bottom, 2, S - 2));
        c.Fill(Subtract(RoundRect(2, 2, S - 4, S - 4, 20), RoundRect(5, 5, S - 10, S - 10, 17)), new Color(1, 1, 1, grey ? 0.12f : 0.3f));
        return new GuiImage(c.ToTexture(grey ? "faixaPB" : "faixa"), RectOffset.All(28), UnitsPerPixel);
    }

    /// <summary>The HUD bar with the coin, emerald and Belquina icons where the counters go.</summary>
    public static GuiImage Hud()
    {
        const int W = 1176, H = 158;
        var c = new SkinCanvas(W, H);
        c.Fill(RoundRect(6, 10, W - 12, H - 14, 50), Palette.Shadow, soft: 8);
        c.Fill(RoundRect(4, 4, W - 8, H - 12, 50), Palette.Glass);
        c.Fill(Subtract(RoundRect(4, 4, W - 8, H - 12, 50), RoundRect(8, 8, W - 16, H - 20, 46)), new Color(1, 1, 1, 0.2f));
        SkinIcons.DrawCoin(c, 74, 75, 50);
        SkinIcons.DrawEmerald(c, 440, 75, 48);
        SkinIcons.DrawBelquina(c, 720, 75, 44);
        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? 370 : 650;
            c.Fill(RoundRect(x, 30, 4, 90, 2), new Color(1, 1, 1, 0.18f));
        }
        return new GuiImage(c.ToTexture("hud"), RectOffset.Zero, UnitsPerPixel);
    }

    /// <summary>The menus' counter: the HUD bar's look for coins and emeralds only, rounded at both ends.</summary>
    public static GuiImage HudCompacto()
    {
        const int W = 780, H = 158;
        var c = new SkinCanvas(W, H);
        c.Fill(RoundRect(6, 10, W - 12, H - 14, 50), Palette.Shadow, soft: 8);
        c.Fill(RoundRect(4, 4, W - 8, H - 12, 50), Palette.Glass);
        c.Fill(Subtract(RoundRect(4, 4, W - 8, H - 12, 50), RoundRect(8, 8, W - 16, H - 20, 46)), new Color(1, 1, 1, 0.2f));
        SkinIcons.DrawCoin(c, 74, 75, 50);
        SkinIcons.DrawEmerald(c, 440, 75, 48);
        c.Fill(RoundRect(370, 30, 4, 90, 2), new Color(1, 1, 1, 0.18f));
        return new GuiImage(c.ToTexture("hudCompacto"), RectOffset.Zero, UnitsPerPixel);
    }

    /// <summary>The box with the best results (menu corner).</summary>
    public static GuiImage BestBox()
    {
        const int W = 1088, H = 202;
        var c = new SkinCanvas(W, H);
        c.Fill(RoundRect(6, 10, W - 12, H - 14, 40), Palette.Shadow, soft: 8);
        c.Fill(RoundRect(4, 4, W - 8, H - 12, 40), Palette.Glass);
        c.Fill(Subtract(RoundRect(4, 4, W - 8, H - 12, 40), RoundRect(8, 8, W - 16, H - 20, 36)), new Color(1, 1, 1, 0.2f));
        // small icons beside the best coins, emeralds and Belquinas (the HUD's columns), the trophy beside the title
        SkinIcons.DrawCoin(c, 32, 72, 20);
        SkinIcons.DrawEmerald(c, 392, 72, 20);
        SkinIcons.DrawBelquina(c, 660, 72, 19);
        SkinIcons.DrawTrophy(c, 440, 166, 20);
        return new GuiImage(c.ToTexture("boxMelhores"), RectOffset.Zero, UnitsPerPixel);
    }

}

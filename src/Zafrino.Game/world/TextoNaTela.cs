using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Core;

namespace Zafrino.Game.Mundo;

/// <summary>
/// Keeps the run's captions in the world (a Belquina's words, the streak over the runner, a gift's
/// prize) where the player can read them: wholly inside the window and below the band the HUD
/// covers at the top (its counters and the pause button, <see cref="FaixaDoHud"/>). A caption that would leave that
/// area slides back into it on its own plane; one wider than the area is made smaller. Worked out
/// with the window's projection, so headless runs place them as the window draws them.
/// </summary>
public static class TextoNaTela
{
    /// <summary>Pixels kept free between a caption and the window's edges or the HUD's band.</summary>
    public const float Margem = 16f;

    /// <summary>The band the HUD takes at the top of the screen, in pixels from the top, for the scene load; 0 while no HUD has drawn.</summary>
    public sealed class FaixaDoHud
    {
        public float baseEmPixels;
    }

    public static FaixaDoHud Faixa() => SessaoDoJogo.Atual.Estado<FaixaDoHud>();

    /// <summary>Where a caption may stand on a screen of that size (pixels, y down).</summary>
    public static Rect AreaLivre(float largura, float altura, float baseDaFaixa)
    {
        float topo = MathF.Max(0f, baseDaFaixa) + Margem;
        return new Rect(Margem, topo, MathF.Max(0f, largura - 2f * Margem), MathF.Max(0f, altura - Margem - topo));
    }

    /// <summary>The caption's block on screen (pixels, y down), or an empty rect when it stands behind the camera.</summary>
    public static Rect NaTela(Camera cam, TextMesh t, float largura, float altura)
    {
        var tamanho = t.MeasureSize();
        var origem = t.BlockOrigin(tamanho);
        var m = t.Transform.LocalToWorld;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            var local = new Vector3(origem.X + ((i & 1) == 0 ? 0f : tamanho.X), origem.Y + ((i & 2) == 0 ? 0f : tamanho.Y), 0f);
            var p = cam.WorldToScreen(Vector3.Transform(local, m), largura, altura);
            if (p.Z <= cam.Near) return default;
            x0 = MathF.Min(x0, p.X); x1 = MathF.Max(x1, p.X);
            y0 = MathF.Min(y0, p.Y); y1 = MathF.Max(y1, p.Y);
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Gives the caption its size (smaller when it would not fit across the free area of the current
    /// screen) and moves it, and its shadow with it, on its plane back into that area.
    /// </summary>
    /// <param name="conjunto">what moves with the caption, when it is part of a group (an icon beside it): that group's transform, moved instead of the texts</param>
    public static void Ajustar(Camera? cam, TextMesh? t, TextMesh? sombra, float tamanho, FaixaDoHud faixa, Transform? conjunto = null)
    {
        if (t is null) return;
        t.CharacterSize = tamanho;
        if (sombra is not null) sombra.CharacterSize = tamanho;
        if (!Visivel(cam, t, out float w, out float h)) return;
        var livre = AreaLivre(w, h, faixa.baseEmPixels);
        var r = NaTela(cam!, t, w, h);
        if (r.Width <= 0f || r.Height <= 0f) return;
        if (r.Width > livre.Width && livre.Width > 0f)
        {
            float k = livre.Width / r.Width;
            t.CharacterSize = tamanho * k;
            if (sombra is not null) sombra.CharacterSize = tamanho * k;
            r = NaTela(cam!, t, w, h);
        }
        float dx = Empurrao(r.X, r.XMax, livre.X, livre.XMax), dy = Empurrao(r.Y, r.YMax, livre.Y, livre.YMax);
        if (r.Width > livre.Width) dx = livre.CenterX - r.CenterX;
        if (dx == 0f && dy == 0f) return;
        float porPixel = cam!.UnitsPerPixel(cam.WorldToScreen(t.Transform.Position, w, h).Z, h);
        var rot = cam.Transform.Rotation;
        var mover = (Vector3.Transform(Vector3.UnitX, rot) * dx - Vector3.Transform(Vector3.UnitY, rot) * dy) * porPixel;
        if (conjunto is not null) { conjunto.Position += mover; return; }
        t.Transform.Position += mover;
        if (sombra is not null) sombra.Transform.Position += mover;
    }

    private static bool Visivel(Camera? cam, TextMesh? t, out float w, out float h)
    {
        w = Device.ScreenWidth; h = Device.ScreenHeight;
        return cam is not null && t is not null && t.Visible && !string.IsNullOrEmpty(t.Text) && w > 0 && h > 0;
    }

    // how far to move a span [a, b] so it lies in [min, max]
    private static float Empurrao(float a, float b, float min, float max)
    {
        if (a < min) return min - a;
        if (b > max) return max - b;
        return 0f;
    }
}

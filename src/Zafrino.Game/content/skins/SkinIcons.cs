/*
 * Builds the interface's icons as lists of fills recorded on a SkinCanvas. Coordinates are texture
 * pixels with y growing downwards, and later fills blend over earlier ones, so a drawing is
 * written from its back layer to its front. SkinContent walks the name table and registers its
 * factories as resources; calling one makes a fresh canvas, records the fills and wraps it in a
 * GuiImage, and the pixels are computed when the texture is first read. The public coin, emerald,
 * trophy and Belquina methods take a centre and a size, so SkinBackgrounds draws them on its own
 * wide canvases too.
 */
using System.Numerics;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using static Zafrino.Game.Content.Skins.SkinCanvas;

namespace Zafrino.Game.Content.Skins;

/// <summary>
/// The interface's icons, drawn by code in one style: bold flat shapes with a light top, a dark
/// rim and a soft shadow; the icons that sit on buttons are white.
/// </summary>
public static class SkinIcons
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// The zero border leaves the icon unsliced, and 0.5 matches SkinBackgrounds.UnitsPerPixel: a
    /// 128-pixel canvas shows as 64 design units. The fills must be recorded before this point,
    /// because the texture replays them when it is read.
    /// </summary>
    private static GuiImage Done(SkinCanvas c, string name) => new(c.ToTexture(name), RectOffset.Zero, 0.5f);

    /// <summary>A white shape with a soft shadow below it (icons drawn on buttons).</summary>
    private static void White(SkinCanvas c, Func<float, float, float> shape)
    {
        // The shadow goes first so that the white shape covers its middle. With soft at 4 it fades
        // in from 4 pixels outside the moved outline to full strength 1.2 pixels inside it, so it
        // reaches 8 pixels below the shape; a shape needs that much room at the canvas bottom.
        c.Fill(Move(shape, 0, 4), new Color(0.1f, 0.05f, 0, 0.35f), soft: 4);
        c.Fill(shape, Color.White);
    }

    /// <summary>
    /// A five-pointed star as a ten-corner polygon. The inner argument is a fraction of r, not a
    /// radius: the medal's r of 24 with 0.45 puts the notches 10.8 pixels from the centre.
    /// </summary>
    private static Func<float, float, float> Star(float cx, float cy, float r, float inner, float rot = -MathF.PI / 2)
    {
        var v = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Corners are 36 degrees apart, even ones on the outer radius and odd ones on the
            // inner. The default rot of -90 degrees puts corner 0 at (cx, cy - r), a point
            // straight up because y grows downwards; corner 5 is then the notch straight below the
            // centre.
            float a = rot + i * MathF.PI / 5, rr = i % 2 == 0 ? r : r * inner;
            v[i] = V(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
        }
        return Polygon(v);
    }

    /// <summary>
    /// Offsets and radii here are fractions of r, so the same coin works at r 56 as an icon and at
    /// r 20 in the best-results box.
    /// </summary>
    public static void DrawCoin(SkinCanvas c, float cx, float cy, float r)
    {
        // Fill stores the current limit with each stroke, so the box still holds when the strokes
        // are replayed after this method has disposed it. The lowest part, the shadow, ends 1.2 r
        // below the centre, inside the 1.4 r box. On the 1176 × 158 HUD a coin of r 50 then visits
        // about 20,000 pixels per hard-edged stroke instead of 185,808.
        using var _ = c.Limit(cx - r * 1.4f, cy - r * 1.4f, cx + r * 1.4f, cy + r * 1.4f);
        c.Fill(Circle(cx, cy + r * 0.08f, r), Palette.Shadow, soft: r * 0.12f);
        c.Fill(Circle(cx, cy, r), Palette.CoinDark);
        // The face is smaller than the dark disc and sits a little higher, which leaves 0.06 r of
        // rim above it and 0.14 r below: the coin looks thick at its lower edge.
        c.Fill(Circle(cx, cy - r * 0.04f, r * 0.9f), Vertical(Palette.CoinLight, Palette.Coin, cy - r, cy + r));
        // Ring's thickness is the full width centred on its radius, so this groove covers 0.625 r
        // to 0.695 r and stays clear of the star, whose points end at 0.42 r.
        c.Fill(Ring(cx, cy, r * 0.66f, r * 0.07f), new Color(0.85f, 0.55f, 0, 0.8f));
        c.Fill(Star(cx, cy, r * 0.42f, 0.45f), Palette.CoinDark);
        c.Fill(Circle(cx - r * 0.35f, cy - r * 0.4f, r * 0.16f), new Color(1, 1, 1, 0.7f));
    }

    /// <summary>
    /// The size r is half the gem's width and the distance from (cx, cy) down to the tip, while the
    /// flat top is 0.8 r above. The gem is therefore 1.8 r high and its middle lies slightly below
    /// cy.
    /// </summary>
    public static void DrawEmerald(SkinCanvas c, float cx, float cy, float r)
    {
        using var _ = c.Limit(cx - r * 1.4f, cy - r * 1.4f, cx + r * 1.4f, cy + r * 1.4f);
        // Corners run from the top left clockwise. The facets below repeat these same expressions
        // for the corners they share, so a change here must be made there too or gaps will show
        // between them.
        var outline = new[] { V(cx - r * 0.55f, cy - r * 0.8f), V(cx + r * 0.55f, cy - r * 0.8f), V(cx + r, cy - r * 0.25f), V(cx, cy + r), V(cx - r, cy - r * 0.25f) };
        c.Fill(Move(Polygon(outline), 0, r * 0.1f), Palette.Shadow, soft: r * 0.12f);
        // Grow moves the edge outwards by 0.06 r. The body painted next covers the rest, leaving
        // that band as the dark rim.
        c.Fill(Grow(Polygon(outline), r * 0.06f), Palette.EmeraldDark);
        c.Fill(Polygon(outline), Palette.Emerald);
        // Three facets are laid over the body: this light one between the top edge and the line at
        // cy - 0.25 r, then the middle triangle and the dark right one. The left side has no fill
        // of its own and keeps the body colour.
        c.Fill(Polygon(new[] { V(cx - r * 0.55f, cy - r * 0.8f), V(cx + r * 0.55f, cy - r * 0.8f), V(cx + r * 0.35f, cy - r * 0.25f), V(cx - r * 0.35f, cy - r * 0.25f) }), Palette.EmeraldLight.WithAlpha(0.75f));
        c.Fill(Polygon(new[] { V(cx - r * 0.35f, cy - r * 0.25f), V(cx + r * 0.35f, cy - r * 0.25f), V(cx, cy + r) }), new Color(0.1f, 0.75f, 0.45f));
        c.Fill(Polygon(new[] { V(cx + r * 0.35f, cy - r * 0.25f), V(cx + r, cy - r * 0.25f), V(cx, cy + r) }), Palette.EmeraldDark.WithAlpha(0.7f));
    }

    public static void DrawBelquina(SkinCanvas c, float cx, float cy, float r)
    {
        using var _ = c.Limit(cx - r * 1.4f, cy - r * 1.4f, cx + r * 1.4f, cy + r * 1.4f);
        var pink = Palette.Hex("#FF8FB8");
        c.Fill(Circle(cx, cy + r * 0.08f, r), Palette.Shadow, soft: r * 0.12f);
        // The ears come before the head so that it hides their inner parts: their centres are
        // about 0.94 r from the head's centre, inside its radius of r.
        c.Fill(Circle(cx - r * 0.62f, cy - r * 0.7f, r * 0.32f), Palette.Hex("#E0608F"));
        c.Fill(Circle(cx + r * 0.62f, cy - r * 0.7f, r * 0.32f), Palette.Hex("#E0608F"));
        c.Fill(Circle(cx, cy, r), Palette.Hex("#D94C80"));
        c.Fill(Circle(cx, cy - r * 0.05f, r * 0.9f), Vertical(Palette.Hex("#FFC2D8"), pink, cy - r, cy + r));
        c.Fill(Circle(cx - r * 0.32f, cy - r * 0.1f, r * 0.22f), Color.White);
        c.Fill(Circle(cx + r * 0.32f, cy - r * 0.1f, r * 0.22f), Color.White);
        // Both pupils are moved 0.04 r right and down from the centres of their whites, so the
        // eyes look the same way. Mirroring the offsets instead would make them squint.
        c.Fill(Circle(cx - r * 0.28f, cy - r * 0.06f, r * 0.11f), Palette.Ink);
        c.Fill(Circle(cx + r * 0.36f, cy - r * 0.06f, r * 0.11f), Palette.Ink);
        c.Fill(Segment(V(cx - r * 0.2f, cy + r * 0.42f), V(cx + r * 0.2f, cy + r * 0.42f), r * 0.1f), Palette.Ink);
    }

    public static void DrawTrophy(SkinCanvas c, float cx, float cy, float r) => DrawTrophy(c, cx, cy, r, Palette.GoldTop, Palette.GoldBottom, Palette.GoldRim);

    private static void DrawTrophy(SkinCanvas c, float cx, float cy, float r, Color top, Color bottom, Color rim)
    {
        using var _ = c.Limit(cx - r * 1.4f, cy - r * 1.4f, cx + r * 1.4f, cy + r * 1.4f);
        // The circle gives the bowl its round sides; the box cuts it flat at cy - 0.95 r and trims
        // its bottom at cy + 0.15 r. The second rectangle then adds a straight lip 1.5 r wide
        // along the top.
        var cup = Union(Intersect(Circle(cx, cy - r * 0.55f, r * 0.75f), RoundRect(cx - r, cy - r * 0.95f, r * 2, r * 1.1f, 1)),
                        RoundRect(cx - r * 0.75f, cy - r * 0.95f, r * 1.5f, r * 0.3f, r * 0.05f));
        // The rings are centred near the cup's sides, so their inner halves merge into it and the
        // outer halves show as handles.
        var handles = Union(Ring(cx - r * 0.72f, cy - r * 0.5f, r * 0.28f, r * 0.12f), Ring(cx + r * 0.72f, cy - r * 0.5f, r * 0.28f, r * 0.12f));
        // The parts overlap on purpose: the stem starts 0.05 r above the bowl's bottom and ends
        // 0.05 r inside the foot, so no seam opens between them.
        var stem = Union(RoundRect(cx - r * 0.12f, cy + r * 0.1f, r * 0.24f, r * 0.45f, r * 0.05f), RoundRect(cx - r * 0.5f, cy + r * 0.5f, r, r * 0.35f, r * 0.1f));
        // Joined into one shape before growing and shadowing, so the rim and shadow follow the
        // outer silhouette. Growing each part by itself and painting them in turn would draw dark
        // lines across the joins.
        var all = Union(Union(cup, handles), stem);
        c.Fill(Move(all, 0, r * 0.1f), Palette.Shadow, soft: r * 0.12f);
        c.Fill(Grow(all, r * 0.07f), rim);
        c.Fill(all, Vertical(top, bottom, cy - r, cy + r));
        c.Fill(RoundRect(cx - r * 0.45f, cy - r * 0.85f, r * 0.18f, r * 0.55f, r * 0.09f), new Color(1, 1, 1, 0.55f));
    }

    /// <summary>
    /// Unlike the coin or trophy this sets no limit, so its strokes visit the whole canvas; that
    /// costs little on the 110 × 134 icons that use it.
    /// </summary>
    private static void DrawShield(SkinCanvas c, float cx, float cy, float r, Color top, Color bottom, Color rim, Color mark)
    {
        var shape = Polygon(new[] { V(cx - r * 0.8f, cy - r * 0.85f), V(cx, cy - r), V(cx + r * 0.8f, cy - r * 0.85f), V(cx + r * 0.75f, cy), V(cx, cy + r), V(cx - r * 0.75f, cy) });
        c.Fill(Move(shape, 0, r * 0.08f), Palette.Shadow, soft: r * 0.1f);
        c.Fill(Grow(shape, r * 0.08f), rim);
        c.Fill(shape, Vertical(top, bottom, cy - r, cy + r));
        // Covers the right half, from the centre line outwards and inset from the edge. The
        // colour's alpha decides how strongly it tints the gradient beneath: 0.25 white on the
        // blue shield, 0.2 on the grey one.
        c.Fill(Polygon(new[] { V(cx, cy - r * 0.7f), V(cx + r * 0.5f, cy - r * 0.6f), V(cx + r * 0.45f, cy), V(cx, cy + r * 0.68f) }), mark);
    }

    /// <summary>
    /// The draw callback runs at once, but its fills are merely recorded on the new canvas. Values
    /// a shape or paint captures must not change afterwards, since they are read when the texture
    /// is painted.
    /// </summary>
    private static GuiImage Icon(string name, int w, int h, Action<SkinCanvas> draw)
    {
        var c = new SkinCanvas(w, h);
        draw(c);
        return Done(c, name);
    }

    /// <summary>Every icon by its style name.</summary>
    public static readonly Dictionary<string, Func<GuiImage>> All = new(StringComparer.Ordinal)
    {
        ["moeda"] = () => Icon("moeda", 128, 128, c => DrawCoin(c, 64, 62, 56)),
        ["esmeralda"] = () => Icon("esmeralda", 196, 150, c => DrawEmerald(c, 98, 72, 64)),
        ["belquina"] = () => Icon("belquina", 128, 128, c => DrawBelquina(c, 64, 70, 48)),
        ["trofeu"] = () => Icon("trofeu", 128, 128, c => DrawTrophy(c, 64, 62, 54)),
        ["ima"] = () => Icon("ima", 128, 128, c =>
        {
            // The arc runs from (30, 54) over the top at (64, 20) to (98, 54), the points where
            // the two legs begin; the same width of 26 makes the joins smooth.
            var u = Polyline(StrokeArc(64, 54, 34, MathF.PI, 0, true), 26);
            var legs = Union(Segment(V(30, 54), V(30, 96), 26), Segment(V(98, 54), V(98, 96), 26));
            var body = Union(u, legs);
            c.Fill(Move(body, 0, 5), Palette.Shadow, soft: 5);
            c.Fill(Grow(body, 4), Palette.Hex("#8E1B20"));
            c.Fill(body, Vertical(Palette.Hex("#FF6A6E"), Palette.Red, 20, 100));
            // These steel tips are as wide as the legs and reach y 112, past the legs' round ends
            // at 109, so the magnet gets square feet.
            c.Fill(Union(RoundRect(17, 88, 26, 24, 4), RoundRect(85, 88, 26, 24, 4)), Vertical(Palette.Steel, Palette.SteelDark, 88, 112));
        }),
        ["escudo"] = () => Icon("escudo", 110, 134, c => DrawShield(c, 55, 66, 58, Palette.Hex("#6FA4FF"), Palette.Hex("#2755D6"), Palette.Hex("#15307F"), new Color(1, 1, 1, 0.25f))),
        ["escudoPB"] = () => Icon("escudoPB", 110, 134, c => DrawShield(c, 55, 66, 58, Palette.Hex("#C8CAD4"), Palette.Hex("#8B8E9E"), Palette.Hex("#54576A"), new Color(1, 1, 1, 0.2f))),
        ["espada"] = () => Icon("espada", 128, 128, c =>
        {
            var blade = Polygon(new[] { V(104, 12), V(116, 24), V(52, 88), V(40, 76) });
            // The guard runs at a right angle to the blade: direction (28, 28) against (64, -64).
            // It is painted after the blade to cover its foot.
            var guard = Segment(V(30, 70), V(58, 98), 14);
            var grip = Segment(V(40, 88), V(20, 108), 12);
            var all = Union(Union(blade, guard), grip);
            c.Fill(Move(all, 0, 5), Palette.Shadow, soft: 5);
            // The rim lies under all the parts together, then each part gets its own colour on
            // top, so no dark line is drawn where blade, guard and grip meet.
            c.Fill(Grow(all, 4), Palette.Hex("#2E3347"));
            c.Fill(blade, Vertical(Color.White, Palette.Steel, 12, 88));
            c.Fill(guard, Vertical(Palette.GoldTop, Palette.GoldBottom, 70, 98));
            c.Fill(grip, Palette.Wood);
            c.Fill(Circle(18, 110, 8), Palette.GoldBottom);
        }),
        ["iconeConquistaPB"] = () => Icon("iconeConquistaPB", 128, 128, c => Medal(c, Palette.GreyTop, Palette.GreyBottom, Palette.GreyRim)),
        ["btAchievements"] = () => Icon("btAchievements", 128, 128, c => Medal(c, Palette.GoldTop, Palette.GoldBottom, Palette.GoldRim)),
        ["btLeaderboards"] = () => Icon("btLeaderboards", 128, 128, c =>
            White(c, Union(Union(RoundRect(14, 58, 30, 56, 5), RoundRect(49, 26, 30, 88, 5)), RoundRect(84, 74, 30, 40, 5)))),
        ["setaParaEsquerda"] = () => Icon("setaParaEsquerda", 108, 80, c =>
            White(c, Polygon(new[] { V(8, 40), V(48, 6), V(48, 26), V(100, 26), V(100, 54), V(48, 54), V(48, 74) }))),
        ["setaParaDireita"] = () => Icon("setaParaDireita", 108, 80, c =>
            White(c, Polygon(new[] { V(100, 40), V(60, 6), V(60, 26), V(8, 26), V(8, 54), V(60, 54), V(60, 74) }))),
        // the main menu's tab: a chevron up while the bar is hidden, down while it is shown
        ["setaParaCima"] = () => Icon("setaParaCima", 100, 80, c =>
            White(c, Polyline(new[] { V(16, 58), V(50, 24), V(84, 58) }, 16))),
        ["setaParaBaixo"] = () => Icon("setaParaBaixo", 100, 80, c =>
            White(c, Polyline(new[] { V(16, 22), V(50, 56), V(84, 22) }, 16))),
        ["btPause"] = () => Icon("btPause", 80, 100, c => White(c, Union(RoundRect(10, 8, 22, 84, 6), RoundRect(48, 8, 22, 84, 6)))),
        ["btPlay"] = () => Icon("btPlay", 80, 100, c => White(c, Grow(Polygon(new[] { V(14, 12), V(70, 50), V(14, 88) }), 3))),
        ["btMenu"] = () => Icon("btMenu", 128, 128, c =>
            White(c, Union(Polygon(new[] { V(64, 14), V(116, 60), V(100, 60), V(100, 112), V(28, 112), V(28, 60), V(12, 60) }),
                           RoundRect(82, 20, 14, 30, 3)))),
        ["btJogarDeNovo"] = () => Icon("btJogarDeNovo", 128, 128, c =>
            White(c, Union(Polyline(StrokeArc(64, 66, 38, -MathF.PI * 0.15f, MathF.PI * 1.45f, false), 16),
                           Polygon(new[] { V(84, 8), V(112, 40), V(74, 46) })))),
        ["btTwitter"] = () => Icon("btTwitter", 128, 128, c =>
            White(c, Subtract(Union(RoundRect(10, 16, 108, 76, 26), Polygon(new[] { V(30, 80), V(56, 86), V(24, 114) })),
                              Union(Union(Circle(38, 54, 8), Circle(64, 54, 8)), Circle(90, 54, 8))))),
        ["btCustomizar"] = () => Icon("btCustomizar", 128, 128, c => White(c, Gear(64, 64, 52))),
        ["engrenagem"] = () => Icon("engrenagem", 128, 128, c => White(c, Gear(64, 64, 52))),
        ["info"] = () => Icon("info", 128, 128, c =>
            White(c, Subtract(Circle(64, 64, 54), Union(RoundRect(56, 52, 16, 46, 6), Circle(64, 36, 9))))),
        ["btSomOn"] = () => Icon("btSomOn", 128, 128, c => White(c, Union(Speaker(), Union(Polyline(StrokeArc(62, 64, 28, -0.8f, 0.8f, false), 9), Polyline(StrokeArc(62, 64, 46, -0.8f, 0.8f, false), 9))))),
        ["btSomOff"] = () => Icon("btSomOff", 128, 128, c => White(c, Union(Speaker(), Union(Segment(V(82, 44), V(114, 84), 11), Segment(V(114, 44), V(82, 84), 11))))),
        ["btVibrarOn"] = () => Icon("btVibrarOn", 128, 128, c => White(c, Union(Phone(), Union(Polyline(Zigzag(18), 7), Polyline(Zigzag(110), 7))))),
        ["btVibrarOff"] = () => Icon("btVibrarOff", 128, 128, c =>
            White(c, Union(Subtract(Phone(), Segment(V(22, 110), V(106, 18), 20)), Segment(V(22, 110), V(106, 18), 9)))),
        // the wardrobe's four kinds: headwear, clothes, glasses, masks
        ["btCoberturas"] = () => Icon("btCoberturas", 128, 80, c =>
            White(c, Union(Union(Intersect(Circle(52, 62, 42), (px, py) => py - 62), RoundRect(48, 52, 74, 14, 7)), Circle(52, 18, 7)))),
        ["btRoupas"] = () => Icon("btRoupas", 128, 104, c =>
            White(c, Polygon(new[] { V(6, 34), V(34, 8), V(50, 8), V(64, 22), V(78, 8), V(94, 8), V(122, 34), V(106, 52), V(96, 44), V(96, 98), V(32, 98), V(32, 44), V(22, 52) }))),
        ["btOculos"] = () => Icon("btOculos", 128, 100, c =>
            White(c, Union(Union(Ring(36, 56, 22, 8), Ring(92, 56, 22, 8)),
                           Union(Polyline(new[] { V(56, 50), V(64, 44), V(72, 50) }, 7), Union(Segment(V(14, 50), V(6, 34), 7), Segment(V(114, 50), V(122, 34), 7)))))),
        ["btMascaras"] = () => Icon("btMascaras", 128, 100, c =>
            White(c, Union(Subtract(RoundRect(26, 26, 76, 54, 18), Union(Union(RoundRect(36, 40, 56, 4, 2), RoundRect(36, 52, 56, 4, 2)), RoundRect(36, 64, 56, 4, 2))),
                           Union(Polyline(new[] { V(28, 34), V(10, 44), V(10, 62), V(28, 72) }, 6), Polyline(new[] { V(100, 34), V(118, 44), V(118, 62), V(100, 72) }, 6))))),
        // the camel workshop's three kinds (a gun, a shield, a lightning bolt) and its clock for reload times
        ["btArmas"] = () => Icon("btArmas", 128, 128, c =>
            White(c, Union(Union(RoundRect(10, 40, 92, 30, 8), RoundRect(90, 46, 30, 14, 4)),
                           Union(Polygon(new[] { V(22, 64), V(50, 64), V(40, 114), V(14, 114) }), RoundRect(54, 64, 12, 22, 4))))),
        ["btArmaduras"] = () => Icon("btArmaduras", 110, 134, c =>
            White(c, Subtract(Polygon(new[] { V(55, 8), V(102, 24), V(96, 78), V(55, 126), V(14, 78), V(8, 24) }),
                              Polygon(new[] { V(55, 30), V(80, 40), V(76, 74), V(55, 100), V(34, 74), V(30, 40) })))),
        ["btEspeciais"] = () => Icon("btEspeciais", 110, 134, c =>
            White(c, Polygon(new[] { V(66, 6), V(18, 76), V(50, 76), V(40, 128), V(92, 52), V(60, 52), V(76, 6) }))),
        ["icoRelogio"] = () => Icon("icoRelogio", 128, 128, c =>
            White(c, Union(Ring(64, 64, 48, 12), Union(Segment(V(64, 64), V(64, 32), 10), Segment(V(64, 64), V(88, 76), 10))))),
        ["btO"] = () => PadButton("btO", Palette.PadGreen, "O"),
        ["btU"] = () => PadButton("btU", Palette.Blue, "U"),
        ["btY"] = () => PadButton("btY", Palette.Yellow, "Y"),
        ["btA"] = () => PadButton("btA", Palette.Red, "A"),
        // the pad's own labels, as on the common pads (south A, east B, west X, north Y)
        ["padA"] = () => PadButton("padA", Palette.PadGreen, "A"),
        ["padB"] = () => PadButton("padB", Palette.Red, "B"),
        ["padX"] = () => PadButton("padX", Palette.Blue, "X"),
        ["padY"] = () => PadButton("padY", Palette.Yellow, "Y"),
        ["padStart"] = () => Icon("padStart", 72, 72, c =>
        {
            c.Fill(Circle(36, 38, 33), Palette.Shadow, soft: 3);
            c.Fill(Circle(36, 36, 33), Color.White);
            c.Fill(Circle(36, 36, 29), Vertical(Palette.Hex("#6A7090"), Palette.Hex("#3A3F58"), 7, 65));
            // Bars 5 pixels high start at y 24, 34 and 44, which centres the stack at 36.5, close
            // to the disc's centre. A corner radius of half the height makes their ends round.
            for (int i = 0; i < 3; i++) c.Fill(RoundRect(20, 24 + i * 10, 32, 5, 2.5f), Color.White);
        }),
        ["btL1"] = () => Bumper("btL1", "L1"),
        ["btR1"] = () => Bumper("btR1", "R1"),
        ["logo"] = Logo,
        ["iconesSociais"] = SocialSheet,
    };

    /// <summary>
    /// Points along an arc, for Polyline to thicken. Angles are in radians and grow clockwise on
    /// screen, so -0.8 to 0.8 opens to the right like a sound wave. With upper set, points are
    /// folded above the centre whichever sign the sine has.
    /// </summary>
    private static Vector2[] StrokeArc(float cx, float cy, float r, float from, float to, bool upper)
    {
        // Both ends are included, so 24 pieces need 25 points. On the magnet's half circle a piece
        // spans 7.5 degrees and strays less than 0.1 pixel from the true curve.
        const int N = 24;
        var pts = new Vector2[N + 1];
        for (int i = 0; i <= N; i++)
        {
            float a = from + (to - from) * i / N;
            float dy = r * MathF.Sin(a);
            // Halfway along the magnet's arc the angle is 90 degrees and dy is 34: upper gives y
            // 54 - 34 = 20, the top of the bend, where the plain form would give 88, the bottom.
            pts[i] = V(cx + r * MathF.Cos(a), upper ? cy - MathF.Abs(dy) : cy + dy);
        }
        return pts;
    }

    /// <summary>
    /// A disc with eight round-ended teeth and a hole. The teeth reach 0.92 r plus half their
    /// width, 1.07 r in all, so r is not quite the outer radius: at 52 the gear extends about 55.6
    /// pixels from its centre.
    /// </summary>
    private static Func<float, float, float> Gear(float cx, float cy, float r)
    {
        Func<float, float, float> g = Circle(cx, cy, r * 0.72f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            var d = V(MathF.Cos(a), MathF.Sin(a));
            // Union receives the current function as an argument, so each turn wraps the shape so
            // far and reassigning g does not make it call itself. Teeth start at 0.6 r, inside the
            // 0.72 r disc, to join it without a gap.
            g = Union(g, Segment(V(cx, cy) + d * r * 0.6f, V(cx, cy) + d * r * 0.92f, r * 0.3f));
        }
        // Cut last so that nothing fills the hole again. The teeth begin no nearer than 0.45 r, so
        // its 0.3 r edge stays a clean circle.
        return Subtract(g, Circle(cx, cy, r * 0.3f));
    }

    /// <summary>
    /// Fixed coordinates for a 128-pixel canvas, centred on y 64 and ending at x 66; the sound
    /// waves or the cross of the two sound icons use the space to the right.
    /// </summary>
    private static Func<float, float, float> Speaker() =>
        Polygon(new[] { V(14, 46), V(38, 46), V(66, 20), V(66, 108), V(38, 82), V(14, 82) });

    /// <summary>
    /// Subtracting the screen leaves a frame 8 pixels wide at the sides, 12 above and 20 below. The
    /// body spans x 36 to 92, which leaves room for the vibration lines at x 18 and 110.
    /// </summary>
    private static Func<float, float, float> Phone() =>
        Subtract(RoundRect(36, 12, 56, 104, 12), RoundRect(44, 24, 40, 72, 4));

    private static Vector2[] Zigzag(float x) => new[] { V(x, 34), V(x - 7, 46), V(x + 7, 58), V(x - 7, 70), V(x + 7, 82), V(x, 94) };

    private static void Medal(SkinCanvas c, Color top, Color bottom, Color rim)
    {
        // Two strips mirrored about x 64 that lean inwards and overlap near y 50. They are painted
        // before the disc, which hides their cut ends.
        var ribbon = Union(Polygon(new[] { V(30, 8), V(56, 8), V(70, 50), V(44, 50) }), Polygon(new[] { V(98, 8), V(72, 8), V(58, 50), V(84, 50) }));
        // Taking 30% of the rim colour lets the ribbon follow the medal: it turns duller on the
        // grey one.
        c.Fill(ribbon, Color.Lerp(Palette.Blue, rim, 0.3f));
        c.Fill(Circle(64, 80, 42), Palette.Shadow, soft: 5);
        // The rim is 5 pixels larger than the face and centred 2 lower, so 3 pixels of it show at
        // the top and 7 at the bottom.
        c.Fill(Circle(64, 78, 42), rim);
        c.Fill(Circle(64, 76, 37), Vertical(top, bottom, 40, 112));
        c.Fill(Star(64, 78, 24, 0.45f), rim.WithAlpha(0.8f));
    }

    private static GuiImage PadButton(string name, Color color, string letter)
    {
        var c = new SkinCanvas(72, 72);
        c.Fill(Circle(36, 38, 33), Palette.Shadow, soft: 3);
        c.Fill(Circle(36, 36, 33), Color.White);
        c.Fill(Circle(36, 36, 29), Vertical(Color.Lerp(color, Color.White, 0.25f), color, 7, 65));
        // Measure's result is multiplied by the letter height to get pixels. Half of that width is
        // taken from 36 below, so the letter is centred across the disc.
        float h = 30, w = StrokeFont.Measure(letter, 0.2f) * h;
        // the A's strokes meet at its top: thinner, so the hole above its bar stays open and it reads as an A
        float traco = letter == "A" ? 5f : 7f;
        // A top of 21 and a height of 30 put the letter's middle at y 36, the disc's centre; a
        // change to the height needs a new top.
        c.Fill(StrokeFont.Word(letter, 36 - w * 0.5f, 21, h, traco), Color.White);
        return Done(c, name);
    }

    private static GuiImage Bumper(string name, string label)
    {
        var c = new SkinCanvas(182, 116);
        c.Fill(RoundRect(6, 12, 170, 100, 30), Palette.Shadow, soft: 5);
        c.Fill(RoundRect(4, 4, 174, 104, 32), Color.White);
        c.Fill(RoundRect(9, 9, 164, 94, 28), Vertical(Palette.Hex("#4B5170"), Palette.Hex("#272B40"), 9, 103));
        // The gap of 0.3 is given to both Measure and Word, since the measured width centres the
        // label only if the letters are spaced the same way. Its middle is at (91, 56), the centre
        // of the white plate.
        float h = 54, w = StrokeFont.Measure(label, 0.3f) * h;
        c.Fill(StrokeFont.Word(label, 91 - w * 0.5f, 29, h, 11, 0.3f), Color.White);
        return Done(c, name);
    }

    /// <summary>The game's name in chunky sun-coloured letters with a dark outline and a shadow.</summary>
    public static GuiImage Logo()
    {
        const int W = 1314, H = 396;
        var c = new SkinCanvas(W, H);
        const string word = "ZAFRINO";
        float h = 230, gap = 0.26f, stroke = 52;
        float w = StrokeFont.Measure(word, gap) * h;
        float x = (W - w) * 0.5f, y = 64;
        // The lettering is used by five fills on half a million pixels, so its distances are
        // computed once on this canvas's grid and then read back. The field is made when the first
        // fill runs, not here.
        var letters = c.Sampled(StrokeFont.Word(word, x, y, h, stroke, gap));
        // The layers shrink from back to front: this shadow is grown by 22 and moved 16 down, the
        // outline by 20, the lower edge by 4 and the face not at all. Another order would hide the
        // smaller ones.
        c.Fill(Move(Grow(letters, 22), 0, 16), new Color(0.1f, 0.03f, 0.1f, 0.5f), soft: 14);
        c.Fill(Grow(letters, 20), Palette.Hex("#3A1A0A"));
        // Grown by 4 and moved 8 down, it shows up to 12 pixels below the face as the letters'
        // thickness, still inside the 20-pixel outline.
        c.Fill(Move(Grow(letters, 4), 0, 8), Palette.Hex("#B8470A"));
        c.Fill(letters, Vertical(Palette.Hex("#FFF08A"), Palette.Hex("#FF8A1C"), y - stroke * 0.5f, y + h + stroke * 0.5f));
        // The second shape is a half-plane, negative above y 64 + 230 × 0.28 = 128.4, so the
        // intersection brightens just the upper part of the letters with a hard lower edge.
        c.Fill(Intersect(letters, (px, py) => py - (y + h * 0.28f)), new Color(1, 1, 1, 0.28f));
        return Done(c, "logo");
    }

    /// <summary>The social icons: a 4 × 2 sheet of 64-unit cells starting 2 units in.</summary>
    public static GuiImage SocialSheet()
    {
        var c = new SkinCanvas(512, 256);
        // Colours are matched to the glyphs in the switch below by index, so reordering one list
        // means reordering the other.
        Color[] colours = { Palette.Hex("#E8393F"), Palette.Hex("#3C7CF0"), Palette.Hex("#C13584"), Palette.Hex("#1DA1F2"),
                            Palette.Hex("#37B95A"), Palette.Hex("#FF8A1C"), Palette.Hex("#6E4BD8"), Palette.Hex("#2D3378") };
        for (int i = 0; i < 8; i++)
        {
            // Units are doubled into pixels, and the integer division picks the row. Cell 5 is
            // column 1 of row 1: x0 = (2 + 64) × 2 = 132, y0 = 128. In the last column x0 is 388
            // and the tile's right edge is at 510, within the 512 width.
            float x0 = (2 + (i % 4) * 64) * 2, y0 = (i / 4) * 64 * 2;
            float cx = x0 + 64, cy = y0 + 64;
            // Declared inside the loop, so it is disposed at the end of each turn and the next
            // cell starts from the full canvas.
            using var _ = c.Limit(x0, y0, x0 + 128, y0 + 128);
            c.Fill(RoundRect(x0 + 8, y0 + 12, 112, 112, 30), Palette.Shadow, soft: 5);
            c.Fill(RoundRect(x0 + 6, y0 + 6, 116, 112, 30), Vertical(Color.Lerp(colours[i], Color.White, 0.25f), colours[i], y0, y0 + 118));
            Func<float, float, float> glyph = i switch
            {
                0 => Polygon(new[] { V(cx - 16, cy - 24), V(cx + 26, cy), V(cx - 16, cy + 24) }),                                  // video
                1 => Union(Circle(cx, cy - 18, 16), Intersect(Circle(cx, cy + 34, 34), RoundRect(cx - 40, cy + 2, 80, 30, 1))),  // people
                2 => Subtract(Union(RoundRect(cx - 34, cy - 24, 68, 50, 12), RoundRect(cx - 12, cy - 34, 24, 14, 4)), Circle(cx, cy + 1, 15)), // camera
                3 => Union(RoundRect(cx - 36, cy - 28, 72, 46, 16), Polygon(new[] { V(cx - 20, cy + 10), V(cx, cy + 16), V(cx - 26, cy + 34) })), // chat
                4 => Union(Ring(cx, cy, 30, 8), Union(Segment(V(cx - 30, cy), V(cx + 30, cy), 7), Ring(cx, cy, 14, 6))),          // site
                5 => Heart(cx, cy, 30),
                6 => Star(cx, cy, 34, 0.45f),
                _ => Union(RoundRect(cx - 30, cy - 30, 60, 12, 6), Union(RoundRect(cx - 30, cy - 6, 60, 12, 6), RoundRect(cx - 30, cy + 18, 60, 12, 6))),
            };
            c.Fill(glyph, Color.White);
        }
        return Done(c, "iconesSociais");
    }

    /// <summary>
    /// Two overlapping circles form the lobes and a triangle the point. The triangle's upper
    /// corners, 1.02 r from the middle, fall just inside the circles, which reach about 1.03 r at
    /// that height, so no corner sticks out of the outline.
    /// </summary>
    private static Func<float, float, float> Heart(float cx, float cy, float r) =>
        Union(Union(Circle(cx - r * 0.5f, cy - r * 0.3f, r * 0.55f), Circle(cx + r * 0.5f, cy - r * 0.3f, r * 0.55f)),
              Polygon(new[] { V(cx - r * 1.02f, cy - r * 0.15f), V(cx + r * 1.02f, cy - r * 0.15f), V(cx, cy + r) }));
}

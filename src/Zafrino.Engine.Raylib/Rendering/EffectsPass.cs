/*
 * Draws the see-through effects and the 3D text of a frame from the lists in RenderRegistry. Draw
 * is the entry: alpha-blended particles and trails go first, additive ones next, both with depth
 * writes off, and text last with depth writes on. The helpers queue quads in rlgl's shared batch,
 * which is drawn with the GL state in force when it is sent, so the batch is flushed around state
 * changes. The camera argument only serves facing and culling; the matrices must already be set in
 * rlgl.
 */
using System.Numerics;
using Raylib_cs;
using Zafrino.Engine.Raylib.Text;
using Zafrino.Engine.Rendering;
using RL = Raylib_cs.Raylib;
using EngineColor = Zafrino.Engine.Mathematics.Color;
using Texture = Zafrino.Engine.Rendering.Texture;

namespace Zafrino.Engine.Raylib.Rendering;

/// <summary>
/// Particles (camera-facing soft discs), trails (camera-facing ribbons) and 3D text, drawn through
/// raylib's batched immediate mode, so that all the particles of one blend mode cost one call.
/// </summary>
internal sealed class EffectsPass
{
    private const int TextPixelSize = 64;
    private readonly Texture disc;
    /// <summary>
    /// Glyph indices differ between fonts, so the font's texture id is part of the key. DrawGlyphs
    /// and LineWidth share the answers.
    /// </summary>
    private readonly Dictionary<(uint texture, int codepoint), int> glyphIndex = new();

    public EffectsPass()
    {
        disc = new Texture(32, 32, "particle") { Smooth = true };
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
            {
                // Pixel centres map to -1..1 across the disc: x = 0 gives -0.96875 and x = 31
                // gives 0.96875.
                float dx = (x + 0.5f) / 16f - 1f, dy = (y + 0.5f) / 16f - 1f;
                float a = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                // The factor 1.8 keeps a solid core: alpha stays 1 out to about 0.44 of the
                // radius, then falls to 0 at the rim. The pixels are white so that the vertex
                // colour alone tints them.
                disc.SetPixel(x, y, new EngineColor(1, 1, 1, MathF.Min(1f, a * 1.8f)));
            }
        disc.MarkChanged();
    }

    /// <summary>Where 3D text hung on moving things is drawn between fixed steps.</summary>
    public Zafrino.Engine.Rendering.DrawnPoses? Poses { get; set; }

    public void Draw(in CameraMatrices cm)
    {
        // Sends what was queued earlier while depth writes are still in their old state.
        Rlgl.DrawRenderBatchActive();
        // Depth is still tested, so solid things hide the effects, but overlapping soft quads do
        // not cut holes in each other.
        Rlgl.DisableDepthMask();
        DrawParticles(cm, additive: false);
        DrawTrails(cm, additive: false);
        // rlgl sends the queued vertices itself when the blend mode changes, so the alpha-blended
        // quads keep their own mode.
        Rlgl.SetBlendMode(BlendMode.Additive);
        DrawParticles(cm, additive: true);
        DrawTrails(cm, additive: true);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        // Nothing queued by the effects may be left when depth writes come back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        DrawTexts(cm);
        Rlgl.DrawRenderBatchActive();
    }

    private void DrawParticles(in CameraMatrices cm, bool additive)
    {
        var list = RenderRegistry.ParticleEmitters;
        bool begun = false;
        var right = cm.Right; var up = cm.Up;
        for (int e = 0; e < list.Count; e++)
        {
            var em = list[e];
            if (em.Additive != additive || em.Count == 0 || !em.GameObject.ActiveInHierarchy) continue;
            // The batch is opened at the first emitter that passes the filter and shared by the
            // later ones, so a pass with nothing to draw touches no state and counts no call.
            if (!begun)
            {
                Rlgl.SetTexture(TextureCache.Get(disc).Id);
                Rlgl.Begin(DrawMode.Quads);
                begun = true;
                FrameCounters.DrawCalls++;
            }
            var ps = em.Particles;
            for (int i = 0; i < ps.Length; i++)
            {
                ref readonly var p = ref ps[i];
                float t = p.Progress;
                float size = p.StartSize * em.SizeOverLife.Evaluate(t);
                if (size <= 0) continue;
                // The quad's corners lie about 0.71 * size from its centre, so a sphere of radius
                // size encloses it.
                if (!cm.SeesSphere(p.Position, size)) continue;
                var c = p.StartColor * em.ColorOverLife.Evaluate(t);
                var r = right * (size * 0.5f); var u = up * (size * 0.5f);
                // If four more vertices do not fit, rlgl sends the batch and carries on with the
                // same mode and texture. This must come before a quad's first vertex, or the quad
                // could be split.
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Color4ub(GpuMesh.ToByte(c.R), GpuMesh.ToByte(c.G), GpuMesh.ToByte(c.B), GpuMesh.ToByte(c.A));
                Quad(p.Position - r - u, p.Position + r - u, p.Position + r + u, p.Position - r + u, 0, 1, 1, 0);
                FrameCounters.Triangles += 2;
            }
        }
        if (begun) { Rlgl.End(); Rlgl.SetTexture(0); }
    }

    private void DrawTrails(in CameraMatrices cm, bool additive)
    {
        var list = RenderRegistry.TrailRenderers;
        bool begun = false;
        for (int e = 0; e < list.Count; e++)
        {
            var tr = list[e];
            if (tr.Additive != additive || tr.Count == 0 || !tr.GameObject.ActiveInHierarchy) continue;
            if (!begun)
            {
                // raylib's default texture is plain white, so the vertex colours come through
                // unchanged.
                Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
                Rlgl.Begin(DrawMode.Quads);
                begun = true;
                FrameCounters.DrawCalls++;
            }
            // From the object (age 0) back through the recorded points, newest first.
            var prev = tr.Transform.Position;
            float prevAge = 0;
            for (int i = tr.Count - 1; i >= 0; i--)
            {
                var p = tr.GetPoint(i, out float age);
                var seg = p - prev;
                // Points closer than 0.0001 units give no usable direction. prev stays where it
                // is, so the next segment starts there and the ribbon has no gap.
                if (seg.LengthSquared() < 1e-8f) continue;
                // The cross product points across the ribbon, at right angles to the view. For a
                // segment along +x seen along -z it is +y, and the four corners below then run
                // counter-clockwise for the camera.
                var side = Vector3.Cross(seg, cm.Forward);
                // A segment pointing straight along the view has a cross product near zero, and
                // normalising zero would give NaN.
                if (side.LengthSquared() < 1e-8f) side = cm.Up;
                side = Vector3.Normalize(side);
                float k0 = Math.Clamp(prevAge / tr.Lifetime, 0f, 1f), k1 = Math.Clamp(age / tr.Lifetime, 0f, 1f);
                // Half the width at the segment's near end. With widths 0.4 to 0 and a lifetime of
                // 2, age 0.5 gives k = 0.25, full width 0.3 and half width 0.15.
                float w0 = (tr.StartWidth + (tr.EndWidth - tr.StartWidth) * k0) * 0.5f;
                float w1 = (tr.StartWidth + (tr.EndWidth - tr.StartWidth) * k1) * 0.5f;
                var c0 = EngineColor.Lerp(tr.StartColor, tr.EndColor, k0);
                var c1 = EngineColor.Lerp(tr.StartColor, tr.EndColor, k1);
                Rlgl.CheckRenderBatchLimit(4);
                Vertex(prev - side * w0, c0, 0, 0);
                Vertex(p - side * w1, c1, 0, 1);
                Vertex(p + side * w1, c1, 1, 1);
                Vertex(prev + side * w0, c0, 1, 0);
                FrameCounters.Triangles += 2;
                prev = p; prevAge = age;
            }
        }
        if (begun) { Rlgl.End(); Rlgl.SetTexture(0); }
    }

    // the eight directions an outline is drawn in, round the glyphs
    private static readonly (float X, float Y)[] outlineSteps =
    {
        (1, 0), (-1, 0), (0, 1), (0, -1), (0.7071f, 0.7071f), (-0.7071f, 0.7071f), (0.7071f, -0.7071f), (-0.7071f, -0.7071f),
    };

    private unsafe void DrawTexts(in CameraMatrices cm)
    {
        var list = RenderRegistry.TextMeshes;
        for (int e = 0; e < list.Count; e++)
        {
            var tm = list[e];
            if (!tm.Visible || string.IsNullOrEmpty(tm.Text) || !tm.GameObject.ActiveInHierarchy) continue;
            var font = FontCache.Get(TextPixelSize, tm.Bold);
            // World units per font pixel: a CharacterSize of 0.5 with a BaseSize of 64 gives
            // 0.0078125.
            float scale = tm.CharacterSize / font.BaseSize;
            var world = Poses is { } poses ? poses.WorldOf(tm.Transform) : tm.Transform.LocalToWorld;
            // Earlier text must be sent before the depth test goes off, and this text before it
            // comes back on, or the setting would reach the wrong vertices.
            if (tm.AlwaysOnTop) { Rlgl.DrawRenderBatchActive(); Rlgl.DisableDepthTest(); }
            Rlgl.SetTexture(font.Texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            FrameCounters.DrawCalls++;
            if (tm.OutlineColor.A > 0f && tm.OutlineWidth > 0f)
            {
                // the edge: the glyphs again in its colour, pushed out in eight directions, under the text
                float step = tm.OutlineWidth / scale;
                // step is the outline width turned into font pixels, since DrawGlyphs scales its
                // offsets back. The diagonal steps use 0.7071 so that they reach as far as the
                // straight ones.
                for (int i = 0; i < outlineSteps.Length; i++)
                    DrawGlyphs(tm, font, world, scale, outlineSteps[i].X * step, outlineSteps[i].Y * step, tm.OutlineColor);
            }
            DrawGlyphs(tm, font, world, scale, 0f, 0f, tm.Color);
            Rlgl.End();
            Rlgl.SetTexture(0);
            if (tm.AlwaysOnTop) { Rlgl.DrawRenderBatchActive(); Rlgl.EnableDepthTest(); }
        }
    }

    /// <summary>One copy of the text's glyph quads, moved by (dx, dy) font pixels on its plane.</summary>
    private unsafe void DrawGlyphs(TextMesh tm, Font font, in Matrix4x4 world, float scale, float dx, float dy, EngineColor c)
    {
        var text = tm.Text;
        int lines = 1;
        for (int i = 0; i < text.Length; i++) if (text[i] == '\n') lines++;
        float lineHeight = font.BaseSize * TextMesh.LineSpacing;
        float totalHeight = lineHeight * lines;
        int anchor = (int)tm.Anchor;
        // Anchors count in rows of three: the quotient picks top, middle or bottom, the remainder
        // left, centre or right. Anchor 5 is middle right.
        float vy = (anchor / 3) switch { 0 => 0f, 1 => totalHeight * 0.5f, _ => totalHeight };
        Rlgl.Color4ub(GpuMesh.ToByte(c.R), GpuMesh.ToByte(c.G), GpuMesh.ToByte(c.B), GpuMesh.ToByte(c.A));
        int start = 0;
        // y grows downwards here and is negated at the vertices, so subtracting dy moves the
        // glyphs up the plane.
        float y = -vy - dy;
        for (int line = 0; line < lines; line++)
        {
            // After a final newline start equals the text's length, which IndexOf accepts, and the
            // last line is simply empty.
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            float width = LineWidth(font, text, start, end);
            float x = (anchor % 3) switch { 0 => 0f, 1 => -width * 0.5f, _ => -width } + dx;
            for (int i = start; i < end; i++)
            {
                int cp = text[i];
                // A surrogate pair is one glyph, so the second half is skipped.
                if (char.IsHighSurrogate(text[i]) && i + 1 < end) { cp = char.ConvertToUtf32(text[i], text[i + 1]); i++; }
                int g = GlyphIndex(font, cp);
                var info = font.Glyphs[g];
                var rec = font.Recs[g];
                if (cp != ' ' && cp != '\t')
                {
                    // The quad and its texture box grow by the same padding, which keeps the
                    // glyph's scale: a 20 pixel glyph with padding 4 becomes 28 wide and starts 4
                    // earlier.
                    float pad = font.GlyphPadding;
                    float gx = x + info.OffsetX - pad, gy = y + info.OffsetY - pad;
                    float gw = rec.Width + 2 * pad, gh = rec.Height + 2 * pad;
                    float tw = font.Texture.Width, th = font.Texture.Height;
                    float u0 = (rec.X - pad) / tw, v0 = (rec.Y - pad) / th, u1 = (rec.X + rec.Width + pad) / tw, v1 = (rec.Y + rec.Height + pad) / th;
                    // Glyph boxes run down from the top of the line; the text plane's +y is up.
                    var a = Vector3.Transform(new Vector3(gx * scale, -gy * scale, 0), world);
                    var b = Vector3.Transform(new Vector3((gx + gw) * scale, -gy * scale, 0), world);
                    var cc = Vector3.Transform(new Vector3((gx + gw) * scale, -(gy + gh) * scale, 0), world);
                    var d = Vector3.Transform(new Vector3(gx * scale, -(gy + gh) * scale, 0), world);
                    Rlgl.CheckRenderBatchLimit(4);
                    Quad(d, cc, b, a, u0, v1, u1, v0);
                    FrameCounters.Triangles += 2;
                }
                // A glyph without an advance moves on by its box width. LineWidth must use the
                // same rule, or centred and right-aligned lines would shift.
                x += info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
            }
            start = end + 1;
            y += lineHeight;
        }
    }

    /// <summary>raylib looks glyphs up by a linear search; the text is drawn every frame, so remember the answers.</summary>
    private int GlyphIndex(Font font, int codepoint)
    {
        var key = (font.Texture.Id, codepoint);
        if (!glyphIndex.TryGetValue(key, out int g))
        {
            // A character the font lacks gets raylib's fallback index, which is remembered too.
            g = RL.GetGlyphIndex(font, codepoint);
            glyphIndex[key] = g;
        }
        return g;
    }

    /// <summary>
    /// Measures text from start up to but not including end, in unscaled font pixels; an empty line
    /// gives 0.
    /// </summary>
    private unsafe float LineWidth(Font font, string text, int start, int end)
    {
        float w = 0;
        for (int i = start; i < end; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < end) { cp = char.ConvertToUtf32(text[i], text[i + 1]); i++; }
            int g = GlyphIndex(font, cp);
            w += font.Glyphs[g].AdvanceX != 0 ? font.Glyphs[g].AdvanceX : font.Recs[g].Width;
        }
        return w;
    }

    /// <summary>A quad from bottom-left, bottom-right, top-right, top-left with the texture box (u0, v0 at bottom-left).</summary>
    private static void Quad(Vector3 bl, Vector3 br, Vector3 tr, Vector3 tl, float u0, float v0, float u1, float v1)
    {
        // rlgl stores the current colour and texture coordinate with a vertex when Vertex3f is
        // called, so the caller sets the colour first.
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex3f(bl.X, bl.Y, bl.Z);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex3f(br.X, br.Y, br.Z);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex3f(tr.X, tr.Y, tr.Z);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex3f(tl.X, tl.Y, tl.Z);
    }

    private static void Vertex(Vector3 p, EngineColor c, float u, float v)
    {
        Rlgl.Color4ub(GpuMesh.ToByte(c.R), GpuMesh.ToByte(c.G), GpuMesh.ToByte(c.B), GpuMesh.ToByte(c.A));
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}

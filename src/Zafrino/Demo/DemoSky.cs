using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;

namespace Zafrino.Demo;

/// <summary>
/// The far backdrop: an unlit quad behind everything that stays with the camera and scrolls its
/// texture (a band of distant dunes) slower than the track, for a sense of depth.
/// </summary>
public sealed class DemoSky : Behaviour
{
    public const float Distance = 50f;
    public float ScrollPerUnit { get; set; } = 0.002f;

    private Material material = null!;

    public static Texture PaintDunes()
    {
        const int w = 256, h = 64;
        var tex = new Texture(w, h, "dunes") { Repeat = true, Smooth = true };
        var top = new Color(0.98f, 0.86f, 0.66f);
        var dune = new Color(0.86f, 0.6f, 0.5f);
        for (int x = 0; x < w; x++)
        {
            float u = x / (float)w * MathF.PI * 2f;
            // Whole periods of each wave, so that the band repeats without a seam.
            float crest = 0.5f + 0.05f * MathF.Sin(u * 2f) + 0.025f * MathF.Sin(u * 5f + 1f);
            for (int y = 0; y < h; y++)
            {
                float v = y / (float)(h - 1);
                var c = v > crest ? Color.Lerp(dune, dune * 0.85f, (v - crest) * 2f) : Color.Lerp(top, top * 0.97f, v);
                tex.SetPixel(x, y, c with { A = 1f });
            }
        }
        tex.MarkChanged();
        return tex;
    }

    public override void Awake()
    {
        var r = GetComponent<MeshRenderer>()!;
        material = r.Material;
    }

    public override void LateUpdate()
    {
        var cam = Camera.Main;
        if (cam is null) return;
        var p = cam.Transform.Position;
        Transform.Position = new Vector3(p.X, 4f, Distance);
        material.TextureOffset = new Vector2(p.X * ScrollPerUnit, 0f);
    }
}

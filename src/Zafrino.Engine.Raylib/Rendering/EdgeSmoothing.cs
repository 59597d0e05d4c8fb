using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zafrino.Engine.Diagnostics;
using RL = Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Zafrino.Engine.Raylib.Rendering;

/// <summary>
/// Smooth edges for the 3D scene. Where the window's GL context was given a multisampled format the
/// hardware does it and there is nothing to do here. Otherwise (a software renderer, a server with
/// no such format) the scene is drawn into a picture of the window's size and copied to the window
/// through an edge-smoothing pass: each pixel looks at the brightness of its four diagonal
/// neighbours, and where they show an edge it blends along the edge's direction (the well-known fast
/// approximate method); flat areas are left as they are. The interface is drawn after it, straight
/// to the window, and keeps its own smoothing.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    public enum Kind { Off, Multisample, Pass }

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        const vec3 LUMA = vec3(0.299, 0.587, 0.114);
        const float SPAN_MAX = 8.0;
        const float REDUCE_MUL = 1.0 / 8.0;
        const float REDUCE_MIN = 1.0 / 128.0;
        // below this contrast between neighbours there is no edge to smooth
        const float EDGE_MIN = 0.04;
        void main()
        {
            // the neighbours are read texel for texel (one read each, where a filtered read costs a
            // software renderer four); only an edge pays for the filtered reads along it
            vec2 uv = fragTexCoord;
            ivec2 p = ivec2(gl_FragCoord.xy);
            ivec2 hi = textureSize(texture0, 0) - 1;
            vec3 m = texelFetch(texture0, p, 0).rgb;
            float lNW = dot(texelFetch(texture0, clamp(p + ivec2(-1,  1), ivec2(0), hi), 0).rgb, LUMA);
            float lNE = dot(texelFetch(texture0, clamp(p + ivec2( 1,  1), ivec2(0), hi), 0).rgb, LUMA);
            float lSW = dot(texelFetch(texture0, clamp(p + ivec2(-1, -1), ivec2(0), hi), 0).rgb, LUMA);
            float lSE = dot(texelFetch(texture0, clamp(p + ivec2( 1, -1), ivec2(0), hi), 0).rgb, LUMA);
            float lM = dot(m, LUMA);
            float lMin = min(lM, min(min(lNW, lNE), min(lSW, lSE)));
            float lMax = max(lM, max(max(lNW, lNE), max(lSW, lSE)));
            if (lMax - lMin < max(EDGE_MIN, lMax * 0.125)) { finalColor = vec4(m, 1.0); return; }
            vec2 dir = vec2(-((lNW + lNE) - (lSW + lSE)), (lNW + lSW) - (lNE + lSE));
            float reduce = max((lNW + lNE + lSW + lSE) * (0.25 * REDUCE_MUL), REDUCE_MIN);
            float rcpMin = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * rcpMin, vec2(-SPAN_MAX), vec2(SPAN_MAX)) * texel;
            vec2 c = (vec2(p) + 0.5) * texel;
            // two filtered reads along the edge (the fuller method's four cost twice as much for little more)
            vec3 a = 0.5 * (texture(texture0, c + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, c + dir * (2.0 / 3.0 - 0.5)).rgb);
            finalColor = vec4(a, 1.0);
        }
        """;

    private Shader shader;
    private int texelLocation = -1;
    private RenderTexture2D target;
    private bool hasTarget, drawing;

    private EdgeSmoothing(Kind kind) { Mode = kind; }

    public Kind Mode { get; private set; }

    /// <summary>
    /// The smoothing the window can have: none when not wanted, the context's own multisampling when
    /// it has samples, else the pass (none if its shader does not compile). Call with the window open.
    /// </summary>
    public static EdgeSmoothing For(bool wanted)
    {
        if (!wanted) return new EdgeSmoothing(Kind.Off);
        int samples = ContextSamples();
        // a software renderer may report samples that its window never blends: believe only an edge seen smoothed
        if (samples > 1 && EdgeComesOutSmooth())
        {
            Log.Info($"edge smoothing: {samples}x multisampling");
            return new EdgeSmoothing(Kind.Multisample);
        }
        var s = new EdgeSmoothing(Kind.Pass);
        s.shader = RL.LoadShaderFromMemory(null, Fragment);
        if (!RL.IsShaderValid(s.shader))
        {
            Log.Error("edge smoothing: its shader did not compile; edges are drawn as they are");
            s.Mode = Kind.Off;
            return s;
        }
        s.texelLocation = RL.GetShaderLocation(s.shader, "texel");
        Log.Info("edge smoothing: the window has no multisampling; a smoothing pass over the scene");
        return s;
    }

    /// <summary>Where the scene is drawn from here on this frame: the pass's picture, or the window.</summary>
    public void Begin(int width, int height, RColor background)
    {
        if (Mode != Kind.Pass || width <= 0 || height <= 0) return;
        if (!hasTarget || target.Texture.Width != width || target.Texture.Height != height)
        {
            UnloadTarget();
            target = RL.LoadRenderTexture(width, height);
            if (target.Id == 0)
            {
                Log.Error("edge smoothing: no picture of the window's size could be made; edges are drawn as they are");
                Mode = Kind.Off;
                return;
            }
            hasTarget = true;
            // the pass reads between texels
            RL.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        }
        Rlgl.DrawRenderBatchActive();
        RL.BeginTextureMode(target);
        RL.ClearBackground(background);
        drawing = true;
    }

    /// <summary>After something drew into a picture of its own in the middle of the scene: back to the scene's.</summary>
    public void Resume()
    {
        if (!drawing) return;
        RL.BeginTextureMode(target);
    }

    /// <summary>Copies the smoothed scene to the window; the interface is drawn over it next.</summary>
    public void End()
    {
        if (!drawing) return;
        drawing = false;
        RL.EndTextureMode();
        var texel = new Vector2(1f / target.Texture.Width, 1f / target.Texture.Height);
        RL.SetShaderValue(shader, texelLocation, texel, ShaderUniformDataType.Vec2);
        RL.BeginShaderMode(shader);
        // every pixel is replaced: no blending, no depth (a software renderer pays for both per pixel)
        Rlgl.DisableColorBlend();
        Rlgl.DisableDepthTest();
        // a picture drawn off screen has its first row at the bottom
        RL.DrawTextureRec(target.Texture, new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height), Vector2.Zero, RColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        RL.EndShaderMode();
        FrameCounters.DrawCalls++;
        FrameCounters.Triangles += 2;
    }

    private void UnloadTarget()
    {
        if (hasTarget) RL.UnloadRenderTexture(target);
        hasTarget = false;
    }

    public void Dispose()
    {
        UnloadTarget();
        if (Mode == Kind.Pass && shader.Id != 0) RL.UnloadShader(shader);
    }

    /// <summary>Draws a slanted white edge on black in the window's back buffer and reads it back: any grey pixel means the window blends its samples.</summary>
    private static unsafe bool EdgeComesOutSmooth()
    {
        RL.BeginDrawing();
        RL.ClearBackground(RColor.Black);
        RL.DrawTriangle(new Vector2(0, 0), new Vector2(0, 61), new Vector2(64, 0), RColor.White);
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        int greys = 0;
        try
        {
            if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8) return false;
            var px = (byte*)image.Data;
            for (int y = 0; y < 64 && y < image.Height; y++)
                for (int x = 0; x < 66 && x < image.Width; x++)
                {
                    byte r = px[(y * image.Width + x) * 4];
                    if (r > 24 && r < 232) greys++;
                }
        }
        finally
        {
            RL.UnloadImage(image);
            // nothing of the test is shown: the first frame clears over it
            RL.ClearBackground(RColor.Black);
        }
        return greys >= 16;
    }

    private const int GL_SAMPLES = 0x80A9;

    /// <summary>Samples per pixel of the current context's window (0 when GL cannot be asked).</summary>
    private static unsafe int ContextSamples()
    {
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl) && !NativeLibrary.TryLoad("opengl32.dll", out gl)
            && !NativeLibrary.TryLoad("/System/Library/Frameworks/OpenGL.framework/OpenGL", out gl)) return 0;
        if (!NativeLibrary.TryGetExport(gl, "glGetIntegerv", out var p)) return 0;
        var getIntegerv = (delegate* unmanaged<int, int*, void>)p;
        int samples = 0;
        getIntegerv(GL_SAMPLES, &samples);
        return samples;
    }
}

/*
 * Feeds made-up frames to FarLayerLook and checks when it reports them unchanged. Scene holds one
 * sky panel, a camera, a window width and the light, and its Frame method turns them into the
 * arguments of Look.Unchanged. Look remembers the frame before, so the order of Frame calls
 * matters: the first has nothing to match, and each later one is compared with its predecessor.
 */
using System.Numerics;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Raylib.Rendering;
using Zafrino.Engine.Rendering;

namespace Zafrino.Game.Tests.Rendering;

// The sky's picture may be reused only while the layers look exactly as in the frame before.
public class FarLayerLookTests
{
    private sealed class Scene
    {
        public readonly Texture Texture = new(4, 4, "streaks");
        public readonly Material Material;
        public readonly SceneRenderer.Batch Panel;
        public readonly FarLayerLook Look = new();
        /// <summary>
        /// The camera starts at the panel's X, so their sideways offset is zero until a test moves
        /// one without the other.
        /// </summary>
        public Vector3 Camera = new(100, 5, -22);
        public float PanelX = 100;
        public int Width = 1280;
        public SceneRenderer.SceneLook Light = new(Color.White, Color.Black, -Vector3.UnitY, Color.White, Color.Clear, false, 0f);

        public Scene()
        {
            var mesh = new Mesh { Name = "panel" };
            var n = -Vector3.UnitZ;
            mesh.Set(new[] { new Vector3(-300, -160, 0), new Vector3(300, -160, 0), new Vector3(300, 170, 0) }, new[] { n, n, n },
                new[] { Color.White, Color.White, Color.White }, new[] { 0, 1, 2 }, new[] { Vector2.Zero, Vector2.UnitX, Vector2.One });
            Material = new Material { Name = "sky", Unlit = true, Texture = Texture };
            Panel = new SceneRenderer.Batch { Mesh = mesh, Material = Material };
        }

        /// <summary>One frame's layers; true when they look as in the frame before.</summary>
        public bool Frame()
        {
            // The same batch is refilled each frame; without the reset, the panel's copies would
            // pile up and the count alone would differ.
            Panel.Count = 0;
            Panel.Add(Matrix4x4.Transpose(Matrix4x4.CreateTranslation(PanelX, 0, 295)));
            // The width also sets the projection's aspect: 1280 / 800 is 1.6, while the "window
            // size" case gives 1000 / 800, or 1.25.
            var cm = new CameraMatrices { Position = Camera, Rotation = Quaternion.Identity, Projection = CameraMatrices.Perspective(45, Width / 800f, 0.3f, 1000f) };
            return Look.Unchanged(new List<SceneRenderer.Batch> { Panel }, cm, Width, 800, Color.Black, Light);
        }
    }

    [Fact]
    public void LayersFollowingTheCameraSidewaysLookTheSame()
    {
        var s = new Scene();
        Assert.False(s.Frame()); // nothing to compare with yet
        for (int i = 0; i < 3; i++)
        {
            // Camera and panel move by the same 4.5, so both positions change while the offset
            // between them stays at zero.
            s.Camera.X += 4.5f;
            s.PanelX += 4.5f;
            Assert.True(s.Frame());
        }
    }

    public static TheoryData<string> Changes => new() { "camera rises", "layer lags", "texture scrolls", "colour fades", "texture repainted", "fog", "window size" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AnyChangeOnScreenIsSeenForOneFrame(string change)
    {
        var s = new Scene();
        s.Frame();
        // A second, untouched frame must match first; otherwise the false after the switch could
        // come from something other than the change.
        Assert.True(s.Frame());
        switch (change)
        {
            case "camera rises": s.Camera.Y += 0.01f; break;
            // Only the camera moves, so the panel falls 0.2 behind it, the opposite of the
            // sideways test.
            case "layer lags": s.Camera.X += 0.2f; break;
            case "texture scrolls": s.Material.TextureOffset += new Vector2(0.001f, 0); break;
            case "colour fades": s.Material.Color = s.Material.Color with { A = 0.99f }; break;
            // The material still holds the same Texture object, so the repaint has to be noticed
            // through MarkChanged.
            case "texture repainted": s.Texture.SetPixel(0, 0, Color.Black); s.Texture.MarkChanged(); break;
            case "fog": s.Light = s.Light with { Fogged = true, Fog = Color.White, FogDensity = 0.01f }; break;
            case "window size": s.Width = 1000; break;
        }
        Assert.False(s.Frame());
        // The changed frame has become the one to compare with, so repeating it counts as
        // unchanged.
        Assert.True(s.Frame());
    }
}

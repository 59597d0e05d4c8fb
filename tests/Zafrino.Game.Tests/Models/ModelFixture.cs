/*
 * Gives model tests a world with the models registered, steps it at 60 frames a second, and
 * measures or checks the meshes in world space.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Models;

namespace Zafrino.Game.Tests.Models;

/// <summary>A fresh world with the game's models registered, and measuring helpers.</summary>
internal sealed class ModelFixture
{
    public const float Dt = 1f / 60f;
    /// <summary>
    /// Created by a field initializer, so it exists before the constructor body resets the scene
    /// manager.
    /// </summary>
    public readonly World World = new() { RethrowHookExceptions = true };

    public ModelFixture()
    {
        SceneManager.Reset();
        ModelosDoJogo.Registrar();
    }

    /// <summary>
    /// Rounds up to whole frames, so 0.05 s runs 3 frames and the time run can exceed the request
    /// by part of a frame.
    /// </summary>
    public void Run(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Dt);
        for (int i = 0; i < frames; i++) World.Frame(Dt);
    }

    /// <summary>World-space extent along y of the meshes that sit on one bone (not its children).</summary>
    public static (float min, float max) VerticalExtent(Transform bone)
    {
        float min = float.MaxValue, max = float.MinValue;
        foreach (var r in bone.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (r.Transform != bone && r.Transform.Parent != bone) continue;
            // Child bones share this parent, so only children named after the bone plus "_malha"
            // count as its own meshes.
            if (r.Transform.Parent == bone && !r.GameObject.Name.StartsWith(bone.GameObject.Name + "_malha")) continue;
            var m = r.Transform.LocalToWorld;
            foreach (var p in r.Mesh!.Positions)
            {
                float y = Vector3.Transform(p, m).Y;
                min = MathF.Min(min, y);
                max = MathF.Max(max, y);
            }
        }
        // A bone without meshes returns the untouched start values, with min far above max.
        return (min, max);
    }

    public static void AssertFinite(GameObject root)
    {
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var m = r.Transform.LocalToWorld;
            // A NaN or an infinity in one term makes the whole sum non-finite, so a single test
            // covers them together.
            Assert.True(float.IsFinite(m.M11 + m.M22 + m.M33 + m.M41 + m.M42 + m.M43), $"{r.GameObject.Name} has a broken pose");
        }
    }
}

/*
 * Registers a demo scene whose objects are all made in code. Install passes Build to the
 * SceneManager; Build sets the light and fog, then makes the track and backdrop, the figure, and a
 * camera that carries the texts, sparkles and tune. One seeded random source runs through
 * BuildTrack and then BuildBackdrop, so their order decides the layout. The figure is built before
 * the camera because DemoCameraFollow needs it as its target. Movement is left to the components,
 * chiefly DemoRunner and DemoCameraFollow.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;

namespace Zafrino.Demo;

/// <summary>
/// A small scene that shows what the desktop backend draws: a lit, fogged strip of a few hundred
/// boxes, a figure that runs and jumps, dust and sparkles, a trail, accented 3D text and a tune.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";
    public const string Greeting = "Ação! ¿Qué tal? ¡Olé!";
    /// <summary>
    /// DemoRunner subtracts this from the figure's X once it is passed. It should stay a multiple
    /// of 4, the length of one pair of light and dark tiles, so that the pattern under the figure
    /// matches after the jump.
    /// </summary>
    public const float TrackLength = 360f;

    /// <summary>Registers the scene; returns its name.</summary>
    public static string Install()
    {
        SceneManager.Register(Name, Build);
        return Name;
    }

    private static void Build()
    {
        RenderSettings.AmbientSky = new Color(0.5f, 0.52f, 0.66f);
        RenderSettings.AmbientGround = new Color(0.4f, 0.3f, 0.24f);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new Color(0.93f, 0.8f, 0.62f);
        RenderSettings.FogDensity = 0.018f;

        var sun = new GameObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(42f, -35f, 0f);
        sun.AddComponent<Light>(l => { l.Color = new Color(1f, 0.93f, 0.8f); l.Intensity = 0.7f; });

        // The fixed seed gives the same layout at each build. One more or one fewer draw anywhere
        // shifts everything placed after it.
        var rand = new RandomSource(7);
        // Colours come from the vertices of the DemoMeshes boxes, so track, crates, rocks and
        // figure can share this one material.
        var white = new Material { Name = "vertex colour" };
        // Everything that never moves is merged into one mesh per stretch of track, so that a frame
        // costs a handful of draw calls; the crates stay separate (drawn instanced) for their shadows.
        var scenery = new GameObject("Scenery");
        BuildTrack(rand, white, scenery);
        BuildBackdrop(rand, white, scenery);
        // Has to follow both builders, since it works on what already hangs under "Scenery". A
        // cell of 48 units spans 24 tiles.
        StaticBatcher.Combine(scenery, cellSize: 48f);
        var figure = BuildFigure(white);

        var camGo = new GameObject("Main Camera") { Tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.FieldOfView = 50f;
        cam.Background = new Color(0.98f, 0.84f, 0.62f);
        cam.Far = 400f;
        var follow = camGo.AddComponent<DemoCameraFollow>();
        follow.Target = figure.Transform;

        // A child of the camera, as the caption and sparkles are, so it keeps its place in the
        // view while the camera travels. The camera looks towards +z, which puts z = 12 in front
        // of it.
        var text = new GameObject("Greeting", camGo.Transform);
        text.Transform.LocalPosition = new Vector3(0, 3.1f, 12f);
        text.AddComponent<TextMesh>(t => { t.Text = Greeting; t.CharacterSize = 1.1f; t.Bold = true; t.Color = new Color(0.36f, 0.12f, 0.3f); });
        var caption = new GameObject("Caption", camGo.Transform);
        caption.Transform.LocalPosition = new Vector3(0, 2.1f, 12f);
        caption.AddComponent<TextMesh>(t => { t.Text = "Zafrino — demonstração do motor"; t.CharacterSize = 0.45f; t.Color = new Color(0.45f, 0.2f, 0.2f); });

        var sparkles = new GameObject("Sparkles", camGo.Transform);
        sparkles.Transform.LocalPosition = new Vector3(0, 4f, 14f);
        sparkles.AddComponent<ParticleEmitter>(e =>
        {
            e.MaxParticles = 200; e.Rate = 40; e.Lifetime = 1.6f; e.Speed = 0.6f; e.Spread = 180f; e.Radius = 7f;
            e.Gravity = new Vector3(0, -0.2f, 0); e.Size = 0.25f; e.Additive = true;
            e.StartColor = new Color(1f, 0.85f, 0.4f);
            e.SizeOverLife = new FloatCurve((0f, 0.2f), (0.3f, 1f), (1f, 0f));
            // Alpha starts at 0, is full at a fifth of the life and returns to 0, so sparkles
            // neither pop in nor vanish abruptly.
            e.ColorOverLife = new ColorGradient((0f, new Color(1, 1, 1, 0)), (0.2f, Color.White), (1f, new Color(1, 0.6f, 0.3f, 0)));
        });

        camGo.AddComponent<DemoTune>();

        var sky = new GameObject("Far dunes");
        sky.Transform.LocalScale = new Vector3(220f, 64f, 1f);
        sky.AddComponent<MeshRenderer>(r =>
        {
            // The quad is one unit in size, so the scale above makes it 220 wide and 64 high.
            // Unlit keeps the painted colours free of the sun's shading.
            r.Mesh = DemoMeshes.Quad(Color.White, Color.White, "far dunes");
            r.Material = new Material { Name = "far dunes", Texture = DemoSky.PaintDunes(), Unlit = true, TextureScale = new Vector2(2f, 1f) };
        });
        sky.AddComponent<DemoSky>();
    }

    private static void BuildTrack(RandomSource rand, Material mat, GameObject scenery)
    {
        var root = new GameObject("Track", scenery.Transform);
        var tileA = DemoMeshes.Box(new Color(0.8f, 0.55f, 0.32f), new Color(0.9f, 0.68f, 0.42f), "tile a");
        var tileB = DemoMeshes.Box(new Color(0.74f, 0.5f, 0.3f), new Color(0.85f, 0.62f, 0.38f), "tile b");
        // 360 / 2 + 20 gives 200 tiles with centres from x = -20 to 378. The strip thus runs past
        // both ends of the track, and there is ground around the figure just before and just after
        // it wraps.
        for (int i = 0; i < TrackLength / 2 + 20; i++)
        {
            var go = new GameObject($"Tile {i}", root.Transform);
            // A tile one unit high centred at -0.5 has its top at 0, the height at which
            // DemoRunner lands.
            go.Transform.LocalPosition = new Vector3(-20 + i * 2f, -0.5f, 0);
            go.Transform.LocalScale = new Vector3(2f, 1f, 5f);
            go.AddComponent<MeshRenderer>(r => { r.Mesh = (i & 1) == 0 ? tileA : tileB; r.SharedMaterial = mat; r.IsStatic = true; });
        }
        var ground = new GameObject("Ground collider", root.Transform);
        ground.Transform.LocalPosition = new Vector3(TrackLength / 2, -0.5f, 0);
        // Spans 440 units around x = 180, from -40 to 400, which covers the tiles with room to
        // spare; its top is at 0 as theirs is.
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(TrackLength + 80, 1f, 5f));

        // Has no parent on purpose: under "Scenery" the crates would be within reach of the
        // Combine call in Build.
        var crates = new GameObject("Crates");
        var crate = DemoMeshes.Box(new Color(0.55f, 0.33f, 0.22f), new Color(0.7f, 0.45f, 0.3f), "crate");
        // Gaps of 9 to 15 units put between 24 and 39 crates on the track. The gap is drawn after
        // the loop body, so each crate takes its height, depth and turn from the sequence first.
        for (float x = 12; x < TrackLength; x += 9f + rand.Range(0f, 6f))
        {
            var go = new GameObject("Crate", crates.Transform);
            float h = rand.Range(0.6f, 1.2f);
            // Half the height as y stands the crate on the track whatever its size. A positive z
            // puts it behind the figure, which runs along z = 0 with the camera on the negative
            // side.
            go.Transform.LocalPosition = new Vector3(x, h / 2, rand.Range(0.8f, 2f));
            go.Transform.LocalScale = new Vector3(0.9f, h, 0.9f);
            go.Transform.LocalEulerAngles = new Vector3(0, rand.Range(-20f, 20f), 0);
            go.AddComponent<MeshRenderer>(r => { r.Mesh = crate; r.SharedMaterial = mat; r.CastsBlobShadow = true; });
        }
    }

    private static void BuildBackdrop(RandomSource rand, Material mat, GameObject scenery)
    {
        var root = new GameObject("Backdrop", scenery.Transform);
        var shades = new[]
        {
            DemoMeshes.Box(new Color(0.88f, 0.55f, 0.35f), new Color(0.98f, 0.7f, 0.45f), "rock near"),
            DemoMeshes.Box(new Color(0.78f, 0.5f, 0.45f), new Color(0.9f, 0.62f, 0.5f), "rock mid"),
            DemoMeshes.Box(new Color(0.66f, 0.5f, 0.58f), new Color(0.78f, 0.6f, 0.66f), "rock far"),
        };
        // The three rows lie at z = 9, 23 and 37, give or take 2. Rocks grow and thin out with
        // distance so that the far rows still show above the near one: heights are 2 to 6 in the
        // first row and 5.2 to 15.6 in the last.
        for (int layer = 0; layer < 3; layer++)
        {
            float z = 9f + layer * 14f;
            for (float x = -30; x < TrackLength + 40; x += 4f + layer * 3f + rand.Range(0f, 4f))
            {
                var go = new GameObject("Rock", root.Transform);
                float h = rand.Range(2f, 6f) * (1f + layer * 0.8f);
                float w = rand.Range(2f, 5f) * (1f + layer * 0.5f);
                go.Transform.LocalPosition = new Vector3(x, h / 2 - 0.5f, z + rand.Range(-2f, 2f));
                go.Transform.LocalScale = new Vector3(w, h, rand.Range(2f, 5f));
                // The lambda captures layer, a single variable for the whole loop, so it relies on
                // running before the loop moves on; after the last pass layer is 3, outside
                // shades.
                go.AddComponent<MeshRenderer>(r => { r.Mesh = shades[layer]; r.SharedMaterial = mat; r.IsStatic = true; });
            }
        }
        var floor = DemoMeshes.Box(new Color(0.78f, 0.55f, 0.36f), new Color(0.82f, 0.6f, 0.4f), "desert floor");
        var f = new GameObject("Desert floor", root.Transform);
        // The slab's top is at -0.8, which leaves the track standing above the desert. In x it
        // reaches from -100 to 460, past both ends of the rocks.
        f.Transform.LocalPosition = new Vector3(TrackLength / 2, -1.3f, 25f);
        f.Transform.LocalScale = new Vector3(TrackLength + 200, 1f, 110f);
        f.AddComponent<MeshRenderer>(r => { r.Mesh = floor; r.SharedMaterial = mat; r.IsStatic = true; });
    }

    private static GameObject BuildFigure(Material mat)
    {
        var figure = new GameObject("Figure");
        figure.Transform.LocalPosition = new Vector3(0, 0, 0);
        // DemoRunner.Awake looks this child up by name. If it were renamed, the runner would fall
        // back to the figure itself and squash the dust emitter along with the body.
        var visual = new GameObject("Visual", figure.Transform);
        var body = new GameObject("Body", visual.Transform);
        body.Transform.LocalPosition = new Vector3(0, 0.75f, 0);
        body.Transform.LocalScale = new Vector3(0.7f, 0.9f, 0.5f);
        body.AddComponent<MeshRenderer>(r => { r.Mesh = DemoMeshes.Box(new Color(0.2f, 0.45f, 0.85f), new Color(0.3f, 0.55f, 0.95f), "tunic"); r.SharedMaterial = mat; r.CastsBlobShadow = true; r.IsStatic = true; });
        var head = new GameObject("Head", visual.Transform);
        head.Transform.LocalPosition = new Vector3(0, 1.55f, 0);
        head.Transform.LocalScale = new Vector3(0.75f, 0.7f, 0.65f);
        head.AddComponent<MeshRenderer>(r => { r.Mesh = DemoMeshes.Box(new Color(0.93f, 0.7f, 0.52f), new Color(0.35f, 0.2f, 0.12f), "head"); r.SharedMaterial = mat; r.IsStatic = true; });
        var eyeMesh = DemoMeshes.Box(new Color(0.1f, 0.08f, 0.12f), new Color(0.1f, 0.08f, 0.12f), "eye");
        foreach (float ex in new[] { 0.12f, 0.3f })
        {
            var eye = new GameObject("Eye", head.Transform);
            // In the head's own unit space -0.5 is the face towards the camera, so half of the
            // eye's thickness stands out of it. Both x values are positive, which turns the gaze
            // in the running direction.
            eye.Transform.LocalPosition = new Vector3(ex, 0.08f, -0.5f);
            eye.Transform.LocalScale = new Vector3(0.12f, 0.2f, 0.05f);
            eye.AddComponent<MeshRenderer>(r => { r.Mesh = eyeMesh; r.SharedMaterial = mat; r.IsStatic = true; });
        }
        var scarf = new GameObject("Scarf", visual.Transform);
        scarf.Transform.LocalPosition = new Vector3(-0.1f, 1.2f, 0);
        scarf.Transform.LocalScale = new Vector3(0.8f, 0.18f, 0.55f);
        scarf.AddComponent<MeshRenderer>(r => { r.Mesh = DemoMeshes.Box(new Color(0.85f, 0.15f, 0.2f), new Color(0.95f, 0.25f, 0.3f), "scarf"); r.SharedMaterial = mat; r.IsStatic = true; });

        // Hangs on the figure, not on "Visual", so squash and lean leave the puffs alone. Playing
        // is off because DemoRunner calls Emit at each landing.
        var dust = new GameObject("Dust", figure.Transform);
        dust.AddComponent<ParticleEmitter>(e =>
        {
            e.MaxParticles = 96; e.Playing = false; e.Lifetime = 0.7f; e.Speed = 2.2f; e.Spread = 70f;
            e.Direction = Vector3.UnitY; e.Gravity = new Vector3(0, -3f, 0); e.Drag = 1.5f; e.Size = 0.45f;
            e.StartColor = new Color(0.95f, 0.82f, 0.62f);
            e.SizeOverLife = new FloatCurve((0f, 0.4f), (1f, 1.6f));
            e.ColorOverLife = ColorGradient.FadeOut(new Color(1, 1, 1, 0.8f));
        });
        // Under "Visual" instead, so that the ribbon's start moves with the scarf as the body
        // squashes and leans.
        var trailPoint = new GameObject("Trail", visual.Transform);
        trailPoint.Transform.LocalPosition = new Vector3(-0.3f, 1.2f, 0.1f);
        trailPoint.AddComponent<TrailRenderer>(t =>
        {
            t.Lifetime = 0.45f; t.StartWidth = 0.22f; t.EndWidth = 0f;
            t.StartColor = new Color(0.95f, 0.25f, 0.3f, 0.9f); t.EndColor = new Color(1f, 0.6f, 0.3f, 0f);
        });
        // The figure is rigid: its parts become one mesh that squashes and leans with "Visual".
        StaticBatcher.Combine(visual);
        // Added last: DemoRunner.Awake searches for "Visual" and the dust emitter, and both must
        // exist by then.
        figure.AddComponent<DemoRunner>();
        return figure;
    }
}

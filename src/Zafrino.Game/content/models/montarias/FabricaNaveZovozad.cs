using System.Numerics;
using Zafrino.Engine.Animation;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Transports;

namespace Zafrino.Game.Content.Models.Montarias;

/// <summary>
/// The Zovozad Invader: a lilac flying saucer with a ring of coloured lights round its rim, a glass
/// dome where the hero sits, a glowing green belly and its defence shield, a pale blue bubble
/// round it all. Its clip "girando" spins the lights and pulses the shield. It carries its smoke
/// ("fumaca"), the source of its laser ("SomDoDisparo") and its pool of ten shots.
/// </summary>
public static class FabricaNaveZovozad
{
    public const string Nome = "NaveZovozad";
    public const string Girando = "girando";
    public const int Projeteis = 10;
    public const string Fumaca = "fumaca";
    public const string SomDoDisparo = "SomDoDisparo";

    private static Color Hex(string h) => Color.FromHex(h) ?? Color.Magenta;
    private static readonly Color Casco = Hex("#A89BD6");
    private static readonly Color CascoEscuro = Hex("#5D4F94");
    private static readonly Color Metal = Hex("#D9DCE8");
    private static readonly Color Verde = Hex("#6BFF8C");
    private static readonly Color Escudo = new(0.55f, 0.9f, 1f, 0.28f);
    private static readonly Color[] Luzes = { Hex("#FF4F6D"), Hex("#FFD23A"), Hex("#3FF0FF"), Hex("#7CFF6B") };

    private static readonly Lazy<ModelBlueprint> blueprint = new(Construir);
    private static readonly Lazy<AnimationClip[]> clipes = new(() => new[] { ClipGirando(blueprint.Value) });
    public static ModelBlueprint Blueprint => blueprint.Value;
    public static IReadOnlyList<AnimationClip> Clipes => clipes.Value;

    public static GameObject Criar()
    {
        var go = Blueprint.Instantiate(Nome, clipes.Value, Girando);
        ModelosDasMontarias.Sons(go, Sounds.SonsDasMontariasPairando.Nave, Sounds.SonsDasMontariasPairando.ZumbidoDaNave, 0.3f);
        var som = new GameObject(SomDoDisparo, go.Transform);
        som.AddComponent<Engine.Audio.AudioSource>(s => { s.Clip = Sounds.SonsDasMontariasPairando.LaserDaNave; s.Volume = 0.45f; s.SpatialBlend = 0.3f; });
        var fumaca = new GameObject(Fumaca, go.Transform);
        fumaca.Transform.LocalPosition = new Vector3(-1.0f, -0.75f, 0);
        fumaca.AddComponent<ParticleEmitter>(e =>
        {
            e.MaxParticles = 60; e.Rate = 4f; e.Lifetime = 1.1f; e.Speed = 0.6f; e.Spread = 25f;
            e.Direction = new Vector3(-0.3f, 1f, 0); e.Gravity = new Vector3(-2f, 0.8f, 0); e.Drag = 0.6f; e.Size = 0.22f;
            e.SizeOverLife = FloatCurve.Linear(0.6f, 2.4f);
            e.StartColor = new Color(0.55f, 0.55f, 0.6f, 0.55f);
            e.ColorOverLife = ColorGradient.FadeOut(new Color(0.55f, 0.55f, 0.6f, 0.55f));
        });
        go.AddComponent<GrupoDeProjeteis>(g => { g.template = FabricaProjeteisDasMontarias.TiroDaNave; g.quantidade = Projeteis; });
        return go;
    }

    private static ModelBlueprint Construir()
    {
        var b = new ModelBuilder(Nome);
        var casco = b.Bone("casco", b.Root, new Vector3(0, -0.78f, 0));
        // the saucer: a wide flat lens, a darker band round its rim, the metal collar under the dome
        casco.Sphere(Vector3.Zero, new Vector3(1.35f, 0.26f, 1.35f), Casco, 20, 8);
        casco.Cylinder(new Vector3(0, -0.04f, 0), new Vector3(0, 0.04f, 0), 1.38f, CascoEscuro, 20);
        casco.Cylinder(new Vector3(0, 0.12f, 0), new Vector3(0, 0.26f, 0), 0.72f, 0.62f, Metal, 16);
        // the glowing belly
        casco.Dome(new Vector3(0, -0.2f, 0), new Vector3(0.55f, 0.22f, 0.55f), Verde, 12, 6, 3, new Vector3(180, 0, 0), ModelMaterials.Brilho);
        // the glass dome over the seat
        casco.Dome(new Vector3(0, 0.26f, 0), new Vector3(0.62f, 0.95f, 0.62f), new Color(0.7f, 0.95f, 1f, 0.35f), 14, 8, 4, default, ModelMaterials.Vidro);
        // two little antennae with lit tips
        foreach (float z in new[] { -0.3f, 0.3f })
        {
            casco.Cylinder(new Vector3(-0.1f, 1.1f, z), new Vector3(-0.25f, 1.45f, z * 1.4f), 0.02f, Metal, 5);
            casco.Sphere(new Vector3(-0.25f, 1.48f, z * 1.4f), 0.06f, Luzes[0], 6, 4, ModelMaterials.Brilho);
        }
        var luzes = b.Bone("luzes", casco, Vector3.Zero);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            luzes.Sphere(new Vector3(MathF.Cos(a) * 1.3f, 0.02f, MathF.Sin(a) * 1.3f), 0.09f, Luzes[i % Luzes.Length], 6, 4, ModelMaterials.Brilho);
        }
        // the defence shield
        var escudo = b.Bone("escudo", casco, new Vector3(0, 0.35f, 0));
        escudo.Sphere(Vector3.Zero, new Vector3(1.65f, 1.25f, 1.65f), Escudo, 18, 10, default, ModelMaterials.Vidro);
        return b.Build();
    }

    private static AnimationClip ClipGirando(ModelBlueprint rig)
    {
        const float l = 1.6f;
        var c = new ClipBuilder(rig, Girando, l, WrapMode.Loop) { Interpolation = CurveInterpolation.Linear };
        for (int k = 0; k <= 4; k++)
        {
            float t = k * l / 4f;
            float s = 1f + 0.03f * MathF.Sin(k * MathF.PI);
            c.Key(t, p => p.Rot("luzes", 0, k * 90f, 0).Scale("escudo", s, 1f + 0.05f * MathF.Cos(k * MathF.PI * 0.5f), s).Rot("casco", 0, 0, 2f * MathF.Sin(k * MathF.PI * 0.5f)));
        }
        return c.Build();
    }
}

/*
 * Makes the two shot templates in two stages. Each model and each impact star is a lazily built
 * blueprint, made once and then shared, while Criar assembles a new object from a pair of them:
 * shot, impact child, trail and Projetil. Registrar hands the resource system a factory per
 * template name, and Preparar builds the blueprints ahead of the first shot. RastroLimpo goes on
 * each shot to reset its trail whenever it is enabled.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Camel;
using Zafrino.Game.Content.Models.Blindado;

namespace Zafrino.Game.Content.Models.Montarias;

/// <summary>
/// The shots of the hovering mounts, flying along +x: the spaceship's glowing magenta bolt with a
/// pink trail, and the dragon's fireball, a white-hot core in a flickering orange ball with a
/// smoky flame trail. Each carries its impact burst (switched off). Registered as "Projeteis/…".
/// </summary>
public static class FabricaProjeteisDasMontarias
{
    /// <summary>
    /// The spaceship's shot pool asks for its template by this same constant, so a change here
    /// reaches both sides.
    /// </summary>
    public const string TiroDaNave = FabricaProjeteis.Pasta + "/TiroDaNave";
    public const string BolaDeFogo = FabricaProjeteis.Pasta + "/BolaDeFogo";

    private static Color Hex(string h) => Color.FromHex(h) ?? Color.Magenta;
    private static readonly Color magenta = Hex("#FF3FD8"), rosa = Hex("#FFB3F0");
    private static readonly Color laranja = Hex("#FF8A1F"), amarelo = Hex("#FFE15A"), vermelho = Hex("#E8321E");

    private static readonly Lazy<ModelBlueprint> tiro = new(() => Um("TiroDaNave", n =>
    {
        n.Capsule(new Vector3(-0.35f, 0, 0), new Vector3(0.15f, 0, 0), 0.09f, magenta, 8, ModelMaterials.Brilho);
        n.Capsule(new Vector3(-0.3f, 0, 0), new Vector3(0.12f, 0, 0), 0.045f, Color.White, 8, ModelMaterials.Brilho);
        n.Cylinder(new Vector3(-0.02f, 0, 0), new Vector3(0.02f, 0, 0), 0.17f, rosa, 10, ModelMaterials.Brilho);
    }));
    private static readonly Lazy<ModelBlueprint> bola = new(() => Um("BolaDeFogo", n =>
    {
        n.Sphere(Vector3.Zero, 0.32f, laranja, 8, 6, ModelMaterials.Brilho);
        n.Sphere(new Vector3(0.05f, 0, 0), 0.2f, amarelo, 8, 6, ModelMaterials.Brilho);
        n.Sphere(new Vector3(0.1f, 0, 0), 0.1f, Color.White, 6, 4, ModelMaterials.Brilho);
        // licks of flame streaming back
        for (int i = 0; i < 6; i++)
        {
            // Six cones stand 60 degrees apart round the x axis and widen from 0.18 to 0.3 off it
            // as they run back. For i = 1 the cone goes from about (-0.1, 0.09, 0.16) to (-0.6,
            // 0.15, 0.26), in red because i is odd.
            float a = i * MathF.Tau / 6;
            n.Cone(new Vector3(-0.1f, MathF.Cos(a) * 0.18f, MathF.Sin(a) * 0.18f), new Vector3(-0.6f, MathF.Cos(a) * 0.3f, MathF.Sin(a) * 0.3f), 0.12f, i % 2 == 0 ? laranja : vermelho, 5, ModelMaterials.Brilho);
        }
    }));
    private static readonly Lazy<ModelBlueprint> impactoDaNave = new(() => Estrela(magenta, 0.9f));
    private static readonly Lazy<ModelBlueprint> impactoDoFogo = new(() => Estrela(laranja, 1.5f));

    /// <summary>
    /// Everything but the 0.1 lean towards -z scales with tamanho: at 1.5 the core's radius is
    /// 0.675 and the nine spikes, 40 degrees apart, reach 1.5 out in the local XY plane.
    /// </summary>
    private static ModelBlueprint Estrela(Color cor, float tamanho) => Um("Impacto", n =>
    {
        n.Sphere(Vector3.Zero, tamanho * 0.45f, Color.White, 8, 6, ModelMaterials.Brilho);
        for (int i = 0; i < 9; i++)
        {
            float a = i * MathF.Tau / 9;
            n.Cone(Vector3.Zero, new Vector3(MathF.Cos(a) * tamanho, MathF.Sin(a) * tamanho, -0.1f), tamanho * 0.22f, cor, 4, ModelMaterials.Brilho);
        }
    });

    /// <summary>
    /// Draws straight on the root node, with no bones added; f must finish before Build is called.
    /// </summary>
    private static ModelBlueprint Um(string nome, Action<ModelNode> f)
    {
        var b = new ModelBuilder(nome);
        f(b.Root);
        return b.Build();
    }

    /// <summary>
    /// Reading Value is what forces each build. Repeated calls cost nothing more, and without this
    /// the first shot made would pay for it.
    /// </summary>
    public static void Preparar()
    {
        _ = tiro.Value; _ = bola.Value; _ = impactoDaNave.Value; _ = impactoDoFogo.Value;
    }

    public static void Registrar()
    {
        Engine.Scenes.Resources.RegisterTemplate(TiroDaNave, () => Criar(tiro.Value, impactoDaNave.Value, t =>
        {
            t.Lifetime = 0.07f; t.StartWidth = 0.16f; t.EndWidth = 0.01f;
            t.StartColor = new Color(1f, 0.4f, 0.9f, 1f); t.EndColor = new Color(1f, 0.3f, 0.8f, 0f);
        }, Sounds.SonsDasArmasDoCamelo.Impacto));
        Engine.Scenes.Resources.RegisterTemplate(BolaDeFogo, () => Criar(bola.Value, impactoDoFogo.Value, t =>
        {
            t.Lifetime = 0.1f; t.StartWidth = 0.5f; t.EndWidth = 0.05f;
            t.StartColor = new Color(1f, 0.75f, 0.2f, 1f); t.EndColor = new Color(0.5f, 0.15f, 0.05f, 0f);
        }, Sounds.SonsDasArmasDoCamelo.Impacto));
    }

    private static GameObject Criar(ModelBlueprint modelo, ModelBlueprint estrela, Action<TrailRenderer> rastro, Engine.Audio.AudioClip? somDoImpacto)
    {
        var go = modelo.Instantiate();
        var impacto = estrela.Instantiate();
        impacto.AddComponent<EfeitoDeImpacto>();
        impacto.AddComponent<Engine.Audio.AudioSource>(s => { s.Clip = somDoImpacto; s.Volume = 0.5f; s.SpatialBlend = 0.3f; });
        impacto.Transform.SetParent(go.Transform, false);
        impacto.SetActive(false);
        // The shared settings come first, so rastro can override them for one kind of shot.
        go.AddComponent<TrailRenderer>(t => { t.MinVertexDistance = 0.1f; t.Additive = true; rastro(t); });
        go.AddComponent<RastroLimpo>();
        go.AddComponent<Projetil>(p => p.particulasHit = impacto);
        return go;
    }
}

/// <summary>A pooled shot's trail starts where the shot is fired, not where it last flew.</summary>
public sealed class RastroLimpo : Behaviour
{
    /// <summary>
    /// GetComponent looks on this same object, and without a trail there the call does nothing.
    /// </summary>
    public override void OnEnable() => GetComponent<TrailRenderer>()?.Clear();
}

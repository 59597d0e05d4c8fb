using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Rendering;
using PhysicsQuery = Zafrino.Engine.Physics.Physics;

namespace Zafrino.Game.Player;

/// <summary>
/// The runner's blob shadow: a soft dark disc that lies on whatever is below him (the ground, a
/// crate he stands on) and shrinks and fades as he rises, so a player can judge where he will land.
/// It widens with his collider, so on the camel it lies under the camel.
/// </summary>
public sealed class SombraDoJogador : Behaviour
{
    public const string NomeDoObjeto = "SombraDoJogador";
    /// <summary>Above this height over the ground he casts nothing.</summary>
    public const float AlturaMaxima = 14f;
    /// <summary>Over the surface, so it never fights the ground for the same depth.</summary>
    public const float AcimaDoChao = 0.03f;
    public const float OpacidadeNoChao = 0.6f;

    public Transform? jogador;
    public Vector3 escalaInicial;
    public CapsuleCollider? jogadorCollider;

    private MeshRenderer? desenho;
    private Material? material;
    private float larguraInicial;

    /// <summary>The runner's height over the surface under him, as the shadow last measured it (−1: no surface below).</summary>
    public float Altura { get; private set; } = -1f;

    /// <summary>Opacity of the disc now: <see cref="OpacidadeNoChao"/> on the ground, less as he rises.</summary>
    public float Opacidade => material?.Color.A ?? 0f;

    /// <summary>Makes the shadow object under <paramref name="jogador"/> (a loose object that follows him).</summary>
    public static SombraDoJogador Criar(GameObject jogador)
    {
        var go = new GameObject(NomeDoObjeto);
        go.Transform.Position = jogador.Transform.Position;
        go.Transform.LocalScale = new Vector3(1.2f, 1f, 1.5f);
        go.AddComponent<MeshRenderer>(r => { r.Mesh = Disco.Value; r.SharedMaterial = MaterialDoDisco.Value; });
        return go.AddComponent<SombraDoJogador>(s => s.jogador = jogador.Transform);
    }

    public override void Awake()
    {
        // it follows a body in a frame hook, so it is drawn between fixed steps as the body is
        GameObject.World.DrawnPoses.Track(Transform);
    }

    public override void Start()
    {
        escalaInicial = Transform.LocalScale;
        jogadorCollider ??= jogador?.GameObject.GetComponent<CapsuleCollider>();
        desenho = GetComponent<MeshRenderer>();
        material = desenho?.Material;
        if (jogadorCollider is not null) larguraInicial = jogadorCollider.Bounds.Size.X;
        Seguir();
    }

    public override void LateUpdate() => Seguir();

    private void Seguir()
    {
        if (jogador is null || !jogador.GameObject || jogadorCollider is null || desenho is null || material is null) return;
        var limites = jogadorCollider.Bounds;
        float pes = limites.Min.Y;
        // under the middle of his body (on the camel, of the camel's), not his origin
        var p = new Vector3(limites.Center.X, jogador.Position.Y, jogador.Position.Z);
        if (!AcharChao(new Vector3(p.X, pes + 0.25f, p.Z), out var chao))
        {
            Altura = -1f;
            desenho.Visible = false;
            return;
        }
        float altura = MathF.Max(0f, pes - chao.Y);
        Altura = altura;
        if (altura > AlturaMaxima)
        {
            desenho.Visible = false;
            return;
        }
        desenho.Visible = true;
        // as he rises the disc shrinks and fades: the nearer the ground, the darker and wider
        float k = 1f / (1f + altura * 0.3f);
        float largura = larguraInicial > 0f ? MathF.Max(1f, limites.Size.X / larguraInicial) : 1f;
        Transform.Position = new Vector3(p.X, chao.Y + AcimaDoChao, p.Z);
        Transform.LocalScale = new Vector3(escalaInicial.X * largura * k, escalaInicial.Y, escalaInicial.Z * MathF.Sqrt(largura) * k);
        // fainter as he rises, but still there to land by, until it fades out over its last few units
        float a = OpacidadeNoChao * (0.35f + 0.65f * k) * Math.Clamp((AlturaMaxima - altura) / 4f, 0f, 1f);
        var c = material.Color;
        if (c.A != a) material.Color = c with { A = a };
    }

    /// <summary>The first solid surface below that is not the runner himself (nor what he rides).</summary>
    private bool AcharChao(Vector3 origem, out Vector3 ponto)
    {
        ponto = default;
        for (int tentativa = 0; tentativa < 3; tentativa++)
        {
            if (!PhysicsQuery.Raycast(origem, -Vector3.UnitY, out var hit, AlturaMaxima + 2f)) return false;
            if (DoJogador(hit.Collider.Transform))
            {
                origem = hit.Point - new Vector3(0, 0.01f, 0);
                continue;
            }
            ponto = hit.Point;
            return true;
        }
        return false;
    }

    private bool DoJogador(Transform t)
    {
        for (var a = t; a is not null; a = a.Parent)
            if (a == jogador) return true;
        return false;
    }

    private static readonly Lazy<Mesh> Disco = new(() =>
    {
        var m = new Mesh { Name = "sombra do jogador" };
        var n = Vector3.UnitY;
        var c = Color.White;
        m.Set(
            new[] { new Vector3(-0.5f, 0, -0.5f), new Vector3(0.5f, 0, -0.5f), new Vector3(0.5f, 0, 0.5f), new Vector3(-0.5f, 0, 0.5f) },
            new[] { n, n, n, n }, new[] { c, c, c, c }, new[] { 0, 1, 2, 0, 2, 3 },
            new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) });
        return m;
    }, LazyThreadSafetyMode.ExecutionAndPublication);

    private static readonly Lazy<Material> MaterialDoDisco = new(() =>
    {
        var tex = new Texture(64, 64, "sombra do jogador") { Smooth = true };
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                float dx = (x + 0.5f) / 32f - 1f, dy = (y + 0.5f) / 32f - 1f;
                float a = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                // a dense core with a soft rim
                a = MathF.Min(1f, a * 1.6f);
                tex.SetPixel(x, y, new Color(1, 1, 1, a * a * (3 - 2 * a)));
            }
        tex.MarkChanged();
        return new Material { Name = "sombra do jogador", Color = new Color(0.07f, 0.04f, 0.09f, OpacidadeNoChao), Texture = tex, Unlit = true, Transparent = true };
    }, LazyThreadSafetyMode.ExecutionAndPublication);
}

using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Models;

namespace Zafrino.Game.Pista;

/// <summary>
/// What an obstacle leaves when it breaks: a puff of dust and a handful of pieces that fly off and
/// fade away. Templates "Efeitos/Poeira…" and "Efeitos/Destrocos…", one per material.
/// </summary>
public static class EfeitosDoMapa
{
    public const string PoeiraDeMadeira = "Efeitos/PoeiraDeMadeira";
    public const string PoeiraDePedra = "Efeitos/PoeiraDePedra";
    public const string PoeiraDeCristal = "Efeitos/PoeiraDeCristal";
    public const string DestrocosDeMadeira = "Efeitos/DestrocosDeMadeira";
    public const string DestrocosDePedra = "Efeitos/DestrocosDePedra";
    public const string DestrocosDeCristal = "Efeitos/DestrocosDeCristal";

    public const float Duracao = 1.4f;

    private static readonly Color madeira = Color.FromHex("#A8713F")!.Value;
    private static readonly Color pedra = Color.FromHex("#9A948C")!.Value;
    private static readonly Color cristal = Color.FromHex("#7FE3F0")!.Value;

    private static readonly Lazy<Mesh> lasca = new(() => Peca("lasca", new Vector3(0.35f, 0.12f, 0.18f), madeira));
    private static readonly Lazy<Mesh> cascalho = new(() => Peca("cascalho", new Vector3(0.28f, 0.24f, 0.26f), pedra));
    private static readonly Lazy<Mesh> estilhaco = new(() => Peca("estilhaco", new Vector3(0.14f, 0.34f, 0.14f), cristal));

    public static void Registrar()
    {
        Resources.RegisterTemplate(PoeiraDeMadeira, () => Poeira("PoeiraDeMadeira", new Color(0.85f, 0.72f, 0.5f)));
        Resources.RegisterTemplate(PoeiraDePedra, () => Poeira("PoeiraDePedra", new Color(0.78f, 0.76f, 0.72f)));
        Resources.RegisterTemplate(PoeiraDeCristal, () => Poeira("PoeiraDeCristal", new Color(0.7f, 0.95f, 1f)));
        Resources.RegisterTemplate(DestrocosDeMadeira, () => Destrocos("DestrocosDeMadeira", lasca.Value));
        Resources.RegisterTemplate(DestrocosDePedra, () => Destrocos("DestrocosDePedra", cascalho.Value));
        Resources.RegisterTemplate(DestrocosDeCristal, () => Destrocos("DestrocosDeCristal", estilhaco.Value));
    }

    private static Mesh Peca(string nome, Vector3 tamanho, Color cor)
    {
        var b = new MeshBuilder();
        b.Box(tamanho, cor, Matrix4x4.Identity);
        return b.ToMesh(nome);
    }

    private static GameObject Poeira(string nome, Color cor)
    {
        var go = new GameObject(nome);
        var p = go.AddComponent<ParticleEmitter>(e =>
        {
            e.MaxParticles = 40;
            e.Playing = false;
            e.Rate = 0;
            e.Lifetime = 0.9f;
            e.Speed = 3.5f;
            e.SpeedJitter = 0.5f;
            e.Spread = 70f;
            e.Radius = 0.6f;
            e.Gravity = new Vector3(0, -1.5f, 0);
            e.Drag = 2.5f;
            e.Size = 0.55f;
            e.SizeOverLife = FloatCurve.Linear(0.6f, 1.6f);
            e.StartColor = cor;
            e.ColorOverLife = ColorGradient.FadeOut(cor);
        });
        p.Emit(28);
        EngineObject.Destroy(go, Duracao);
        return go;
    }

    private static GameObject Destrocos(string nome, Mesh peca)
    {
        var go = new GameObject(nome);
        for (int i = 0; i < 7; i++)
        {
            var parte = new GameObject("peca", go.Transform);
            parte.Transform.LocalPosition = new Vector3(Rand.Range(-0.5f, 0.5f), Rand.Range(0.3f, 1.4f), Rand.Range(-0.4f, 0.4f));
            parte.Transform.LocalEulerAngles = new Vector3(Rand.Range(0f, 360f), Rand.Range(0f, 360f), Rand.Range(0f, 360f));
            parte.AddComponent<MeshRenderer>(r => { r.Mesh = peca; r.SharedMaterial = ModelMaterials.Opaco; });
            parte.AddComponent<Rigidbody>(r =>
            {
                r.Mass = 0.2f;
                r.Velocity = new Vector3(Rand.Range(2f, 7f), Rand.Range(3f, 8f), Rand.Range(-2f, 2f));
                r.AngularVelocity = new Vector3(Rand.Range(-6f, 6f), Rand.Range(-6f, 6f), Rand.Range(-6f, 6f));
            });
        }
        EngineObject.Destroy(go, Duracao);
        return go;
    }
}

using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Session;
using P = Zafrino.Game.Pista.PaletaDoMapa;

namespace Zafrino.Game.Pista;

// The sandstorm: a layer of blowing sand hung from the camera that the session lowers over the
// track and raises again, and the sand grains and dust puffs blowing across the screen.
public static partial class VisuaisDoMapa
{
    /// <summary>Distance in front of the camera of the veil (just behind the track).</summary>
    private const float VeuDeFundoZ = 27f;

    /// <summary>
    /// The storm layer, a child of the camera whose local height the session moves (12: out of view,
    /// 0.69: settled). Its veil hangs behind the track, so obstacles and coins stay in front of it and
    /// readable, and its streaks scroll sideways.
    /// </summary>
    private static GameObject Tempestade(Transform camera, out GameObject areia)
    {
        var raiz = new GameObject("Tempestade de Areia", camera);
        raiz.Transform.LocalPosition = new Vector3(0, CenariosDaCorrida.AlturaDaNevoaFora, 0);
        Veu(raiz, "Veu de Fundo", VeuDeFundoZ, 60f,
            new[] { 0f, 3.5f, 6f, 70f }, new[] { Alfa(P.Tempestade, 0f), Alfa(P.Tempestade, 0.78f), Alfa(P.Tempestade, 0.9f), Alfa(P.Tempestade, 0.94f) }, 0.22f);
        // at the layer's top height (12) the veil's soft lower edge is above the view. There is no veil in
        // front of the track: it would haze the obstacles, and a full-screen see-through panel is what
        // costs most to draw on a software renderer; the blowing sand in front is the particles' job.
        raiz.AddComponent<NevoaDaTempestade>();
        raiz.SetActive(false);

        areia = new GameObject("Areia Soprando", camera);
        var emissores = new GameObject("Emissores", areia.Transform);
        emissores.Transform.LocalPosition = new Vector3(15f, -1.5f, 17f);
        new GameObject("Graos", emissores.Transform).AddComponent<ParticleEmitter>(e =>
        {
            e.MaxParticles = 320;
            e.Rate = 230f;
            e.Lifetime = 1.3f;
            e.LifetimeJitter = 0.3f;
            e.Speed = 24f;
            e.SpeedJitter = 0.25f;
            e.Direction = new Vector3(-1f, 0.05f, 0f);
            e.Spread = 5f;
            e.Radius = 9f;
            e.Gravity = new Vector3(0, -1.2f, 0);
            e.Size = 0.17f;
            e.StartColor = Alfa(P.AreiaSoprada, 0.95f);
            e.ColorOverLife = ColorGradient.FadeOut(Alfa(P.AreiaSoprada, 0.95f));
            e.Random = new RandomSource(0x5a4d);
        });
        new GameObject("Poeira", emissores.Transform).AddComponent<ParticleEmitter>(e =>
        {
            e.MaxParticles = 40;
            e.Rate = 14f;
            e.Lifetime = 2.4f;
            e.Speed = 15f;
            e.Direction = new Vector3(-1f, 0.02f, 0f);
            e.Spread = 8f;
            e.Radius = 10f;
            e.Gravity = Vector3.Zero;
            e.Size = 2.4f;
            e.SizeOverLife = FloatCurve.Linear(0.7f, 1.5f);
            e.StartColor = Alfa(P.TempestadeClara, 0.32f);
            e.ColorOverLife = ColorGradient.FadeOut(Alfa(P.TempestadeClara, 0.32f));
            e.Random = new RandomSource(0xd057);
        });
        emissores.SetActive(false);
        areia.AddComponent<TempestadeAreia>(t => t.pe = emissores);
        return raiz;
    }

    private static Color Alfa(Color c, float a) => new(c.R, c.G, c.B, a);

    private static GameObject Veu(GameObject raiz, string nome, float z, float meiaLargura, float[] alturas, Color[] cores, float velocidade)
    {
        var go = new GameObject(nome, raiz.Transform);
        go.Transform.LocalPosition = new Vector3(0, 0, z);
        var malha = MalhasDoMapa.Obter("veu " + nome, () => MalhaDeGradiente.Criar(meiaLargura, alturas, cores, colunas: 1, repeticoesU: 3f));
        go.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = malha;
            r.SharedMaterial = new Material { Name = nome, Unlit = true, Transparent = true, Texture = TexturaDaTempestade.Textura };
        });
        go.AddComponent<AnimarUV>(a => a.uvX = velocidade);
        return go;
    }
}

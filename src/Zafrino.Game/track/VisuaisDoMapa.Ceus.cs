using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Content.Models;
using P = Zafrino.Game.Pista.PaletaDoMapa;

namespace Zafrino.Game.Pista;

// The sky backdrops. Each is a big unlit panel far behind the track that follows the camera along x;
// the nearer ones (desert, ruins) cover the dusk sky when the session shows them over it.
public static partial class VisuaisDoMapa
{
    // Seen from z = −22 with a 45° vertical field of view, a panel at z = 300 must reach ±135 up and
    // down and about ±240 sideways on a wide window; these leave a margin.
    private const float MeiaLarguraDoCeu = 320f, BaseDoCeu = -160f, TopoDoCeu = 170f;

    private static readonly Material materialDaLua = new() { Name = "lua", Unlit = true };
    /// <summary>The night sky while night falls or day breaks (its alpha fades), and once it is fully there.</summary>
    private static readonly Material materialNoiteTransp = new() { Name = "ceu noite transparente", Unlit = true, Transparent = true };
    private static readonly Material materialNoiteOpaco = new() { Name = "ceu noite", Unlit = true };

    public static CeusDoMapa Ceus(Transform camera)
    {
        var dia = Ceu("Ceu Dia", camera, 300f, Malha("ceu dia", () => MalhaDeGradiente.Criar(MeiaLarguraDoCeu,
            new[] { BaseDoCeu, 12f, 40f, 95f, TopoDoCeu }, new[] { P.DiaBrilho, P.DiaHorizonte, P.DiaHorizonte, P.DiaMeio, P.DiaTopo })));
        Formas.Peca(dia, "Sol e nuvens", MalhasDoMapa.Obter("ceu dia detalhes", SolENuvens), MateriaisDoMapa.Ceu, new Vector3(0, 0, -6f));

        // the night sky is in front of the day's and the desert's, so that fading its alpha shows them through it
        var noite = Ceu("Ceu Noite", camera, 290f, Malha("ceu noite", () => MalhaDeGradiente.Criar(MeiaLarguraDoCeu,
            new[] { BaseDoCeu, 10f, 70f, TopoDoCeu }, new[] { P.NoiteHorizonte, P.NoiteHorizonte, P.NoiteMeio, P.NoiteTopo })), materialNoiteTransp);
        Formas.Peca(noite, "Estrelas", MalhasDoMapa.Obter("ceu noite estrelas", Estrelas), materialNoiteTransp, new Vector3(0, 0, -6f));
        // The moon hangs low and far and the session raises it through the night; it is part of the
        // night sky, so it shows and follows the camera with it.
        var lua = Formas.Peca(noite, "Lua", MalhasDoMapa.Obter("lua", Lua), materialDaLua, new Vector3(46f, 22f, -140f));
        noite.SetActive(false);

        var deserto = Ceu("Ceu Deserto", camera, 295f, Malha("ceu deserto", () => MalhaDeGradiente.Criar(MeiaLarguraDoCeu,
            new[] { BaseDoCeu, 18f, 60f, TopoDoCeu }, new[] { P.DesertoHorizonte, P.DesertoHorizonte, Color.Lerp(P.DesertoHorizonte, P.DesertoTopo, 0.55f), P.DesertoTopo })));
        Formas.Peca(deserto, "Dunas distantes", MalhasDoMapa.Obter("ceu deserto dunas", DunasDistantes), MateriaisDoMapa.Ceu, new Vector3(0, 0, -6f));
        deserto.SetActive(false);

        var tempestade = Tempestade(camera, out var areia);

        // The ruins' panel has its own material: the session scrolls its texture offset.
        var materialRuinas = new Material { Name = "ceu ruinas", Unlit = true, Texture = TexturaDasRuinas.Textura };
        var ruinas = Ceu("Ceu Ruinas", camera, 270f, Malha("ceu ruinas", () => MalhaDeGradiente.Criar(MeiaLarguraDoCeu,
            new[] { BaseDoCeu, TopoDoCeu }, new[] { Color.White, Color.White }, colunas: 1, repeticoesU: 2f)), materialRuinas);
        ruinas.SetActive(false);

        return new CeusDoMapa
        {
            Dia = dia, Noite = noite, Lua = lua.Transform, Deserto = deserto, Tempestade = tempestade, AreiaSoprando = areia, Ruinas = ruinas,
            MaterialNoiteOpaco = materialNoiteOpaco, MaterialNoiteTransp = materialNoiteTransp,
        };
    }

    private static Mesh Malha(string nome, Func<Mesh> construir) => MalhasDoMapa.Obter(nome, construir);

    private static GameObject Ceu(string nome, Transform camera, float z, Mesh malha, Material? material = null)
    {
        var go = new GameObject(nome);
        go.Transform.Position = new Vector3(camera.Position.X, 0, z);
        go.AddComponent<MeshRenderer>(r => { r.Mesh = malha; r.SharedMaterial = material ?? MateriaisDoMapa.Ceu; });
        go.AddComponent<SeguirCameraX>(s => s.alvo = camera);
        return go;
    }

    private static readonly Vector3 paraACamera = new(0, 0, -1);

    private static void Disco(MeshBuilder b, float x, float y, float z, float raio, int lados, Color cor, float achatar = 1f)
    {
        var centro = new Vector3(x, y, z);
        for (int i = 0; i < lados; i++)
        {
            float a0 = MathF.Tau * i / lados, a1 = MathF.Tau * (i + 1) / lados;
            b.Tri(centro, centro + new Vector3(MathF.Cos(a0) * raio, MathF.Sin(a0) * raio * achatar, 0),
                centro + new Vector3(MathF.Cos(a1) * raio, MathF.Sin(a1) * raio * achatar, 0), cor, paraACamera);
        }
    }

    /// <summary>A low-poly cloud: a flat bottom and a few round puffs.</summary>
    private static void Nuvem(MeshBuilder b, float x, float y, float z, float largura, Color cor, Color corClara)
    {
        b.Quad(new Vector3(x - largura * 0.5f, y, z), new Vector3(x + largura * 0.5f, y, z),
            new Vector3(x + largura * 0.45f, y + largura * 0.1f, z), new Vector3(x - largura * 0.45f, y + largura * 0.1f, z), cor, paraACamera);
        Disco(b, x - largura * 0.22f, y + largura * 0.1f, z - 0.1f, largura * 0.2f, 7, cor);
        Disco(b, x + largura * 0.05f, y + largura * 0.15f, z - 0.2f, largura * 0.26f, 7, corClara);
        Disco(b, x + largura * 0.3f, y + largura * 0.09f, z - 0.1f, largura * 0.16f, 7, cor);
    }

    private static void SolENuvens(MeshBuilder b)
    {
        // a big, low sun with two rings of glow
        Disco(b, 70f, 46f, 0f, 44f, 20, Color.Lerp(P.DiaHorizonte, P.SolHalo, 0.5f));
        Disco(b, 70f, 46f, -0.5f, 30f, 18, P.SolHalo);
        Disco(b, 70f, 46f, -1f, 19f, 16, P.Sol);
        Nuvem(b, -120f, 92f, -2f, 70f, P.NuvemDia, P.NuvemDiaClara);
        Nuvem(b, 10f, 118f, -2f, 54f, P.NuvemDia, P.NuvemDiaClara);
        Nuvem(b, 150f, 84f, -2f, 80f, P.NuvemDia, P.NuvemDiaClara);
        Nuvem(b, 40f, 58f, -3f, 46f, P.NuvemDiaClara, P.SolHalo);
        Nuvem(b, -220f, 60f, -2f, 60f, P.NuvemDia, P.NuvemDiaClara);
        Nuvem(b, 250f, 130f, -2f, 50f, P.NuvemDia, P.NuvemDiaClara);
    }

    private static void Estrelas(MeshBuilder b)
    {
        var sorteio = new Random(1500);
        for (int i = 0; i < 170; i++)
        {
            float x = -MeiaLarguraDoCeu + (float)sorteio.NextDouble() * MeiaLarguraDoCeu * 2f;
            float y = 25f + (float)Math.Pow(sorteio.NextDouble(), 0.7) * (TopoDoCeu - 30f);
            float r = 0.5f + (float)sorteio.NextDouble() * 1.1f;
            var cor = sorteio.Next(4) == 0 ? P.EstrelaAzul : P.Estrela;
            // a four-pointed star: two thin diamonds
            var c = new Vector3(x, y, 0);
            b.Quad(c + new Vector3(-r, 0, 0), c + new Vector3(0, -r * 0.3f, 0), c + new Vector3(r, 0, 0), c + new Vector3(0, r * 0.3f, 0), cor, paraACamera);
            b.Quad(c + new Vector3(0, -r, 0), c + new Vector3(r * 0.3f, 0, 0), c + new Vector3(0, r, 0), c + new Vector3(-r * 0.3f, 0, 0), cor, paraACamera);
        }
    }

    private static void Lua(MeshBuilder b)
    {
        Disco(b, 0, 0, 1.2f, 13f, 20, P.LuaHalo);
        Disco(b, 0, 0, 0.6f, 9.5f, 18, Color.Lerp(P.LuaHalo, P.Lua, 0.35f));
        Disco(b, 0, 0, 0f, 7f, 16, P.Lua);
        Disco(b, -2.2f, 1.8f, -0.1f, 1.6f, 8, P.LuaSombra);
        Disco(b, 2.4f, -1.2f, -0.1f, 1.1f, 8, P.LuaSombra);
        Disco(b, 0.6f, -3.6f, -0.1f, 0.8f, 7, P.LuaSombra);
    }

    private static void DunasDistantes(MeshBuilder b)
    {
        // two soft rows of far dunes and a faint sun high up
        Disco(b, -90f, 120f, 0f, 14f, 16, Color.Lerp(P.DesertoTopo, Color.White, 0.7f));
        Faixa(b, x => 44f + 14f * Formas.Onda(x, 640f, 3, 0.7f) + 8f * Formas.Onda(x, 640f, 7, 2.1f), -1f, P.DunaLonge, P.DunaLongeSombra);
        Faixa(b, x => 30f + 10f * Formas.Onda(x, 640f, 4, 1.9f) + 6f * Formas.Onda(x, 640f, 9, 0.3f), -2f, P.DunaLongeSombra, Color.Lerp(P.DunaLongeSombra, P.AreiaEscura, 0.4f));
    }

    /// <summary>A silhouette band from the bottom of the sky up to the crest <paramref name="perfil"/>.</summary>
    private static void Faixa(MeshBuilder b, Func<float, float> perfil, float z, Color cor, Color corSombra)
    {
        const int segmentos = 64;
        float passo = MeiaLarguraDoCeu * 2f / segmentos;
        for (int i = 0; i < segmentos; i++)
        {
            float x0 = -MeiaLarguraDoCeu + i * passo, x1 = x0 + passo;
            float h0 = perfil(x0), h1 = perfil(x1);
            // the lit and the shaded side of each dune
            var c = h1 > h0 ? corSombra : cor;
            b.Quad(new Vector3(x0, BaseDoCeu, z), new Vector3(x1, BaseDoCeu, z), new Vector3(x1, h1, z), new Vector3(x0, h0, z), c, paraACamera);
        }
    }
}

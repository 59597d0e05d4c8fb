/*
 * Checks a viewer request, then builds its scene in a second step. Preparar validates model, clip
 * and outfit, stores them in the world's Escolha and registers Construir, which reads them back
 * when the scene is made. Construir finds the model's Entrada and runs its Montar delegate. That
 * delegate puts the model on a turntable, starts its clips and returns a Cena, from which
 * Construir sets up the floor, the camera and the turning. A new model needs a catalogue entry and
 * a builder that returns such a Cena.
 */
using System.Numerics;
using Zafrino.Engine.Animation;
using Zafrino.Engine.Core;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Models;
using Zafrino.Game.Core;
using Acessorios = Zafrino.Game.Scenes.Accessories;

namespace Zafrino.Game.Scenes.Viewer;

/// <summary>
/// The model viewer (<c>--viewer MODEL [CLIP]</c>): one of the game's models on a turntable, playing a
/// clip at the speed the game plays it, under a camera and a sun. Models: "zafrino", "camelo" (with
/// the hero riding), "camelo_sozinho", "casa" (the home, with the hero gaming on his cushion),
/// "almofada", "controle" and "belquina"; English names work too. The hero can wear accessories
/// (<c>--wear C014,OC007,…</c>). The choice is the world's: the scene builds what was prepared in it.
/// </summary>
public static partial class Visualizador
{
    public const string NomeDaCena = "Visualizador";

    /// <summary>What the world's viewer shows: the model, its clip and what the hero wears.</summary>
    private sealed class Escolha
    {
        public string modelo = "zafrino";
        /// <summary>
        /// Null when the model has no default clip and none was asked for; the builders then skip
        /// the model's own clip.
        /// </summary>
        public string? clipe;
        public Acessorios.VestirHeroi? vestir;
        /// <summary>The armoured camel's parts to wear (--viewer camelo_blindado --wear AC002,ARC003).</summary>
        public List<string>? partesDoCamelo;
    }

    /// <summary>
    /// Clipes is the full list of names Preparar accepts, so ClipePadrao should be one of them or
    /// null. Montar gets the chosen clip and the hero's outfit, and runs only when the scene is
    /// built.
    /// </summary>
    private sealed record Entrada(string Nome, string[] Apelidos, string? ClipePadrao, string[] Clipes, Func<string?, Acessorios.VestirHeroi?, Cena> Montar);

    /// <summary>What a model's builder leaves for the scene: where to look from and what to turn.</summary>
    private sealed record Cena(GameObject Raiz, Vector3 Camera, Vector3 Alvo, float Fov, float GuinadaInicial, float Velocidade, float Balanco, bool Chao);

    /// <summary>
    /// The builders sit behind delegates, so filling this table creates no game objects. Entries
    /// that discard the outfit argument show no hero, except the armoured camel, whose --wear codes
    /// travel through Escolha instead. Names and aliases must stay distinct across entries, because
    /// Buscar returns the first match.
    /// </summary>
    private static readonly Entrada[] catalogo =
    [
        new("zafrino", new[] { "hero", "heroi" }, AnimacoesZafrino.Correndo, AnimacoesZafrino.Nomes, MontarZafrino),
        new("camelo", new[] { "camel", "montaria" }, AnimacoesCamelo.Correndo, AnimacoesCamelo.Nomes, (c, v) => MontarCamelo(c, v, true)),
        new("camelo_sozinho", new[] { "camel_alone" }, AnimacoesCamelo.Correndo, AnimacoesCamelo.Nomes, (c, _) => MontarCamelo(c, null, false)),
        new("casa", new[] { "home", "house", "casadozafrino" }, AnimacoesZafrino.Jogando, AnimacoesZafrino.Nomes, MontarCasa),
        new("almofada", new[] { "cushion" }, null, Array.Empty<string>(), (_, _) => MontarProp(FabricaCasa.CriarAlmofada(), 0.25f, 2.2f)),
        new("controle", new[] { "controller", "controlevideogame" }, null, Array.Empty<string>(), (_, _) => MontarProp(FabricaCasa.CriarControle(), 0.1f, 0.7f)),
        new("belquina", Array.Empty<string>(), FabricaBelquina.PedindoSocorro, FabricaBelquina.Clipes, (c, _) => MontarBelquina(c)),
        new("caminhao", new[] { "truck" }, "idle", new[] { "idle", "rindo", "arremessando", "chutando" }, (c, _) => MontarCaminhao(c)),
        new(CameloBlindado, new[] { "armored_camel", "armoured_camel" }, AnimacoesCamelo.Correndo, AnimacoesCamelo.Nomes, (c, _) => MontarCameloBlindado(c)),
        .. EntradasDasMontarias(),
    ];

    /// <summary>The models the viewer knows.</summary>
    public static IEnumerable<string> Modelos
    {
        get { foreach (var e in catalogo) yield return e.Nome; }
    }

    /// <summary>
    /// Registers the viewer's scene for a model and clip; returns the scene's name, or null (with a line
    /// on standard error) when the model or the clip is unknown.
    /// </summary>
    public static string? Preparar(string model, string? clip, string? wear = null)
    {
        // The same state object Construir reads later, so what is set here is what the scene
        // shows.
        var escolha = MundoDoJogo.Atual.Estado<Escolha>();
        Acessorios.VestirHeroi? vestir = null;
        // Both outfits are cleared first, so one from an earlier call cannot show up on the model
        // chosen now.
        escolha.vestir = null;
        escolha.partesDoCamelo = null;
        // The model decides how the codes are read: camel parts for the armoured camel, hero
        // accessories for everything else. An unknown model takes the second way, so a bad --wear
        // is reported before the unknown name.
        if (wear is not null && EhCameloBlindado(model))
        {
            if (!LerPartesDoCamelo(wear, escolha)) return null;
        }
        else if (wear is not null)
        {
            vestir = Acessorios.VestirHeroi.Ler(wear, out var erro);
            if (vestir is null)
            {
                Console.Error.WriteLine($"Zafrino: {erro}");
                return null;
            }
        }
        var e = Buscar(model);
        if (e is null)
        {
            Console.Error.WriteLine($"Zafrino: unknown model '{model}' for --viewer; known: {string.Join(", ", Modelos)}");
            return null;
        }
        // Clip names must match exactly, letter case included, unlike model names. A model with an
        // empty list refuses any clip.
        if (clip is not null && Array.IndexOf(e.Clipes, clip) < 0)
        {
            Console.Error.WriteLine(e.Clipes.Length == 0
                ? $"Zafrino: the model '{e.Nome}' has no clips (asked for '{clip}')"
                : $"Zafrino: the model '{e.Nome}' has no clip '{clip}'; its clips: {string.Join(", ", e.Clipes)}");
            return null;
        }
        // Stores the catalogue's own name rather than the typed alias, so the lookup in Construir
        // is sure to succeed.
        escolha.modelo = e.Nome;
        escolha.clipe = clip ?? e.ClipePadrao;
        escolha.vestir = vestir;
        SceneManager.Register(NomeDaCena, Construir);
        return NomeDaCena;
    }

    /// <summary>
    /// Ignores letter case and tries an entry's name before its aliases. Gives null when nothing
    /// matches.
    /// </summary>
    private static Entrada? Buscar(string model)
    {
        foreach (var e in catalogo)
        {
            if (string.Equals(e.Nome, model, StringComparison.OrdinalIgnoreCase)) return e;
            foreach (var a in e.Apelidos) if (string.Equals(a, model, StringComparison.OrdinalIgnoreCase)) return e;
        }
        return null;
    }

    /// <summary>The scene's builder.</summary>
    private static void Construir()
    {
        var escolha = MundoDoJogo.Atual.Estado<Escolha>();
        var e = Buscar(escolha.modelo)!;
        string? clipe = escolha.clipe;
        Log.Info($"viewer: {e.Nome} {clipe ?? "(no clip)"}");
        RenderSettings.Reset();
        RenderSettings.AmbientSky = new Color(0.62f, 0.6f, 0.78f);
        RenderSettings.AmbientGround = new Color(0.42f, 0.32f, 0.28f);

        var sol = new GameObject("Sol");
        sol.Transform.LocalEulerAngles = new Vector3(40f, -35f, 0f);
        sol.AddComponent<Light>(l => { l.Color = new Color(1f, 0.94f, 0.82f); l.Intensity = 0.75f; });

        // Must come before the floor and camera, which take their settings from the returned Cena.
        var cena = e.Montar(clipe, escolha.vestir);
        if (cena.Chao) Chao();

        var camGo = new GameObject("Main Camera") { Tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.FieldOfView = cena.Fov;
        cam.Background = new Color(0.99f, 0.82f, 0.66f);
        camGo.Transform.LocalPosition = cena.Camera;
        // Aims the camera by turning the line to the target into angles. For "zafrino" the line is
        // (0, -0.5, 4.6): yaw is 0 and pitch about 6.2 degrees, positive because the target lies
        // lower than the camera.
        var d = cena.Alvo - cena.Camera;
        float yaw = MathF.Atan2(d.X, d.Z) * Mathf.Rad2Deg;
        float pitch = -MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * Mathf.Rad2Deg;
        camGo.Transform.LocalEulerAngles = new Vector3(pitch, yaw, 0);

        // Reuses the turntable that Prato added, since it already holds the clips given to Tocar;
        // a second one would also write the same rotation every frame. The fallback serves a root
        // made without Prato.
        var prato = cena.Raiz.GetComponent<GiraModelo>() ?? cena.Raiz.AddComponent<GiraModelo>();
        prato.guinadaInicial = cena.GuinadaInicial;
        prato.velocidade = cena.Velocidade;
        // Above zero this takes over from velocidade, which GiraModelo then ignores.
        prato.balanco = cena.Balanco;
    }

    /// <summary>
    /// The disc's top lies at y = 0, the level the builders place their models against. The
    /// collider's top is there too: centre -0.5 plus half its height of 1. Its sides are twice the
    /// disc's radius of 4.2, so its square corners reach past the round edge.
    /// </summary>
    private static void Chao()
    {
        var b = new ModelBuilder("Chao");
        b.Root.Cylinder(new Vector3(0, -0.08f, 0), new Vector3(0, 0, 0), 4.2f, 4.2f, new Color(0.93f, 0.72f, 0.48f), 24);
        b.Root.Cylinder(new Vector3(0, -0.2f, 0), new Vector3(0, -0.08f, 0), 4.4f, 4.3f, new Color(0.78f, 0.52f, 0.34f), 24);
        var chao = b.Build().Instantiate();
        chao.AddComponent<Engine.Physics.BoxCollider>(c => { c.Center = new Vector3(0, -0.5f, 0); c.Size = new Vector3(8.4f, 1f, 8.4f); });
    }

    /// <summary>Game speed of a clip: the controllers play the run at (speed ÷ 40) and the ride at (speed ÷ 10 + 0.5), at speed 10 here.</summary>
    internal static float VelocidadeDoClipe(string clip) => clip switch
    {
        AnimacoesZafrino.Correndo or AnimacoesZafrino.CorrendoComIma => 10f / 40f,
        AnimacoesZafrino.NoCamelo => 10f / 10f + 0.5f,
        _ => 1f,
    };

    /// <summary>
    /// The GiraModelo is added here so that builders can hand it clips before Construir sets its
    /// angles and speed.
    /// </summary>
    private static GameObject Prato(string nome, Vector3 posicao)
    {
        var prato = new GameObject(nome);
        prato.Transform.LocalPosition = posicao;
        prato.AddComponent<GiraModelo>();
        return prato;
    }

    /// <summary>
    /// Does nothing when the bone is missing or has no MeshRenderer, so a wrong bone name shows
    /// only as a missing shadow.
    /// </summary>
    private static void Sombra(GameObject modelo, string osso)
    {
        var r = modelo.Transform.FindDeep(osso)?.GameObject.GetComponent<MeshRenderer>();
        if (r is not null) r.CastsBlobShadow = true;
    }

    private static Cena MontarZafrino(string? clip, Acessorios.VestirHeroi? vestir)
    {
        var prato = Prato("Prato", Vector3.Zero);
        var heroi = FabricaZafrino.Criar();
        heroi.Transform.SetParent(prato.Transform, false);
        vestir?.Vestir(heroi);
        Sombra(heroi, FabricaZafrino.Pelvis);
        // The run plays at 10 / 40 = 0.25 of its speed; clips without a case in VelocidadeDoClipe
        // play at 1.
        if (clip is not null) prato.GetComponent<GiraModelo>()!.Tocar(heroi.GetComponent<Animator>()!, clip, VelocidadeDoClipe(clip));
        return new Cena(prato, new Vector3(0, 1.35f, -4.6f), new Vector3(0, 0.85f, 0), 40f, 90f, -15f, 0f, true);
    }

    /// <summary>
    /// The body at 2.5 carries both: the camel's origin ends at 2.5 - 1.5 = 1 and the hero's at 2.5
    /// - 1 = 1.5. Moving the body moves the pair without changing how the rider sits.
    /// </summary>
    private static Cena MontarCamelo(string? clip, Acessorios.VestirHeroi? vestir, bool comCavaleiro)
    {
        // laid out as the camel controller does it: the camel 1.5 below the rider's body and 0.4 ahead, turned to +x
        var prato = Prato("Prato", Vector3.Zero);
        var corpo = new GameObject("Jogador", prato.Transform);
        corpo.Transform.LocalPosition = new Vector3(0, 2.5f, 0);
        var camelo = FabricaCamelo.Criar();
        camelo.Transform.SetParent(corpo.Transform, false);
        camelo.Transform.LocalPosition = new Vector3(0.4f, -1.5f, 0);
        camelo.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        Sombra(camelo, "raiz");
        var gira = prato.GetComponent<GiraModelo>()!;
        // The run gets 1.5, the same figure VelocidadeDoClipe gives for the hero's riding clip;
        // the camel's other clips play at 1.
        float speed = clip == AnimacoesCamelo.Correndo ? 10f / 10f + 0.5f : 1f;
        if (clip is not null) gira.Tocar(camelo.GetComponent<Animator>()!, clip, speed);
        if (comCavaleiro)
        {
            var heroi = FabricaZafrino.Criar();
            heroi.Transform.SetParent(corpo.Transform, false);
            heroi.Transform.LocalPosition = new Vector3(0, -1f, 0);
            vestir?.Vestir(heroi);
            // The hero follows the camel's clip: each of the two jumps has its riding counterpart,
            // and every other clip falls back to the plain ride.
            string montado = clip switch
            {
                AnimacoesCamelo.Pulando => AnimacoesZafrino.NoCameloPulando,
                AnimacoesCamelo.SegundoPulo => AnimacoesZafrino.NoCameloSegundoPulo,
                _ => AnimacoesZafrino.NoCamelo,
            };
            gira.Tocar(heroi.GetComponent<Animator>()!, montado, speed);
        }
        return new Cena(prato, new Vector3(0, 2.0f, -7.2f), new Vector3(0, 1.25f, 0), 40f, 70f, -15f, 0f, true);
    }

    /// <summary>
    /// Hero and cushion both stay at the plate's origin, so only the hero's yaw is set. The
    /// controller is created here and handed to the hero's ModeloZafrino.
    /// </summary>
    private static Cena MontarCasa(string? clip, Acessorios.VestirHeroi? vestir)
    {
        var prato = Prato("Prato", Vector3.Zero);
        var casa = FabricaCasa.CriarCasa();
        casa.Transform.SetParent(prato.Transform, false);
        var almofada = FabricaCasa.CriarAlmofada();
        almofada.Transform.SetParent(prato.Transform, false);
        var heroi = FabricaZafrino.Criar();
        heroi.Transform.SetParent(prato.Transform, false);
        heroi.Transform.LocalEulerAngles = new Vector3(0, FabricaCasa.GuinadaDoZafrinoNaAlmofada, 0);
        vestir?.Vestir(heroi);
        heroi.GetComponent<ModeloZafrino>()!.SegurarControle(FabricaCasa.CriarControle());
        if (clip is not null) prato.GetComponent<GiraModelo>()!.Tocar(heroi.GetComponent<Animator>()!, clip, VelocidadeDoClipe(clip));
        // Sways up to 12 degrees either side of 0 instead of turning round, which keeps the camera
        // on the same side of the house. No floor disc is added.
        return new Cena(prato, new Vector3(-0.3f, 2.4f, -8.3f), new Vector3(-0.3f, 1.45f, 0.5f), 45f, 0f, 0f, 12f, false);
    }

    private static Cena MontarBelquina(string? clip)
    {
        var prato = Prato("Prato", Vector3.Zero);
        var b = FabricaBelquina.Criar();
        b.Transform.SetParent(prato.Transform, false);
        Sombra(b, "corpo");
        if (clip is not null) prato.GetComponent<GiraModelo>()!.Tocar(b.GetComponent<Animator>()!, clip, 1f);
        return new Cena(prato, new Vector3(0, 1.1f, -3.4f), new Vector3(0, 0.55f, 0), 40f, 20f, -15f, 0f, true);
    }

    private static Cena MontarCaminhao(string? clip)
    {
        var prato = Prato("Prato", Vector3.Zero);
        var c = Content.Encontros.FabricaCaminhao.Criar();
        c.Transform.SetParent(prato.Transform, false);
        // Shifts the truck so that a point at model height AlturaDasRodas ends at RaioDaRoda; a
        // wheel of that radius centred there just touches y = 0.
        c.Transform.LocalPosition = new Vector3(0, -Content.Encontros.FabricaCaminhao.AlturaDasRodas + Content.Encontros.FabricaCaminhao.RaioDaRoda, 0);
        if (clip is not null) prato.GetComponent<GiraModelo>()!.Tocar(c.GetComponent<Animator>()!, clip, 1f);
        return new Cena(prato, new Vector3(0, 3.2f, -9.5f), new Vector3(0, 1.3f, 0), 40f, 20f, -15f, 0f, true);
    }

    /// <summary>
    /// Frames a small object by its distance alone. The camera rises 0.45 of that distance above
    /// the object, so it looks down about 24 degrees at any size. The cushion, at 0.25 and 2.2,
    /// gets a camera at y = 0.25 + 0.99 = 1.24 and z = -2.2.
    /// </summary>
    private static Cena MontarProp(GameObject prop, float altura, float distancia)
    {
        var prato = Prato("Prato", new Vector3(0, altura, 0));
        prop.Transform.SetParent(prato.Transform, false);
        return new Cena(prato, new Vector3(0, altura + distancia * 0.45f, -distancia), new Vector3(0, altura, 0), 40f, 20f, -20f, 0f, true);
    }
}

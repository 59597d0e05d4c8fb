using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Pista;
using Zafrino.Game.Core;
using Zafrino.Game.Player;
using Zafrino.Game.Session;

namespace Zafrino.Game.Scenes;

/// <summary>
/// The game scene "Jogo": the hero at home, the session, the camera and the sun, the sky backdrops,
/// the ceiling over the track and the recycler behind the runner. The track itself is generated.
/// </summary>
public static class CenaJogo
{
    /// <summary>Where the hero sits at home; the run starts from here.</summary>
    public static readonly Vector3 PosicaoInicial = new(0f, 1.0f, 0f);
    // x is where the settling camera aims; it trails the runner while settling, so he ends up about a third in from the left
    public static readonly Vector3 OffsetDaCamera = new(15f, 5.15f, -22f);
    // the hero sits in the middle of the frame, under the main menu's play button
    public static readonly Vector3 CameraEmCasa = new(-0.1f, 1.9f, -5.2f);

    /// <summary>
    /// The underside of the ceiling. The camel's hump (0.1 above the runner's origin) stops under it
    /// before the runner reaches the 11.5 snap, also on a 4:3 screen, whose ceiling is 1 higher.
    /// </summary>
    public const float BaixoDoTeto = 10.5f;
    public const float EspessuraDoTeto = 2f;

    // whether this world has built the scenery ahead (its first load of the game scene did)
    private sealed class PreAquecimento { public bool feito; }

    public static void Construir()
    {
        PreAquecer();
        RenderSettings.Reset();
        RenderSettings.AmbientSky = new Color(0.78f, 0.66f, 0.72f);
        RenderSettings.AmbientGround = new Color(0.42f, 0.32f, 0.3f);

        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = CameraEmCasa;
        camera.Transform.LocalEulerAngles = new Vector3(8f, 0, 0);
        var cam = camera.AddComponent<Camera>(c => { c.FieldOfView = 45f; c.Background = new Color(0.98f, 0.7f, 0.5f); c.Far = 600f; });

        var solGo = new GameObject("Sol");
        solGo.Transform.LocalEulerAngles = new Vector3(40f, 35f, 0f);
        var sol = solGo.AddComponent<Light>(l => { l.Color = new Color(1f, 0.86f, 0.7f); l.Intensity = 1.05f; });

        var ceu = VisuaisDoMapa.Ceus(camera.Transform);
        Atmosfera.Construir();

        var jogador = CriarJogador();
        jogador.GetComponent<PlayerStatus>()!.cam = cam;
        var casa = VisuaisDoMapa.Casa(out var controle, out var almofada, jogador);
        // the floor he sits on before the track exists; it goes with the house
        var piso = new GameObject("Piso da Casa", casa.Transform) { Tag = Tags.Cenario };
        piso.AddComponent<BoxCollider>(b => { b.Size = new Vector3(24f, 4f, BlocosDoMapa.Largura); b.Center = new Vector3(0, -2f, 0); });

        var teto = new GameObject("Teto");
        teto.Transform.Position = new Vector3(0, BaixoDoTeto + EspessuraDoTeto / 2f, 0);
        teto.AddComponent<BoxCollider>(b => b.Size = new Vector3(400f, EspessuraDoTeto, BlocosDoMapa.Largura));

        var destruidor = new GameObject("Destruidor");
        destruidor.Transform.Position = new Vector3(-60f, 5f, 0);
        destruidor.AddComponent<Rigidbody>(r => { r.IsKinematic = true; r.UseGravity = false; });
        destruidor.AddComponent<BoxCollider>(b => { b.Size = new Vector3(2f, 40f, 20f); b.IsTrigger = true; });
        destruidor.AddComponent<Destruidor>(d => d.destruirCenario = false);

        var sessao = new GameObject("GameManager");
        // with a parent the recycler leaves it alone (it destroys loose objects without one)
        teto.Transform.SetParent(sessao.Transform);
        var musica = sessao.AddComponent<AudioSource>(a => { a.Loop = true; a.Volume = 0.5f; a.Group = AudioGroup.Music; a.Clip = Resources.Load<AudioClip>("Audio/Musica/menu"); });
        var grito = new GameObject("Grito do Zafrino", sessao.Transform).AddComponent<AudioSource>(a => a.Clip = Resources.Load<AudioClip>("Audio/Zafrino/grito"));
        sessao.AddComponent<GameInfo>(g => g.tipoAndroid = TipoAndroid.NAO_ANDROID);
        var configuracao = new ConfiguracaoDaSessao
        {
            jogador = jogador,
            cam = cam,
            casaDoZafrino = casa,
            controleVideoGame = controle,
            almofada = almofada,
            animacoesZafrino = jogador.Transform.Find(PlayerController.NomeDoModelo)?.GameObject,
            pedacosDeMapa = BlocosDoMapa.Mapas,
            conexoesDeMapa = BlocosDoMapa.Conexoes,
            blocosOffset = BlocosDoMapa.Comprimento,
            destruidor = destruidor.Transform,
            teto = teto.Transform,
            cameraOffset = OffsetDaCamera,
            musica = musica,
            gritoDoZafrino = grito,
            musicaInGame = Resources.Load<AudioClip>("Audio/Musica/corrida"),
            musicaDoDeserto = Resources.Load<AudioClip>("Audio/Musica/deserto"),
            musicaDaCaverna = Resources.Load<AudioClip>("Audio/Musica/caverna"),
            musicaDasRuinas = Resources.Load<AudioClip>("Audio/Musica/ruinas"),
            zafrinoSocorro = Resources.Load<AudioClip>("Audio/Zafrino/socorro"),
            sol = sol,
            corDaNoite = new Color(0.22f, 0.26f, 0.45f),
            corDaLua = new Color(0.55f, 0.62f, 0.9f),
            corDaCaverna = new Color(0.24f, 0.19f, 0.17f),
            corDoSolCaverna = new Color(1f, 0.8f, 0.58f),
            bgDia = ceu.Dia,
            bgNoite = ceu.Noite,
            bgDeserto = ceu.Deserto,
            fogDeserto = ceu.Tempestade,
            bgRuinas = ceu.Ruinas,
            materialNoiteVertexLit = ceu.MaterialNoiteOpaco,
            materialNoiteTransp = ceu.MaterialNoiteTransp,
            lua = ceu.Lua,
            moeda = ItensDoJogo.Moeda,
            esmeraldaTemplate = ItensDoJogo.Esmeralda,
            itemTemplate = ItensDoJogo.CaixaSurpresa,
            ima = ItensDoJogo.Ima,
            belquinaTemplate = ItensDoJogo.Belquina,
            troll = TrollDoJogo.Caminho,
            ponteDoTroll = VisuaisDoMapa.PonteDoTroll(),
            itemDeTemporadaTemplate = Mundo.TemporadaDoPresente.EmTemporada(Mundo.TemporadaDoPresente.Hoje()) ? ItensDoJogo.PresenteDeNatal : null,
            caminhaoHater = CaminhaoDosHaters.Caminhao,
        };
        sessao.AddComponent<GameManager>(gm => gm.Configurar(configuracao));
        sessao.AddComponent<Tips.MarcadoresDeDicas>();
        Transports.PoolDeMontarias.Criar(Player.Montarias.NomesDasMontarias.Modelos);
        new GameObject("ParticulaTransportesHelper").AddComponent<Transports.ParticulaTransportesHelper>(h => h.Configurar(Content.Models.Montarias.EfeitosDasMontarias.CriarPoof(), Content.Sounds.SonsDasMontarias.PoofDaPerda));
        var menuCamera = camera.AddComponent<Menus.CameraNoMenu>();
        new GameObject("MenuPrincipal").AddComponent<Menus.GUIMenuPrincipal>(m => { m.iniciarJa = LancamentoDoJogo.IniciarCorridaAoCarregar(); m.scriptCamera = menuCamera; });
        Animacao.Play(Animacao.De(jogador.Transform.Find(PlayerController.NomeDoModelo)?.GameObject), "jogando");
    }

    /// <summary>
    /// Builds every block and obstacle once, far below the track and switched off, so their meshes
    /// exist before the run needs them (a map change would otherwise stall while they are made).
    /// The meshes are shared and live for the whole process; the objects made here draw on the world's
    /// random source (the debris), so every world does it at its first load, as a launch does, and
    /// a world plays the same whether or not another world built the meshes before it.
    /// </summary>
    private static void PreAquecer()
    {
        var estado = MundoDoJogo.Atual.Estado<PreAquecimento>();
        if (estado.feito) return;
        estado.feito = true;
        var inicio = System.Diagnostics.Stopwatch.StartNew();
        var caminhos = new List<string>(BlocosDoMapa.Mapas);
        caminhos.AddRange(BlocosDoMapa.Conexoes);
        caminhos.AddRange(Resources.TemplatesIn("Obstaculos"));
        caminhos.AddRange(Resources.TemplatesIn("Efeitos"));
        foreach (var c in caminhos)
        {
            var go = Resources.Instantiate(c, new Vector3(0, -1000, 0), Quaternion.Identity);
            if (go is null) continue;
            go.SetActive(false);
            EngineObject.Destroy(go);
        }
        Engine.Diagnostics.Log.Info($"scenery built in {inicio.ElapsedMilliseconds} ms");
    }

    private static GameObject CriarJogador()
    {
        var jogador = new GameObject("Jogador") { Tag = Tags.Player };
        jogador.Transform.Position = PosicaoInicial;
        jogador.Transform.LocalEulerAngles = new Vector3(0, Content.Models.FabricaCasa.GuinadaDoZafrinoNaAlmofada, 0);
        jogador.AddComponent<Rigidbody>(r =>
        {
            r.Mass = 1f;
            r.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionZ;
        });
        jogador.AddComponent<CapsuleCollider>(c => { c.Center = new Vector3(0.16f, -0.18f, 0); c.Radius = 0.26f; c.Height = 1.65f; });
        VisuaisDoMapa.Heroi(jogador);
        jogador.AddComponent<FalasZafrino>();
        jogador.AddComponent<PlayerVisual>();
        jogador.AddComponent<PlayerStatus>(s =>
        {
            s.raioDeReviver = Effects.EfeitosDeReviver.Raio;
            s.esferaDeReviver = Effects.EfeitosDeReviver.Esfera;
            s.somDeReviver = Resources.Load<AudioClip>(Effects.EfeitosDeReviver.Som);
        });
        jogador.AddComponent<Session.RegistroDePasseios>();
        if (LancamentoDoJogo.Atual.Autopilot) jogador.AddComponent<PilotoAutomatico>();
        SombraDoJogador.Criar(jogador);
        return jogador;
    }
}

/*
 * Builds the haters' truck and its two barrels on demand, from factories that Registrar files
 * under template keys. The truck's factory puts the model under an empty root, looks up the
 * model's named parts and hands them, with the sounds and the word balloon, to CaminhaoHater on
 * that root. The truck knows its barrels only by key, so all three templates must be registered
 * before a truck throws or kicks one. GameSetup calls Registrar once per process, and the class
 * keeps no state of its own.
 */
using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Encontros;
using Zafrino.Game.Core;
using Zafrino.Game.Mundo;
using Zafrino.Game.Pista;

namespace Zafrino.Game.Scenes;

/// <summary>
/// The haters' truck and its barrels as templates: "Caminhao/CaminhaoHater" (the pickup with its
/// crew, dust and voice), "Caminhao/Barril" (the kicked barrel) and "Caminhao/BarrilVoador" (the
/// thrown one, whose own sign is off: the truck warns of both).
/// </summary>
public static class CaminhaoDosHaters
{
    /// <summary>
    /// CenaJogo passes this key to the session's configuration, while the two barrel keys below go
    /// to CaminhaoHater.
    /// </summary>
    public const string Caminhao = "Caminhao/CaminhaoHater";
    public const string Barril = "Caminhao/Barril";
    public const string BarrilVoador = "Caminhao/BarrilVoador";

    private static readonly Engine.Mathematics.Color Areia = new(0.95f, 0.84f, 0.64f, 0.8f);

    public static void Registrar()
    {
        Resources.RegisterTemplate(Caminhao, CriarCaminhao);
        Resources.RegisterTemplate(Barril, CriarBarril);
        Resources.RegisterTemplate(BarrilVoador, () =>
        {
            // Built from the map's own definition of the flying barrel, so a change to that
            // definition also changes the one thrown from the truck.
            var go = ObstaculosDoMapa.Construir(ObstaculosDoMapa.DefinicaoDoBarrilVoador);
            go.AddComponent<Mundo.BarrilVoador>(b => b.semAviso = true);
            return go;
        });
    }

    private static GameObject CriarCaminhao()
    {
        var go = new GameObject("CaminhaoHater");
        var modelo = FabricaCaminhao.Criar();
        modelo.Transform.SetParent(go.Transform, false);
        var t = modelo.Transform;
        var rodas = new Transform[FabricaCaminhao.Rodas.Length];
        // Keeps the order of FabricaCaminhao.Rodas. The ! checks nothing at run time: a name
        // missing from the model leaves a null here that fails only where the wheel is used.
        for (int i = 0; i < rodas.Length; i++) rodas[i] = t.FindDeep(FabricaCaminhao.Rodas[i])!;
        // A missing "carroceria" part throws here at once, while a part without a MeshRenderer is
        // accepted and the truck just goes without that shadow.
        var carroceria = t.FindDeep("carroceria")!.GameObject.GetComponent<MeshRenderer>();
        if (carroceria is not null) carroceria.CastsBlobShadow = true;
        var poeira = t.FindDeep(FabricaCaminhao.Poeira)!.GameObject.AddComponent<ParticleEmitter>(e =>
        {
            e.MaxParticles = 60;
            // Starts stopped; CaminhaoHater receives the emitter below. When running, 28 a second
            // for 0.9 s keeps about 25 particles alive, well under 60.
            e.Playing = false;
            e.Rate = 28f;
            e.Lifetime = 0.9f;
            e.Speed = 3f;
            e.SpeedJitter = 0.5f;
            // Normalized to about (-0.86, 0.51, 0), so the direction has length 1 and Speed alone
            // sets how fast the dust leaves, back and upward.
            e.Direction = Vector3.Normalize(new Vector3(-1f, 0.6f, 0));
            e.Spread = 30f;
            e.Radius = 0.3f;
            e.Gravity = new Vector3(0, 0.5f, 0);
            e.Drag = 1.5f;
            e.Size = 0.7f;
            e.SizeOverLife = FloatCurve.Linear(0.6f, 2.2f);
            e.StartColor = Areia;
            e.ColorOverLife = ColorGradient.FadeOut(Areia);
        });
        go.AddComponent<AudioSource>(a => { a.Group = AudioGroup.Voice; a.Volume = 1f; });
        // The sign and the whistle belong to the truck because the flying barrel's template sets
        // semAviso; without them a throw would come unannounced.
        var marca = BarrilVoadorDaPista.Placa(go, "AvisoDoLancamento", SonsDoCaminhao.SomDoAssobio);
        go.AddComponent<AvisoDoLancamento>(a => { a.marca = marca; a.assobio = SonsDoCaminhao.SomDoAssobio; });
        go.AddComponent<CaminhaoHater>(c =>
        {
            // These are keys, not objects: each must match one registered in Registrar.
            c.templateBarril = Barril;
            c.templateBarrilVoador = BarrilVoador;
            c.barrilSpawnPoint = t.FindDeep(FabricaCaminhao.Saida);
            c.rodas = rodas;
            c.poeira = poeira;
            c.animacaoHater = modelo.GetComponent<Engine.Animation.Animator>();
            // Unlike the wheels and the dust, this part may be absent from the model; the field is
            // then null.
            c.barrilFixo = t.FindDeep(FabricaCaminhao.BarrilFixo)?.GameObject;
            c.haterAmeacando = SonsDoCaminhao.Falas(SonsDoCaminhao.Ameaca);
            c.acertouZafrino = SonsDoCaminhao.Falas(SonsDoCaminhao.Acertou);
            c.haterSaindo = SonsDoCaminhao.Falas(SonsDoCaminhao.Saindo);
            c.somDoChute = SonsDoCaminhao.SomDoChute;
            c.somDoArremesso = SonsDoCaminhao.SomDoArremesso;
            // the words end over the tailgate and run back toward the runner, so they stay on screen
            // while the truck still comes in from the edge
            c.balao = Balao(go, new Vector3(-2.4f, 2.9f, -1.3f));
            // The same three keys chose the voice clips above. Change them in pairs, or the
            // balloon's words will not match the voice.
            c.tipoAmeaca = SonsDoCaminhao.Ameaca;
            c.tipoAcertou = SonsDoCaminhao.Acertou;
            c.tipoSaindo = SonsDoCaminhao.Saindo;
        });
        return go;
    }

    /// <summary>The crew's words over the truck: the text of the line they say, with a soft shadow (the Belquinas' balloon).</summary>
    private static BalaoDaBelquina Balao(GameObject pai, Vector3 posicao)
    {
        var b = new GameObject("balao", pai.Transform);
        b.Transform.LocalPosition = posicao;
        // Both texts come from this one helper, so the shadow keeps the size, weight and anchor of
        // the words it lies behind.
        TextMesh Texto(string nome, Vector3 onde)
        {
            var t = new GameObject(nome, b.Transform);
            t.Transform.LocalPosition = onde;
            return t.AddComponent<TextMesh>(m => { m.CharacterSize = 0.56f; m.Bold = true; m.Anchor = Engine.Gui.TextAnchor.LowerRight; });
        }
        // Slightly right, down and 0.02 deeper in z than the words; the game camera looks from
        // negative z, so the shadow stays behind them.
        var sombra = Texto("sombra_fala", new Vector3(0.04f, -0.04f, 0.02f));
        var fala = Texto("fala", Vector3.Zero);
        return b.AddComponent<BalaoDaBelquina>(x => { x.fala = fala; x.sombraDaFala = sombra; });
    }

    /// <summary>The kicked barrel: an obstacle lying on its side, its origin under it on the ground.</summary>
    private static GameObject CriarBarril()
    {
        var go = new GameObject("Barril Chutado") { Tag = Tags.Obstaculo };
        // Lifts the centre by the radius so the root's origin stays on the ground. The collider,
        // the mesh and the particles all use this point and must move together.
        var centro = new Vector3(0, BarrilRolante.Raio, 0);
        go.AddComponent<BoxCollider>(b => { b.Size = new Vector3(1.1f, 1.1f, 1.4f); b.Center = centro; });
        var rolo = Formas.Peca(go, "Rolo", Barris.BarrilDeitado, MateriaisDoMapa.Cenario, centro, sombra: true);
        go.AddComponent<Obstaculo>(o =>
        {
            o.podeSubir = false;
            o.offsetParticulas = centro;
            o.particulas = EfeitosDoMapa.PoeiraDeMadeira;
            o.objetoDestruido = EfeitosDoMapa.DestrocosDeMadeira;
        });
        // Receives the mesh child, not the root: turning the root would swing the raised collider
        // around the point on the ground.
        go.AddComponent<BarrilRolante>(b => b.rolo = rolo.Transform);
        return go;
    }
}

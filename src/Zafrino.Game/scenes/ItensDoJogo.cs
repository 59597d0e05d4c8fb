/*
 * Builds the pickups of a run as trees of game objects and files a factory for each under a
 * resource path. Registrar must run before anything asks for those paths, since it is what links a
 * path to its factory. Each factory makes a root with a trigger collider, hangs the visible
 * children under it through the small helpers at the end, and last adds the component that reacts
 * to the pickup. That order matters, because the component's setup captures the children made
 * before it. The class keeps no state of its own: what the objects share is the meshes, materials
 * and clips they refer to.
 */
using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Items;
using Zafrino.Game.Content.Models;
using Zafrino.Game.Content.Voice;
using Zafrino.Game.Core;
using Zafrino.Game.Mundo;
using Zafrino.Game.Profile;
using M = Zafrino.Game.Content.Items.ModelosDosItens;

namespace Zafrino.Game.Scenes;

/// <summary>
/// The templates of what the runner collects: "Itens/Moeda", "Itens/Esmeralda",
/// "Itens/CaixaSurpresa" (the transport box), "Itens/Ima" (the magnet) and "Itens/Belquina" (caged).
/// Every one has a trigger and its <see cref="ItemColetavel"/>; the models spin and bob on a child.
/// </summary>
public static class ItensDoJogo
{
    /// <summary>
    /// The constants up to PresenteDeNatal are the keys used by Registrar. Any code or data that
    /// spells a path out as text has to change together with them.
    /// </summary>
    public const string Moeda = "Itens/Moeda";
    public const string Esmeralda = "Itens/Esmeralda";
    public const string CaixaSurpresa = "Itens/CaixaSurpresa";
    public const string Ima = "Itens/Ima";
    public const string Belquina = "Itens/Belquina";
    public const string PresenteDeNatal = "Itens/PresenteDeNatal";

    /// <summary>
    /// The names given to the child objects. The magnet departs from them: its model and its halo
    /// take their names from constants on Mundo.Ima.
    /// </summary>
    public const string NomeDoModelo = "modelo";
    public const string NomeDoBrilho = "brilho";
    public const string NomeDasFaiscas = "faiscas";

    /// <summary>
    /// Hands over method references, not finished objects, so the work of building a pickup sits in
    /// the factories and adding a pickup takes both a path constant and a line here.
    /// </summary>
    public static void Registrar()
    {
        Resources.RegisterTemplate(Moeda, CriarMoeda);
        Resources.RegisterTemplate(Esmeralda, CriarEsmeralda);
        Resources.RegisterTemplate(CaixaSurpresa, CriarCaixa);
        Resources.RegisterTemplate(Ima, CriarIma);
        Resources.RegisterTemplate(Belquina, CriarBelquina);
        Resources.RegisterTemplate(PresenteDeNatal, CriarPresente);
    }

    private static GameObject CriarMoeda()
    {
        var go = new GameObject("Moeda") { Tag = Tags.Moeda };
        go.AddComponent<SphereCollider>(c => { c.Radius = 0.45f; c.IsTrigger = true; });
        // coins come by the hundred: their chime plays on the shared voice
        var modelo = Modelo(go, NomeDoModelo, M.MeshDaMoeda, M.MaterialDaMoeda, Vector3.Zero);
        // The bob is set to zero for the coin, while the box, the magnet and the gift set 0.15 and
        // the emerald leaves the component's default.
        modelo.AddComponent<GiroDoItem>(g => { g.grausPorSegundo = 200f; g.alturaDoBalanco = 0f; });
        // Seven sparks is the lowest count passed to Faiscas. With coins on the track by the
        // hundred, a larger number here is multiplied far more than on the other items.
        var faiscas = Faiscas(go, M.OuroClaro, 7);
        // The coin gets its clip and volume through ItemColetavel and has no AudioSource of its
        // own, which is why there is no call to Som. It has no halo either, so brilho stays unset.
        go.AddComponent<ItemColetavel>(i => { i.tipoDoItem = TipoItem.MOEDA; i.filho = modelo; i.particulas = faiscas; i.somDeColeta = SonsDosItens.Moeda; i.volumeDoSom = 0.3f; });
        go.AddComponent<EsperaDaColeta>();
        return go;
    }

    private static GameObject CriarEsmeralda()
    {
        var go = new GameObject("Esmeralda") { Tag = Tags.Esmeralda };
        go.AddComponent<SphereCollider>(c => { c.Radius = 0.6f; c.IsTrigger = true; });
        // The emerald's sound is an AudioSource on its own root, so somDeColeta is left unset
        // further down, unlike on the coin.
        Som(go, SonsDosItens.Esmeralda, 0.45f);
        var modelo = Modelo(go, NomeDoModelo, M.MeshDaEsmeralda, M.MaterialDaGema, new Vector3(0, 0.1f, 0));
        // The scale is applied to the model child and not to the root, so the trigger keeps its
        // radius of 0.6 however large the gem is drawn.
        modelo.Transform.LocalScale = new Vector3(1.6f);
        modelo.AddComponent<GiroDoItem>(g => g.grausPorSegundo = 120f);
        var brilho = Halo(go, M.HaloDaEsmeralda, 1.5f);
        var faiscas = Faiscas(go, M.EsmeraldaClara, 16);
        go.AddComponent<ItemColetavel>(i => { i.tipoDoItem = TipoItem.ESMERALDA; i.filho = modelo; i.brilho = brilho; i.particulas = faiscas; });
        go.AddComponent<EsperaDaColeta>();
        return go;
    }

    private static GameObject CriarCaixa()
    {
        var go = new GameObject("CaixaSurpresa") { Tag = Tags.CaixaSurpresa };
        go.AddComponent<BoxCollider>(c => { c.Size = new Vector3(1.3f); c.IsTrigger = true; });
        Som(go, SonsDosItens.Caixa, 0.5f);
        var modelo = Modelo(go, NomeDoModelo, M.MeshDaCaixa, ModelMaterials.Opaco, Vector3.Zero);
        // a lazy half-turn each way, so the "?" keeps facing the player
        modelo.AddComponent<GiroDoItem>(g => { g.grausPorSegundo = 60f; g.alturaDoBalanco = 0.15f; });
        var brilho = Halo(go, M.HaloDaCaixa, 2f);
        var faiscas = Faiscas(go, M.Faixa, 22);
        // All the references handed over here are locals made above. A child created after this
        // call could not be passed in.
        go.AddComponent<ItemColetavel>(i => { i.tipoDoItem = TipoItem.TRANSPORTE; i.filho = modelo; i.brilho = brilho; i.particulas = faiscas; });
        go.AddComponent<EsperaDaColeta>();
        return go;
    }

    private static GameObject CriarIma()
    {
        var go = new GameObject("Ima");
        go.AddComponent<SphereCollider>(c => { c.Radius = 0.7f; c.IsTrigger = true; });
        // The prefix is needed: a bare Ima in this expression means the string constant of this
        // class. The child takes the name declared on Mundo.Ima, so the two stay in step when the
        // constant changes.
        var modelo = Modelo(go, Mundo.Ima.NomeDoModelo, M.MeshDoIma, ModelMaterials.Opaco, Vector3.Zero);
        modelo.Transform.LocalScale = new Vector3(1.6f);
        modelo.AddComponent<GiroDoItem>(g => { g.grausPorSegundo = 150f; g.alturaDoBalanco = 0.15f; });
        var marcador = Halo(go, M.HaloDoIma, 1.6f);
        // Halo names its object NomeDoBrilho, so the name has to be replaced after the call for it
        // to match the constant on Mundo.Ima.
        marcador.Name = Mundo.Ima.NomeDoMarcador;
        var faiscas = Faiscas(go, M.Prata, 14);
        // ItemColetavel is given neither the model nor the marker, just the sparks. Passing them
        // as on the other items would put them under its control as well as the magnet's.
        go.AddComponent<ItemColetavel>(i => { i.tipoDoItem = TipoItem.IMA; i.filho = null; i.particulas = faiscas; });
        // the pull it turns into once picked up, switched off until then, so picking up adds nothing
        go.AddComponent<Mundo.Ima>(i => i.Enabled = false);
        return go;
    }

    private static GameObject CriarBelquina()
    {
        var go = new GameObject("Belquina") { Tag = Tags.Belquina };
        // she stands 1.5 behind the runner's lane; the trigger reaches forward into it
        go.AddComponent<BoxCollider>(c => { c.Center = new Vector3(0, 0.2f, -0.9f); c.Size = new Vector3(1.8f, 2.6f, 3.4f); c.IsTrigger = true; });
        go.AddComponent<AudioSource>(a => { a.Group = AudioGroup.Voice; a.SpatialBlend = 0.4f; a.HalfVolumeDistance = 30f; });
        var chao = new Vector3(0, -1.1f, 0);
        var gaiola = Modelo(go, "gaiola", M.MeshDaGaiola, ModelMaterials.Opaco, chao);
        // The renderer cannot be null here because Modelo has just added one.
        gaiola.GetComponent<MeshRenderer>()!.CastsBlobShadow = true;
        // the cage rests weightless until the rescue throws it up and lets it fall
        gaiola.AddComponent<Rigidbody>(r => { r.UseGravity = false; r.Mass = 1f; });
        // The factory returns her model without this root as its parent, so it is attached and
        // placed here. Her feet end at -1.1 + 0.07 = -1.03, slightly above the cage's base.
        var modelo = FabricaBelquina.Criar();
        modelo.Transform.SetParent(go.Transform, false);
        modelo.Transform.LocalPosition = chao + new Vector3(0, 0.07f, 0);
        // Depends on the model having a descendant called "corpo" with a MeshRenderer. Renaming it
        // in the model makes this line throw while the template is being built.
        var corpo = modelo.Transform.FindDeep("corpo")!.GameObject.GetComponent<MeshRenderer>()!;
        corpo.CastsBlobShadow = true;
        var balao = Balao(go, chao + new Vector3(0, 2.75f, -1.2f));
        var faiscas = Faiscas(go, M.RosaClaro, 24);
        // The language is read when the factory runs, and the three sets of clips below are chosen
        // with it for this object.
        var idioma = Opcoes.GetOpcoes().GetIdioma();
        go.AddComponent<Mundo.Belquina>(b =>
        {
            b.gaiola = gaiola;
            b.belquina = modelo;
            b.belquinaMesh = corpo;
            b.balao = balao;
            b.belquinaPedindoSocorro = FalasGravadas.Clipes(BalaoDaBelquina.Socorro, idioma, PerfilDeVoz.Belquina);
            b.belquinaAgradecendo = FalasGravadas.Clipes(BalaoDaBelquina.Obrigada, idioma, PerfilDeVoz.Belquina);
            b.belquinaFicouParaTras = FalasGravadas.Clipes(BalaoDaBelquina.Reclama, idioma, PerfilDeVoz.Belquina);
        });
        // The cage, her model and the balloon belong to Mundo.Belquina above; this component
        // receives the sparks alone.
        go.AddComponent<ItemColetavel>(i => { i.tipoDoItem = TipoItem.BELQUINA; i.particulas = faiscas; });
        return go;
    }

    /// <summary>
    /// The seasonal gift. It carries the transport box's tag, so the recycler switches a missed gift
    /// off and it comes again later in the run, as the other single items do.
    /// </summary>
    private static GameObject CriarPresente()
    {
        var go = new GameObject("PresenteDeNatal") { Tag = Tags.CaixaSurpresa };
        go.AddComponent<BoxCollider>(c => { c.Size = new Vector3(1.2f); c.IsTrigger = true; });
        Som(go, SonsDosItens.Caixa, 0.5f);
        var modelo = new GameObject(NomeDoModelo, go.Transform);
        // The box takes its material from NovoMaterial through Material, where the other renderers
        // built here use SharedMaterial. The renderer itself is kept in a local because
        // PresenteDeNatal needs it as its mesh.
        var caixa = modelo.AddComponent<MeshRenderer>(r => { r.Mesh = ModeloDoPresente.MeshDaCaixa; r.Material = ModeloDoPresente.NovoMaterial(); });
        // The ribbon hangs under the model and not under the root, so it turns together with the
        // box.
        new GameObject("laco", modelo.Transform).AddComponent<MeshRenderer>(r => { r.Mesh = ModeloDoPresente.MeshDoLaco; r.SharedMaterial = ModelMaterials.Opaco; });
        modelo.AddComponent<GiroDoItem>(g => { g.grausPorSegundo = 90f; g.alturaDoBalanco = 0.15f; });
        var brilho = Halo(go, M.HaloDaCaixa, 2f);
        var helper = AjudanteDoPresente(go);
        // This component stands where the other pickups have ItemColetavel. It receives the prize
        // display too, so the helper must be built first.
        go.AddComponent<Mundo.PresenteDeNatal>(p => { p.filho = modelo; p.brilho = brilho; p.mesh = caixa; p.helper = helper; });
        return go;
    }

    /// <summary>The prize display: coin and emerald icons and the "+N" text with its shadow, hidden until a prize.</summary>
    private static PresenteDeNatalHelper AjudanteDoPresente(GameObject pai)
    {
        // The display hangs from the gift's root, beside the spinning model, so the icons and the
        // text do not turn with the box.
        var h = new GameObject("PresenteDeNatalHelper", pai.Transform);
        var conteudo = new GameObject("conteudo", h.Transform);
        conteudo.Transform.LocalPosition = new Vector3(0, 1.1f, -0.6f);
        // Both icons sit at x = -0.55 and would overlap if shown together. They start inactive,
        // and whoever shows one has to keep the other off.
        var moedas = Modelo(conteudo, "quadMoedas", M.MeshDaMoeda, M.MaterialDaMoeda, new Vector3(-0.55f, 0.05f, 0));
        moedas.Transform.LocalScale = new Vector3(0.8f);
        moedas.SetActive(false);
        var esmeraldas = Modelo(conteudo, "quadEsmeraldas", M.MeshDaEsmeralda, M.MaterialDaGema, new Vector3(-0.55f, 0.1f, 0));
        esmeraldas.Transform.LocalScale = new Vector3(1.1f);
        esmeraldas.SetActive(false);
        TextMesh Texto(string nome, Vector3 onde, Color cor)
        {
            var t = new GameObject(nome, conteudo.Transform);
            t.Transform.LocalPosition = onde;
            // The text is hidden by its Visible flag while its object stays active, whereas the
            // icons are hidden by SetActive. Anchored at its left, it grows away from the icon as
            // the number gets longer.
            return t.AddComponent<TextMesh>(m => { m.CharacterSize = 0.55f; m.Bold = true; m.Anchor = TextAnchor.MiddleLeft; m.Color = cor; m.Visible = false; });
        }
        // The shadow sits 0.03 to the right, 0.05 below and 0.03 behind the text. The two are
        // separate objects, so a change of wording or visibility must reach both.
        var sombra = Texto("sombraTexto3d", new Vector3(-0.17f, -0.05f, 0.03f), new Color(0.1f, 0.06f, 0.02f, 0.75f));
        var texto = Texto("texto3d", new Vector3(-0.2f, 0, 0), PresenteDeNatalHelper.CorDasMoedas);
        return h.AddComponent<PresenteDeNatalHelper>(x => { x.quadMoedas = moedas; x.quadEsmeraldas = esmeraldas; x.texto3d = texto; x.sombraTexto3d = sombra; });
    }

    /// <summary>Her words and the streak, each a text with a soft shadow behind it.</summary>
    private static BalaoDaBelquina Balao(GameObject pai, Vector3 posicao)
    {
        var b = new GameObject("balao", pai.Transform);
        b.Transform.LocalPosition = posicao;
        TextMesh Texto(string nome, Vector3 onde, float tamanho, bool negrito)
        {
            var t = new GameObject(nome, b.Transform);
            t.Transform.LocalPosition = onde;
            // The anchor at the lower centre makes a longer line spread evenly to both sides and
            // extra height go upwards, away from her head.
            return t.AddComponent<TextMesh>(m => { m.CharacterSize = tamanho; m.Bold = negrito; m.Anchor = TextAnchor.LowerCenter; });
        }
        var sombraDaFala = Texto("sombra_fala", new Vector3(0.04f, -0.04f, 0.02f), 0.56f, true);
        var fala = Texto("fala", Vector3.Zero, 0.56f, true);
        // The streak stands 0.7 above the words, and its shadow keeps the same offset as theirs:
        // 0.04 right, 0.04 down (0.7 to 0.66) and 0.02 behind.
        var sombraDaSequencia = Texto("sombra_sequencia", new Vector3(0.04f, 0.66f, 0.02f), 0.75f, true);
        var sequencia = Texto("sequencia", new Vector3(0, 0.7f, 0), 0.75f, true);
        return b.AddComponent<BalaoDaBelquina>(x => { x.fala = fala; x.sombraDaFala = sombraDaFala; x.sequencia = sequencia; x.sombraDaSequencia = sombraDaSequencia; });
    }

    private static void Som(GameObject go, AudioClip clip, float volume)
        => go.AddComponent<AudioSource>(a => { a.Clip = clip; a.Volume = volume; });

    /// <summary>
    /// Sets SharedMaterial, so the objects built with the same material refer to one instance.
    /// Changing its properties through one of them would show on the others.
    /// </summary>
    private static GameObject Modelo(GameObject pai, string nome, Mesh mesh, Material material, Vector3 posicao)
    {
        var m = new GameObject(nome, pai.Transform);
        m.Transform.LocalPosition = posicao;
        m.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.SharedMaterial = material; });
        return m;
    }

    private static GameObject Halo(GameObject pai, Material material, float tamanho)
    {
        // The positive z puts the halo behind the model, on the side opposite to the negative
        // offsets used for the balloon and the prize display.
        var h = Modelo(pai, NomeDoBrilho, M.MeshDoHalo, material, new Vector3(0, 0.05f, 0.45f));
        h.Transform.LocalScale = new Vector3(tamanho, tamanho, 1f);
        return h;
    }

    private static GameObject Faiscas(GameObject pai, Color cor, int quantidade)
    {
        var f = new GameObject(NomeDasFaiscas, pai.Transform);
        f.AddComponent<FaiscasDoItem>(x => { x.cor = cor; x.quantidade = quantidade; });
        // The sparks are left inactive. The reference stored in particulas is how the collecting
        // component gets at them later.
        f.SetActive(false);
        return f;
    }
}

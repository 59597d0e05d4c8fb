/*
 * Builds the pursuing troll as one ready object and registers that factory under his resource
 * path. Criar instantiates the animated model, adds body, trigger and voice to its root, then
 * makes the club's reach as a child. The club's component has to exist before Troll is added,
 * because Troll keeps a reference to it. Movement and attacks are left to the components; what
 * happens here is wiring.
 */
using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Models;
using Zafrino.Game.Content.Sounds;
using Zafrino.Game.Mundo;

namespace Zafrino.Game.Scenes;

/// <summary>
/// The template "Personagens/Troll": his model with its clips, a kinematic body with a trigger round
/// him, his voice and its clips, his <see cref="Troll"/>, and the club's reach ("AlcanceDoBastao":
/// the switched-off trigger of <see cref="BastaoDoTroll"/>, its blow sounds and hit effect).
/// </summary>
public static class TrollDoJogo
{
    public const string Caminho = FabricaTroll.CaminhoDoRecurso;

    public static void Registrar() => Resources.RegisterTemplate(Caminho, Criar);

    public static GameObject Criar()
    {
        var go = FabricaTroll.Blueprint.Instantiate(FabricaTroll.Nome, AnimacoesTroll.Todas, AnimacoesTroll.Correndo);
        go.AddComponent<Rigidbody>(r => { r.Mass = Troll.Massa; r.IsKinematic = true; r.UseGravity = false; });
        // Spans x from -1.1 to 1.7 and y from -4.05 to 3.95, so it reaches further to one side of
        // him than to the other.
        go.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = new Vector3(0.3f, -0.05f, 0); c.Size = new Vector3(2.8f, 8f, 2.6f); });
        var voz = go.AddComponent<AudioSource>(a => { a.Group = AudioGroup.Voice; a.Volume = 0.9f; });

        var alcance = new GameObject("AlcanceDoBastao", go.Transform);
        var zona = alcance.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(BastaoDoTroll.Largura, 1f, BastaoDoTroll.Profundidade); });
        // The club's component holds this collider as cc, which is its handle for switching it on.
        zona.Enabled = false;
        var paulada = alcance.AddComponent<AudioSource>(a => a.Volume = 0.9f);
        var bastao = alcance.AddComponent<BastaoDoTroll>(b =>
        {
            b.cc = zona;
            b.audioS = paulada;
            b.sonsDaPaulada = SonsDoTroll.Paulada;
            b.particulasGolpe = Effects.EstrelasDaPaulada.Caminho;
        });

        // The paths looked up below must match the node names of the blueprint.
        var t = go.Transform;
        go.AddComponent<Troll>(tr =>
        {
            tr.raiz = t.Find("raiz");
            tr.pelvis = t.Find("raiz/pelvis");
            tr.coluna = t.Find("raiz/coluna");
            tr.sombra = t.Find("sombra");
            tr.bastaoDoTroll = bastao;
            tr.audioC = voz;
            tr.somAcertouAtaque = SonsDoTroll.Acertou;
            tr.somErrouAtaque = SonsDoTroll.Errou;
            tr.somRindo = SonsDoTroll.Rindo;
            tr.somResmungo = SonsDoTroll.Resmungo;
            tr.somCaindo = SonsDoTroll.Caindo;
        });
        // A second source on the same root, in the effects group, so the warning does not share
        // the voice's clip or volume. Each is passed by reference because a lookup by type could
        // return either.
        var avisoSonoro = go.AddComponent<AudioSource>(a => { a.Group = AudioGroup.Effects; a.Volume = 1f; });
        go.AddComponent<AvisoDoGolpe>(a =>
        {
            a.marca = t.Find("marca");
            a.fonte = avisoSonoro;
            a.rosnado = SonsDosAvisos.RosnadoDoTroll;
        });
        return go;
    }
}

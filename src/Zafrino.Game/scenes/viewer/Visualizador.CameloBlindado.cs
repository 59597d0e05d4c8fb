/*
 * Adds the armoured camel to the viewer: telling when a requested model is this one, reading its
 * --wear codes, and building its scene. Preparar calls the first two before anything is built, and
 * the codes wait in the world's Escolha. The catalogue entry calls MontarCameloBlindado later,
 * which reads them back from there, because the Montar delegate's outfit argument carries only
 * hero accessories.
 */
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Game.Camel;
using Zafrino.Game.Content.Models;
using Zafrino.Game.Content.Models.Blindado;
using Zafrino.Game.Core;

namespace Zafrino.Game.Scenes.Viewer;

/// <summary>The armoured camel in the viewer, with the hero riding it, dressed in the parts of --wear (the defaults otherwise).</summary>
public static partial class Visualizador
{
    public const string CameloBlindado = "camelo_blindado";

    /// <summary>
    /// Goes through Buscar, so an alias in any letter case, such as "Armored_Camel", counts too. An
    /// unknown model gives false.
    /// </summary>
    private static bool EhCameloBlindado(string model)
    {
        var e = Buscar(model);
        return e is not null && e.Nome == CameloBlindado;
    }

    /// <summary>
    /// The choice is written only when the codes parse. On an error it stays untouched, and the
    /// false makes Preparar return null.
    /// </summary>
    private static bool LerPartesDoCamelo(string wear, Escolha escolha)
    {
        var (codigos, erro) = CatalogoDePartesCamelo.LerCodigos(wear);
        if (erro is not null)
        {
            Console.Error.WriteLine($"Zafrino: bad --wear '{wear}': {erro}");
            return false;
        }
        escolha.partesDoCamelo = codigos;
        return true;
    }

    private static Cena MontarCameloBlindado(string? clip)
    {
        // laid out as the ride lays the camel out: 1.5 below the rider's body and 0.4 ahead, turned to +x
        var prato = Prato("Prato", Vector3.Zero);
        var corpo = new GameObject("Jogador", prato.Transform);
        corpo.Transform.LocalPosition = new Vector3(0, 2.5f, 0);
        var camelo = FabricaCameloBlindado.Criar();
        camelo.Transform.SetParent(corpo.Transform, false);
        camelo.Transform.LocalPosition = new Vector3(0.4f, -1.5f, 0);
        camelo.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        Sombra(camelo, "raiz");
        // Qualified because the plain name CameloBlindado means the string constant inside this
        // class.
        var cb = Camel.CameloBlindado.GetPadrao();
        // The chosen parts go over the defaults in list order; with no --wear the list is null and
        // the defaults stand.
        foreach (var cod in MundoDoJogo.Atual.Estado<Escolha>().partesDoCamelo ?? new List<string>()) cb.SetParteCamelo(cod);
        camelo.GetComponent<CustomizacoesCamelo>()!.Vestir(cb);

        var gira = prato.GetComponent<GiraModelo>()!;
        float speed = clip == AnimacoesCamelo.Correndo ? 10f / 10f + 0.5f : 1f;
        if (clip is not null) gira.Tocar(camelo.GetComponent<Engine.Animation.Animator>()!, clip, speed);
        var heroi = FabricaZafrino.Criar();
        heroi.Transform.SetParent(corpo.Transform, false);
        heroi.Transform.LocalPosition = new Vector3(0, -1f, 0);
        string montado = clip switch
        {
            AnimacoesCamelo.Pulando => AnimacoesZafrino.NoCameloPulando,
            AnimacoesCamelo.SegundoPulo => AnimacoesZafrino.NoCameloSegundoPulo,
            _ => AnimacoesZafrino.NoCamelo,
        };
        // The rider plays at the camel's speed, 1.5 for the run and 1 otherwise, so the two clips
        // advance at the same rate.
        gira.Tocar(heroi.GetComponent<Engine.Animation.Animator>()!, montado, speed);
        return new Cena(prato, new Vector3(0, 2.0f, -7.2f), new Vector3(0, 1.25f, 0), 40f, 70f, -15f, 0f, true);
    }
}

/*
 * Turns a table of mounts into catalogue entries that share one builder. EntradasDasMontarias is
 * spread into the catalogue while the class's static fields are initialised, and each entry's
 * delegate keeps its own Montagem row. Choosing a mount in the viewer then runs MontarMontaria on
 * that row, which hangs model and hero under one body and starts their clips on the turntable.
 */
using System.Numerics;
using Zafrino.Engine.Animation;
using Zafrino.Engine.Core;
using Zafrino.Game.Content.Models;
using Zafrino.Game.Content.Models.Montarias;
using Zafrino.Game.Core;
using Acessorios = Zafrino.Game.Scenes.Accessories;

namespace Zafrino.Game.Scenes.Viewer;

/// <summary>The transports in the viewer, each with the hero riding it, laid out as its controller lays it out.</summary>
public static partial class Visualizador
{
    /// <summary>A mount as its controller hangs it: the model's offset and turn under the rider's body, the body's bottom, the rider's clip.</summary>
    private sealed record Montagem(string Nome, string[] Apelidos, Func<GameObject> Criar, Vector3 Offset, float Guinada, float BaseDoCorpo, string Clipe);

    // made when the catalogue is, which may come first among the class's fields
    private static Montagem[] Montagens() => new Montagem[]
    {
        new("kibe", new[] { "kibe_tunado", "tuned_kibe" }, FabricaKibeTunado.Criar, new(0.02f, -0.78f, 0), 0f, -1.395f, AnimacoesZafrino.NoKibeTunado),
        new("esfiha", new[] { "flying_esfiha" }, FabricaEsfiha.Criar, new(0, -0.7f, 0), 0f, -1.52f, AnimacoesZafrino.NaNuvem),
        new("foguete", new[] { "tuba_rocket", "tubarocket" }, FabricaTubaRocket.Criar, new(0.65f, -0.78f, 0), 0f, -1.83f, AnimacoesZafrino.NoKibeTunado),
        new("tapete", new[] { "carpet", "tapete_voador" }, FabricaTapeteVoador.Criar, new(0, -1f, 0), 90f, -1.15f, AnimacoesZafrino.NoTapete),
        new("skate", new[] { "board", "skate_voador" }, FabricaSkateVoador.Criar, new(0, -1f, 0), 90f, -1.08f, AnimacoesZafrino.NoTapete),
        new("camelo_zumbi", new[] { "zombie_camel" }, FabricaCameloZumbi.Criar, new(0.4f, -1.5f, 0), 90f, -2.5f, AnimacoesZafrino.NoCamelo),
        new("nuvem", new[] { "cloud", "magic_cloud" }, FabricaNuvem.Criar, new(0, -1f, 0), 0f, -1.585f, AnimacoesZafrino.NaNuvem),
        new("nave", new[] { "spaceship", "nave_zovozad" }, FabricaNaveZovozad.Criar, new(0, -0.34f, 0), 0f, -1.585f, AnimacoesZafrino.Jogando),
        new("dragao", new[] { "dragon" }, FabricaDragao.Criar, new(-0.86f, -0.58f, 0), 0f, -1.84f, AnimacoesZafrino.NoDragao),
    };

    /// <summary>
    /// No model is created here, since the rows hold only factory delegates. The rider's clip is
    /// both the default and the sole entry in Clipes, so Preparar refuses any other name and the
    /// builder can ignore its clip argument.
    /// </summary>
    private static IEnumerable<Entrada> EntradasDasMontarias()
    {
        foreach (var m in Montagens())
            yield return new Entrada(m.Nome, m.Apelidos, m.Clipe, new[] { m.Clipe }, (c, v) => MontarMontaria(m, v));
    }

    private static Cena MontarMontaria(Montagem m, Acessorios.VestirHeroi? vestir)
    {
        var prato = Prato("Prato", Vector3.Zero);
        var corpo = new GameObject("Jogador", prato.Transform);
        // Lifts the body by the depth of its bottom, which puts that bottom at y = 0. For "kibe"
        // the body stands at 1.395, the model at 1.395 - 0.78 = 0.615 and the hero's origin at
        // 0.395.
        corpo.Transform.LocalPosition = new Vector3(0, -m.BaseDoCorpo, 0);
        var modelo = m.Criar();
        modelo.Transform.SetParent(corpo.Transform, false);
        modelo.Transform.LocalPosition = m.Offset;
        modelo.Transform.LocalEulerAngles = new Vector3(0, m.Guinada, 0);
        var gira = prato.GetComponent<GiraModelo>()!;
        // A mount plays a clip of its own only if it has an animation with one set; otherwise it
        // just turns with the plate.
        if (Animacao.De(modelo) is { } animacao && animacao.Clip is { } proprio) gira.Tocar(animacao, proprio.Name, 1.5f);
        var heroi = FabricaZafrino.Criar();
        heroi.Transform.SetParent(corpo.Transform, false);
        heroi.Transform.LocalPosition = new Vector3(0, -1f, 0);
        vestir?.Vestir(heroi);
        // Mount and rider share one GiraModelo, so a clip that plays once restarts only after the
        // longer of the two has ended, and a looping one on either side stops the restarts.
        gira.Tocar(heroi.GetComponent<Animator>()!, m.Clipe, 1.5f);
        return new Cena(prato, new Vector3(0, 2.0f, -7.2f), new Vector3(0, 1.1f, 0), 40f, 70f, -15f, 0f, true);
    }
}

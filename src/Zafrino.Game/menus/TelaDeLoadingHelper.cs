using System.Collections;
using Zafrino.Engine.Core;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Menus;

/// <summary>
/// The loading scene's timing: one second, then the game scene again (the retry flag decides
/// whether a run starts at once), under a veil that keeps the loading look until the new scene
/// is up (<see cref="TransicaoDeCena"/>).
/// </summary>
public sealed class TelaDeLoadingHelper : Behaviour
{
    public const float Espera = 1f;

    public override void Start() => StartRoutine(Carregar());

    private IEnumerator Carregar()
    {
        yield return Wait.Seconds(Espera);
        string cena = SceneManager.ActiveSceneName;
        string texto = GetComponent<GUITelaDeLoading>()?.textoGUI ?? "";
        new GameObject("TransicaoDeCena").AddComponent<TransicaoDeCena>(t => { t.texto = texto; t.cenaDeOrigem = cena; });
        // the veil draws from the next frame on: the switch, whose frame shows the new scene's
        // first picture with what is left of this one, happens under it
        yield return null;
        SceneManager.Load("jogo");
    }
}

using System.Collections;
using Zafrino.Engine.Core;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Menus;

/// <summary>The loading scene's timing: one second, then the game scene again (the retry flag decides whether a run starts at once).</summary>
public sealed class TelaDeLoadingHelper : Behaviour
{
    public const float Espera = 1f;

    public override void Start() => StartRoutine(Carregar());

    private static IEnumerator Carregar()
    {
        yield return Wait.Seconds(Espera);
        SceneManager.Load("jogo");
    }
}

using System.Collections;
using Zafrino.Engine.Core;
using Zafrino.Engine.Input;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Session;

/// <summary>
/// Starts the run from the idle scene: at once with --start-run or after a retry, otherwise on the
/// first press of Jump (or a click). After the final death the scene reloads for the next run.
/// </summary>
public sealed class InicioDaCorrida : Behaviour
{
    public const float EsperaAposMorte = 3f;

    public bool iniciarJa;
    private bool iniciou;
    private GameManager? gm;

    public override void Start()
    {
        gm = GameManager.GetGameManager();
        if (gm is not null) gm.FimDeJogoChamado += AoTerminar;
        if (iniciarJa || GameManager.TentouDeNovo()) Iniciar();
    }

    public override void OnDestroy()
    {
        if (gm is not null) gm.FimDeJogoChamado -= AoTerminar;
    }

    public override void Update()
    {
        if (iniciou) return;
        if (Input.GetButtonDown("Jump") || Input.GetButtonDown("Submit") || Input.GetMouseButtonDown(0)) Iniciar();
    }

    private void Iniciar()
    {
        if (iniciou || gm is null) return;
        iniciou = true;
        gm.Iniciar();
    }

    private void AoTerminar()
    {
        if (GameSetup.ParaNoFimDaCorrida) return;
        StartRoutine(Recarregar());
    }

    private IEnumerator Recarregar()
    {
        yield return Wait.Seconds(EsperaAposMorte);
        SceneManager.Load(GameSetup.FirstScene);
    }
}

using System.Collections;
using Zafrino.Engine.Core;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Layout;

/// <summary>Keeps the last seen screen size, checked once a second of game time; survives scene loads.</summary>
public sealed class ScreenHelper : Behaviour
{
    public int larguraTela;
    public int alturaTela;

    public override void Awake() => EngineObject.DontDestroyOnLoad(GameObject);

    public override void Start()
    {
        Registrar();
        StartRoutine(Vigiar());
    }

    private IEnumerator Vigiar()
    {
        while (true)
        {
            Registrar();
            yield return Wait.Seconds(1f);
        }
    }

    private void Registrar()
    {
        larguraTela = Device.ScreenWidth;
        alturaTela = Device.ScreenHeight;
    }
}

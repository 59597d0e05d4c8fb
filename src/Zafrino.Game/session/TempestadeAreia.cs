using System.Collections;
using Zafrino.Engine.Core;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Session;

/// <summary>
/// The blowing sand of the sandstorm: its particle object <see cref="pe"/> follows the class-wide
/// switch, looked at every 2 s (so the sand shows within 2 s of the switch).
/// </summary>
public sealed class TempestadeAreia : Behaviour
{
    private static bool ativa;

    public GameObject? pe;

    public static void SetAtiva(bool vl) => ativa = vl;
    public static bool Ativa() => ativa;

    // every scene load starts without a sandstorm
    public override void Awake() => ativa = false;

    public override void Start() => StartRoutine(Acompanhar());

    private IEnumerator Acompanhar()
    {
        while (true)
        {
            if (pe is not null && pe && pe.ActiveSelf != ativa) pe.SetActive(ativa);
            yield return Wait.Seconds(2f);
        }
    }
}

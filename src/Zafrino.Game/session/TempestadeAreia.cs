using System.Collections;
using Zafrino.Engine.Core;
using Zafrino.Engine.Timing;
using Zafrino.Game.Core;

namespace Zafrino.Game.Session;

/// <summary>
/// The blowing sand of the sandstorm: its particle object <see cref="pe"/> follows the session's
/// switch, looked at every 2 s (so the sand shows within 2 s of the switch). Every scene load starts
/// without a sandstorm.
/// </summary>
public sealed class TempestadeAreia : Behaviour
{
    private sealed class Tempestade { public bool ativa; }

    public GameObject? pe;

    public static void SetAtiva(bool vl) => SessaoDoJogo.Atual.Estado<Tempestade>().ativa = vl;
    public static bool Ativa() => SessaoDoJogo.Atual.Estado<Tempestade>().ativa;

    public override void Start() => StartRoutine(Acompanhar());

    private IEnumerator Acompanhar()
    {
        while (true)
        {
            bool ativa = Ativa();
            if (pe is not null && pe && pe.ActiveSelf != ativa) pe.SetActive(ativa);
            yield return Wait.Seconds(2f);
        }
    }
}

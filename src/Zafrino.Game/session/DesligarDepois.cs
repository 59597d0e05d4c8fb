using Zafrino.Engine.Core;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Session;

/// <summary>Switches its object off some seconds after it was switched on (a puff of dust that stops).</summary>
public sealed class DesligarDepois : Behaviour
{
    public float segundos = 1f;
    private float restante;

    public override void OnEnable() => restante = segundos;

    public override void Update()
    {
        restante -= Time.DeltaTime;
        if (restante <= 0f) GameObject.SetActive(false);
    }
}

using Zafrino.Engine.Core;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Mundo;

/// <summary>
/// Counts down the chime of an item just picked up and then lets the <see cref="ItemColetavel"/>
/// finish. It is switched on only while it counts, so the many items waiting on the track cost no
/// frame hook. It sits right after the item on the templates, so it runs where the item's own
/// countdown would.
/// </summary>
public sealed class EsperaDaColeta : Behaviour
{
    private ItemColetavel? item;
    private float restante = -1f;

    /// <summary>Whether a countdown is running.</summary>
    public bool Esperando => restante > 0f;

    public override void Awake() => item = GetComponent<ItemColetavel>();

    // Started with its item, before any pick-up, so a countdown begun in a physics step already
    // ticks in the same frame; until then it has nothing to count.
    public override void Start()
    {
        if (!Esperando) Enabled = false;
    }

    public void Esperar(float segundos)
    {
        restante = segundos;
        Enabled = true;
    }

    public void Cancelar()
    {
        restante = -1f;
        Enabled = false;
    }

    public override void Update()
    {
        restante -= Time.DeltaTime;
        if (restante > 0f) return;
        Cancelar();
        item?.Concluir();
    }
}

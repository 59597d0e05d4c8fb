using Zafrino.Engine.Timing;

namespace Zafrino.Game.Services;

/// <summary>
/// The desktop's stand-in for an advertising network, on only for a launch with --sponsor: a
/// request fills its slot <see cref="SegundosParaCarregar"/> later, and showing it opens a card
/// (handed in by the screens' layer) that says what it stands in for and counts down; the reward is
/// earned only when the count ends. A slot is used up by its reward; a card closed early leaves it
/// loaded, as a network reports a video that was not watched. Nothing leaves the machine.
/// </summary>
public sealed class PatrocinioLocal : IServicoDeVideos
{
    public const float SegundosParaCarregar = 1f;

    private readonly Action<TipoAnuncioRewarded, Action<bool>> abrirCartao;
    // per kind: when the slot was asked for (NaN: not asked), and whether it holds a card
    private readonly float[] pedidoEm = { float.NaN, float.NaN, float.NaN, float.NaN };

    /// <param name="abrirCartao">puts the card of a kind on screen; it calls back once, true when the count ended</param>
    public PatrocinioLocal(Action<TipoAnuncioRewarded, Action<bool>> abrirCartao) => this.abrirCartao = abrirCartao;

    /// <summary>Only the revive and the free coins have an ad unit; the others never load.</summary>
    private static bool TemSlot(TipoAnuncioRewarded tipo) => tipo is TipoAnuncioRewarded.REVIVER or TipoAnuncioRewarded.MOEDAS_MENU;

    public void Carregar(TipoAnuncioRewarded tipo)
    {
        if (!TemSlot(tipo) || !float.IsNaN(pedidoEm[(int)tipo])) return;
        pedidoEm[(int)tipo] = Time.UnscaledTime;
    }

    public bool Carregado(TipoAnuncioRewarded tipo) =>
        TemSlot(tipo) && !float.IsNaN(pedidoEm[(int)tipo]) && Time.UnscaledTime >= pedidoEm[(int)tipo] + SegundosParaCarregar;

    public void Mostrar(TipoAnuncioRewarded tipo, Action<bool> aoFechar)
    {
        if (!Carregado(tipo)) { aoFechar(false); return; }
        abrirCartao(tipo, ganhou =>
        {
            if (ganhou) pedidoEm[(int)tipo] = float.NaN;
            aoFechar(ganhou);
        });
    }
}

using Zafrino.Game.Services;

namespace Zafrino.Game.Menus;

/// <summary>
/// A banner that also reports itself: the measurement hit "Exibiu" when it shows and "Clicou" when
/// it is clicked, both under its <see cref="BannerReserva.stringAnalytics"/> label; with an empty
/// label it sends nothing and still opens its link.
/// </summary>
public sealed class BannerDeAnuncios : BannerReserva
{
    /// <summary>The last hit's post (a finished task when nothing was posted).</summary>
    public Task envio = Task.CompletedTask;

    public override void OnEnable()
    {
        if (stringAnalytics.Length > 0) envio = AnalyticsProtocolHelper.EnviarEvento("Exibiu", stringAnalytics);
    }

    public override bool Clicou()
    {
        if (stringAnalytics.Length > 0) envio = AnalyticsProtocolHelper.EnviarEvento("Clicou", stringAnalytics);
        return base.Clicou();
    }
}

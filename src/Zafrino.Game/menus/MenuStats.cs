using Zafrino.Engine.Mathematics;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Services;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Menus;

/// <summary>The statistics sub-menu's logic: the profile's records and career totals; <see cref="GUIMenuStats"/> draws them.</summary>
public abstract class MenuStats : SubMenuComLista
{
    public string analyticsTag = "Menu Status";

    protected override TextosEnum Titulo => TextosEnum.STATUS;
    protected override Rect Grupo(GUIRects r) => r.grStats;
    protected override float VelocidadeDoEixo => 600f;

    public override void OnEnable()
    {
        base.OnEnable();
        AnalyticsHelper.SendScreenView(analyticsTag);
    }

    /// <summary>The game service's leaderboards.</summary>
    public virtual void AbrirSocial()
    {
        Utilidades.SomDeClique();
        VistasDoServico.MostrarPlacares();
    }
}

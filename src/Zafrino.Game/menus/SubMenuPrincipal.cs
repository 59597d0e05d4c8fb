using Zafrino.Engine.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Player;
using Zafrino.Game.Profile;

namespace Zafrino.Game.Menus;

/// <summary>
/// Base of the main menu's sub-menus. While enabled a sub-menu stands on the
/// <see cref="PilhaDeTelas"/> above the menu, with its own focus; <see cref="Fechar"/> (its Back)
/// takes it off and hands the menu back.
/// </summary>
public abstract class SubMenuPrincipal : Behaviour, ITela
{
    public MenuPrincipal? menuPrincipal;
    public PlayerInfo? playerInfo;
    public PlayerStatus? playerStatus;

    /// <summary>The name the menu opened it by ("MenuStats", "MenuOptions" …).</summary>
    public string nomeDoSubMenu = "";

    public FocoDaTela Foco { get; } = new();

    /// <summary>The sub-menu's keys, pad and focus steps; the screen stack runs it only while the sub-menu is on top.</summary>
    public virtual void LerEntrada(EntradaDaTela entrada) { }

    public override void Awake() => TomarReferencias();

    public override void OnEnable()
    {
        TomarReferencias();
        PilhaDeTelas.Empilhar(this);
    }

    public override void OnDisable() => PilhaDeTelas.Desempilhar(this);

    private void TomarReferencias()
    {
        if (!menuPrincipal) menuPrincipal = GetComponent<MenuPrincipal>() ?? World.Current.FindComponent<MenuPrincipal>(false);
        playerInfo ??= PlayerInfo.GetPlayerInfo();
        if (!playerStatus) playerStatus = PlayerStatus.GetInstance();
    }

    /// <summary>Closes back to the main menu.</summary>
    public virtual void Fechar()
    {
        Enabled = false;
        menuPrincipal?.FecharSubMenu();
    }
}

using Zafrino.Engine.Mathematics;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Profile;
using Zafrino.Game.Services;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Menus;

/// <summary>
/// The achievements sub-menu's logic: while open it keeps an achievement system (and its texts)
/// enabled on the menu's object for the definitions, their names and descriptions, and switches
/// them off again when it closes. <see cref="GUIMenuConquistas"/> draws the list.
/// </summary>
public abstract class MenuConquistas : SubMenuComLista
{
    public string analyticsTag = "Menu Conquistas";
    public SistemaConquistas? sisConquistas;
    public TextosConquistas? textosConquistas;
    public Conquista[] conquistas = Array.Empty<Conquista>();

    protected override TextosEnum Titulo => TextosEnum.CONQUISTAS;
    protected override Rect Grupo(GUIRects r) => r.grStats;
    protected override float VelocidadeDoEixo => 1200f;

    public override void OnEnable()
    {
        base.OnEnable();
        sisConquistas = GetComponent<SistemaConquistas>() ?? GameObject.AddComponent<SistemaConquistas>();
        sisConquistas.Enabled = true;
        conquistas = sisConquistas.GetConquistas();
        // the profile is the truth: a run or a cloud merge may have earned some since the list was read
        foreach (var c in conquistas) c.conquistada = SistemaConquistas.VerificaSeConquistada(c.codigo);
        textosConquistas = sisConquistas.GetTextosConquistas();
        if (textosConquistas) textosConquistas!.Enabled = true;
        AnalyticsHelper.SendScreenView(analyticsTag);
    }

    public override void OnDisable()
    {
        base.OnDisable();
        Desligar();
    }

    /// <summary>Switches off the achievement system and its texts, then closes the sub-menu.</summary>
    public override void Fechar()
    {
        Desligar();
        base.Fechar();
    }

    private void Desligar()
    {
        if (textosConquistas) textosConquistas!.Enabled = false;
        if (sisConquistas) sisConquistas!.Enabled = false;
        textosConquistas = null;
    }

    /// <summary>The game service's achievements.</summary>
    public virtual void AbrirSocial()
    {
        Utilidades.SomDeClique();
        VistasDoServico.MostrarConquistas();
    }
}

using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Skins;
using Zafrino.Game.Core;
using Zafrino.Game.Profile;

namespace Zafrino.Game.Layout;

/// <summary>
/// In the high-contrast look, the control that has the keyboard's or the pad's focus is drawn with
/// a thick outline, black round white, over whatever screen is up (it survives scene loads).
/// </summary>
public sealed class ContornoDoFoco : Behaviour
{
    public const float Espessura = 6f;

    public static void Instalar()
    {
        if (MundoDoJogo.Atual.Obter<ContornoDoFoco>() is { } existente && existente) return;
        var go = new GameObject("ContornoDoFoco");
        MundoDoJogo.Atual.Publicar(go.AddComponent<ContornoDoFoco>());
        DontDestroyOnLoad(go);
    }

    public override void OnEnable() => World.Current.TopGui += Desenhar;
    public override void OnDisable() => World.Current.TopGui -= Desenhar;

    /// <summary>Where the outline goes this frame, in window pixels (null when none is drawn).</summary>
    private static Rect? Focado()
    {
        if (!AjustesDoDesktop.Atual.AltoContraste) return null;
        var nome = Gui.GetNameOfFocusedControl();
        if (nome.Length == 0) return null;
        var controles = Gui.Context.CurrentControls;
        for (int i = controles.Count - 1; i >= 0; i--)
        {
            var c = controles[i];
            if (c.Name == nome && c.Visible) return c.VisibleRect;
        }
        return null;
    }

    private GuiSkin? skin;

    /// <summary>The outline drawn in the last GUI pass, in window pixels (null when none was).</summary>
    public Rect? UltimoContorno { get; private set; }

    private void Desenhar()
    {
        UltimoContorno = Focado();
        if (UltimoContorno is not { } r) return;
        skin ??= Resources.Load<GuiSkin>(SkinContent.Interface);
        if (skin is not null) Gui.Skin = skin;
        var m = Gui.Matrix;
        var cor = Gui.Color;
        Gui.Matrix = System.Numerics.Matrix4x4.Identity;
        Moldura(r, Espessura + 3f, new Color(0f, 0f, 0f, 1f));
        Moldura(r, Espessura, new Color(1f, 1f, 1f, 1f));
        Gui.Color = cor;
        Gui.Matrix = m;
    }

    private static void Moldura(Rect r, float e, Color cor)
    {
        Gui.Color = cor;
        Gui.Box(new Rect(r.X - e, r.Y - e, r.Width + e * 2f, e), "", "4x4branco");
        Gui.Box(new Rect(r.X - e, r.Y + r.Height, r.Width + e * 2f, e), "", "4x4branco");
        Gui.Box(new Rect(r.X - e, r.Y, e, r.Height), "", "4x4branco");
        Gui.Box(new Rect(r.X + r.Width, r.Y, e, r.Height), "", "4x4branco");
    }
}

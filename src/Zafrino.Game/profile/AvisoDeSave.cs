using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Storage;
using Zafrino.Engine.Timing;
using Zafrino.Game.Content.Skins;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Profile;

/// <summary>
/// Tells the player in the window, once a launch, that progress is not being saved: a write to
/// disk failed (a full or read-only disk), or another copy of the game owns the profile (told on
/// its menu, before any run). The notice is drawn over every screen for <see cref="Segundos"/>.
/// </summary>
public sealed class AvisoDeSave : Behaviour
{
    public const float Segundos = 8f;

    private TextosEnum? texto;
    private float restante;
    private bool dado;
    private GuiSkin? skin;

    /// <summary>Puts the notice in the current world, once (it survives scene loads).</summary>
    public static void Instalar()
    {
        if (MundoDoJogo.Atual.Obter<AvisoDeSave>() is { } existente && existente) return;
        var go = new GameObject("AvisoDeSave");
        MundoDoJogo.Atual.Publicar(go.AddComponent<AvisoDeSave>());
        DontDestroyOnLoad(go);
    }

    public override void OnEnable() => World.Current.TopGui += Desenhar;
    public override void OnDisable() => World.Current.TopGui -= Desenhar;

    public override void Update()
    {
        if (texto is not null)
        {
            restante -= Time.UnscaledDeltaTime;
            if (restante <= 0) texto = null;
            return;
        }
        if (dado) return;
        // the store the profile saves to (the world's, when there is no profile yet)
        var store = PlayerInfo.Existe() ? PlayerInfo.GetPlayerInfo().Loja : Prefs.Store;
        TextosEnum? motivo = store.ReadOnly ? TextosEnum.SAVE_OUTRA_COPIA
            : store.FailedWrites > 0 ? TextosEnum.SAVE_FALHOU
            : null;
        if (motivo is null) return;
        texto = motivo;
        restante = Segundos;
        dado = true;
    }

    private void Desenhar()
    {
        if (texto is not { } t) return;
        skin ??= Resources.Load<GuiSkin>(SkinContent.Interface);
        if (skin is not null) Gui.Skin = skin;
        var rects = GUIRects.GetInstance();
        Gui.Matrix = rects.matrix;
        float largura = Math.Min(1100f, rects.widthFixo - 80f);
        var caixa = new Rect((rects.widthFixo - largura) / 2f, 24f, largura, 130f);
        Gui.Box(caixa, null, "box");
        Gui.Label(new Rect(caixa.X + 30f, caixa.Y + 10f, caixa.Width - 60f, caixa.Height - 20f), Textos.GetInstance().GetTexto(t), "textoComum30centro");
    }
}

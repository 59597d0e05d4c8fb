using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;
using Zafrino.Game.Content.Skins;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Session;

namespace Zafrino.Game.Menus;

/// <summary>
/// Carries the loading screen's look across the switch to the game scene: made by the loading
/// scene as it asks for the next one, it outlives the load, covers the screen with the loading
/// backdrop and its text until the new scene has drawn its first frame, then fades into it.
/// So the player never sees a plain black frame, nor a frame of the scene being left. The menu
/// that finds it skips its own fade from black.
/// </summary>
public sealed class TransicaoDeCena : Behaviour
{
    /// <summary>Real seconds the veil takes to clear once the new scene is up.</summary>
    public const float DuracaoDoFade = 0.5f;

    /// <summary>The loading scene's backdrop, so the veil reads as the loading screen still.</summary>
    public static readonly Color CorDoFundo = new(0.24f, 0.16f, 0.36f);

    public string texto = "";
    public string cenaDeOrigem = "";
    /// <summary>How opaque the veil is (1 until the new scene has run a frame).</summary>
    public float alfa = 1f;
    private int quadrosNaCenaNova;
    private GuiSkin? skin;

    public override void Awake()
    {
        EngineObject.DontDestroyOnLoad(GameObject);
        MundoDoJogo.Atual.Publicar(this);
    }

    public override void Start() => skin = Resources.Load<GuiSkin>(SkinContent.Interface);

    public override void OnDestroy() => MundoDoJogo.Atual.Retirar(this);

    /// <summary>The veil of the load under way, if any.</summary>
    public static TransicaoDeCena? Atual() => MundoDoJogo.Existe ? MundoDoJogo.Atual.Obter<TransicaoDeCena>() : null;

    public override void Update()
    {
        if (SceneManager.ActiveSceneName == cenaDeOrigem) return;
        // a retry cuts to its running place half a second in: the veil waits for that cut
        if (GameManager.TentouDeNovo() && GameManager.GetGameManager() is { } sessao && !sessao.Abertura.EnquadrouTentativa) return;
        // the first frame of the new scene is drawn under the full veil; the fade starts after it
        if (++quadrosNaCenaNova < 2) return;
        alfa -= Time.UnscaledDeltaTime / DuracaoDoFade;
        if (alfa <= 0f) { alfa = 0f; Destroy(GameObject); }
    }

    public override void OnGui()
    {
        if (alfa <= 0f) return;
        var rects = GUIRects.GetInstance();
        if (skin is not null) Gui.Skin = skin;
        var c = Gui.Color;
        Gui.Matrix = System.Numerics.Matrix4x4.Identity;
        Gui.Color = CorDoFundo.WithAlpha(alfa);
        Gui.Box(new Rect(0, 0, Engine.Hosting.Device.ScreenWidth, Engine.Hosting.Device.ScreenHeight), "", "4x4branco");
        Gui.Color = c.WithAlpha(alfa);
        Gui.Matrix = rects.matrix;
        Gui.Label(new Rect(0, rects.heightFixo - 190, rects.widthFixo, 90), texto, "textoComum70centro");
        Gui.Color = c;
    }
}

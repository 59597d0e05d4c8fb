using System.Collections;
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;
using Zafrino.Game.Content.Models;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Profile;

namespace Zafrino.Game.Menus;

/// <summary>
/// The splash at launch: the bar that fills as the game scene is really prepared in the background,
/// the hero running slowly once his model is made, the game's name fading in above him once it is
/// painted (on a worker: the first frame waits for none of it). A second of splash, then the
/// background load of "Jogo"; once it reports 0.9, a last second fills the bar and the game scene
/// is built.
/// </summary>
public sealed class GUISplashScreen : Behaviour
{
    /// <summary>Seconds before the load starts, and from its 0.9 to the switch.</summary>
    public const float EsperaInicial = 1f, PassoFinal = 1f;
    public const float VelocidadeDoHeroi = 0.2f;
    /// <summary>Seconds the name takes to fade in once painted.</summary>
    public const float EntradaDoNome = 0.35f;

    /// <summary>The bar's fill, 0 to 1: it never goes back.</summary>
    public float Barra { get; private set; }
    public SceneLoadOperation? Carga { get; private set; }
    public GameObject? Heroi { get; private set; }
    /// <summary>The scene it loads (the game's; a test may name another).</summary>
    public string cenaSeguinte = LancamentoDoJogo.CenaDoJogo;

    private Texture? branco;
    private GuiImage? nome;
    private float nomeDesde = -1;

    /// <summary>The game's name is painted and shown (or fading in).</summary>
    public bool NomeVisivel => nomeDesde >= 0;
    public GuiImage? Nome => nome;

    public override void Start()
    {
        var opcoes = PlayerInfo.GetPlayerInfo().GetOpcoes();
        // the saved economy mode holds here too
        Device.Services.TargetFrameRate = opcoes.GetModoEconomico() ? Opcoes.QuadrosEconomicos : Opcoes.QuadrosNormais;
        Device.SleepTimeout = Device.NeverSleep;
        branco = new Texture(1, 1, "splash");
        branco.SetPixel(0, 0, Engine.Mathematics.Color.White);
        StartRoutine(Carregar());
        // the menu's own logo, painted off the main thread; the menu then finds it painted too
        var logo = Task.Run(() =>
        {
            var imagem = Resources.Load<GuiImage>(GuiSkinReader.ImageFolder + "logo");
            if (imagem is not null) _ = imagem.Texture.Pixels;
            return imagem;
        });
        StartRoutine(EsperarNome(logo));
    }

    private IEnumerator EsperarNome(Task<GuiImage?> logo)
    {
        while (!logo.IsCompleted) yield return null;
        if (logo.IsFaulted) { Log.Error("splash: the game's name could not be painted: " + logo.Exception?.GetBaseException().Message); yield break; }
        nome = logo.Result;
        nomeDesde = Time.UnscaledTime;
    }

    /// <summary>Moves the bar to <paramref name="progresso"/> (0 to 1); less than it shows already changes nothing.</summary>
    public void Mostrar(float progresso)
    {
        if (float.IsNaN(progresso)) return;
        Barra = MathF.Max(Barra, Math.Clamp(progresso, 0f, 1f));
    }

    private IEnumerator Carregar()
    {
        yield return Wait.RealSeconds(EsperaInicial);
        Carga = SceneManager.LoadAsync(cenaSeguinte);
        Carga.AllowActivation = false;
        while (Carga.Progress < 0.9f) yield return null;
        Mostrar(0.9f);
        float inicio = Time.UnscaledTime;
        while (Time.UnscaledTime - inicio < PassoFinal)
        {
            Mostrar(0.9f + 0.1f * (Time.UnscaledTime - inicio) / PassoFinal);
            yield return null;
        }
        Mostrar(1f);
        Carga.AllowActivation = true;
    }

    public override void Update()
    {
        if (Carga is { } c && c.Progress < 0.9f) Mostrar(c.Progress);
        // the hero joins once the load's first step, the models, is done
        if (Heroi is null && Carga is { StepsDone: >= 1 })
        {
            Heroi = Resources.Instantiate(ModelosDoJogo.Zafrino, new Vector3(0, 0.1f, 0), Quaternion.Identity);
            var anim = Animacao.De(Heroi);
            Animacao.SetSpeed(anim, AnimacoesZafrino.Correndo, VelocidadeDoHeroi);
            Animacao.Play(anim, AnimacoesZafrino.Correndo);
        }
    }

    public override void OnGui()
    {
        if (branco is null) return;
        var rects = GUIRects.GetInstance();
        Gui.Matrix = rects.matrix;
        float largura = 640, altura = 18;
        var fundo = new Rect((rects.widthFixo - largura) * 0.5f, rects.heightFixo - 120, largura, altura);
        var cor = Gui.Color;
        if (nome is { } n)
        {
            float alfa = Math.Clamp((Time.UnscaledTime - nomeDesde) / EntradaDoNome, 0f, 1f);
            float h = 170, w = h * n.Texture.Width / n.Texture.Height;
            Gui.Color = new Engine.Mathematics.Color(1f, 1f, 1f, alfa);
            Gui.DrawTexture(new Rect((rects.widthFixo - w) * 0.5f, 36 - 12 * (1 - alfa), w, h), n.Texture);
        }
        Gui.Color = new Engine.Mathematics.Color(0.1f, 0.06f, 0.16f, 0.85f);
        Gui.DrawTexture(fundo, branco);
        Gui.Color = new Engine.Mathematics.Color(1f, 0.62f, 0.16f);
        Gui.DrawTexture(new Rect(fundo.X + 3, fundo.Y + 3, (largura - 6) * Barra, altura - 6), branco);
        Gui.Color = cor;
    }
}

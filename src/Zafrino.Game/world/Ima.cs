using System.Collections;
using System.Numerics;
using Zafrino.Engine.Animation;
using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;
using Zafrino.Game.Content.Skins;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Player;

namespace Zafrino.Game.Mundo;

/// <summary>
/// The magnet once picked up: the attraction travels with the runner, the magnet model sits in his
/// hand and a bar under the counters shows the time left.
/// </summary>
public sealed class Ima : AtrairMoedas
{
    public const float Duracao = 12f;
    public const string NomeDoModelo = "ima";
    public const string NomeDoMarcador = "Quad";

    public GUIRects? guiRects;
    public GuiSkin? guiSkin;
    public GameObject? meshIma;
    public PlayerStatus? playerStatus;

    /// <summary>
    /// The pull of a magnet just picked up: the one the magnet carries switched off, switched on and
    /// taking its place in the frame's order as if added now; a new one when it carries none.
    /// </summary>
    public static Ima Ligar(GameObject magnet)
    {
        var ima = magnet.GetComponent<Ima>();
        if (ima is null || ima.Enabled) return magnet.AddComponent<Ima>();
        World.Current.TakeOrderAsNew(ima);
        ima.Awake(); // woken as of now, as a new one would be
        ima.Enabled = true;
        return ima;
    }

    /// <summary>The first magnet pulling (or fading out after its time), as a search for the component would find it; magnets not yet picked up are passed over.</summary>
    public static Ima? EmUso() => Primeiro() as Ima;

    public override void Start()
    {
        guiSkin = Resources.Load<GuiSkin>(SkinContent.Interface);
        guiRects = GUIRects.GetInstance();
        var marcador = Transform.Find(NomeDoMarcador);
        if (marcador is not null) Destroy(marcador.GameObject);
    }

    /// <summary>The magnet goes with the runner and into his hand.</summary>
    public void IrParaMao()
    {
        if (alvo == null) return;
        Transform.SetParent(alvo.Transform);
        Transform.LocalPosition = Vector3.Zero;
        // this magnet's own model first: another magnet may still lie on the track
        meshIma = Transform.Find(NomeDoModelo)?.GameObject ?? GameObject.Find(NomeDoModelo);
        if (meshIma is not null)
        {
            meshIma.GetComponent<Animator>()?.Stop();
            var giro = meshIma.GetComponent<Content.Items.GiroDoItem>();
            if (giro is not null) giro.Enabled = false;
            var mao = GameObject.FindWithTag(Tags.MaoDoZafrino);
            if (mao is not null)
            {
                var t = meshIma.Transform;
                t.SetParent(mao.Transform);
                t.LocalScale = new Vector3(0.63f);
                t.LocalPosition = new Vector3(-0.25f, 0.09f, 0f);
                t.LocalEulerAngles = new Vector3(350f, 274f, 6f);
            }
        }
        playerStatus = alvo.GetComponent<PlayerStatus>();
        playerStatus?.SetTemIma(true);
    }

    public override IEnumerator PararDeAtrairEDestruir()
    {
        atrair = false;
        if (meshIma != null) Destroy(meshIma);
        playerStatus?.SetTemIma(false);
        yield return Wait.Seconds(2f);
        Destroy(GameObject);
    }

    /// <summary>Width of the time bar: full at the start, nothing when the time is up.</summary>
    public float LarguraDaBarra() => tempoTotal > 0f ? MathF.Max(0f, tempo) * PlayerHUD.LarguraMaximaDaBarraDoIma / tempoTotal : 0f;

    // the HUD draws the bar; the magnet's own GUI pass asks for it, so it keeps its place among the screens
    public override void OnGui()
    {
        if (!atrair || guiRects is null) return;
        PlayerHUD.DesenharBarraDoIma(guiRects, guiSkin, LarguraDaBarra());
    }
}

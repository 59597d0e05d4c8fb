/*
 * Runs the wardrobe as a small state machine held in estado: closed, opening, browsing, leaving,
 * closed again. OnEnable starts Configurar, which saves the camera's pose and the hero's rotation,
 * glides in, waits for the preview copies and hands over to browsing; input and drawing then act
 * on the part currently previewed. Sair is the normal way out, restoring the hero and gliding
 * back, while Interromper undoes things at once when the component is disabled or destroyed
 * midway. Both depend on what was saved at opening, so a new step in Configurar may need undoing
 * in both.
 */
using System.Collections;
using System.Numerics;
using Zafrino.Engine.Animation;
using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;
using Zafrino.Game.Content.Models;
using Zafrino.Game.Content.Skins;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Player;
using Zafrino.Game.Profile;
using Zafrino.Game.Services;
using Zafrino.Game.Texts;
using EngineInput = Zafrino.Engine.Input.Input;

namespace Zafrino.Game.Menus;

/// <summary>
/// The wardrobe's screen: the camera glides to the hero, who stands up; the kind selector, the
/// part panel with its action area, the coin counter, the free part's confirmation and the back
/// button are drawn while he stands there; leaving dresses him again as the profile says and
/// glides back. Keyboard: Left/Right browse, Q/E switch kind, Enter acts, Escape goes back; the pad
/// likewise with its stick or cross, bumpers, south and east buttons. Dragging him with the mouse
/// turns him round.
/// </summary>
public class GUIMenuVisual : CustomizarZafrino
{
    public const string BtEquipar = "btEquipar", BtTweetarEquipamento = "btTweetarEquipamento", BtComprarEquipamento = "btComprarEquipamento";
    public const string BtCoberturas = "btCoberturas", BtRoupas = "btRoupas", BtOculos = "btOculos", BtMascaras = "btMascaras";
    public const string BtParteAnterior = "btParteAnterior", BtProximaParte = "btProximaParte", BtVoltar = "btVoltar";
    public const string BtSim = "btSimItemGratis", BtNao = "btNaoItemGratis";

    /// <summary>The glide's speed, in units a second.</summary>
    public const float VelocidadeDaCamera = 4f;
    /// <summary>
    /// Where the camera frames him, from his own position: standing, from the waist up, about a
    /// quarter in from the left of the window whatever its shape (the view is as tall at any width,
    /// so a narrower window needs the camera nearer above his axis), clear of the panel on the right.
    /// </summary>
    public static Vector3 AlvoDaCamera(float aspecto) => new(0.38f * aspecto, 0.62f, -2.0f);
    public static readonly Vector3 AnguloDaCamera = new(6f, 0f, 0f);
    /// <summary>Degrees he turns for a drag across the whole window.</summary>
    public const float GiroPorLargura = 360f;
    /// <summary>How far he turns from the television towards the camera as he stands up (a three-quarter view).</summary>
    public const float GiroDeApresentacao = -65f;
    /// <summary>Degrees a second he turns to the camera and back.</summary>
    public const float VelocidadeDoGiro = 240f;

    public GUIRects? guiRects;
    public GuiSkin? guiSkin, ouyaSkin;
    /// <summary>The control name of the action button last drawn ("" when the area shows a label).</summary>
    public string btAtivo = "";
    public Textos? textos;
    public TextosAcessorios? textosAcessorios;
    public bool animandoCamera;
    /// <summary>
    /// Pose saved by Configurar at opening; Sair glides back to it and Interromper jumps to it.
    /// </summary>
    public Vector3 posInicialDaCamera;
    public Quaternion anguloInicialDaCamera;
    public Animator? animacoesZafrino;
    /// <summary>
    /// While true the confirmation replaces the panel: LerEntrada, Acionar and OnGui branch on it
    /// and skip the panel's own handling.
    /// </summary>
    public bool pegandoItemGratis;
    public bool saindo;

    /// <summary>
    /// Gates the work of each frame: input is read while ABRINDO (back alone) and NAVEGANDO,
    /// drawing happens in NAVEGANDO, and FECHADO means there is nothing to undo.
    /// </summary>
    private EstadoDoGuardaRoupa estado = EstadoDoGuardaRoupa.FECHADO;
    /// <summary>
    /// Handles kept so that Sair and Interromper can stop an opening or a glide still under way.
    /// </summary>
    private Routine? rotinaDeAbrir, rotinaDaCamera;
    private Transform? camera;
    private Transform? modelo;
    /// <summary>
    /// Rotation he had at opening. The value of giro is added to its Y angle, so a giro of 0 is how
    /// he sat.
    /// </summary>
    private Vector3 giroInicialDoModelo;
    /// <summary>
    /// Degrees turned from giroInicialDoModelo, written by GirarSozinho during opening and leaving
    /// and by Girar during browsing.
    /// </summary>
    private float giro;
    private bool arrastando;
    private float xDoArraste;
    private bool podePostar;
    // the opening's frames, measured in real time for the log (the first opening builds the copies)
    private long inicioDaAbertura, quadroAnterior;
    private double maiorQuadroMs;
    private int quadrosDaAbertura;

    /// <summary>
    /// One slot that DarFoco rewrites, so giving focus allocates no new array each frame.
    /// </summary>
    private readonly string[] focoDaAcao = { "" };
    private static readonly string[] focoDaConfirmacao = { BtSim, BtNao };
    private static readonly string[] semFoco = Array.Empty<string>();
    /// <summary>
    /// Price texts by part, filled by Preparar so that drawing looks them up instead of formatting
    /// them every frame.
    /// </summary>
    private readonly Dictionary<VisualDoZafrino, string> precos = new();
    /// <summary>
    /// Language the cached prices were written in; null before the first Preparar, so that first
    /// comparison differs.
    /// </summary>
    private Idioma? idiomaDosPrecos;
    /// <summary>
    /// One counter per entry of Tipos, at the same index, so Tipos may hold at most 4 kinds.
    /// </summary>
    private readonly TextoEmCache[] contadores = new TextoEmCache[4];
    private string textoDaConfirmacao = "";
    private string teclaAnterior = "", teclaProxima = "";

    public EstadoDoGuardaRoupa Estado => estado;

    public override void Start()
    {
        guiSkin = Resources.Load<GuiSkin>(SkinContent.Interface);
        ouyaSkin = Resources.Load<GuiSkin>(SkinContent.Ouya);
        guiRects = GUIRects.GetInstance();
        textos = Textos.GetInstance();
        teclaAnterior = NomesDasTeclas.Rotulo(Acao.BUMPER_ESQUERDO);
        teclaProxima = NomesDasTeclas.Rotulo(Acao.BUMPER_DIREITO);
    }

    public override void OnEnable()
    {
        base.OnEnable();
        // Reuses the component if the object already has one, and the field keeps it for later
        // openings.
        textosAcessorios ??= GameObject.GetComponent<TextosAcessorios>() ?? GameObject.AddComponent<TextosAcessorios>();
        textosAcessorios.Enabled = true;
        textos ??= Textos.GetInstance();
        // The address for one kind, COBERTURA, serves as the test for all of them: if it cannot be
        // had, or on OUYA, posting is off until the next OnEnable.
        podePostar = GameInfo.GetTipoAndroid() != TipoAndroid.OUYA && CompartilharPlacar.EnderecoDoAcessorio(textos, CompartilharPlacar.ContaDoJogo(), TipoDeParteZafrino.COBERTURA) is not null;
        pegandoItemGratis = false;
        Foco.ZerarIndice();
        AnalyticsHelper.SendScreenView(analyticsTag);
        rotinaDeAbrir = StartRoutine(Configurar());
    }

    public override void OnDisable()
    {
        // closed some other way than its own back (another sub-menu, the run, the scene going): never leave him half dressed
        if (estado != EstadoDoGuardaRoupa.FECHADO) Interromper();
        if (textosAcessorios) textosAcessorios!.Enabled = false;
        base.OnDisable();
    }

    public override void OnDestroy()
    {
        // After an OnDisable that already interrupted, estado is FECHADO and this does nothing.
        if (estado != EstadoDoGuardaRoupa.FECHADO) Interromper();
        if (textosAcessorios) Destroy(textosAcessorios!);
        base.OnDestroy();
    }

    protected override bool PodePostar() => podePostar;

    protected override string? EnderecoDoPost(VisualDoZafrino visual) =>
        CompartilharPlacar.EnderecoDoAcessorio(textos ?? Textos.GetInstance(), visual.nomeTwitter, visual.tipo);

    // ------------------------------------------------------------------ opening and leaving

    private CameraNoMenu? CameraDoMenu() => menuPrincipal && menuPrincipal!.scriptCamera && !menuPrincipal.scriptCamera!.finalizou ? menuPrincipal.scriptCamera : null;

    /// <summary>He stands up, the camera glides to him (the copies are built meanwhile the first time), then he wears the copies.</summary>
    public IEnumerator Configurar()
    {
        saindo = false;
        estado = EstadoDoGuardaRoupa.ABRINDO;
        // Both stamps start equal, so the first frame is measured from the start of the opening.
        inicioDaAbertura = quadroAnterior = System.Diagnostics.Stopwatch.GetTimestamp();
        maiorQuadroMs = 0;
        quadrosDaAbertura = 0;
        animacoesZafrino ??= meshDoZafrino?.animacao ?? Animacao.De(meshDoZafrino?.GameObject);
        Animacao.CrossFade(animacoesZafrino, AnimacoesZafrino.JogandoEmPe);
        modelo = meshDoZafrino?.Transform;
        if (modelo is not null) giroInicialDoModelo = modelo.LocalEulerAngles;
        giro = 0;
        camera = Camera.Main?.Transform;
        var balanco = CameraDoMenu();
        // Set before the pose is saved and the glide starts, so that two movers do not work on the
        // camera at once.
        if (balanco is not null) balanco.parado = true;
        if (camera is not null)
        {
            posInicialDaCamera = camera.Position;
            anguloInicialDaCamera = camera.Rotation;
        }
        // Begins the build before the glide so the two run side by side; null means there is no
        // build routine to wait for.
        var montagem = MontarPreviaSeFaltar();
        var heroi = playerVisual ? playerVisual!.Transform.Position : Vector3.Zero;
        // A window with no size gives 1.6 instead of dividing by zero. A window of 1600 by 1000
        // gives the same 1.6, which puts the camera 0.38 * 1.6 = 0.608 to his side.
        float aspecto = Device.ScreenWidth > 0 && Device.ScreenHeight > 0 ? (float)Device.ScreenWidth / Device.ScreenHeight : 1.6f;
        rotinaDaCamera = StartRoutine(AnimarCamera(heroi + AlvoDaCamera(aspecto), AnguloDaCamera));
        // The glide is waited for first, then whatever is left of the build; the lists are used
        // once setupOk holds.
        yield return rotinaDaCamera;
        if (montagem is not null) yield return montagem;
        while (!setupOk) yield return null;
        Preparar();
        VisualizarOQueVeste();
        // The profile's visual goes off and the preview comes on with no yield between them and
        // its parts already chosen, so no frame shows both or neither.
        playerVisual?.Desativar();
        MostrarPrevia(true);
        // Set last: from here LerEntrada and OnGui use the lists, prices and counters made ready
        // above.
        estado = EstadoDoGuardaRoupa.NAVEGANDO;
        rotinaDeAbrir = null;
        Engine.Diagnostics.Log.Info($"wardrobe open after {System.Diagnostics.Stopwatch.GetElapsedTime(inicioDaAbertura).TotalMilliseconds:F0} ms, {quadrosDaAbertura} frames, the longest {maiorQuadroMs:F1} ms");
    }

    private void MedirQuadro()
    {
        // Update calls this while opening, so each gap covers one frame; the longest ends up in
        // Configurar's log line.
        long agora = System.Diagnostics.Stopwatch.GetTimestamp();
        maiorQuadroMs = Math.Max(maiorQuadroMs, System.Diagnostics.Stopwatch.GetElapsedTime(quadroAnterior, agora).TotalMilliseconds);
        quadroAnterior = agora;
        quadrosDaAbertura++;
    }

    /// <summary>The texts that depend on the built lists: the prices and the counters.</summary>
    private void Preparar()
    {
        // prices are written as the language groups numbers: made again after a change of language
        var idioma = Textos.GetInstance().idiomaAtivo;
        // Clearing is needed because the loop below skips parts that already have a text.
        if (idioma != idiomaDosPrecos) { precos.Clear(); idiomaDosPrecos = idioma; }
        for (int t = 0; t < Tipos.Length; t++)
        {
            var lista = Lista(Tipos[t])!;
            // Built once per kind and kept after a change of language, since the count is written
            // with the invariant culture.
            contadores[t] ??= new TextoEmCache("", "/" + lista.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // A price below zero is written as zero.
            foreach (var v in lista)
                if (!precos.ContainsKey(v)) precos[v] = FormatoPorIdioma.Milhares(Math.Max(0, v.preco), idioma);
        }
    }

    /// <summary>Moves the camera at <see cref="VelocidadeDaCamera"/> units a second, turning it on the way; a glide of no length ends at once.</summary>
    public IEnumerator AnimarCamera(Vector3 _posFinal, Vector3 _rotFinal) => AnimarCamera(_posFinal, Euler.ToQuaternion(_rotFinal));

    /// <summary>
    /// Progress is worked out from the elapsed time, not added up frame by frame, so slow frames do
    /// not lengthen the glide. Over 2 units at 4 units a second, 0.25 s gives 0.25 * 4 / 2 = 0.5,
    /// half way, and 0.5 s ends it.
    /// </summary>
    private IEnumerator AnimarCamera(Vector3 posFinal, Quaternion rotFinal)
    {
        var cam = camera;
        if (cam is null) yield break;
        animandoCamera = true;
        var posInicio = cam.Position;
        var rotInicio = cam.Rotation;
        // Unscaled, so the glide keeps its pace whatever the game's time scale is.
        float inicio = Time.UnscaledTime;
        float distancia = Vector3.Distance(posInicio, posFinal);
        // Guards the division below; a shorter move skips the loop and is put straight on its
        // mark, rotation included.
        if (distancia > 1e-4f)
        {
            while (true)
            {
                float fracao = (Time.UnscaledTime - inicio) * VelocidadeDaCamera / distancia;
                if (fracao >= 1f) break;
                cam.Position = Vector3.Lerp(posInicio, posFinal, fracao);
                cam.Rotation = Quaternion.Slerp(rotInicio, rotFinal, fracao);
                yield return null;
                // Checked after the wait and before the next write: if the camera was taken over
                // meanwhile, the glide ends where it is and leaves the camera alone.
                if (!CameraLivre()) { animandoCamera = false; yield break; }
            }
        }
        // on its mark exactly: the menu's sway starts again from here
        cam.Position = posFinal;
        cam.Rotation = rotFinal;
        animandoCamera = false;
    }

    /// <summary>The camera is still the menu's (a run that started takes it over).</summary>
    private bool CameraLivre() => CameraDoMenu() is not null || menuPrincipal is null;

    /// <summary>Dresses him again as the profile says, glides back and closes.</summary>
    public IEnumerator Sair()
    {
        // A second request while leaving, or one after closing, ends here.
        if (estado is EstadoDoGuardaRoupa.SAINDO or EstadoDoGuardaRoupa.FECHADO) yield break;
        // The opening is stopped before estado changes, or it could wake later and set NAVEGANDO
        // over SAINDO.
        if (rotinaDeAbrir is not null) { StopRoutine(rotinaDeAbrir); rotinaDeAbrir = null; }
        if (rotinaDaCamera is not null) { StopRoutine(rotinaDaCamera); rotinaDaCamera = null; }
        saindo = true;
        estado = EstadoDoGuardaRoupa.SAINDO;
        pegandoItemGratis = false;
        arrastando = false;
        if (textosAcessorios) textosAcessorios!.Enabled = false;
        // Done at the start of the glide, not its end; meanwhile GirarSozinho turns him back,
        // because estado is now SAINDO.
        RestaurarHeroi();
        rotinaDaCamera = StartRoutine(AnimarCamera(posInicialDaCamera, anguloInicialDaCamera));
        yield return rotinaDaCamera;
        rotinaDaCamera = null;
        // Asked for again rather than kept from the opening: it is null if a run took the camera
        // during the glide.
        var balanco = CameraDoMenu();
        if (balanco is not null) balanco.parado = false;
        // Set before Fechar, so a disable that follows finds nothing left to interrupt.
        estado = EstadoDoGuardaRoupa.FECHADO;
        Fechar();
    }

    private void RestaurarHeroi()
    {
        MostrarPrevia(false);
        if (playerVisual)
        {
            // Loaded first and switched on after, so that he reappears already dressed.
            playerVisual!.CarregarVisual();
            playerVisual.Ativar();
        }
        Animacao.CrossFade(animacoesZafrino, AnimacoesZafrino.Jogando);
    }

    /// <summary>Closing at once: the hero and the camera as they were before the wardrobe.</summary>
    private void Interromper()
    {
        if (rotinaDeAbrir is not null) StopRoutine(rotinaDeAbrir);
        if (rotinaDaCamera is not null) StopRoutine(rotinaDaCamera);
        rotinaDeAbrir = rotinaDaCamera = null;
        // Sair has already restored him when estado is SAINDO, so that case skips a second
        // restore. This must be read before the next line resets estado.
        bool restaurar = estado != EstadoDoGuardaRoupa.SAINDO;
        estado = EstadoDoGuardaRoupa.FECHADO;
        saindo = false;
        animandoCamera = false;
        pegandoItemGratis = false;
        arrastando = false;
        if (restaurar) RestaurarHeroi();
        // Sets the rotation outright, as GirarSozinho turns nothing once estado is FECHADO.
        if (modelo is not null) modelo.LocalEulerAngles = giroInicialDoModelo;
        giro = 0;
        var balanco = CameraDoMenu();
        if (balanco is not null)
        {
            // The pose is written back while the camera is still the menu's, and before parado is
            // cleared, so the menu's motion resumes from there. A camera that a run has taken is
            // left where it is.
            if (camera is not null) camera.SetPositionAndRotation(posInicialDaCamera, anguloInicialDaCamera);
            balanco.parado = false;
        }
    }

    // ------------------------------------------------------------------ each frame

    public override void Update()
    {
        // Called in every state, but it turns him during opening and leaving and changes nothing
        // in the others.
        GirarSozinho();
        if (estado == EstadoDoGuardaRoupa.ABRINDO) MedirQuadro();
        PilhaDeTelas.Atender(this);
    }

    /// <summary>Back while the camera glides in; then the drag that turns the hero, the parts and the confirmation.</summary>
    public override void LerEntrada(EntradaDaTela entrada)
    {
        if (estado == EstadoDoGuardaRoupa.ABRINDO)
        {
            // Nothing but back is read during the opening; Sair then stops the opening and glides
            // home from wherever the camera has got to.
            if (entrada.Voltou()) StartRoutine(Sair());
            return;
        }
        if (estado != EstadoDoGuardaRoupa.NAVEGANDO) return;
        // Comes before the confirmation branch, so he can be turned while the question is open as
        // well.
        Girar();

        if (pegandoItemGratis)
        {
            Foco.SetArrayBotoesDisponiveis(focoDaConfirmacao);
            // Compared again after Navegar, so the sound plays for a real change of button and not
            // for a press that moves nothing.
            string antes = Foco.GetBotaoAtivo();
            entrada.Navegar();
            if (Foco.GetBotaoAtivo() != antes) Utilidades.SomDeAlternarBotoes();
            if (entrada.Voltou()) { FecharConfirmacao(); return; }
            if (entrada.Confirmou()) StartRoutine(AcionarBotao(Foco.GetBotaoAtivo()));
            return;
        }

        // Refreshes btAtivo for the part now previewed, before the confirm test below uses it.
        DarFoco();
        if (entrada.Voltou()) { StartRoutine(Sair()); return; }
        if (entrada.Pressionou(Acao.DIREITA)) ProximaParte();
        else if (entrada.Pressionou(Acao.ESQUERDA)) ParteAnterior();
        if (entrada.Pressionou(Acao.BUMPER_ESQUERDO)) TrocarParaVizinho(-1);
        else if (entrada.Pressionou(Acao.BUMPER_DIREITO)) TrocarParaVizinho(1);
        // btAtivo was set before any browsing in this same frame; Acionar checks it again against
        // the part shown by then.
        if (entrada.Confirmou() && btAtivo.Length > 0) StartRoutine(AcionarBotao(btAtivo));
    }

    private void TrocarParaVizinho(int sentido)
    {
        // NENHUMA means there is no kind to reach on that side, and the press is ignored.
        var t = TipoVizinho(sentido);
        if (t != TipoDeParteZafrino.NENHUMA) TrocarSelecaoDeParte(t);
    }

    /// <summary>The action area's button is the screen's one focusable control (the arrows browse instead).</summary>
    private void DarFoco()
    {
        btAtivo = NomeDaAcao(Situacao(parteVisualizada));
        if (btAtivo.Length == 0) { Foco.SetArrayBotoesDisponiveis(semFoco); return; }
        focoDaAcao[0] = btAtivo;
        Foco.ZerarIndice();
        Foco.SetArrayBotoesDisponiveis(focoDaAcao);
    }

    /// <summary>
    /// The empty name stands for the situations drawn as a plain label (VESTINDO, POSTANDO, CARO)
    /// and leaves nothing to focus or confirm.
    /// </summary>
    private static string NomeDaAcao(SituacaoDaParte s) => s switch
    {
        SituacaoDaParte.VESTIR => BtEquipar,
        SituacaoDaParte.TWEETAR => BtTweetarEquipamento,
        SituacaoDaParte.COMPRAR => BtComprarEquipamento,
        _ => "",
    };

    /// <summary>Acts a frame after the press, on what the action area shows for the previewed part by then.</summary>
    public IEnumerator AcionarBotao(string _bt)
    {
        yield return null;
        Acionar(_bt);
    }

    private void Acionar(string bt)
    {
        // Checked here because AcionarBotao arrives a frame after the press, when leaving may have
        // begun.
        if (estado != EstadoDoGuardaRoupa.NAVEGANDO) return;
        var parte = parteVisualizada;
        if (parte is null) return;
        if (pegandoItemGratis)
        {
            // The question is closed before the post starts, so a second yes finds
            // pegandoItemGratis already false.
            if (bt == BtSim) { FecharConfirmacao(); StartRoutine(TweetarVisual(parte)); }
            else if (bt == BtNao) FecharConfirmacao();
            return;
        }
        // Both the name and the situation must match. If the press was on BtEquipar and browsing
        // has since brought up a part to buy, nothing happens.
        var s = Situacao(parte);
        if (bt == BtEquipar && s == SituacaoDaParte.VESTIR) UsarParte(parte);
        else if (bt == BtComprarEquipamento && s == SituacaoDaParte.COMPRAR) ComprarParte(parte);
        else if (bt == BtTweetarEquipamento && s == SituacaoDaParte.TWEETAR) AbrirConfirmacao(parte);
    }

    private void AbrirConfirmacao(VisualDoZafrino parte)
    {
        Utilidades.SomDeClique();
        var nome = textosAcessorios?.GetNome(parte.codigo) ?? Textos.SemTexto;
        // Built once here and drawn from the field each frame; the markup colours the name green.
        textoDaConfirmacao = textos?.GetTextoReplace(TextosEnum.FR029, "<color='green'>" + nome + "</color>") ?? "";
        pegandoItemGratis = true;
        Foco.ZerarIndice();
        Foco.SetArrayBotoesDisponiveis(focoDaConfirmacao);
    }

    private void FecharConfirmacao()
    {
        Utilidades.SomDeClique();
        pegandoItemGratis = false;
        Foco.ZerarIndice();
    }

    /// <summary>A drag that starts off the controls turns him round his own axis.</summary>
    private void Girar()
    {
        if (modelo is null) return;
        var mouse = EngineInput.MousePosition;
        // A press that a control has taken starts no drag, but a drag once begun goes on over the
        // controls until the button is released.
        if (EngineInput.GetMouseButtonDown(0) && !Gui.PointerTaken) { arrastando = true; xDoArraste = mouse.X; }
        if (!EngineInput.GetMouseButton(0)) arrastando = false;
        if (!arrastando) return;
        float largura = MathF.Max(1, Device.ScreenWidth);
        // Adds the movement since the last frame. In a 1600-wide window 400 pixels give 400 / 1600
        // * 360 = 90 degrees. DeltaAngle keeps the sum within half a turn either way, so 170 + 90
        // = 260 becomes -100.
        giro = Mathf.DeltaAngle(0f, giro + (mouse.X - xDoArraste) / largura * GiroPorLargura);
        // Moves the anchor along; otherwise the whole drag so far would be added again each frame.
        xDoArraste = mouse.X;
        modelo.LocalEulerAngles = giroInicialDoModelo + new Vector3(0, giro, 0);
    }

    /// <summary>As he stands up he turns to the camera; while leaving he turns back to face where he sat.</summary>
    private void GirarSozinho()
    {
        if (modelo is null) return;
        // In the other states the target is giro itself, so the test below returns and the angle
        // left by a drag stands.
        float alvo = estado switch
        {
            EstadoDoGuardaRoupa.ABRINDO => GiroDeApresentacao,
            EstadoDoGuardaRoupa.SAINDO => 0f,
            _ => giro,
        };
        if (giro == alvo) return;
        float falta = Mathf.DeltaAngle(giro, alvo);
        // A frame of 1/60 s turns 4 degrees: from 0 to -65 that is 16 steps to -64 and a last one
        // that lands. Landing on alvo itself, not near it, lets the equality test above stop the
        // turn.
        float passo = VelocidadeDoGiro * Time.UnscaledDeltaTime;
        giro = MathF.Abs(falta) <= passo ? alvo : giro + MathF.Sign(falta) * passo;
        modelo.LocalEulerAngles = giroInicialDoModelo + new Vector3(0, giro, 0);
    }

    // ------------------------------------------------------------------ drawing

    public override void OnGui()
    {
        // Nothing is drawn during the glides, nor before Start has loaded the skin and the layout.
        if (estado != EstadoDoGuardaRoupa.NAVEGANDO || guiRects is null || guiSkin is null) return;
        var r = guiRects;
        Gui.Matrix = r.matrix;
        Gui.Skin = guiSkin;
        bool navegando = PilhaDeTelas.Entrada(this).FocoVisivel;
        PlayerHUD.HUDCompacto(Moedas(), playerStatus ? playerStatus!.GetEsmeraldas() : 0);

        if (pegandoItemGratis)
        {
            Gui.FocusControl(navegando ? Foco.GetBotaoAtivo() : null);
            Confirmacao(r);
            if (navegando) GUIOuya.GetBotoes(r.xLegendaGamepad, r.yLegendaGamepad, BotoesOUYA.O, Texto(TextosEnum.SELECIONAR), BotoesOUYA.A, Texto(TextosEnum.CANCELAR));
            // Leaving here keeps the panel's buttons out of the pass, so a click cannot reach them
            // behind the question.
            return;
        }

        // Worked out once, so the focused control's name and the action area drawn below agree.
        var situacao = Situacao(parteVisualizada);
        btAtivo = NomeDaAcao(situacao);
        Gui.FocusControl(navegando && btAtivo.Length > 0 ? btAtivo : null);
        Gui.BeginGroup(r.grCustomizarCamelo);
        SeletorDeTipos();
        if (navegando) DicasDosBumpers();
        PainelDaParte(situacao);
        Gui.EndGroup();

        if (!GameInfo.UtilizandoGamepad())
        {
            Gui.BeginGroup(r.btVoltar);
            Gui.SetNextControlName(BtVoltar);
            if (Gui.Button(new Rect(0, 0, 109, 94), "", "botao")) StartRoutine(Sair());
            Gui.Label(new Rect(24, 24, 54, 40), "", "setaParaEsquerda");
            Gui.EndGroup();
        }
        if (navegando)
        {
            if (btAtivo.Length > 0)
                GUIOuya.GetBotoes(r.xLegendaGamepad, r.yLegendaGamepad, BotoesOUYA.O, Texto(TextosEnum.SELECIONAR), BotoesOUYA.A, Texto(TextosEnum.VOLTAR));
            else GUIOuya.GetBotoes(r.xLegendaGamepad, r.yLegendaGamepad, BotoesOUYA.A, Texto(TextosEnum.VOLTAR));
        }
    }

    private string Texto(TextosEnum t) => textos?.GetTexto(t) ?? "";

    /// <summary>The panel's place in the wardrobe's group.</summary>
    public static readonly Rect Painel = new(700, 230, 380, 400);
    /// <summary>
    /// Shares the panel's left edge and width and ends at 132 + 92 = 224, 6 units above it.
    /// </summary>
    private static readonly Rect seletor = new(700, 132, 380, 92);

    private void SeletorDeTipos()
    {
        Gui.BeginGroup(seletor);
        BotaoDoTipo(0, TipoDeParteZafrino.COBERTURA, BtCoberturas);
        BotaoDoTipo(1, TipoDeParteZafrino.ROUPA, BtRoupas);
        BotaoDoTipo(2, TipoDeParteZafrino.OCULOS, BtOculos);
        BotaoDoTipo(3, TipoDeParteZafrino.MASCARA, BtMascaras);
        Gui.EndGroup();
    }

    private static readonly Rect[] icones =
    {
        new(14, 22, 56, 35), new(15, 17, 54, 44), new(13, 17, 58, 45), new(13, 17, 58, 45),
    };

    private void BotaoDoTipo(int i, TipoDeParteZafrino tipo, string nome)
    {
        // Buttons of 84 every 94 units: the fourth starts at 4 + 3 * 94 = 286 and ends at 370,
        // inside the selector's 380.
        var b = new Rect(4 + i * 94, 4, 84, 84);
        // The current kind and an unavailable one are labels that take no click; any other kind is
        // a named button.
        if (tipo == tipoDeParte) Gui.Label(b, "", "botaoSelecionado");
        else if (!TipoAtivo(tipo)) Gui.Label(b, "", "botaoInativo");
        else
        {
            Gui.SetNextControlName(nome);
            if (Gui.Button(b, "", "botao")) TrocarSelecaoDeParte(tipo);
        }
        var ic = icones[i];
        // Saved and put back below, since Gui.Color would otherwise tint whatever is drawn next.
        var c = Gui.Color;
        if (tipo != tipoDeParte && !TipoAtivo(tipo)) Gui.Color = c.WithAlpha(0.55f);
        // The control's name is also the icon's style name, so changing one of these constants
        // needs a matching style in the skin.
        Gui.Label(new Rect(b.X + ic.X, b.Y + ic.Y, ic.Width, ic.Height), "", nome);
        Gui.Color = c;
    }

    /// <summary>Beside the selector, the key or pad bumper that reaches the kind on that side, while there is one.</summary>
    private void DicasDosBumpers()
    {
        // Kept because the hints are drawn with ouyaSkin, while the panel drawn next needs the
        // menu's own skin back.
        var anterior = Gui.Skin;
        if (ouyaSkin is not null) Gui.Skin = ouyaSkin;
        var visual = MapaDeEntrada.Visual();
        // Each hint is 62 wide, 8 units clear of the selector and centred on its height: 22 + 48 +
        // 22 = 92.
        if (TipoVizinho(-1) != TipoDeParteZafrino.NENHUMA) Dica(new Rect(seletor.X - 70, seletor.Y + 22, 62, 48), Acao.BUMPER_ESQUERDO, teclaAnterior, visual);
        if (TipoVizinho(1) != TipoDeParteZafrino.NENHUMA) Dica(new Rect(seletor.X + seletor.Width + 8, seletor.Y + 22, 62, 48), Acao.BUMPER_DIREITO, teclaProxima, visual);
        Gui.Skin = anterior;
    }

    private static void Dica(Rect r, Acao acao, string tecla, VisualDaLegenda visual)
    {
        var estilo = MapaDeEntrada.IconeDaLegenda(acao, visual);
        if (estilo.Length == 0) return;
        // A key shows its name in a 52 by 36 area centred in the hint's space; any other style is
        // drawn without text and fills it.
        if (estilo == MapaDeEntrada.EstiloTecla) Gui.Label(new Rect(r.X + 5, r.Y + 6, 52, 36), tecla, estilo);
        else Gui.Label(r, "", estilo);
    }

    private void PainelDaParte(SituacaoDaParte situacao)
    {
        var parte = parteVisualizada;
        Gui.BeginGroup(Painel);
        Gui.Box(new Rect(0, 0, Painel.Width, Painel.Height), "", "boxBgTransparente");
        // Empty with no part; SemTexto when there is a part but no name was found for it.
        Gui.Label(new Rect(15, 14, 350, 112), parte is null ? "" : textosAcessorios?.GetNome(parte.codigo) ?? Textos.SemTexto, "textoMedioGrandeCentro");
        Gui.Box(new Rect(4, 126, 372, 4), "", "4x4branco");
        AreaDeAcao(parte, situacao);
        Gui.Box(new Rect(4, 268, 372, 4), "", "4x4branco");

        // indiceParte counts from 0, so at the first part a label of the same size, which takes no
        // click, stands in the button's place.
        if (indiceParte >= 1)
        {
            Gui.SetNextControlName(BtParteAnterior);
            if (Gui.Button(new Rect(22, 290, 109, 94), "<<", "botao")) ParteAnterior();
        }
        else Gui.Label(new Rect(22, 290, 109, 94), "<<", "botaoInativo");
        int t = Array.IndexOf(Tipos, tipoDeParte);
        // Counted from 1 for the reader: index 2 is passed on as 3. An unlisted kind or a counter
        // not yet built draws nothing.
        if (t >= 0 && contadores[t] is { } contador) Gui.Label(new Rect(131, 290, 118, 94), contador.De(indiceParte + 1), "textoNormalCentro");
        if (indiceParte < maxIndiceParte)
        {
            Gui.SetNextControlName(BtProximaParte);
            if (Gui.Button(new Rect(249, 290, 109, 94), ">>", "botao")) ProximaParte();
        }
        else Gui.Label(new Rect(249, 290, 109, 94), ">>", "botaoInativo");
        Gui.EndGroup();
    }

    private static readonly Rect areaDeAcao = new(70, 150, 240, 100);
    private static readonly Rect iconeDaMoeda = new(92, 172, 50, 50);

    private void AreaDeAcao(VisualDoZafrino? parte, SituacaoDaParte situacao)
    {
        if (parte is null) return;
        // The names given to the buttons must be those NomeDaAcao returns, or the focus set in
        // OnGui finds no control. A click acts at once, without the frame's wait of AcionarBotao.
        switch (situacao)
        {
            case SituacaoDaParte.VESTINDO:
                Gui.Label(areaDeAcao, Texto(TextosEnum.VESTINDO), "botaoSelecionado");
                break;
            case SituacaoDaParte.VESTIR:
                Gui.SetNextControlName(BtEquipar);
                if (Gui.Button(areaDeAcao, Texto(TextosEnum.VESTIR), "botao")) UsarParte(parte);
                break;
            case SituacaoDaParte.TWEETAR:
                Gui.SetNextControlName(BtTweetarEquipamento);
                if (Gui.Button(areaDeAcao, Texto(TextosEnum.TWEETAR), "botao")) AbrirConfirmacao(parte);
                break;
            case SituacaoDaParte.POSTANDO:
                Gui.Label(areaDeAcao, Texto(TextosEnum.TWEETAR), "botaoInativo");
                break;
            case SituacaoDaParte.COMPRAR:
                Gui.SetNextControlName(BtComprarEquipamento);
                // Zero or less counts as free, which swaps the price and the coin for the GRATIS
                // text.
                bool gratis = parte.preco < 1;
                if (Gui.Button(areaDeAcao, gratis ? Texto(TextosEnum.GRATIS) : Preco(parte), gratis ? "botao" : "botaoDeMoeda")) ComprarParte(parte);
                if (!gratis) Gui.Label(iconeDaMoeda, "", "moeda");
                break;
            // Price and coin as for buying, but on a label, so it takes neither click nor focus.
            case SituacaoDaParte.CARO:
                Gui.Label(areaDeAcao, Preco(parte), "botaoDeMoedaInativo");
                Gui.Label(iconeDaMoeda, "", "moeda");
                break;
        }
    }

    /// <summary>
    /// Empty for a part that Preparar has not priced.
    /// </summary>
    private string Preco(VisualDoZafrino parte) => precos.TryGetValue(parte, out var p) ? p : "";

    private void Confirmacao(GUIRects r)
    {
        Gui.BeginGroup(r.grCustomizarCamelo);
        Gui.BeginGroup(new Rect(316, 200, 648, 400));
        Gui.Box(new Rect(0, 0, 648, 400), "", "boxBgTransparente");
        Gui.Label(new Rect(10, 30, 628, 250), textoDaConfirmacao, "textoMedioGrandeCentro");
        Gui.SetNextControlName(BtSim);
        // Clicks go straight to Acionar, which the keys and the pad reach a frame later through
        // AcionarBotao.
        if (Gui.Button(new Rect(20, 290, 150, 100), Texto(TextosEnum.SIM), "botao")) Acionar(BtSim);
        Gui.SetNextControlName(BtNao);
        if (Gui.Button(new Rect(488, 290, 150, 100), Texto(TextosEnum.NAO), "botao")) Acionar(BtNao);
        // Closes the inner group, then the outer one; a return added above would leave both open.
        Gui.EndGroup();
        Gui.EndGroup();
    }
}

using System.Collections;
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;
using Zafrino.Game.Core;
using Zafrino.Game.Profile;
using Zafrino.Game.Session;
using Zafrino.Game.Mundo;

namespace Zafrino.Game.Player;

/// <summary>
/// The runner's state during one run: what he collected, how far he ran, where his life stands
/// (<see cref="Estado"/>: opening, running, down, reviving, dead), which controller drives him, and
/// turning the run into profile data at the end.
/// </summary>
public sealed class PlayerStatus : Behaviour, IPlayerStatus
{
    public int esmeraldas;
    public int esmeraldasColetadas;
    public int maxEsmeraldas, maxMoedas, maxBelquinas, maxDistancia;
    public int moedas;
    public int moedasColetadas;
    public int belquinas;
    /// <summary>The longest streak of Belquinas rescued one after another in this run (the cages count the streak itself).</summary>
    public int maxBelquinasSeguidas;
    public Vector3 posInicial;
    public Vector3 posQueReviveu;
    public PlayerHUD? playerHUD;
    public PlayerController? playerController;
    public GameManager? gameManager;
    /// <summary>The run is over (final death).</summary>
    public bool morreu => Estado == EstadoDoCorredor.Morto;
    /// <summary>Down on foot, waiting for the answer to the revive offer.</summary>
    public bool morrendo => Estado == EstadoDoCorredor.Caido;
    /// <summary>A revive sequence is playing.</summary>
    public bool revivendo => Estado == EstadoDoCorredor.Revivendo;
    public int custoParaSalvar;
    /// <summary>Set by a revive so that the hit it answered ends quietly; that hit's routine clears it.</summary>
    public bool foiSalvo { get; private set; }
    public PlayerInfo? playerInfo;
    public bool temIma;
    public FalasZafrino? falasZafrino;
    /// <summary>
    /// Emeralds spent on revives in this run. CarregarDados subtracts them because the profile's
    /// balance is not updated until ProcessarDados, so a reload during the run does not refund
    /// them.
    /// </summary>
    public int esmeraldasDescontadas;
    public Engine.Audio.AudioClip? somDeReviver;
    public string? raioDeReviver;
    public string? esferaDeReviver;
    public Camera? cam;

    /// <summary>Where the runner's life stands; it changes only through <see cref="MudarEstado"/>.</summary>
    public EstadoDoCorredor Estado { get; private set; } = EstadoDoCorredor.Abertura;

    /// <summary>Counted for the run summary: hits taken (on foot or on a mount) and revives.</summary>
    public int Batidas { get; private set; }
    public int Revives { get; private set; }

    private Rigidbody? rbody;
    // the scene load he runs in (the rescue streak is read from it every frame)
    private SessaoDoJogo? sessao;

    /// <summary>The runner of the current scene load (the session keeps him).</summary>
    public static PlayerStatus? GetInstance() => MundoDoJogo.Existe ? SessaoDoJogo.Atual.Obter<PlayerStatus>() : null;

    public override void Awake()
    {
        sessao = SessaoDoJogo.Atual;
        sessao.Publicar(this);
        playerInfo = PlayerInfo.GetPlayerInfo();
        if (playerInfo.GetPlayerStatus() == null) playerInfo.SetPlayerStatus(this);
        CarregarDados();
        custoParaSalvar = 1;
        rbody = GetComponent<Rigidbody>();
    }

    public override void Start()
    {
        posInicial = Transform.Position;
        posQueReviveu = posInicial;
        falasZafrino = GetComponent<FalasZafrino>();
    }

    public override void OnDestroy()
    {
        if (MundoDoJogo.Existe) SessaoDoJogo.Atual.Retirar(this);
        if (playerInfo is not null && ReferenceEquals(playerInfo.GetPlayerStatus(), this)) playerInfo.SetPlayerStatus(null);
    }

    public void SetGameManager(GameManager gm) => gameManager = gm;

    public void CarregarDados()
    {
        var p = playerInfo ?? PlayerInfo.GetPlayerInfo();
        esmeraldas = p.esmeraldas - esmeraldasDescontadas;
        moedas = p.moedas;
        maxBelquinas = p.GetMaxBelquinas();
        maxDistancia = p.GetMaxDistancia();
        maxMoedas = p.GetMaxMoedas();
        maxEsmeraldas = p.GetMaxEsmeraldas();
    }

    public int GetMelhores(string tipo) => tipo switch
    {
        "l" => maxBelquinas,
        "d" => maxDistancia,
        "m" => maxMoedas,
        "e" => maxEsmeraldas,
        _ => 0,
    };

    public int GetMoedas() => moedas + moedasColetadas;
    public int GetEsmeraldas() => esmeraldas + esmeraldasColetadas;
    public int GetBelquinas() => belquinas;
    public void AddMoeda() => moedasColetadas++;
    public void AddEsmeralda() => esmeraldasColetadas++;
    public void AddBelquina() => belquinas++;

    /// <summary>The longest streak of rescues in this run (what the streak achievements read).</summary>
    public int GetBelquinasSeguidas() => Math.Max(maxBelquinasSeguidas, Belquina.GetBelquinasSeguidas(sessao!));

    public override void Update()
    {
        // the cage's streak drops to 0 on a miss: its best value is kept here, sampled every frame
        // (a rescue and the next miss are always blocks apart)
        int seguidas = Belquina.GetBelquinasSeguidas(sessao!);
        if (seguidas > maxBelquinasSeguidas) maxBelquinasSeguidas = seguidas;
    }

    /// <summary>
    /// Straight-line distance from the starting point in all three axes, not the length of the
    /// path, so height counts and moving back lowers it.
    /// </summary>
    public float GetDistanciaPercorrida() => Vector3.Distance(posInicial, Transform.Position);
    public int GetDistanciaPercorridaEmInt() => (int)GetDistanciaPercorrida();
    /// <summary>
    /// Until the first revive posQueReviveu equals posInicial, so this matches the full distance.
    /// After that it counts from the latest revive.
    /// </summary>
    public int GetDistanciaPercorridaSemReviver() => (int)Vector3.Distance(posQueReviveu, Transform.Position);

    /// <summary>
    /// The cast drops the fraction before the bonuses are added: 123.45 units, 3 coins and 2
    /// Belquinas give 1234 + 60 + 130 = 1424.
    /// </summary>
    public int CalcularPontos() => (int)(GetDistanciaPercorrida() * 10f) + 20 * moedasColetadas + 65 * belquinas;

    public void SetTemIma(bool v)
    {
        temIma = v;
        playerController?.Animar();
    }

    public bool TemIma() => temIma;

    /// <summary>
    /// Swaps the driving controller: a prepared one is used if Controladores has it, else one is
    /// added by class name, with the on-foot controller as fallback. It ends with control switched
    /// on, so a caller that wants the runner held must call SetControlavel(false) afterwards, as
    /// Iniciar and DelayInicial do.
    /// </summary>
    public void SetPlayerController(string className, bool destruirObstaculos)
    {
        if (playerController != null) Destroy(playerController);
        var feito = Controladores.Tomar(className);
        playerController = (feito is not null ? GameObject.AddComponent(feito) : GameObject.AddComponent(className)) as PlayerController;
        if (playerController is null)
        {
            Engine.Diagnostics.Log.Error($"controller '{className}' is not a PlayerController; staying on foot");
            playerController = GameObject.AddComponent<ZafrinoController>();
        }
        if (destruirObstaculos) gameManager?.DestruirObstaculoAFrente();
        playerController.SetControlavel(true);
    }

    public void SetPlayerController(Type controllerType, bool destruirObstaculos) => SetPlayerController(controllerType.Name, destruirObstaculos);

    public PlayerController? GetPlayerController() => playerController;

    /// <summary>The controllers made when the run starts, taken by <see cref="SetPlayerController(string, bool)"/>.</summary>
    public ControladoresFeitosAntes Controladores { get; } = new();

    public void Iniciar()
    {
        // the run's start takes two on foot (now and when its own transport is given)
        Controladores.Preparar(nameof(ZafrinoController), ControladoresFeitosAntes.PorClasse + 2);
        foreach (var montaria in ItemColetavel.TransportesDaCaixa) Controladores.Preparar(montaria);
        Montarias.PreparoDoCameloBlindado.Preparar(this);
        SetPlayerController(nameof(ZafrinoController), true);
        playerController!.SetControlavel(false);
        StartRoutine(DelayInicial());
    }

    private IEnumerator DelayInicial()
    {
        yield return Wait.Seconds(1f);
        var montaria = Montarias.MontariaDaPartida.Controlador(playerInfo ?? PlayerInfo.GetPlayerInfo());
        SetPlayerController(montaria, false);
        playerController!.SetControlavel(false);
        if (montaria != nameof(ZafrinoController)) RegistroDeEventos.Registrar("mount gained", GetDistanciaPercorrida());
        playerHUD = GameObject.AddComponent<PlayerHUD>();
        yield return Wait.Seconds(1f);
        playerController?.SetControlavel(true);
        // a hit during the opening has already taken him out of it
        if (Estado == EstadoDoCorredor.Abertura) MudarEstado(EstadoDoCorredor.Correndo);
    }

    /// <summary>
    /// The one way the runner's state changes. True when it changed; a change his life does not
    /// allow (<see cref="Permitido"/>), or one to the state he is in, leaves it as it is.
    /// </summary>
    public bool MudarEstado(EstadoDoCorredor novo)
    {
        if (!Permitido(Estado, novo)) return false;
        Estado = novo;
        return true;
    }

    /// <summary>The ways the runner's life goes on (see <see cref="EstadoDoCorredor"/>).</summary>
    public static bool Permitido(EstadoDoCorredor de, EstadoDoCorredor para) => (de, para) switch
    {
        (EstadoDoCorredor.Morto, _) => false,
        (_, EstadoDoCorredor.Morto) => true,
        (EstadoDoCorredor.Abertura, EstadoDoCorredor.Correndo or EstadoDoCorredor.Caido) => true,
        (EstadoDoCorredor.Correndo, EstadoDoCorredor.Caido) => true,
        (EstadoDoCorredor.Caido, EstadoDoCorredor.Revivendo) => true,
        (EstadoDoCorredor.Revivendo, EstadoDoCorredor.Correndo) => true,
        _ => false,
    };

    public bool EstaMorto() => morreu;
    public bool Morrendo() => morrendo;
    public bool Revivendo() => revivendo;
    public bool GetRevivendo() => revivendo;
    public int GetCustoParaSalvar() => custoParaSalvar;

    public override void OnContactEnter(Contact contact)
    {
        var o = contact.OtherObject;
        if (o is null || !o.CompareTag(Tags.Obstaculo)) return;
        // the hit routine would end the run at once for a runner that is already down or
        // being revived; contacts in those states are not hits
        if (morreu || morrendo || revivendo) return;
        var obstaculo = o.GetComponent<Obstaculo>();
        // not head-on: landing on (or brushing) what may be climbed is a near miss; anything else
        // touched from above or below (a cactus landed on, a flying barrel jumped into) still hurts
        if (contact.Normal.X >= -0.5f)
        {
            // Reached when the contact is not head-on. A normal of (0, 1, 0) on a climbable
            // obstacle ends as a near miss, and a tagged object without an Obstaculo is ignored. A
            // normal of (-1, 0, 0) skips this block and is a hit even on something climbable.
            if (obstaculo is null) return;
            if (obstaculo.PodeSubir())
            {
                falasZafrino?.Falar(TipoDeFalaZafrino.PASSAR_PERTO_OBSTACULO);
                return;
            }
        }
        // As a trigger the collider no longer blocks the runner like a solid body while the hit
        // plays out.
        if (contact.Other is not null) contact.Other.IsTrigger = true;
        StartRoutine(Colidiu(o));
        if (o.Name.Contains("Barril", StringComparison.Ordinal)) AcertouZafrino?.Invoke();
    }

    /// <summary>
    /// Something that is not an obstacle struck the runner (the Troll's club): a hit like any other.
    /// A runner who is down, dying or being revived is not hit (false), as obstacles leave him alone then.
    /// </summary>
    public bool Golpeado(GameObject autor)
    {
        if (morreu || morrendo || revivendo) return false;
        StartRoutine(Colidiu(autor));
        return true;
    }

    /// <summary>A barrel hit the runner (the hater truck listens for its barrels).</summary>
    public event Action? AcertouZafrino;

    private IEnumerator Colidiu(GameObject obstaculo)
    {
        if (morreu) yield break;
        if ((playerInfo ?? PlayerInfo.GetPlayerInfo()).GetOpcoes().GetVibrar()) Device.Services.Vibrate(0.4f);
        var obs = obstaculo.GetComponent<Obstaculo>();
        if (obs is not null)
        {
            var parent = obstaculo.Transform.Parent;
            var ultimo = Obstaculo.GetUltimoObstaculoColidido();
            if (parent is not null && parent.GameObject.CompareTag(Tags.Obstaculo) && ultimo != null && ultimo == parent.GameObject)
            {
                StartRoutine(obs.Destruir());
                yield break;
            }
            obs.Colidiu();
        }
        Batidas++;
        var controller = playerController;
        if (controller is not null && controller.GetType().Name == nameof(ZafrinoController))
        {
            if (temIma) Ima.EmUso()?.Parar();
            controller.SetControlavel(false);
            controller.Morrer();
            controller.Enabled = false;
            falasZafrino?.FalarImediatamente(TipoDeFalaZafrino.MORRENDO);
            MudarEstado(EstadoDoCorredor.Caido);
            gameManager?.SuspenderAceleracao();
            yield return Wait.Seconds(1f);
            GameManager.trilhaSonora?.Stop();
            while (Morrendo()) yield return null;
            if (foiSalvo) { foiSalvo = false; yield break; }
            Morreu();
            yield break;
        }

        falasZafrino?.Falar(TipoDeFalaZafrino.BATER);
        if (controller is not null)
        {
            if (controller is IResistente r && r.GetResistencia() > 1) r.PerdeResistencia();
            else
            {
                controller.Morrer();
                RegistroDeEventos.Registrar("mount lost", GetDistanciaPercorrida());
                SetPlayerController(nameof(ZafrinoController), false);
            }
        }
    }

    /// <summary>The revive; it answers a runner who is down, and nothing else.</summary>
    public IEnumerator SalvarJogador(bool comEsmeralda)
    {
        if (!MudarEstado(EstadoDoCorredor.Revivendo)) yield break;
        foiSalvo = true;
        Revives++;
        RegistroDeEventos.Registrar("revive", GetDistanciaPercorrida());
        posQueReviveu = Transform.Position;
        EfeitoReviver?.Invoke();
        if (comEsmeralda)
        {
            esmeraldas -= custoParaSalvar;
            esmeraldasDescontadas += custoParaSalvar;
            custoParaSalvar *= 2;
        }
        gameManager?.DestruirObstaculoAFrente();
        if (rbody is not null) rbody.UseGravity = false;
        if (playerController is not null)
        {
            playerController.Enabled = true;
            playerController.Reviver();
        }
        if (somDeReviver is not null) Utilidades.TocarSomNoPonto(somDeReviver, (cam ?? Camera.Main)?.Transform.Position ?? Transform.Position, 0.8f);

        var raio = raioDeReviver is null ? null : Resources.Instantiate(raioDeReviver, Transform.Position + new Vector3(0, 4, 0), Quaternion.Identity);
        var raioRenderer = raio?.GetComponentInChildren<MeshRenderer>();
        for (float t = 2f; t > 0f; t -= Time.DeltaTime)
        {
            if (rbody is not null) rbody.Velocity = new Vector3(rbody.Velocity.X, 0, 0);
            Transform.Position += new Vector3(0, 2f * Time.DeltaTime, 0);
            if (raioRenderer is not null)
            {
                var m = raioRenderer.Material;
                m.Color = m.Color.WithAlpha(MathF.Max(0f, m.Color.A - 0.5f * Time.DeltaTime));
            }
            yield return null;
        }
        if (raio != null) Destroy(raio);
        yield return Wait.Seconds(0.75f);
        var esfera = esferaDeReviver is null ? null : Resources.Instantiate(esferaDeReviver, Transform.Position, Quaternion.Identity);
        if (esfera is not null) esfera.Transform.LocalScale = new Vector3(0.2f);
        falasZafrino?.Falar(TipoDeFalaZafrino.REVIVER);
        yield return Wait.Seconds(0.25f);
        if (esfera != null) Destroy(esfera);
        if (rbody is not null) rbody.UseGravity = true;
        gameManager?.RetomarAceleracao();
        playerController?.SetControlavel(true);
        playerController?.Animar();
        GameManager.trilhaSonora?.Play();
        MudarEstado(EstadoDoCorredor.Correndo);
    }

    /// <summary>A revive starts (the HUD flashes).</summary>
    public event Action? EfeitoReviver;

    /// <summary>The offer ran out or was dismissed: a runner who is down is dead, and the hit's routine waiting on him ends the run.</summary>
    public void NaoSalvar()
    {
        if (Estado == EstadoDoCorredor.Caido) MudarEstado(EstadoDoCorredor.Morto);
    }

    public void Morreu()
    {
        MudarEstado(EstadoDoCorredor.Morto);
        RegistroDeEventos.Registrar("death", GetDistanciaPercorrida());
        falasZafrino?.FalarImediatamente(TipoDeFalaZafrino.MORRER);
        ProcessarDados();
        ResumoDaCorrida.Capturar(this);
        DiarioDaCorrida.Terminou(this);
        if (playerHUD != null) Destroy(playerHUD);
        gameManager?.FimDeJogo();
    }

    public void ProcessarDados()
    {
        var p = playerInfo ?? PlayerInfo.GetPlayerInfo();
        p.pontos = CalcularPontos();
        // Balances and run counts are stored side by side: 100 coins at the start and 25 picked up
        // give moedas 125 and moedasColetadas 25.
        p.moedas = GetMoedas();
        p.distancia = (int)GetDistanciaPercorrida();
        p.belquinas = GetBelquinas();
        p.esmeraldas = GetEsmeraldas();
        p.moedasColetadas = moedasColetadas;
        p.esmeraldasColetadas = esmeraldasColetadas;
        p.distanciaSemReviver = GetDistanciaPercorridaSemReviver();
        p.belquinasSeguidas = GetBelquinasSeguidas();
        // Totals and records take no arguments, so the run's values are put on the profile first,
        // and saving comes last to include what these calls change.
        p.CalcularTotais();
        Placar.SetPlacarFinal(p.VerificarRecordes());
        p.Salvar(true, false);
    }
}

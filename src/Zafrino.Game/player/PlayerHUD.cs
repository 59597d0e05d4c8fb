using Zafrino.Engine.Core;
using Zafrino.Engine.Input;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Timing;
using Zafrino.Game.Core;

namespace Zafrino.Game.Player;

/// <summary>
/// The run's overlay: the counters and the revive offer while the runner is down (an emerald
/// revive with a 5 s countdown). Rewarded videos are not offered on the desktop yet.
/// </summary>
public sealed class PlayerHUD : Behaviour
{
    public float tempoParaSalvar = 5f;
    public float contandoTempo;
    public bool pulouRewardedAd;
    public bool completouRewardedAd;
    public bool revivendo;
    public float alfaRevivendo = 1f;

    private PlayerStatus? playerStatus;
    private Rigidbody? rbody;

    /// <summary>Whether the revive offer is open this frame (the runner is down and has come to rest).</summary>
    public bool OfertaAberta { get; private set; }

    /// <summary>Whether the player can pay the emerald revive now.</summary>
    public bool PodePagar => playerStatus is not null && playerStatus.GetEsmeraldas() >= playerStatus.GetCustoParaSalvar();

    public override void Awake()
    {
        playerStatus = GetComponent<PlayerStatus>();
        rbody = GetComponent<Rigidbody>();
        PlayerStatus.EfeitoReviver = () => StartRoutine(EfeitoReviver());
    }

    public override void Start()
    {
        pulouRewardedAd = false;
        contandoTempo = 0f;
    }

    public override void OnDestroy()
    {
        PlayerStatus.EfeitoReviver = null;
    }

    public override void Update()
    {
        OfertaAberta = false;
        if (playerStatus is null) return;
        if (completouRewardedAd)
        {
            completouRewardedAd = false;
            playerStatus.StartRoutine(playerStatus.SalvarJogador(false));
            return;
        }
        if (playerStatus.Morrendo() && (rbody is null || rbody.Velocity.Length() < 1f))
        {
            OfertaAberta = true;
            if (contandoTempo >= tempoParaSalvar) playerStatus.NaoSalvar();
            contandoTempo += Time.DeltaTime;
            if (GameInfo.UtilizandoGamepad() && Input.GetButtonDown("Fire1") && PodePagar)
            {
                contandoTempo = 0f;
                SalvarJogador();
            }
        }
    }

    /// <summary>The emerald revive (the offer's button, "Fire1" on a gamepad, or the autopilot).</summary>
    public void SalvarJogador()
    {
        if (playerStatus is null || !playerStatus.Morrendo() || !PodePagar) return;
        contandoTempo = 0f;
        playerStatus.StartRoutine(playerStatus.SalvarJogador(true));
    }

    public System.Collections.IEnumerator EfeitoReviver()
    {
        revivendo = true;
        while (alfaRevivendo > 0f)
        {
            alfaRevivendo -= Time.DeltaTime;
            yield return null;
        }
        revivendo = false;
        alfaRevivendo = 1f;
        pulouRewardedAd = false;
    }

    public PlayerStatus? GetPlayerStatus() => playerStatus;
}

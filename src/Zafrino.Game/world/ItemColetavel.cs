using System.Collections;
using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Timing;
using Zafrino.Game.Core;
using Zafrino.Game.Player;
using Zafrino.Game.Session;

namespace Zafrino.Game.Mundo;

/// <summary>
/// Anything the runner picks up on the track: a coin, the emerald, the transport box, a magnet or a
/// caged Belquina. Pooled items are switched on where they are placed and park themselves below the
/// ground once collected; a magnet turns into the <see cref="Ima"/> effect.
/// </summary>
public class ItemColetavel : Behaviour
{
    public static readonly Vector3 PosicaoEstacionada = new(0, -100, 0);

    /// <summary>Mounts the transport box can give, by the number drawn from [0, 10).</summary>
    public static readonly string[] TransportesDaCaixa =
    {
        "TapeteVoadorController", "CameloController", "NuvemController", "KibeTunadoController",
        "EsfihaController", "SkateVoadorController", "CameloZumbiController", "NaveZovozadController",
        "DragaoController", "TubaRocketController",
    };

    public TipoItem tipoDoItem;
    /// <summary>The visible model, hidden on pick-up and shown again when the item is placed.</summary>
    public GameObject? filho;
    public GameObject? brilho;
    /// <summary>The pick-up effect; its <see cref="FaiscasDoItem"/> throws the sparkles.</summary>
    public GameObject? particulas;
    public bool coletado;
    public PlayerStatus? playerStatus;
    /// <summary>A chime played on the shared voice, for items without an audio source of their own.</summary>
    public AudioClip? somDeColeta;
    public float volumeDoSom = 1f;

    private AudioSource? som;

    public override void Awake() => som = GetComponent<AudioSource>();

    public override void OnEnable()
    {
        coletado = false;
        Espera()?.Cancelar();
        filho?.SetActive(true);
        brilho?.SetActive(true);
        particulas?.SetActive(false);
    }

    public override void Start()
    {
        if (tipoDoItem == TipoItem.INDEFINIDO) Log.Info("Tipo do item nao foi definido");
    }

    public override void OnTriggerEnter(Collider other) => Tocou(other);

    // A pick-up finishes when its sound has played (at once without one); a timer rather than a
    // routine, so that collecting allocates nothing.
    private void Tocou(Collider c)
    {
        if (!PodeColetar(c)) return;
        coletado = true;
        if (som is not null && som.Clip is not null) som.Play();
        else if (somDeColeta is not null) SomDosItens.Tocar(somDeColeta, volumeDoSom);
        filho?.SetActive(false);
        brilho?.SetActive(false);
        MostrarParticulas();

        var ps = playerStatus!;
        switch (tipoDoItem)
        {
            case TipoItem.MOEDA:
                ps.AddMoeda();
                AposOSom();
                break;
            case TipoItem.ESMERALDA:
                ps.AddEsmeralda();
                AposOSom();
                break;
            case TipoItem.BELQUINA:
                ps.AddBelquina();
                GetComponent<Belquina>()?.Ativar();
                break;
            case TipoItem.TRANSPORTE:
                SorteiaTransporte(ps);
                Transform.Position = PosicaoEstacionada;
                AposOSom();
                break;
            case TipoItem.IMA:
                var ima = Ima.Ligar(GameObject);
                ima.Iniciar(Ima.Duracao, c.GameObject, GameObject);
                ima.IrParaMao();
                DestruirSemelhantes();
                Destroy(this);
                break;
        }
    }

    private EsperaDaColeta? espera;

    // the templates carry it; an item put together without one gets it when it first needs it
    private EsperaDaColeta? Espera() => espera ??= GetComponent<EsperaDaColeta>();

    private void AposOSom()
    {
        float d = DuracaoDoSom();
        if (d > 0f) (Espera() ?? (espera = GameObject.AddComponent<EsperaDaColeta>())).Esperar(d);
        else Concluir();
    }

    /// <summary>The end of a pick-up, once its sound has played: the item is parked.</summary>
    internal void Concluir()
    {
        if (tipoDoItem == TipoItem.ESMERALDA && Rand.Range(0, 5) == 1)
            (playerStatus?.falasZafrino ?? FalasZafrino.GetInstance())?.Falar(TipoDeFalaZafrino.RIMAR_ESMERALDAS);
        Estacionar();
    }

    /// <summary>Only the player, once per placement, and never while he is down or being revived.</summary>
    protected bool PodeColetar(Collider c)
    {
        var o = c.GameObject;
        if (!o.CompareTag(Tags.Player) || coletado) return false;
        playerStatus ??= o.GetComponent<PlayerStatus>();
        return playerStatus is not null && !playerStatus.Morrendo() && !playerStatus.Revivendo();
    }

    private void MostrarParticulas()
    {
        if (particulas is null) return;
        particulas.SetActive(true);
        particulas.GetComponent<FaiscasDoItem>()?.Soltar();
    }

    private float DuracaoDoSom() => som?.Clip?.Length ?? 0f;

    private void Estacionar()
    {
        Transform.Position = PosicaoEstacionada;
        GameObject.SetActive(false);
    }

    /// <summary>Draws the mount the box gives and puts the runner on it, clearing the obstacle ahead.</summary>
    public static void SorteiaTransporte(PlayerStatus ps)
    {
        var nome = SortearControlador();
        if (nome is null)
        {
            Log.Error("no mount of the transport box is registered");
            return;
        }
        ps.SetPlayerController(nome, true);
        RegistroDeEventos.Registrar("mount gained", ps.GetDistanciaPercorrida());
    }

    /// <summary>
    /// The controller class the box gives. The rarer mounts pass a second draw; a mount whose
    /// controller is not in the game is drawn again, so the box always gives one that exists.
    /// </summary>
    public static string? SortearControlador() => SortearControlador(existe);

    private static readonly Func<string, bool> existe = Transports.CatalogoDeTransportes.TemControlador;

    /// <summary>The same draw over the mounts that <paramref name="existe"/> accepts; null when it accepts none.</summary>
    public static string? SortearControlador(Func<string, bool> existe)
    {
        bool algum = false;
        for (int i = 0; i < TransportesDaCaixa.Length && !algum; i++) algum = existe(TransportesDaCaixa[i]);
        if (!algum) return null;
        while (true)
        {
            int r = Rand.Range(0, 10);
            bool passou = r switch
            {
                6 => Rand.Range(0, 2) == 1,
                7 => Rand.Range(0, 5) == 1,
                8 => Rand.Range(0, 12) == 1,
                9 => Rand.Range(0, 5) == 1,
                _ => true,
            };
            if (passou && existe(TransportesDaCaixa[r])) return TransportesDaCaixa[r];
        }
    }

    // a scratch list, one per thread (each world steps on its own)
    [ThreadStatic] private static List<ItemColetavel>? semelhantes;

    /// <summary>Removes every other collectible of the same kind (a magnet picked up takes the others away).</summary>
    public void DestruirSemelhantes()
    {
        var todos = semelhantes ??= new List<ItemColetavel>(64);
        todos.Clear();
        World.Current.FindComponents(todos, includeInactive: false);
        for (int i = 0; i < todos.Count; i++)
        {
            var outro = todos[i];
            if (outro == this || outro.tipoDoItem != tipoDoItem) continue;
            Destroy(outro.GameObject);
        }
        todos.Clear();
    }

    /// <summary>Takes the item away for good: no more touches, its parts go at once, the object after its sound.</summary>
    public IEnumerator Destruir()
    {
        var col = GetComponent<Collider>();
        if (col is not null) Destroy(col);
        if (filho is not null) Destroy(filho);
        if (brilho is not null) Destroy(brilho);
        if (particulas is not null) Destroy(particulas);
        GameObject.Tag = GameObject.Untagged;
        if (DuracaoDoSom() is var d && d > 0f) yield return Wait.Seconds(d);
        Destroy(GameObject);
    }
}

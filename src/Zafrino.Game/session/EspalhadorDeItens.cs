using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Core;
using Zafrino.Game.Mundo;
using Zafrino.Game.Player;

namespace Zafrino.Game.Session;

/// <summary>
/// What each block carries besides its obstacles: coin packs from a ring of reused coins, at most one
/// special item (the surprise box, a magnet, the emerald, the season's gift) and on every third block
/// a caged Belquina.
/// </summary>
public sealed class EspalhadorDeItens
{
    public const float DistanciaDoPresente = 200f;
    public const float DistanciaDaCaixa = 300f;
    public const float DistanciaDoImaEDaEsmeralda = 500f;
    public const int MaxBelquinasParaOferecer = 36;
    public const int MaxColunasDeMoedas = 15;
    public const int MaxLinhasDeMoedas = 3;
    public const int MaxPacotesDeMoedas = 3;
    /// <summary>The coins of the ring: five blocks' worth of full packs.</summary>
    public const int MaxNumeroDeMoedas = MaxColunasDeMoedas * MaxLinhasDeMoedas * MaxPacotesDeMoedas * 5;
    /// <summary>Magnets waiting in the reserve (a 900 s run offers 3 to 13); past them each one is built when offered.</summary>
    public const int ImasReservados = 16;

    private readonly GameManager sessao;
    private readonly ReservaDoMapa reserva;
    private readonly string? moeda, esmeraldaTemplate, belquinaTemplate, itemTemplate, itemDeTemporadaTemplate;
    private readonly Collider[] moedasPorPerto = new Collider[64];
    private GameObject[] moedas = Array.Empty<GameObject>();
    private int indiceMoedas;

    public EspalhadorDeItens(GameManager sessao, ConfiguracaoDaSessao config, ReservaDoMapa reserva)
    {
        this.sessao = sessao;
        this.reserva = reserva;
        moeda = config.Moeda;
        esmeraldaTemplate = config.EsmeraldaTemplate;
        belquinaTemplate = config.BelquinaTemplate;
        itemTemplate = config.ItemTemplate;
        Ima = config.Ima;
        itemDeTemporadaTemplate = config.ItemDeTemporadaTemplate;
    }

    /// <summary>The template of the magnet, made anew each time it is offered.</summary>
    public string? Ima { get; }

    /// <summary>The single reused instances of the special items (null where the scene gave no template).</summary>
    public GameObject? Esmeralda { get; private set; }
    public GameObject? Belquina { get; private set; }
    public GameObject? Item { get; private set; }
    public GameObject? ItemDeTemporada { get; private set; }

    /// <summary>The ring of coins.</summary>
    public IReadOnlyList<GameObject> Moedas => moedas;

    /// <summary>The ring's next coin.</summary>
    public int IndiceMoedas => indiceMoedas;

    /// <summary>For tests: the next coin placed is the ring's first.</summary>
    internal void VoltarAoComecoDasMoedas() => indiceMoedas = 0;

    private int pacotesDeMoedas = MaxPacotesDeMoedas;

    /// <summary>For tests: blocks get no coin packs (only the coins a test places).</summary>
    internal void DesligarPacotesDeMoedas() => pacotesDeMoedas = 0;

    /// <summary>For tests: the season's gift is this object.</summary>
    internal void TrocarItemDeTemporada(GameObject? presente) => ItemDeTemporada = presente;

    /// <summary>Makes the single items and the ring of coins, switched off below the track.</summary>
    public void CriarInstancias()
    {
        ItemDeTemporada = InstanciaInativa(itemDeTemporadaTemplate, -100);
        Esmeralda = InstanciaInativa(esmeraldaTemplate, -100);
        Item = InstanciaInativa(itemTemplate, -100);
        Belquina = InstanciaInativa(belquinaTemplate, -300);
        var grupoMoedas = new GameObject("Grupo Moedas");
        if (moeda is not null && Resources.HasTemplate(moeda))
        {
            moedas = new GameObject[MaxNumeroDeMoedas];
            for (int i = 0; i < MaxNumeroDeMoedas; i++)
            {
                var m = Resources.Instantiate(moeda, new Vector3(0, -100, 0), Quaternion.Identity)!;
                m.Transform.SetParent(grupoMoedas.Transform);
                m.SetActive(false);
                moedas[i] = m;
            }
        }
    }

    private static GameObject? InstanciaInativa(string? template, float y)
    {
        if (template is null) return null;
        var go = Resources.Instantiate(template, new Vector3(0, y, 0), Quaternion.Identity);
        go?.SetActive(false);
        return go;
    }

    private PlayerStatus? PlayerStatus => sessao.PlayerStatus;

    /// <summary>The items of block number <paramref name="numeroDoBloco"/> (counted from the run's start) at <paramref name="posicaoDoCenario"/>.</summary>
    public void GerarItens(Vector3 posicaoDoCenario, int numeroDoBloco)
    {
        var p = posicaoDoCenario;
        var playerStatus = PlayerStatus;
        float d = playerStatus?.GetDistanciaPercorrida() ?? 0f;
        GerarMoedas(p);
        if (numeroDoBloco % 3 == 0 && playerStatus is not null && playerStatus.GetBelquinas() <= MaxBelquinasParaOferecer)
            SpawnBelquina(p);

        if (Item != null && CorrendoAPe() && !Item.ActiveSelf && d > DistanciaDaCaixa && SpawnItem(p, Item, 6)) return;
        if (Ima is not null && Resources.HasTemplate(Ima) && AtrairMoedas.Primeiro() is null && d > DistanciaDoImaEDaEsmeralda
            && SpawnItem(p, Ima, 15)) return;
        if (Esmeralda != null && !Esmeralda.ActiveSelf && d > DistanciaDoImaEDaEsmeralda && SpawnItem(p, Esmeralda, 20)) return;
        if (ItemDeTemporada != null && !ItemDeTemporada.ActiveSelf && d > DistanciaDoPresente) SpawnItem(p, ItemDeTemporada, 3);
    }

    /// <summary>The runner is on foot (not on the camel or any transport).</summary>
    private bool CorrendoAPe() => PlayerStatus?.GetPlayerController()?.GetType() == typeof(ZafrinoController);

    public void GerarMoedas(Vector3 posicaoDoCenario)
    {
        float x0 = posicaoDoCenario.X - 20f;
        bool caminhao = sessao.Cronograma.Fase == FaseDaCorrida.Caminhao;
        for (int pacote = 0; pacote < pacotesDeMoedas; pacote++)
        {
            int colunas = Rand.Range(10, MaxColunasDeMoedas + 1);
            int linhas = Rand.Range(1, MaxLinhasDeMoedas + 1);
            // with the truck on the track the coins float where the camel's jumps go
            int baseDoPacote = caminhao ? Rand.Range(5, 10) : CorrendoAPe() ? Rand.Range(1, 6) : Rand.Range(1, 10);
            if (Rand.Range(0, 6) <= 4 && Rand.Range(0, 11) <= 9)
            {
                for (int j = 0; j < colunas; j++)
                {
                    for (int k = 0; k < linhas; k++)
                    {
                        int y = baseDoPacote - 1 + k;
                        if (y <= 0 || y >= 11) continue;
                        ColocarMoeda(new Vector3(x0 + 5 + j, y, 0));
                    }
                }
            }
            x0 += 35f;
        }
    }

    /// <summary>The next coin of the ring goes to <paramref name="pos"/>, wherever it was.</summary>
    public void ColocarMoeda(Vector3 pos)
    {
        if (moedas.Length == 0) return;
        if (indiceMoedas >= moedas.Length) indiceMoedas = 0;
        var m = moedas[indiceMoedas];
        // a coin taken from the track (or still finishing its pick-up) is placed afresh
        if (m.ActiveSelf) m.SetActive(false);
        m.Transform.Position = pos;
        m.SetActive(true);
        indiceMoedas++;
        if (indiceMoedas > MaxNumeroDeMoedas - 1 || indiceMoedas >= moedas.Length) indiceMoedas = 0;
    }

    /// <summary>With probability 1/<paramref name="chance"/> puts the single instance <paramref name="item"/> on the block, clearing the coins under it.</summary>
    public bool SpawnItem(Vector3 pos, GameObject item, int chance)
    {
        if (!SortearPosicaoDoItem(pos, chance, out var alvo)) return false;
        item.Transform.Position = alvo;
        item.SetActive(true);
        RetirarMoedas(alvo, 1f);
        return true;
    }

    /// <summary>With probability 1/<paramref name="chance"/> puts a new item of <paramref name="template"/> on the block (one never used from the reserve, else one built now).</summary>
    public bool SpawnItem(Vector3 pos, string template, int chance)
    {
        if (!SortearPosicaoDoItem(pos, chance, out var alvo)) return false;
        var reservado = reserva.TomarItem(template);
        if (reservado is not null)
        {
            reservado.Transform.SetPositionAndRotation(alvo, Quaternion.Identity);
            reservado.SetActive(true);
        }
        else Resources.Instantiate(template, alvo, Quaternion.Identity);
        RetirarMoedas(alvo, 1f);
        return true;
    }

    private static bool SortearPosicaoDoItem(Vector3 pos, int chance, out Vector3 alvo)
    {
        int a = Rand.Range(0, chance);
        float y = Rand.Range(1.5f, 6f);
        alvo = new Vector3(pos.X + 25f, y, pos.Z);
        return a == 0;
    }

    public void SpawnBelquina(Vector3 pos)
    {
        int a = Rand.Range(33, 38);
        if (Belquina == null) return;
        Belquina.Transform.Position = new Vector3(pos.X + a, 1.1f, pos.Z + 1.5f);
        Belquina.SetActive(true);
        RetirarMoedas(new Vector3(pos.X + a, 1.1f, pos.Z), 2f);
    }

    /// <summary>Switches off the coins within <paramref name="raio"/> of a point (an item takes their place).</summary>
    private void RetirarMoedas(Vector3 centro, float raio)
    {
        int n = Physics.OverlapSphere(centro, raio, moedasPorPerto, includeTriggers: true);
        for (int i = 0; i < n; i++)
        {
            var o = moedasPorPerto[i].GameObject;
            if (o.CompareTag(Tags.Moeda)) o.SetActive(false);
            moedasPorPerto[i] = null!;
        }
    }
}

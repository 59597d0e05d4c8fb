using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Core;
using Zafrino.Game.Mundo;
using Zafrino.Game.Pista;
using Zafrino.Game.Player;

namespace Zafrino.Game.Session;

/// <summary>
/// What each block carries besides its obstacles: coin packs from a ring of reused coins, at most one
/// special item (the surprise box, a magnet, the emerald, the season's gift) and on every third block
/// a caged belquina.
/// </summary>
public sealed class EspalhadorDeItens
{
    public const float DistanciaDoPresente = 200f;
    public const float DistanciaDaCaixa = 300f;
    public const float DistanciaDoImaEDaEsmeralda = 500f;
    public const int MaxBelquinasParaOferecer = 36;
    public const int maxColunasDeMoedas = 15;
    public const int maxLinhasDeMoedas = 3;
    public const int maxPacotesDeMoedas = 3;
    /// <summary>The coins of the ring: five blocks' worth of full packs.</summary>
    public const int maxNumeroDeMoedas = maxColunasDeMoedas * maxLinhasDeMoedas * maxPacotesDeMoedas * 5;
    /// <summary>Magnets waiting in the reserve (a 900 s run offers 3 to 13); past them each one is built when offered.</summary>
    public const int ImasReservados = 16;

    private readonly GameManager sessao;
    private readonly ReservaDoMapa reserva;
    private readonly string? moeda, esmeraldaTemplate, belquinaTemplate, itemTemplate, itemDeTemporadaTemplate;
    private readonly Collider[] moedasPorPerto = new Collider[64];
    private GameObject[] anel = Array.Empty<GameObject>();
    private int proxima;

    public EspalhadorDeItens(GameManager sessao, ConfiguracaoDaSessao config, ReservaDoMapa reserva)
    {
        this.sessao = sessao;
        this.reserva = reserva;
        moeda = config.moeda;
        esmeraldaTemplate = config.esmeraldaTemplate;
        belquinaTemplate = config.belquinaTemplate;
        itemTemplate = config.itemTemplate;
        ima = config.ima;
        itemDeTemporadaTemplate = config.itemDeTemporadaTemplate;
    }

    /// <summary>The template of the magnet, made anew each time it is offered.</summary>
    public string? ima { get; }

    /// <summary>The single reused instances of the special items (null where the scene gave no template).</summary>
    public GameObject? esmeralda { get; private set; }
    public GameObject? belquina { get; private set; }
    public GameObject? item { get; private set; }
    public GameObject? itemDeTemporada { get; private set; }

    /// <summary>The ring of coins.</summary>
    public IReadOnlyList<GameObject> moedas => anel;

    /// <summary>The ring's next coin.</summary>
    public int indiceMoedas => proxima;

    /// <summary>For tests: the next coin placed is the ring's first.</summary>
    internal void VoltarAoComecoDasMoedas() => proxima = 0;

    private int pacotesDeMoedas = maxPacotesDeMoedas;

    /// <summary>For tests: blocks get no coin packs (only the coins a test places).</summary>
    internal void DesligarPacotesDeMoedas() => pacotesDeMoedas = 0;

    /// <summary>For tests: the season's gift is this object.</summary>
    internal void TrocarItemDeTemporada(GameObject? presente) => itemDeTemporada = presente;

    /// <summary>Makes the single items and the ring of coins, switched off below the track.</summary>
    public void CriarInstancias()
    {
        itemDeTemporada = InstanciaInativa(itemDeTemporadaTemplate, -100);
        esmeralda = InstanciaInativa(esmeraldaTemplate, -100);
        item = InstanciaInativa(itemTemplate, -100);
        belquina = InstanciaInativa(belquinaTemplate, -300);
        var grupoMoedas = new GameObject("Grupo Moedas");
        if (moeda is not null && Resources.HasTemplate(moeda))
        {
            anel = new GameObject[maxNumeroDeMoedas];
            for (int i = 0; i < maxNumeroDeMoedas; i++)
            {
                var m = Resources.Instantiate(moeda, new Vector3(0, -100, 0), Quaternion.Identity)!;
                m.Transform.SetParent(grupoMoedas.Transform);
                m.SetActive(false);
                anel[i] = m;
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

    private PlayerStatus? PlayerStatus => sessao.playerStatus;

    /// <summary>
    /// The items of block number <paramref name="numeroDoBloco"/> (counted from the run's start) at
    /// <paramref name="posicaoDoCenario"/>, drawn from that block's own source. Every draw is made
    /// whatever the runner's state, so the same block of the same seed gets the same places.
    /// </summary>
    public void GerarItens(Vector3 posicaoDoCenario, int numeroDoBloco)
    {
        var p = posicaoDoCenario;
        var playerStatus = PlayerStatus;
        float d = playerStatus?.GetDistanciaPercorrida() ?? 0f;
        var sorteio = sessao.Sorteio.DosItens(numeroDoBloco);
        RegistroDosBlocos.Preenchido(numeroDoBloco);
        GerarMoedas(p, sorteio, numeroDoBloco);
        int lugarDaBelquina = sorteio.Range(33, 38);
        bool caixa = SortearPosicaoDoItem(p, 6, sorteio, out var lugarDaCaixa);
        bool doIma = SortearPosicaoDoItem(p, 15, sorteio, out var lugarDoIma);
        bool daEsmeralda = SortearPosicaoDoItem(p, 20, sorteio, out var lugarDaEsmeralda);
        bool doPresente = SortearPosicaoDoItem(p, 3, sorteio, out var lugarDoPresente);
        if (numeroDoBloco % 3 == 0 && playerStatus is not null && playerStatus.GetBelquinas() <= MaxBelquinasParaOferecer)
            ColocarBelquina(p, lugarDaBelquina, numeroDoBloco);

        if (item != null && CorrendoAPe() && !item.ActiveSelf && d > DistanciaDaCaixa && caixa)
        {
            Colocar(item, lugarDaCaixa, numeroDoBloco, RegistroDosBlocos.Caixa);
            return;
        }
        if (ima is not null && Resources.HasTemplate(ima) && AtrairMoedas.Primeiro() is null && d > DistanciaDoImaEDaEsmeralda && doIma)
        {
            Colocar(ima, lugarDoIma, numeroDoBloco);
            return;
        }
        if (esmeralda != null && !esmeralda.ActiveSelf && d > DistanciaDoImaEDaEsmeralda && daEsmeralda)
        {
            Colocar(esmeralda, lugarDaEsmeralda, numeroDoBloco, RegistroDosBlocos.Esmeralda);
            return;
        }
        if (itemDeTemporada != null && !itemDeTemporada.ActiveSelf && d > DistanciaDoPresente && doPresente)
            Colocar(itemDeTemporada, lugarDoPresente, numeroDoBloco, RegistroDosBlocos.Presente);
    }

    /// <summary>The runner is on foot (not on the camel or any transport).</summary>
    private bool CorrendoAPe() => PlayerStatus?.GetPlayerController()?.GetType() == typeof(ZafrinoController);

    /// <summary>The coin packs of a block: three windows clear of the obstacle places, each drawn (its size, height and whether it shows) from <paramref name="sorteio"/>.</summary>
    public void GerarMoedas(Vector3 posicaoDoCenario, RandomSource sorteio, int numeroDoBloco = 0)
    {
        float x0 = posicaoDoCenario.X - 20f;
        bool caminhao = sessao.Cronograma.Fase == FaseDaCorrida.Caminhao;
        for (int pacote = 0; pacote < pacotesDeMoedas; pacote++)
        {
            int colunas = sorteio.Range(10, maxColunasDeMoedas + 1);
            int linhas = sorteio.Range(1, maxLinhasDeMoedas + 1);
            // with the truck on the track the coins float where the camel's jumps go
            int comCaminhao = sorteio.Range(5, 10), aPe = sorteio.Range(1, 6), montado = sorteio.Range(1, 10);
            int baseDoPacote = caminhao ? comCaminhao : CorrendoAPe() ? aPe : montado;
            bool mostra = sorteio.Range(0, 6) <= 4;
            mostra &= sorteio.Range(0, 11) <= 9;
            if (mostra)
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
                RegistroDosBlocos.Moedas(numeroDoBloco, x0 + 5, baseDoPacote - 1, colunas, linhas);
            }
            x0 += 35f;
        }
    }

    /// <summary>The next coin of the ring goes to <paramref name="pos"/>, wherever it was.</summary>
    public void ColocarMoeda(Vector3 pos)
    {
        if (anel.Length == 0) return;
        if (proxima >= anel.Length) proxima = 0;
        var m = anel[proxima];
        // a coin taken from the track (or still finishing its pick-up) is placed afresh
        if (m.ActiveSelf) m.SetActive(false);
        m.Transform.Position = pos;
        m.SetActive(true);
        proxima++;
        if (proxima > maxNumeroDeMoedas - 1 || proxima >= anel.Length) proxima = 0;
    }

    /// <summary>With probability 1/<paramref name="chance"/> (drawn from the world's source) puts the single instance <paramref name="item"/> on the block, clearing the coins under it.</summary>
    public bool SpawnItem(Vector3 pos, GameObject item, int chance)
    {
        if (!SortearPosicaoDoItem(pos, chance, Rand.Source, out var alvo)) return false;
        Colocar(item, alvo, 0, RegistroDosBlocos.Esmeralda);
        return true;
    }

    private void Colocar(GameObject item, Vector3 alvo, int numeroDoBloco, string tipo)
    {
        item.Transform.Position = alvo;
        item.SetActive(true);
        RetirarMoedas(alvo, 1f);
        RegistroDosBlocos.Item(numeroDoBloco, tipo, alvo);
    }

    /// <summary>A new item of <paramref name="template"/> at <paramref name="alvo"/> (one never used from the reserve, else one built now).</summary>
    private void Colocar(string template, Vector3 alvo, int numeroDoBloco)
    {
        var reservado = reserva.TomarItem(template);
        if (reservado is not null)
        {
            reservado.Transform.SetPositionAndRotation(alvo, Quaternion.Identity);
            reservado.SetActive(true);
        }
        else Resources.Instantiate(template, alvo, Quaternion.Identity);
        RetirarMoedas(alvo, 1f);
        RegistroDosBlocos.Item(numeroDoBloco, RegistroDosBlocos.Ima, alvo);
    }

    private static bool SortearPosicaoDoItem(Vector3 pos, int chance, RandomSource sorteio, out Vector3 alvo)
    {
        int a = sorteio.Range(0, chance);
        float y = sorteio.Range(1.5f, 6f);
        alvo = new Vector3(pos.X + 25f, y, pos.Z);
        return a == 0;
    }

    /// <summary>The caged Belquina on the block at <paramref name="pos"/>, 33 to 37 into it (drawn from the world's source).</summary>
    public void SpawnBelquina(Vector3 pos) => ColocarBelquina(pos, Rand.Range(33, 38), 0);

    /// <summary>The caged Belquina, <paramref name="a"/> into the block.</summary>
    private void ColocarBelquina(Vector3 pos, int a, int numeroDoBloco)
    {
        if (belquina == null) return;
        belquina.Transform.Position = new Vector3(pos.X + a, 1.1f, pos.Z + 1.5f);
        belquina.SetActive(true);
        RetirarMoedas(new Vector3(pos.X + a, 1.1f, pos.Z), 2f);
        RegistroDosBlocos.Gaiola(numeroDoBloco, belquina.Transform.Position);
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

using System.Collections;
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Timing;
using Zafrino.Game.Core;
using Zafrino.Game.Session;

namespace Zafrino.Game.Pista;

/// <summary>
/// The track generator: four blocks in play ahead of the runner, the oldest recycled or replaced, the
/// map the schedule asks for (a connection block between two maps), and on each block its items and
/// up to three obstacles from the pool of the current scenery. Blocks and pools of the later regions
/// come from the <see cref="Reserva"/>, built while the run begins.
/// </summary>
public sealed class GeradorDaPista
{
    public const int InstanciasPorObstaculo = 4;
    public const float DistanciaDeAntecipacao = 75f;
    /// <summary>An obstacle is never switched on closer than this ahead of the runner.</summary>
    public const float AvancoMinimoDoObstaculo = 20f;

    private readonly GameManager sessao;
    private readonly GameObject? jogador;
    private readonly string[] pedacosDeMapa, conexoesDeMapa;
    private readonly float blocosOffset;
    private readonly string? ima;

    private readonly List<GameObject> blocos = new();
    private GameObject? pedacoAnterior;
    private Vector3 posicaoProximoPedaco = new(-170, 0, 0);
    private GameObject[] poolAltos = Array.Empty<GameObject>();
    private GameObject[] poolMedios = Array.Empty<GameObject>();
    private GameObject[] poolBaixos = Array.Empty<GameObject>();
    private GameObject? grupoObstaculos;
    private int tipoCenarioPaiObstaculos;
    private readonly List<GameObject> obstaculosAtivosBuffer = new(32);
    private readonly List<ColocacaoDeObstaculos> colocacoes = new(4);
    private string[] nomesDosMapas = Array.Empty<string>();

    public GeradorDaPista(GameManager sessao, ConfiguracaoDaSessao config, ReservaDoMapa reserva)
    {
        this.sessao = sessao;
        jogador = config.jogador;
        pedacosDeMapa = config.pedacosDeMapa;
        conexoesDeMapa = config.conexoesDeMapa;
        blocosOffset = config.blocosOffset;
        ima = config.ima;
        Reserva = reserva;
    }

    /// <summary>Blocks and obstacle groups of the later regions, built while the run begins.</summary>
    public ReservaDoMapa Reserva { get; }

    /// <summary>The blocks in play, oldest first.</summary>
    public IReadOnlyList<GameObject> blocosInstanciados => blocos;

    /// <summary>How many blocks have been laid this run (every third one offers a Belquina).</summary>
    public int nBlocosCenario { get; private set; }

    /// <summary>The obstacle pools of the current scenery, by the runner's height class.</summary>
    public IReadOnlyList<GameObject> obstaculosAltos => poolAltos;
    public IReadOnlyList<GameObject> obstaculosMedios => poolMedios;
    public IReadOnlyList<GameObject> obstaculosBaixos => poolBaixos;

    /// <summary>For tests: the pools the generator picks from, instead of the scenery's (empty ones place nothing).</summary>
    internal void TrocarPools(GameObject[] altos, GameObject[] medios, GameObject[] baixos)
    {
        poolAltos = altos;
        poolMedios = medios;
        poolBaixos = baixos;
    }

    /// <summary>Whether the generator still holds this block (the recycler leaves those alone).</summary>
    public bool ContemBloco(GameObject bloco)
    {
        for (int i = 0; i < blocos.Count; i++) if (blocos[i] == bloco) return true;
        return false;
    }

    /// <summary>The name of a template: the last segment of its path ("Cenarios/Vilarejo" → "Vilarejo").</summary>
    public static string NomeDoTemplate(string caminho)
    {
        int slash = caminho.LastIndexOf('/');
        return slash < 0 ? caminho : caminho[(slash + 1)..];
    }

    /// <summary>The template name of map <paramref name="indice"/>, worked out once per map list.</summary>
    private string NomeDoMapa(int indice)
    {
        if (nomesDosMapas.Length != pedacosDeMapa.Length)
        {
            nomesDosMapas = new string[pedacosDeMapa.Length];
            for (int i = 0; i < pedacosDeMapa.Length; i++) nomesDosMapas[i] = NomeDoTemplate(pedacosDeMapa[i]);
        }
        return nomesDosMapas[indice];
    }

    /// <summary>Whether <paramref name="texto"/> holds <paramref name="a"/> followed at once by <paramref name="b"/>, without building the joined string.</summary>
    public static bool ContemSeguidoDe(string texto, string a, string b)
    {
        var t = texto.AsSpan();
        for (int i = t.IndexOf(a, StringComparison.Ordinal); i >= 0;)
        {
            if (t[(i + a.Length)..].StartsWith(b, StringComparison.Ordinal)) return true;
            int proximo = t[(i + 1)..].IndexOf(a, StringComparison.Ordinal);
            i = proximo < 0 ? -1 : i + 1 + proximo;
        }
        return false;
    }

    private GameObject CriarBloco(string template, Vector3 posicao)
    {
        var reservado = Reserva.TomarBloco(template);
        if (reservado is not null)
        {
            reservado.Transform.SetPositionAndRotation(posicao, Quaternion.Identity);
            reservado.SetActive(true);
            reservado.GetComponent<Cenario>()?.EntrarNoMapa();
            return reservado;
        }
        var bloco = Resources.Instantiate(template, posicao, Quaternion.Identity)
            ?? throw new InvalidOperationException($"track block template '{template}' is not registered");
        return bloco;
    }

    private void AdicionarBloco(GameObject bloco, bool ocultar)
    {
        if (ocultar) bloco.GetComponent<Cenario>()?.OcultarObjetos();
        blocos.Add(bloco);
        nBlocosCenario++;
        Numerar(bloco);
        posicaoProximoPedaco.X += blocosOffset;
        pedacoAnterior = bloco;
    }

    /// <summary>The block just laid takes the run's count as its number: its decorations are drawn from that block's source.</summary>
    private void Numerar(GameObject bloco)
    {
        if (bloco.GetComponent<Cenario>() is { } cenario) cenario.numeroNaPista = nBlocosCenario;
        RegistroDosBlocos.Posto(nBlocosCenario, bloco.Name);
    }

    /// <summary>The run starts with no block in play.</summary>
    public void Comecar() => blocos.Clear();

    public IEnumerator GerarMapa()
    {
        var cronograma = sessao.Cronograma;
        float gatilho = jogador!.Transform.Position.X;
        AdicionarBloco(CriarBloco(pedacosDeMapa[0], posicaoProximoPedaco), ocultar: true);
        AdicionarBloco(CriarBloco(pedacosDeMapa[cronograma.indiceMapas], posicaoProximoPedaco), ocultar: true);
        AdicionarBloco(CriarBloco(pedacosDeMapa[cronograma.indiceMapas], posicaoProximoPedaco), ocultar: false);
        IniciarPoolDoCenarioAtual();
        sessao.StartRoutine(Reserva.Construir(pedacosDeMapa, conexoesDeMapa, ima, EspalhadorDeItens.ImasReservados));
        // the save document's first writing sets up what it reads (catalogues, lists), and the
        // store's first layout of it its buffers: done now, a prize paid during the run then saves
        // with next to no allocation
        Engine.Storage.Prefs.PrepareWrites(Profile.EscritorDoSave.EscreverUtf8(Profile.PlayerInfo.GetPlayerInfo()));

        while (true)
        {
            yield return null;
            if (jogador == null || jogador.Transform.Position.X <= gatilho) continue;

            int mapa = cronograma.indiceMapas;
            string nomeAtual = NomeDoMapa(mapa);
            GameObject escolhido;
            bool novo = false;
            if (blocos.Count < 4)
            {
                escolhido = CriarBloco(pedacosDeMapa[mapa], posicaoProximoPedaco);
                novo = true;
            }
            else
            {
                var maisAntigo = blocos[0];
                blocos.RemoveAt(0);
                bool mapaIgual = pedacoAnterior != null && pedacoAnterior.Name.Contains(nomeAtual, StringComparison.Ordinal);
                if (mapaIgual)
                {
                    bool reutilizavel = maisAntigo != null
                        && maisAntigo.Name.Contains(nomeAtual, StringComparison.Ordinal)
                        && !ContemSeguidoDe(maisAntigo.Name, nomeAtual, "_conexao");
                    if (reutilizavel) escolhido = maisAntigo!;
                    else
                    {
                        if (maisAntigo != null) EngineObject.Destroy(maisAntigo);
                        escolhido = CriarBloco(pedacosDeMapa[mapa], posicaoProximoPedaco);
                        novo = true;
                        // the block's own creation hook made it the current scenery
                        IniciarPoolDoCenarioAtual();
                    }
                }
                else
                {
                    if (maisAntigo != null) EngineObject.Destroy(maisAntigo);
                    int conexao = Math.Clamp(mapa - 1, 0, conexoesDeMapa.Length - 1);
                    escolhido = CriarBloco(conexoesDeMapa[conexao], posicaoProximoPedaco);
                    novo = true;
                }
            }

            if (!novo)
            {
                var p = escolhido.Transform.Position;
                escolhido.Transform.Position = new Vector3(posicaoProximoPedaco.X, p.Y, p.Z);
            }
            pedacoAnterior = escolhido;
            blocos.Add(escolhido);
            nBlocosCenario++;
            Numerar(escolhido);
            // a new block resets itself in its own start-up; a reused one is reset here
            if (!novo) escolhido.GetComponent<Cenario>()?.Resetar();

            if (escolhido.Name.Contains("conexao", StringComparison.Ordinal) || cronograma.PistaSemObstaculos)
                sessao.Itens.GerarItens(new Vector3(posicaoProximoPedaco.X, 0, 0), nBlocosCenario);
            else
                sessao.StartUnheldRoutine(GerarObstaculos(escolhido.Transform, nBlocosCenario));

            posicaoProximoPedaco.X += blocosOffset;
            gatilho = escolhido.Transform.Position.X - DistanciaDeAntecipacao;
        }
    }

    private void IniciarPoolDoCenarioAtual()
    {
        var atual = Cenario.GetCenarioAtual();
        // the same scenery keeps its pool: no routine to start
        if (atual is null || (int)atual.tipoDoCenario == tipoCenarioPaiObstaculos) return;
        sessao.StartUnheldRoutine(CriarPoolDeObstaculos(atual.obstaculosAltos, atual.obstaculosMedios, atual.obstaculosBaixos, (int)atual.tipoDoCenario));
    }

    public IEnumerator CriarPoolDeObstaculos(string[] altos, string[] medios, string[] baixos, int tipoCenarioPai)
    {
        if (tipoCenarioPai == tipoCenarioPaiObstaculos) yield break;
        tipoCenarioPaiObstaculos = tipoCenarioPai;
        if (grupoObstaculos != null)
        {
            var antigo = grupoObstaculos;
            yield return Wait.Seconds(2f);
            if (antigo != null) EngineObject.Destroy(antigo);
        }
        if (Reserva.TomarGrupo(tipoCenarioPai) is { } reservado)
        {
            // switched on as if just made: each obstacle's start-up switches it off until it is placed
            grupoObstaculos = reservado.Raiz;
            poolAltos = reservado.Altos;
            poolMedios = reservado.Medios;
            poolBaixos = reservado.Baixos;
            reservado.Raiz.SetActive(true);
            yield break;
        }
        var grupo = new GameObject("Grupo Obstaculos");
        grupoObstaculos = grupo;
        poolAltos = CriarInstancias(altos, grupo);
        poolMedios = CriarInstancias(medios, grupo);
        poolBaixos = CriarInstancias(baixos, grupo);
    }

    private static GameObject[] CriarInstancias(string[] templates, GameObject grupo)
    {
        var lista = new List<GameObject>(templates.Length * InstanciasPorObstaculo);
        foreach (var t in templates)
        {
            for (int i = 0; i < InstanciasPorObstaculo; i++)
            {
                var go = CriarObstaculo(t, grupo);
                if (go is null) break;
                lista.Add(go);
            }
        }
        return lista.ToArray();
    }

    /// <summary>One pool instance of an obstacle template, under its group, out of sight below the track.</summary>
    public static GameObject? CriarObstaculo(string template, GameObject grupo)
    {
        var go = Resources.Instantiate(template, new Vector3(0, -200, 0), Quaternion.Identity);
        go?.Transform.SetParent(grupo.Transform);
        return go;
    }

    /// <summary>
    /// Waits until the runner nears the block, gives it its items, then places up to three obstacles
    /// 35 apart, half a second between them. The routine objects are reused, so a block costs nothing.
    /// </summary>
    public IEnumerator GerarObstaculos(Transform cenario, int numeroDoBloco)
    {
        ColocacaoDeObstaculos? livre = null;
        for (int i = 0; i < colocacoes.Count && livre is null; i++) if (colocacoes[i].Livre) livre = colocacoes[i];
        if (livre is null) colocacoes.Add(livre = new ColocacaoDeObstaculos(this, sessao));
        livre.Preparar(cenario, numeroDoBloco);
        return livre;
    }

    /// <summary>The runner's x and y now.</summary>
    internal Vector3 PosicaoDoJogador => jogador!.Transform.Position;
    internal bool TemJogador => jogador != null;

    /// <summary>A free-or-busy entry, drawn from <paramref name="sorteio"/>, of the pool that suits the runner's height, or null when a pool is empty.</summary>
    internal GameObject? EscolherObstaculo(RandomSource sorteio)
    {
        if (poolAltos.Length == 0 || poolMedios.Length == 0 || poolBaixos.Length == 0) return null;
        float y = jogador!.Transform.Position.Y;
        var pool = PoolPelaAltura(y);
        var o = pool[sorteio.Range(0, pool.Length)];
        return o;
    }

    public GameObject[] PoolPelaAltura(float y) => y < 4f ? poolBaixos : y <= 8f ? poolMedios : poolAltos;

    /// <summary>Flying barrels of one block climb by 2 while the runner is low and drop by 2 while he is high, always within [3, 10].</summary>
    public static float AlturaDoBarril(float memoria, float alturaDoJogador, RandomSource? sorteio = null)
    {
        float h = memoria < 0f ? alturaDoJogador : alturaDoJogador <= 5.5f ? memoria + 2f : memoria - 2f;
        if (h > 10f || h < 3f) h = (sorteio ?? Rand.Source).Range(3, 11);
        return h;
    }

    public void DestruirObstaculos()
    {
        obstaculosAtivosBuffer.Clear();
        GameObject.FindGameObjectsWithTag(Tags.Obstaculo, obstaculosAtivosBuffer);
        for (int i = 0; i < obstaculosAtivosBuffer.Count; i++) obstaculosAtivosBuffer[i].SetActive(false);
    }

    public void DestruirObstaculosAFrente()
    {
        if (jogador is null) return;
        float px = jogador.Transform.Position.X;
        obstaculosAtivosBuffer.Clear();
        GameObject.FindGameObjectsWithTag(Tags.Obstaculo, obstaculosAtivosBuffer);
        for (int i = 0; i < obstaculosAtivosBuffer.Count; i++)
            if (obstaculosAtivosBuffer[i].Transform.Position.X > px + 5f) obstaculosAtivosBuffer[i].SetActive(false);
    }

    public void DestruirObstaculoAFrente()
    {
        if (jogador is null) return;
        var pp = jogador.Transform.Position;
        obstaculosAtivosBuffer.Clear();
        GameObject.FindGameObjectsWithTag(Tags.Obstaculo, obstaculosAtivosBuffer);
        GameObject? maisPerto = null;
        float melhor = float.MaxValue;
        for (int i = 0; i < obstaculosAtivosBuffer.Count; i++)
        {
            var o = obstaculosAtivosBuffer[i];
            var op = o.Transform.Position;
            if (op.X <= pp.X + 1f) continue;
            float d = Vector3.Distance(op, pp);
            if (d < melhor) { melhor = d; maisPerto = o; }
        }
        maisPerto?.SetActive(false);
    }
}

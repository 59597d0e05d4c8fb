using System.Collections;
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Scenes;

namespace Zafrino.Game.Pista;

/// <summary>
/// The track blocks and obstacle groups of the regions after the first, built ahead of need while
/// the run begins (one object a frame, so no frame stalls), switched off and unused. At a region
/// change the generator takes them from here instead of building them, so the run builds nothing
/// after its first seconds. Each one is taken once, exactly as a new one would have been made: it
/// has never been started, so its start-up runs when it is first switched on. What the reserve
/// does not hold (it ran out, or the run got there first) is built as before.
/// </summary>
public sealed class ReservaDoMapa
{
    /// <summary>The most blocks of one map a run makes: the generator keeps four in play and reuses them.</summary>
    public const int BlocosPorMapa = 4;

    /// <summary>A region's obstacles, one group as the generator makes it: each template <see cref="GeradorDaPista.InstanciasPorObstaculo"/> times, high, medium then low.</summary>
    public sealed class GrupoDeObstaculos
    {
        public GrupoDeObstaculos(GameObject raiz, GameObject[] altos, GameObject[] medios, GameObject[] baixos)
        {
            Raiz = raiz;
            Altos = altos;
            Medios = medios;
            Baixos = baixos;
        }

        public GameObject Raiz { get; }
        public GameObject[] Altos { get; }
        public GameObject[] Medios { get; }
        public GameObject[] Baixos { get; }
    }

    private static readonly Vector3 Guardado = new(0, -1000, 0);

    private readonly Dictionary<string, Stack<GameObject>> blocos = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Stack<GameObject>> itens = new(StringComparer.Ordinal);
    private readonly Dictionary<int, GrupoDeObstaculos> grupos = new();

    /// <summary>Objects built so far (blocks and obstacles).</summary>
    public int Construidos { get; private set; }

    /// <summary>True once every planned object is built.</summary>
    public bool Pronta { get; private set; }

    /// <summary>
    /// Builds, one object a frame, for each later map in order: the connection that leads into it,
    /// <see cref="BlocosPorMapa"/> blocks of it, then its obstacle group.
    /// </summary>
    /// <param name="mapas">The map templates (0 is the first map, which is not reserved).</param>
    /// <param name="conexoes">The connection templates; entry i leads into map i + 1.</param>
    /// <param name="item">An item made anew each time it is offered (the magnet), reserved first; may be null.</param>
    /// <param name="quantosItens">How many of it.</param>
    public IEnumerator Construir(string[] mapas, string[] conexoes, string? item = null, int quantosItens = 0)
    {
        if (item is not null && Resources.HasTemplate(item))
        {
            var pilha = new Stack<GameObject>(quantosItens);
            itens[item] = pilha;
            for (int k = 0; k < quantosItens; k++)
            {
                var go = ConstruirDesligado(() => Resources.Instantiate(item, Guardado, Quaternion.Identity));
                if (go is null) break;
                pilha.Push(go);
                Construidos++;
                yield return null;
            }
        }
        for (int i = 1; i < mapas.Length; i++)
        {
            if (conexoes.Length > 0)
            {
                Reservar(conexoes[Math.Clamp(i - 1, 0, conexoes.Length - 1)]);
                yield return null;
            }
            Cenario? modelo = null;
            for (int k = 0; k < BlocosPorMapa; k++)
            {
                var b = Reservar(mapas[i]);
                modelo ??= b?.GetComponent<Cenario>();
                yield return null;
            }
            if (modelo is null || grupos.ContainsKey((int)modelo.tipoDoCenario)) continue;

            var raiz = new GameObject("Grupo Obstaculos");
            raiz.SetActive(false);
            var pai = raiz;
            var classes = new[] { modelo.obstaculosAltos, modelo.obstaculosMedios, modelo.obstaculosBaixos };
            var feitos = new GameObject[3][];
            for (int c = 0; c < classes.Length; c++)
            {
                var lista = new List<GameObject>(classes[c].Length * GeradorDaPista.InstanciasPorObstaculo);
                foreach (var t in classes[c])
                {
                    for (int n = 0; n < GeradorDaPista.InstanciasPorObstaculo; n++)
                    {
                        var go = ConstruirDesligado(() => GeradorDaPista.CriarObstaculo(t, pai), desligar: false);
                        if (go is null) break;
                        lista.Add(go);
                        Construidos++;
                        yield return null;
                    }
                }
                feitos[c] = lista.ToArray();
            }
            grupos[(int)modelo.tipoDoCenario] = new GrupoDeObstaculos(raiz, feitos[0], feitos[1], feitos[2]);
        }
        Pronta = true;
    }

    private GameObject? Reservar(string template)
    {
        GameObject? bloco;
        // a block out of play does not choose the current scenery; it does when it is placed
        Cenario.ConstruindoReserva = true;
        try { bloco = ConstruirDesligado(() => Resources.Instantiate(template, Guardado, Quaternion.Identity)); }
        finally { Cenario.ConstruindoReserva = false; }
        if (bloco is null) return null;
        if (!blocos.TryGetValue(template, out var pilha)) blocos[template] = pilha = new Stack<GameObject>(BlocosPorMapa);
        pilha.Push(bloco);
        Construidos++;
        return bloco;
    }

    /// <summary>
    /// Builds one object switched off (or, with <paramref name="desligar"/> false, under a parent that
    /// is off) whose colliders and bodies join the physics only when it is first switched on, so the
    /// physics meets it as a freshly made one and the run plays out as it would have.
    /// </summary>
    private static GameObject? ConstruirDesligado(Func<GameObject?> fazer, bool desligar = true)
    {
        var physics = World.Current.Physics;
        physics.DeferJoining = true;
        try
        {
            var go = fazer();
            if (desligar) go?.SetActive(false);
            return go;
        }
        finally { physics.DeferJoining = false; }
    }

    /// <summary>An unused block of <paramref name="template"/>, still switched off; null when none is left.</summary>
    public GameObject? TomarBloco(string template)
    {
        if (!blocos.TryGetValue(template, out var pilha)) return null;
        while (pilha.Count > 0)
        {
            var b = pilha.Pop();
            if (b != null) return b;
        }
        return null;
    }

    /// <summary>An unused instance of an item template, switched off; null when none is left.</summary>
    public GameObject? TomarItem(string template)
    {
        if (!itens.TryGetValue(template, out var pilha)) return null;
        while (pilha.Count > 0)
        {
            var go = pilha.Pop();
            if (go != null) return go;
        }
        return null;
    }

    /// <summary>The unused obstacle group of a scenery type (its root switched off); null when there is none.</summary>
    public GrupoDeObstaculos? TomarGrupo(int tipoDoCenario)
    {
        if (!grupos.Remove(tipoDoCenario, out var g)) return null;
        return g.Raiz != null ? g : null;
    }

    /// <summary>Unused blocks left of one template (for tests).</summary>
    public int BlocosGuardados(string template) => blocos.TryGetValue(template, out var p) ? p.Count : 0;

    /// <summary>Whether an unused obstacle group of this scenery type is waiting (for tests).</summary>
    public bool TemGrupo(int tipoDoCenario) => grupos.ContainsKey(tipoDoCenario);
}

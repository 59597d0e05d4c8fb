using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Mathematics;
using Zafrino.Game.Core;

namespace Zafrino.Game.Pista;

/// <summary>
/// One block of track: its scenery type, the decorations shown or hidden at random, the alternative
/// parts of which one is shown, and the obstacle templates of its scenery.
/// </summary>
public sealed class Cenario : Behaviour
{
    public TipoCenario tipoDoCenario;
    public GameObject[]? objetosVariaveis;
    public bool ocultou;
    public bool variarRotacao;
    public int maxSorteio = 2;
    public string[] obstaculosAltos = Array.Empty<string>();
    public string[] obstaculosMedios = Array.Empty<string>();
    public string[] obstaculosBaixos = Array.Empty<string>();
    public GameObject[] partesVariaveis = Array.Empty<GameObject>();
    public GameObject[] objetosOcultaveis = Array.Empty<GameObject>();
    /// <summary>The block's number in the run (from 1) once the generator has laid it; 0 before.</summary>
    public int numeroNaPista;

    // the scenery the track is in, for this scene load
    private sealed class CenarioDaSessao
    {
        public Cenario? atual;
        /// <summary>Set while blocks are built ahead of need (<see cref="ReservaDoMapa"/>): they enter the map when placed.</summary>
        public bool construindoReserva;
    }

    private static CenarioDaSessao Estado => SessaoDoJogo.Atual.Estado<CenarioDaSessao>();

    public static Cenario? GetCenarioAtual() => Estado.atual;

    /// <summary>While true, blocks made are built ahead of need and do not choose the current scenery (they do when placed).</summary>
    internal static bool ConstruindoReserva
    {
        get => Estado.construindoReserva;
        set => Estado.construindoReserva = value;
    }

    public override void Awake()
    {
        if (!Estado.construindoReserva) EntrarNoMapa();
    }

    /// <summary>A block put on the track becomes the current scenery when it starts another map.</summary>
    public void EntrarNoMapa()
    {
        var estado = Estado;
        var atual = estado.atual;
        if (atual == null || (atual.tipoDoCenario != tipoDoCenario && tipoDoCenario != TipoCenario.CONEXAO))
            estado.atual = this;
    }

    public override void Start()
    {
        if (tipoDoCenario == TipoCenario.INDEFINIDO) Log.Error("Tipo de cenario indefinido");
        Resetar();
    }

    public override void OnDestroy()
    {
        var estado = Estado;
        if (ReferenceEquals(estado.atual, this)) estado.atual = null;
    }

    public void Resetar()
    {
        // a block on the track draws from its own source, so it looks alike in every run of its seed
        var sorteio = numeroNaPista > 0 && Session.GameManager.GetGameManager() is { } gm ? gm.Sorteio.DasDecoracoes(numeroNaPista) : Rand.Source;
        if (!ocultou) VariarObjetos(sorteio);
        for (int i = 0; i < objetosOcultaveis.Length; i++) objetosOcultaveis[i]?.SetActive(true);
        if (partesVariaveis.Length > 1) VariarParte(sorteio);
    }

    public void VariarParte(RandomSource sorteio)
    {
        for (int i = 0; i < partesVariaveis.Length; i++) partesVariaveis[i]?.SetActive(false);
        partesVariaveis[sorteio.Range(0, partesVariaveis.Length)]?.SetActive(true);
    }

    public void OcultarObjetos()
    {
        ocultou = true;
        if (objetosVariaveis is null) return;
        for (int i = 0; i < objetosVariaveis.Length; i++) objetosVariaveis[i]?.SetActive(false);
    }

    public void VariarObjetos(RandomSource sorteio)
    {
        if (objetosVariaveis is null) return;
        for (int i = 0; i < objetosVariaveis.Length; i++)
        {
            var o = objetosVariaveis[i];
            if (o == null) continue;
            if (sorteio.Range(0, maxSorteio) == 1)
            {
                o.SetActive(true);
                if (variarRotacao)
                {
                    var e = o.Transform.LocalEulerAngles;
                    o.Transform.LocalEulerAngles = new Vector3(e.X, sorteio.Range(0, 360), e.Z);
                }
            }
            else o.SetActive(false);
        }
    }
}

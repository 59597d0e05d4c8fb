using Zafrino.Engine.Core;
using Zafrino.Engine.Diagnostics;

namespace Zafrino.Game.Services;

/// <summary>
/// The desktop's game service: it lives in one file of the data folder and sends nothing anywhere.
/// While signed in it keeps the best-run boards (the ten best reported runs, each with its date),
/// the career values (one each) and the achievements unlocked on it, and writes them
/// (<see cref="ArquivoDoServicoLocal"/>) as each report arrives. Every answer comes on a later
/// frame, as a platform's would. Signed out it records nothing. Which board ids are best-run boards
/// and which are career values is configuration handed in.
/// </summary>
public sealed class ServicoLocal : IServicoDeJogo
{
    public const int CorridasPorPlacar = 10;

    private readonly ArquivoDoServicoLocal arquivo;
    private readonly HashSet<string> placaresDeCorrida, placaresDeCarreira;
    private readonly Func<DateTime> agora;
    private DadosDoServicoLocal dados = new();
    private bool logado;
    private int entrada;

    // answers wait for a later frame of the world that asked
    private readonly List<(int quadro, Action resposta)> respostas = new();
    private readonly List<Action> prontas = new();
    private World? mundo;

    public ServicoLocal(string pasta, bool somenteLeitura, IEnumerable<string> placaresDeCorrida, IEnumerable<string> placaresDeCarreira, Func<DateTime>? relogio = null)
    {
        arquivo = new ArquivoDoServicoLocal(pasta, somenteLeitura);
        this.placaresDeCorrida = new HashSet<string>(placaresDeCorrida, StringComparer.Ordinal);
        this.placaresDeCarreira = new HashSet<string>(placaresDeCarreira, StringComparer.Ordinal);
        agora = relogio ?? (() => DateTime.UtcNow);
    }

    /// <summary>The game's own service on a data folder: the two best-run boards and the two career values.</summary>
    public static ServicoLocal DoJogo(string pasta, bool somenteLeitura) => new(pasta, somenteLeitura,
        new[] { SocialHelper.GetCodigoPlacar(PlacaresSociais.MELHOR_PONTUACAO), SocialHelper.GetCodigoPlacar(PlacaresSociais.MELHOR_DISTANCIA) },
        new[] { SocialHelper.GetCodigoPlacar(PlacaresSociais.PONTUACAO_TOTAL), SocialHelper.GetCodigoPlacar(PlacaresSociais.DISTANCIA_TOTAL) });

    internal ArquivoDoServicoLocal Arquivo => arquivo;
    public bool Logado => logado;
    public bool PodeEntrar => true;

    /// <summary>Reads the file (making it when there is none); the sign-in fails only when it can be neither read nor made.</summary>
    public void Entrar(Action<bool> aoTerminar)
    {
        int esta = ++entrada;
        Responder(() =>
        {
            // signed out before the answer came: it stays signed out
            if (esta != entrada) { aoTerminar(false); return; }
            var lidos = arquivo.Carregar();
            if (lidos is not null) dados = lidos;
            logado = lidos is not null;
            aoTerminar(logado);
        });
    }

    public void Sair()
    {
        logado = false;
        entrada++;
    }

    public void ReportarPlacar(string idDoPlacar, int valor)
    {
        if (!logado) return;
        if (placaresDeCorrida.Contains(idDoPlacar)) Classificar(dados.Corridas(idDoPlacar), valor);
        else if (placaresDeCarreira.Contains(idDoPlacar))
        {
            if (dados.carreira.TryGetValue(idDoPlacar, out var atual) && atual.valor >= valor) return;
            dados.carreira[idDoPlacar] = new RegistroDoPlacar(valor, agora());
        }
        else { Log.Info("game service: no board " + idDoPlacar); return; }
        arquivo.Gravar(dados);
    }

    /// <summary>A run takes its place among the best, after those of the same value; past the tenth it drops off.</summary>
    private void Classificar(List<RegistroDoPlacar> corridas, long valor)
    {
        int i = 0;
        while (i < corridas.Count && corridas[i].valor >= valor) i++;
        corridas.Insert(i, new RegistroDoPlacar(valor, agora()));
        if (corridas.Count > CorridasPorPlacar) corridas.RemoveRange(CorridasPorPlacar, corridas.Count - CorridasPorPlacar);
    }

    public void DesbloquearConquista(string idDaConquista)
    {
        if (!logado || idDaConquista.Length == 0) return;
        foreach (var c in dados.conquistas) if (c.id == idDaConquista) return;
        dados.conquistas.Add((idDaConquista, agora()));
        arquivo.Gravar(dados);
    }

    public void CarregarPlacar(string idDoPlacar, Action<bool, long> aoCarregar)
    {
        Responder(() =>
        {
            if (!logado) { aoCarregar(false, 0); return; }
            if (placaresDeCorrida.Contains(idDoPlacar)) aoCarregar(true, dados.Corridas(idDoPlacar) is { Count: > 0 } l ? l[0].valor : 0);
            else if (placaresDeCarreira.Contains(idDoPlacar)) aoCarregar(true, dados.carreira.TryGetValue(idDoPlacar, out var r) ? r.valor : 0);
            else aoCarregar(false, 0);
        });
    }

    public void CarregarConquistas(Action<IReadOnlyList<ConquistaDoServico>?> aoCarregar)
    {
        Responder(() =>
        {
            if (!logado) { aoCarregar(null); return; }
            var lista = new List<ConquistaDoServico>(dados.conquistas.Count);
            foreach (var c in dados.conquistas) lista.Add(new ConquistaDoServico(c.id, true));
            aoCarregar(lista);
        });
    }

    public bool VistasDoJogo => true;

    // ------------------------------------------------------------------ what the views show

    /// <summary>A best-run board, best first (empty when unknown or signed out).</summary>
    public IReadOnlyList<RegistroDoPlacar> Placar(string id) =>
        logado && dados.corridas.TryGetValue(id, out var l) ? l : Array.Empty<RegistroDoPlacar>();

    /// <summary>A career value and when it was last raised, or null.</summary>
    public RegistroDoPlacar? Carreira(string id) => logado && dados.carreira.TryGetValue(id, out var r) ? r : null;

    /// <summary>The achievements unlocked on the service, in the order they were, with their dates.</summary>
    public IReadOnlyList<(string id, DateTime data)> Conquistas() =>
        logado ? dados.conquistas : Array.Empty<(string, DateTime)>();

    // ------------------------------------------------------------------ answers on a later frame

    private void Responder(Action resposta)
    {
        var w = World.Current;
        if (!ReferenceEquals(mundo, w))
        {
            if (mundo is not null) mundo.BeforeGui -= Entregar;
            mundo = w;
            w.BeforeGui += Entregar;
        }
        respostas.Add((w.Clock.FrameCount, resposta));
    }

    private void Entregar()
    {
        if (respostas.Count == 0) return;
        int quadro = mundo!.Clock.FrameCount;
        // an answer may ask again: what it asks waits for the next frame
        for (int i = 0; i < respostas.Count;)
        {
            if (respostas[i].quadro < quadro) { prontas.Add(respostas[i].resposta); respostas.RemoveAt(i); }
            else i++;
        }
        for (int i = 0; i < prontas.Count; i++) prontas[i]();
        prontas.Clear();
    }
}

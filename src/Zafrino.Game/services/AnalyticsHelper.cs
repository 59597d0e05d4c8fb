using Zafrino.Engine.Diagnostics;
using Zafrino.Game.Core;

namespace Zafrino.Game.Services;

/// <summary>
/// Screen visits and button clicks. Nothing leaves the machine: each event goes to the log, to a
/// short list of the latest ones of the current world (which tests read) and, as one JSON line, to
/// <see cref="RegistroDeAnalytics"/>'s file in the data folder, written at each screen change and
/// at exit.
/// </summary>
public static class AnalyticsHelper
{
    public const int MaxEventosGuardados = 64;
    public const string EventoDeBotao = "botao_clicado";

    private sealed class Registro
    {
        public readonly List<string> eventos = new(MaxEventosGuardados);
    }

    /// <summary>The current world's latest events, oldest first ("tela:Menu Principal", "botao_clicado:…").</summary>
    public static IReadOnlyList<string> Eventos => MundoDoJogo.Atual.Estado<Registro>().eventos;

    /// <summary>A screen visit, under the screen's name as given; the lines kept so far go to the file.</summary>
    public static void SendScreenView(string nomeDaTela)
    {
        TelasVistas.Registrar(nomeDaTela);
        Guardar("tela:" + nomeDaTela);
        var r = RegistroDeAnalytics.Atual;
        r.Anotar("tela", "tela", nomeDaTela);
        r.Gravar();
    }

    /// <summary>The custom event "botao_clicado"; every space of its parameters becomes "_".</summary>
    public static void SendEvent(string nomeDaTela, string categoria, string acao, string nome)
    {
        string tela = TrocarEspacoPorUnderline(nomeDaTela), cat = TrocarEspacoPorUnderline(categoria);
        string ac = TrocarEspacoPorUnderline(acao), nm = TrocarEspacoPorUnderline(nome);
        Guardar($"{EventoDeBotao}:{tela}|{cat}|{ac}|{nm}");
        RegistroDeAnalytics.Atual.Anotar(EventoDeBotao, "tela", tela, "categoria", cat, "acao", ac, "nome", nm);
    }

    public static string TrocarEspacoPorUnderline(string s) => s.Replace(' ', '_');

    private static void Guardar(string evento)
    {
        var eventos = MundoDoJogo.Atual.Estado<Registro>().eventos;
        if (eventos.Count == MaxEventosGuardados) eventos.RemoveAt(0);
        eventos.Add(evento);
        Log.Info("analytics " + evento);
    }
}

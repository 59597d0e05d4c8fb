using Zafrino.Engine.Diagnostics;
using Zafrino.Game.Core;

namespace Zafrino.Game.Services;

/// <summary>
/// Screen visits and button clicks. Nothing leaves the machine: each event goes to the log and to
/// a short list of the latest ones of the current world (which tests read).
/// </summary>
public static class AnalyticsHelper
{
    public const int MaxEventosGuardados = 64;

    private sealed class Registro
    {
        public readonly List<string> eventos = new(MaxEventosGuardados);
    }

    /// <summary>The current world's latest events, oldest first ("tela:Menu Principal", "botao_clicado:…").</summary>
    public static IReadOnlyList<string> Eventos => MundoDoJogo.Atual.Estado<Registro>().eventos;

    public static void SendScreenView(string nomeDaTela) => Guardar("tela:" + nomeDaTela);

    public static void SendEvent(string nomeDaTela, string categoria, string acao, string nome) =>
        Guardar($"botao_clicado:{TrocarEspacoPorUnderline(nomeDaTela)}|{TrocarEspacoPorUnderline(categoria)}|{TrocarEspacoPorUnderline(acao)}|{TrocarEspacoPorUnderline(nome)}");

    public static string TrocarEspacoPorUnderline(string s) => s.Replace(' ', '_');

    private static void Guardar(string evento)
    {
        var eventos = MundoDoJogo.Atual.Estado<Registro>().eventos;
        if (eventos.Count == MaxEventosGuardados) eventos.RemoveAt(0);
        eventos.Add(evento);
        Log.Info("analytics " + evento);
    }
}

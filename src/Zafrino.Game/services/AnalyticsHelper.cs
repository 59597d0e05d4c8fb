using Zafrino.Engine.Diagnostics;

namespace Zafrino.Game.Services;

/// <summary>
/// Screen visits and button clicks. Nothing leaves the machine: each event goes to the log and to
/// a short list of the latest ones (which tests read).
/// </summary>
public static class AnalyticsHelper
{
    public const int MaxEventosGuardados = 64;
    private static readonly List<string> eventos = new(MaxEventosGuardados);

    /// <summary>The latest events, oldest first ("tela:Menu Principal", "botao_clicado:…").</summary>
    public static IReadOnlyList<string> Eventos => eventos;

    public static void SendScreenView(string nomeDaTela) => Guardar("tela:" + nomeDaTela);

    public static void SendEvent(string nomeDaTela, string categoria, string acao, string nome) =>
        Guardar($"botao_clicado:{TrocarEspacoPorUnderline(nomeDaTela)}|{TrocarEspacoPorUnderline(categoria)}|{TrocarEspacoPorUnderline(acao)}|{TrocarEspacoPorUnderline(nome)}");

    public static string TrocarEspacoPorUnderline(string s) => s.Replace(' ', '_');

    public static void Limpar() => eventos.Clear();

    private static void Guardar(string evento)
    {
        if (eventos.Count == MaxEventosGuardados) eventos.RemoveAt(0);
        eventos.Add(evento);
        Log.Info("analytics " + evento);
    }
}

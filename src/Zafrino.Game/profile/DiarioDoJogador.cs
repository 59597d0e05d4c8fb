using Zafrino.Engine.Storage;
using Zafrino.Game.Core;

namespace Zafrino.Game.Profile;

/// <summary>
/// The world's daily-run board, read from the data folder the first time it is asked for and
/// written there at each finished daily run (without a data folder it lives in memory only).
/// </summary>
public static class DiarioDoJogador
{
    private sealed class Estado
    {
        public QuadroDoDiario? quadro;
        public ArquivoDoDiario? arquivo;
    }

    private static Estado Atual => MundoDoJogo.Atual.Estado<Estado>();

    public static QuadroDoDiario Quadro()
    {
        var e = Atual;
        if (e.quadro is not null) return e.quadro;
        var pasta = Prefs.Store.Folder;
        if (!string.IsNullOrEmpty(pasta))
        {
            e.arquivo = new ArquivoDoDiario(pasta, Prefs.Store.ReadOnly);
            e.quadro = e.arquivo.Carregar();
        }
        else e.quadro = new QuadroDoDiario();
        return e.quadro;
    }

    /// <summary>A daily run of <paramref name="dia"/> was finished: it joins the board, which is written at once.</summary>
    public static bool Registrar(DateOnly dia, TentativaDoDia tentativa)
    {
        var q = Quadro();
        q.Registrar(dia, tentativa);
        return Atual.arquivo?.Gravar(q) ?? true;
    }

    /// <summary>The streak seen today.</summary>
    public static int SequenciaDeHoje() => Quadro().SequenciaEm(CorridaDoDia.Hoje());
}

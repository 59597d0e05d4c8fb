using Zafrino.Engine.Diagnostics;

namespace Zafrino.Game.Tests;

/// <summary>
/// The log lines written on this test's thread while it lasts. The log is the process's and other
/// tests write to it at the same time, so a test reads its own lines here, not the log's recent ones.
/// </summary>
public sealed class LinhasDoLog : IDisposable
{
    private readonly int thread = Environment.CurrentManagedThreadId;
    private readonly List<string> linhas = new();

    public LinhasDoLog() => Log.MessageLogged += Anotar;

    public IReadOnlyList<string> Linhas { get { lock (linhas) return linhas.ToArray(); } }

    private void Anotar(string linha)
    {
        if (Environment.CurrentManagedThreadId != thread) return;
        lock (linhas) linhas.Add(linha);
    }

    public void Dispose() => Log.MessageLogged -= Anotar;
}

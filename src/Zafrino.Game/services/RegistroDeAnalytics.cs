using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Storage;
using Zafrino.Game.Core;

namespace Zafrino.Game.Services;

/// <summary>
/// The analytics file of the data folder (<see cref="NomeDoArquivo"/>): one JSON object a line with
/// its UTC time ("utc") and its event ("evento"). Lines wait in memory and are appended at screen
/// changes and at exit, never in a run's steady frames. Past <see cref="TamanhoMaximo"/> the file is
/// rewritten with its newest half. Nothing is written where there is no data folder, or where
/// another copy of the game owns it; a write that fails is told once in the log and then dropped.
/// One per world.
/// </summary>
public sealed class RegistroDeAnalytics
{
    public const string NomeDoArquivo = "analytics.jsonl";
    public const long TamanhoMaximo = 1024 * 1024;
    /// <summary>Lines kept while nothing could be written (a session in a folder that refuses writes).</summary>
    public const int MaximoPendentes = 512;

    private readonly List<string> pendentes = new();
    private string? caminho;
    private bool caminhoDefinido, falhou;

    public static RegistroDeAnalytics Atual => MundoDoJogo.Atual.Estado<RegistroDeAnalytics>();

    /// <summary>The file the lines go to: the one given, else the data folder's (none without one).</summary>
    public string? Caminho
    {
        get
        {
            if (!caminhoDefinido)
            {
                caminhoDefinido = true;
                caminho = Prefs.Store.Folder is { } pasta && !Prefs.Store.ReadOnly ? Path.Combine(pasta, NomeDoArquivo) : null;
            }
            return caminho;
        }
    }

    /// <summary>Sends the lines to another file (null: nowhere).</summary>
    public void UsarArquivo(string? arquivo)
    {
        caminho = arquivo;
        caminhoDefinido = true;
        falhou = false;
    }

    /// <summary>The lines not written yet.</summary>
    public IReadOnlyList<string> Pendentes => pendentes;

    /// <summary>Keeps a line: the event's name, then its parameters as name, value pairs.</summary>
    public void Anotar(string evento, params string[] parametros)
    {
        if (Caminho is null) return;
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteString("utc", DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("evento", evento);
            for (int i = 0; i + 1 < parametros.Length; i += 2) w.WriteString(parametros[i], parametros[i + 1]);
            w.WriteEndObject();
        }
        if (pendentes.Count == MaximoPendentes) pendentes.RemoveAt(0);
        pendentes.Add(Encoding.UTF8.GetString(buffer.WrittenSpan));
    }

    /// <summary>Appends the waiting lines to the file, then bounds it.</summary>
    public void Gravar()
    {
        var arquivo = Caminho;
        if (arquivo is null || pendentes.Count == 0) return;
        if (falhou) { pendentes.Clear(); return; }
        try
        {
            var sb = new StringBuilder();
            foreach (var l in pendentes) sb.Append(l).Append('\n');
            File.AppendAllText(arquivo, sb.ToString());
            pendentes.Clear();
            Limitar(arquivo);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            falhou = true;
            pendentes.Clear();
            Log.Error($"analytics: {arquivo} cannot be written ({e.Message}); analytics lines are no longer kept in this session");
        }
    }

    /// <summary>Past the limit the file keeps its newest half, cut at a line's start; written aside, then moved over it.</summary>
    public static void Limitar(string arquivo)
    {
        var info = new FileInfo(arquivo);
        if (!info.Exists || info.Length <= TamanhoMaximo) return;
        var bytes = File.ReadAllBytes(arquivo);
        int inicio = bytes.Length / 2;
        int quebra = Array.IndexOf(bytes, (byte)'\n', inicio);
        inicio = quebra < 0 ? bytes.Length : quebra + 1;
        var temp = arquivo + ".tmp";
        using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            f.Write(bytes, inicio, bytes.Length - inicio);
            f.Flush(true);
        }
        File.Move(temp, arquivo, overwrite: true);
    }
}

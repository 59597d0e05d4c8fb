using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Storage;

namespace Zafrino.Game.Services;

/// <summary>
/// The local game service's file, <see cref="NomeDoArquivo"/> in the data folder. It is replaced
/// whole on each write (temporary file, flush, rename), so a write that fails leaves the old one as
/// it was. A file that cannot be understood is kept aside as <c>game-service.damaged-&lt;time&gt;.json</c>
/// and the service starts empty. A second copy of the game on the same folder reads it but writes
/// nothing.
/// </summary>
public sealed class ArquivoDoServicoLocal
{
    public const string NomeDoArquivo = "game-service.json";
    private const long TamanhoMaximo = 4 * 1024 * 1024;

    private readonly bool somenteLeitura;
    private readonly ArrayBufferWriter<byte> bytes = new(4096);

    public ArquivoDoServicoLocal(string pasta, bool somenteLeitura)
    {
        Caminho = Path.Combine(pasta, NomeDoArquivo);
        this.somenteLeitura = somenteLeitura;
    }

    public string Caminho { get; }

    public delegate void Escrita(string caminho, ReadOnlySpan<byte> bytes);

    /// <summary>How the file is replaced (a test stands a failing disk in for it).</summary>
    internal Escrita escrever = AtomicFile.Write;

    /// <summary>What the file holds; a new, empty service when there is none (the file is made then). Null when it can be neither read nor made.</summary>
    public DadosDoServicoLocal? Carregar()
    {
        byte[]? conteudo;
        try
        {
            if (!File.Exists(Caminho)) return Criar();
            conteudo = RegularFile.Read(Caminho, TamanhoMaximo);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"game service: {Caminho} could not be read ({e.Message}); not signed in");
            return null;
        }
        string? problema = null;
        DadosDoServicoLocal? dados = null;
        if (conteudo is null) problema = "not a regular file, or too large";
        else
        {
            try { dados = Ler(conteudo); }
            catch (Exception e) when (e is JsonException or FormatException or InvalidDataException or InvalidOperationException or KeyNotFoundException) { problema = e.Message; }
        }
        if (dados is not null) return dados;
        return PorDeLado(problema!);
    }

    private DadosDoServicoLocal? Criar()
    {
        var novos = new DadosDoServicoLocal();
        if (somenteLeitura) return novos;
        return Gravar(novos) ? novos : null;
    }

    /// <summary>A damaged file goes aside under a name of its own; the service starts empty.</summary>
    private DadosDoServicoLocal? PorDeLado(string problema)
    {
        if (somenteLeitura)
        {
            Log.Error($"game service: {Caminho} is damaged ({problema}); this copy of the game starts it empty and writes nothing");
            return new DadosDoServicoLocal();
        }
        string copia = Path.Combine(Path.GetDirectoryName(Caminho)!,
            "game-service.damaged-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".json");
        try
        {
            File.Move(Caminho, copia);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"game service: {Caminho} is damaged ({problema}) and could not be kept aside ({e.Message}); not signed in, so nothing replaces it");
            return null;
        }
        Log.Error($"game service: {Caminho} is damaged ({problema}); kept aside as {copia}, the service starts empty");
        return Criar();
    }

    /// <summary>Writes the whole service; false (with a log line) when it could not, the old file staying whole.</summary>
    public bool Gravar(DadosDoServicoLocal dados)
    {
        if (somenteLeitura) return true;
        bytes.ResetWrittenCount();
        using (var w = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", 1);
            w.WriteStartObject("boards");
            foreach (var (id, corridas) in dados.corridas)
            {
                w.WriteStartArray(id);
                foreach (var r in corridas) Registro(w, r);
                w.WriteEndArray();
            }
            w.WriteEndObject();
            w.WriteStartObject("totals");
            foreach (var (id, r) in dados.carreira)
            {
                w.WritePropertyName(id);
                Registro(w, r);
            }
            w.WriteEndObject();
            w.WriteStartArray("achievements");
            foreach (var (id, data) in dados.conquistas)
            {
                w.WriteStartObject();
                w.WriteString("id", id);
                w.WriteString("date", data.ToUniversalTime());
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        try
        {
            escrever(Caminho, bytes.WrittenSpan);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"game service: {Caminho} could not be written ({e.Message}); the file keeps what it held");
            return false;
        }
    }

    private static void Registro(Utf8JsonWriter w, RegistroDoPlacar r)
    {
        w.WriteStartObject();
        w.WriteNumber("value", r.valor);
        w.WriteString("date", r.data.ToUniversalTime());
        w.WriteEndObject();
    }

    /// <summary>Reads the file's text; throws on anything it does not understand.</summary>
    public static DadosDoServicoLocal Ler(byte[] conteudo)
    {
        var dados = new DadosDoServicoLocal();
        using var doc = JsonDocument.Parse(conteudo);
        var raiz = doc.RootElement;
        if (raiz.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the top level is not an object");
        if (raiz.TryGetProperty("boards", out var placares))
            foreach (var p in Objeto(placares, "boards").EnumerateObject())
            {
                var lista = dados.Corridas(p.Name);
                if (p.Value.ValueKind != JsonValueKind.Array) throw new InvalidDataException($"board '{p.Name}' is not a list");
                foreach (var r in p.Value.EnumerateArray()) lista.Add(Registro(r, p.Name));
                lista.Sort((a, b) => b.valor.CompareTo(a.valor));
                if (lista.Count > ServicoLocal.CorridasPorPlacar) lista.RemoveRange(ServicoLocal.CorridasPorPlacar, lista.Count - ServicoLocal.CorridasPorPlacar);
            }
        if (raiz.TryGetProperty("totals", out var totais))
            foreach (var p in Objeto(totais, "totals").EnumerateObject()) dados.carreira[p.Name] = Registro(p.Value, p.Name);
        if (raiz.TryGetProperty("achievements", out var conquistas))
        {
            if (conquistas.ValueKind != JsonValueKind.Array) throw new InvalidDataException("'achievements' is not a list");
            foreach (var c in conquistas.EnumerateArray())
            {
                string id = Objeto(c, "achievement").GetProperty("id").GetString() ?? throw new InvalidDataException("an achievement has no id");
                dados.conquistas.Add((id, c.GetProperty("date").GetDateTime().ToUniversalTime()));
            }
        }
        return dados;
    }

    private static JsonElement Objeto(JsonElement e, string nome) =>
        e.ValueKind == JsonValueKind.Object ? e : throw new InvalidDataException($"'{nome}' is not an object");

    private static RegistroDoPlacar Registro(JsonElement e, string placar)
    {
        Objeto(e, placar);
        return new RegistroDoPlacar(e.GetProperty("value").GetInt64(), e.GetProperty("date").GetDateTime().ToUniversalTime());
    }
}

using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Storage;

namespace Zafrino.Game.Profile;

/// <summary>
/// The daily runs' board on disk, <see cref="NomeDoArquivo"/> in the data folder, written as the
/// profile is: replaced whole on each write (temporary file, flush, rename), so a write that fails
/// leaves the old one as it was. A file that cannot be understood is kept aside as
/// <c>daily.damaged-&lt;time&gt;.json</c> and the board starts empty; one that can be neither read nor
/// kept aside is never written over. A second copy of the game on the same folder writes nothing.
/// </summary>
public sealed class ArquivoDoDiario
{
    public const string NomeDoArquivo = "daily.json";
    private const long TamanhoMaximo = 1024 * 1024;

    private readonly bool somenteLeitura;
    private readonly ArrayBufferWriter<byte> bytes = new(4096);
    /// <summary>False once the file was found unreadable and could not be kept aside: nothing is written over it.</summary>
    private bool podeGravar = true;

    public ArquivoDoDiario(string pasta, bool somenteLeitura)
    {
        Caminho = Path.Combine(pasta, NomeDoArquivo);
        this.somenteLeitura = somenteLeitura;
    }

    public string Caminho { get; }

    /// <summary>What the file holds; an empty board when there is none or it is damaged.</summary>
    public QuadroDoDiario Carregar()
    {
        byte[]? conteudo;
        try
        {
            if (!File.Exists(Caminho)) return new QuadroDoDiario();
            conteudo = RegularFile.Read(Caminho, TamanhoMaximo);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            podeGravar = false;
            Log.Error($"daily run: {Caminho} could not be read ({e.Message}); this launch's daily runs are not kept");
            return new QuadroDoDiario();
        }
        string problema;
        if (conteudo is null) problema = "not a regular file, or too large";
        else
        {
            try { return Ler(conteudo); }
            catch (Exception e) when (e is JsonException or FormatException or InvalidDataException or InvalidOperationException or KeyNotFoundException) { problema = e.Message; }
        }
        PorDeLado(problema);
        return new QuadroDoDiario();
    }

    private void PorDeLado(string problema)
    {
        if (somenteLeitura)
        {
            Log.Error($"daily run: {Caminho} is damaged ({problema}); this copy of the game starts the board empty and writes nothing");
            return;
        }
        string copia = Path.Combine(Path.GetDirectoryName(Caminho)!,
            "daily.damaged-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".json");
        try { File.Move(Caminho, copia); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            podeGravar = false;
            Log.Error($"daily run: {Caminho} is damaged ({problema}) and could not be kept aside ({e.Message}); nothing replaces it");
            return;
        }
        Log.Error($"daily run: {Caminho} is damaged ({problema}); kept aside as {copia}, the board starts empty");
    }

    /// <summary>Writes the whole board; false (with a log line) when it could not, the old file staying whole.</summary>
    public bool Gravar(QuadroDoDiario quadro)
    {
        if (somenteLeitura) return true;
        if (!podeGravar) return false;
        bytes.ResetWrittenCount();
        using (var w = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", 1);
            w.WriteStartObject("streak");
            w.WriteNumber("days", quadro.Sequencia);
            if (quadro.UltimoDiaDaSequencia is { } ultimo) w.WriteString("last", Core.CorridaDoDia.Texto(ultimo));
            w.WriteEndObject();
            w.WriteStartArray("days");
            foreach (var dia in quadro.Dias)
            {
                w.WriteStartObject();
                w.WriteString("date", Core.CorridaDoDia.Texto(dia));
                w.WriteStartArray("attempts");
                foreach (var t in quadro.Do(dia))
                {
                    w.WriteStartObject();
                    w.WriteNumber("score", t.Pontos);
                    w.WriteNumber("distance", t.Distancia);
                    w.WriteNumber("coins", t.Moedas);
                    w.WriteNumber("belquinas", t.Belquinas);
                    w.WriteNumber("seconds", t.Segundos);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        try
        {
            AtomicFile.Write(Caminho, bytes.WrittenSpan);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"daily run: {Caminho} could not be written ({e.Message}); the file keeps what it held");
            return false;
        }
    }

    /// <summary>Reads the file's text; throws on anything it does not understand.</summary>
    public static QuadroDoDiario Ler(byte[] conteudo)
    {
        var quadro = new QuadroDoDiario();
        using var doc = JsonDocument.Parse(conteudo);
        var raiz = doc.RootElement;
        if (raiz.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the top level is not an object");
        if (raiz.TryGetProperty("streak", out var seq))
        {
            if (seq.ValueKind != JsonValueKind.Object) throw new InvalidDataException("'streak' is not an object");
            DateOnly? ultimo = seq.TryGetProperty("last", out var u) ? Data(u) : null;
            quadro.RestaurarSequencia(seq.GetProperty("days").GetInt32(), ultimo);
        }
        if (raiz.TryGetProperty("days", out var dias))
        {
            if (dias.ValueKind != JsonValueKind.Array) throw new InvalidDataException("'days' is not a list");
            foreach (var d in dias.EnumerateArray())
            {
                if (d.ValueKind != JsonValueKind.Object) throw new InvalidDataException("a day is not an object");
                var lista = new List<TentativaDoDia>();
                var tentativas = d.GetProperty("attempts");
                if (tentativas.ValueKind != JsonValueKind.Array) throw new InvalidDataException("'attempts' is not a list");
                foreach (var t in tentativas.EnumerateArray())
                    lista.Add(new TentativaDoDia(t.GetProperty("score").GetInt32(), t.GetProperty("distance").GetInt32(),
                        t.GetProperty("coins").GetInt32(), t.GetProperty("belquinas").GetInt32(), t.GetProperty("seconds").GetInt32()));
                quadro.Restaurar(Data(d.GetProperty("date")), lista);
            }
        }
        return quadro;
    }

    private static DateOnly Data(JsonElement e) =>
        DateOnly.TryParseExact(e.GetString(), "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var d)
            ? d : throw new InvalidDataException($"'{e}' is not a date written YYYY-MM-DD");
}

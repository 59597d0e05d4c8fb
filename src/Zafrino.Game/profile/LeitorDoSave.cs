using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zafrino.Game.Profile;

/// <summary>
/// Reads a save document member by member and notes every member it could not use, so that a
/// damaged document still gives whatever it holds. A document that is not valid JSON (cut short,
/// garbage at the end) is read up to the first fault.
/// </summary>
internal sealed class LeitorDoSave
{
    public readonly List<string> problemas = new();

    public JsonObject? Raiz { get; private set; }

    public bool Danificado => problemas.Count > 0;

    public static LeitorDoSave Abrir(string documento)
    {
        var leitor = new LeitorDoSave();
        JsonNode? raiz = null;
        try
        {
            raiz = JsonNode.Parse(documento);
            // touching the members makes duplicate keys and similar faults show up now, not later
            if (raiz is JsonObject o) foreach (var p in o) if (p.Value is JsonObject filho) _ = filho.Count;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            leitor.problemas.Add($"not valid JSON ({e.Message}); reading what comes before the fault");
            raiz = Recuperar(documento);
        }
        if (raiz is JsonObject obj) leitor.Raiz = obj;
        else leitor.problemas.Add("the document is not a JSON object");
        return leitor;
    }

    /// <summary>Builds a tree from the tokens that can be read before the first fault or the end of the text.</summary>
    private static JsonNode? Recuperar(string documento)
    {
        var bytes = Encoding.UTF8.GetBytes(documento);
        var estado = new JsonReaderState(new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        // not the final block: a token cut off by the end of the text is simply not returned
        var r = new Utf8JsonReader(bytes, isFinalBlock: false, estado);
        var pilha = new Stack<JsonNode>();
        JsonNode? raiz = null;
        string? nome = null;
        try
        {
            while (r.Read())
            {
                JsonNode? valor = null;
                bool eValor = true;
                switch (r.TokenType)
                {
                    case JsonTokenType.PropertyName: nome = r.GetString(); eValor = false; break;
                    case JsonTokenType.StartObject: valor = new JsonObject(); break;
                    case JsonTokenType.StartArray: valor = new JsonArray(); break;
                    case JsonTokenType.EndObject:
                    case JsonTokenType.EndArray:
                        eValor = false;
                        if (pilha.Count > 0) pilha.Pop();
                        if (pilha.Count == 0) return raiz;
                        break;
                    case JsonTokenType.String: valor = JsonValue.Create(r.GetString()); break;
                    case JsonTokenType.Number: valor = r.TryGetDouble(out var d) ? JsonValue.Create(d) : null; break;
                    case JsonTokenType.True: valor = JsonValue.Create(true); break;
                    case JsonTokenType.False: valor = JsonValue.Create(false); break;
                    case JsonTokenType.Null: valor = null; break;
                    default: eValor = false; break;
                }
                if (!eValor) continue;
                if (pilha.Count == 0)
                {
                    raiz ??= valor;
                    if (valor is null || valor is JsonValue) return raiz;
                }
                else if (pilha.Peek() is JsonObject pai && nome is not null) pai[nome] = valor;
                else if (pilha.Peek() is JsonArray lista) lista.Add(valor);
                nome = null;
                if (valor is JsonObject or JsonArray) pilha.Push(valor);
            }
        }
        catch (JsonException)
        {
            // the rest is unreadable; keep what was built
        }
        return raiz;
    }

    public bool Tem(JsonObject? o, string chave) => o is not null && o.ContainsKey(chave);

    /// <summary>A member object; null when missing or not an object.</summary>
    public JsonObject? Objeto(JsonObject? o, string chave)
    {
        if (!Buscar(o, chave, out var n)) return null;
        if (n is JsonObject obj) return obj;
        problemas.Add($"\"{chave}\" is not an object");
        return null;
    }

    /// <summary>A JSON number truncated to 32 bits; 0 when missing, of another type or out of range.</summary>
    public int Numero(JsonObject? o, string chave)
    {
        if (!Buscar(o, chave, out var n)) return 0;
        if (n is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<double>(out var d))
        {
            var t = Math.Truncate(d);
            if (t >= int.MinValue && t <= int.MaxValue) return (int)t;
            problemas.Add($"\"{chave}\" = {d} does not fit in 32 bits");
            return 0;
        }
        problemas.Add($"\"{chave}\" is not a number");
        return 0;
    }

    /// <summary>A JSON string; null when missing or of another type.</summary>
    public string? Texto(JsonObject? o, string chave)
    {
        if (!Buscar(o, chave, out var n)) return null;
        if (n is JsonValue v && v.GetValueKind() == JsonValueKind.String) return v.GetValue<string>();
        problemas.Add($"\"{chave}\" is not a string");
        return null;
    }

    /// <summary>A JSON bool; false when missing, <paramref name="seDanificado"/> when of another type.</summary>
    public bool Booleano(JsonObject? o, string chave, bool seDanificado = false)
    {
        if (!Buscar(o, chave, out var n)) return false;
        if (n is JsonValue v)
        {
            var k = v.GetValueKind();
            if (k == JsonValueKind.True) return true;
            if (k == JsonValueKind.False) return false;
        }
        problemas.Add($"\"{chave}\" is not true or false");
        return seDanificado;
    }

    /// <summary>An integer written as a decimal string (the camel's level and experience).</summary>
    public int? InteiroEmTexto(JsonObject? o, string chave)
    {
        var s = Texto(o, chave);
        if (s is null) return null;
        if (int.TryParse(s, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var n)) return n;
        problemas.Add($"\"{chave}\" = '{s}' is not an integer");
        return null;
    }

    private bool Buscar(JsonObject? o, string chave, out JsonNode? n)
    {
        n = null;
        if (o is null || !o.TryGetPropertyValue(chave, out n)) return false;
        if (n is null)
        {
            problemas.Add($"\"{chave}\" is null");
            return false;
        }
        return true;
    }
}

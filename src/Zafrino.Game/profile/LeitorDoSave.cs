using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zafrino.Game.Profile;

/// <summary>
/// Reads a save document member by member and notes every member it could not use, so that a
/// damaged document still gives whatever it holds. A document that is not valid JSON (cut short,
/// a flipped byte, garbage at the end) is read member by member (<see cref="LeitorTolerante"/>).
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
            leitor.problemas.Add($"not valid JSON ({e.Message}); reading member by member");
            raiz = LeitorTolerante.Ler(documento, leitor.problemas, membrosPorObjeto);
        }
        if (raiz is JsonObject obj)
        {
            leitor.Raiz = obj;
            leitor.CorrigirNomes(obj, "");
        }
        else leitor.problemas.Add("the document is not a JSON object");
        return leitor;
    }

    /// <summary>
    /// A member name that no version writes, one character away from a member of its object that is
    /// missing, is that member with a damaged byte: it is read under its own name (and noted).
    /// </summary>
    private void CorrigirNomes(JsonObject o, string nome)
    {
        if (!membrosPorObjeto.TryGetValue(nome, out var membros)) return;
        List<(string de, string para)>? trocas = null;
        foreach (var p in o)
        {
            if (Array.IndexOf(membros, p.Key) >= 0) continue;
            string? achada = null;
            int candidatas = 0;
            foreach (var m in membros)
            {
                if (m.Length != p.Key.Length || o.ContainsKey(m)) continue;
                int diferentes = 0;
                for (int k = 0; k < m.Length; k++) if (m[k] != p.Key[k]) diferentes++;
                if (diferentes == 1) { achada = m; candidatas++; }
            }
            if (candidatas == 1) (trocas ??= new()).Add((p.Key, achada!));
        }
        if (trocas is not null)
            foreach (var (de, para) in trocas)
            {
                if (o.ContainsKey(para)) continue;
                var valor = o[de];
                o.Remove(de);
                o[para] = valor;
                problemas.Add($"\"{de}\" read as \"{para}\"");
            }
        foreach (var p in o)
            if (p.Value is JsonObject filho && membrosPorObjeto.ContainsKey(p.Key) && nome == "") CorrigirNomes(filho, p.Key);
    }

    /// <summary>The members of each object, as this build writes them.</summary>
    private static readonly (string objeto, string[] membros)[] esquema =
    {
        ("pi", new[] { "lt", "et", "mt", "pt", "dt", "mm", "ml", "me", "md", "mp", "m", "e", "ta", "ca", "v", "nv", "dr" }),
        ("tp", new[] { "c" }),
        ("op", new[] { "v", "a", "i", "d", "m", "g" }),
        ("cb", new[] { "aa", "ad", "ea", "ap", "au", "ep", "n", "e" }),
        ("pp", new[] { "av", "cp", "rp", "va", "ig", "vop", "mskp" }),
    };

    /// <summary>Members known to this build that a document holds only when they have something to say.</summary>
    private static readonly (string objeto, string membro)[] opcionais =
    {
        ("pp", "bc"), // the collected gifts
    };

    /// <summary>The same, as the tolerant reader looks members up ("" for the top level).</summary>
    private static readonly Dictionary<string, string[]> membrosPorObjeto = MembrosPorObjeto();

    private static Dictionary<string, string[]> MembrosPorObjeto()
    {
        var d = new Dictionary<string, string[]>(StringComparer.Ordinal) { [""] = Array.ConvertAll(esquema, e => e.objeto) };
        foreach (var (objeto, membros) in esquema) d[objeto] = membros;
        foreach (var (objeto, membro) in opcionais) d[objeto] = [.. d[objeto], membro];
        return d;
    }

    /// <summary>Documents from this version number on are written whole: every member of <see cref="esquema"/>.</summary>
    public const int VersaoCompleta = 81;

    /// <summary>Whether the document says it is of a version written whole (set once "nv" is read).</summary>
    public bool Completo { get; set; }

    /// <summary>
    /// Notes the members that should be there and are not, and keys that no version writes (a damaged
    /// key reads as a missing member otherwise, and the player's progress would silently reset). A
    /// document of a complete version must have every member; an older one at least "pi".
    /// </summary>
    public void ConferirMembros()
    {
        if (Raiz is null) return;
        bool completo = Completo;
        foreach (var p in Raiz)
            if (Array.FindIndex(esquema, e => e.objeto == p.Key) < 0) problemas.Add($"unknown member \"{p.Key}\"");
        foreach (var (nome, membros) in esquema)
        {
            if (!Raiz.TryGetPropertyValue(nome, out var no))
            {
                if (completo || nome == "pi") problemas.Add($"\"{nome}\" is missing");
                continue;
            }
            if (no is not JsonObject obj) continue; // already noted by the reader
            foreach (var p in obj)
                if (Array.IndexOf(membros, p.Key) < 0 && Array.IndexOf(opcionais, (nome, p.Key)) < 0) problemas.Add($"unknown member \"{nome}\".\"{p.Key}\"");
            if (!completo) continue;
            foreach (var m in membros)
                if (!obj.ContainsKey(m)) problemas.Add($"\"{nome}\".\"{m}\" is missing");
        }
    }

    /// <summary>A member object; null when missing or not an object.</summary>
    public JsonObject? Objeto(JsonObject? o, string chave)
    {
        if (!Buscar(o, chave, out var n)) return null;
        if (n is JsonObject obj) return obj;
        problemas.Add($"\"{chave}\" is not an object");
        return null;
    }

    /// <summary>
    /// A JSON number truncated to 32 bits; 0 when missing or of another type; a number beyond 32 bits
    /// is clamped to the nearest limit (a counter that reached the ceiling stays there).
    /// </summary>
    public int Numero(JsonObject? o, string chave)
    {
        if (!Buscar(o, chave, out var n)) return 0;
        try
        {
            if (n is JsonValue v && v.GetValueKind() == JsonValueKind.Number)
            {
                double d = v.TryGetValue<double>(out var lido) ? lido : v.ToJsonString().StartsWith('-') ? double.NegativeInfinity : double.PositiveInfinity;
                if (double.IsNaN(d)) { problemas.Add($"\"{chave}\" is not a number"); return 0; }
                var t = Math.Truncate(d);
                if (t >= int.MinValue && t <= int.MaxValue) return (int)t;
                problemas.Add($"\"{chave}\" = {d} does not fit in 32 bits; read as the nearest limit");
                return t > 0 ? int.MaxValue : int.MinValue;
            }
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or ArgumentException)
        {
        }
        problemas.Add($"\"{chave}\" is not a number");
        return 0;
    }

    /// <summary>
    /// A balance, total or record: as <see cref="Numero"/>, and a negative one, which no play can
    /// give, is damage and reads as 0.
    /// </summary>
    public int Contador(JsonObject? o, string chave)
    {
        int n = Numero(o, chave);
        if (n >= 0) return n;
        problemas.Add($"\"{chave}\" = {n} is negative; read as 0");
        return 0;
    }

    /// <summary>A JSON string; null when missing or of another type.</summary>
    public string? Texto(JsonObject? o, string chave)
    {
        if (!Buscar(o, chave, out var n)) return null;
        try
        {
            if (n is JsonValue v && v.GetValueKind() == JsonValueKind.String) return v.GetValue<string>();
        }
        catch (InvalidOperationException)
        {
            problemas.Add($"\"{chave}\" holds invalid text");
            return null;
        }
        problemas.Add($"\"{chave}\" is not a string");
        return null;
    }

    /// <summary>
    /// A JSON bool; false when missing from an older document, <paramref name="seDanificado"/> when of
    /// another type or missing from a document of a complete version.
    /// </summary>
    public bool Booleano(JsonObject? o, string chave, bool seDanificado = false)
    {
        // a member missing from a document written whole is damage too, and gets the same default
        if (o is null || !o.TryGetPropertyValue(chave, out var n)) return Completo ? seDanificado : false;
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

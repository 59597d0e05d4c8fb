using System.Globalization;
using System.Text.Json.Nodes;
using Zafrino.Engine.Storage;

namespace Zafrino.Game.Profile;

/// <summary>
/// Reads a save document that is not valid JSON, member by member, so that one bad byte costs the
/// member it falls in and not all that follow. A member that cannot be read, or whose value is not
/// followed by a separator, is dropped, and reading starts again at the next text that has the shape
/// of a member (<c>"name":</c>) at its level: quotes are not trusted there, since one damaged quote
/// puts every later pair out of step. When the reader knows which members each object has, a member
/// of the object around that turns up inside one ends it (a damaged '}'), and a damaged '{' before a
/// member is read as the object it opened. A value cut off by the end of the text is dropped (a
/// number cut short would read as a smaller one). Every fault is noted.
/// </summary>
internal sealed class LeitorTolerante
{
    public const int ProfundidadeMaxima = 64;

    /// <summary>The members each object has, by the object's name ("" for the top level).</summary>
    private readonly IReadOnlyDictionary<string, string[]>? esquema;
    private readonly string t;
    private readonly List<string> problemas;
    private int i;

    private LeitorTolerante(string texto, List<string> problemas, IReadOnlyDictionary<string, string[]>? esquema)
    {
        t = texto;
        this.problemas = problemas;
        this.esquema = esquema;
    }

    /// <summary>The top-level object as far as it can be read; null when the text holds none.</summary>
    public static JsonObject? Ler(string texto, List<string> problemas, IReadOnlyDictionary<string, string[]>? esquema = null)
    {
        var l = new LeitorTolerante(texto, problemas, esquema);
        l.Espacos();
        if (l.i < texto.Length && texto[l.i] == '\uFEFF') l.i++;
        l.Espacos();
        if (l.i >= texto.Length) return null;
        if (texto[l.i] != '{')
        {
            // a damaged opening brace: the first member follows it
            if (!l.MembroEm(l.i + 1)) return null;
            l.Problema($"'{texto[l.i]}' where the document's '{{' should be");
        }
        return l.Objeto(1, "", null);
    }

    private bool Fim => i >= t.Length;

    private void Espacos()
    {
        while (i < t.Length && t[i] is ' ' or '\t' or '\n' or '\r') i++;
    }

    private void Problema(string o) => problemas.Add($"{o} at character {i}");

    private string[]? Membros(string? objeto) =>
        objeto is not null && esquema is not null && esquema.TryGetValue(objeto, out var m) ? m : null;

    /// <summary>Reads the object whose '{' (or the damaged character in its place) is at the current position.</summary>
    private JsonObject Objeto(int profundidade, string nome, string? pai)
    {
        var obj = new JsonObject();
        // the member read before each one, to tell which of two same keys stands where the order puts it
        var antes = new Dictionary<string, string?>(StringComparer.Ordinal);
        List<(string chave, string? antes, JsonNode? valor)>? repetidas = null;
        LerMembros(obj, profundidade, nome, pai, antes, ref repetidas);
        if (repetidas is not null) Repetidas(obj, Membros(nome), antes, repetidas);
        return obj;
    }

    private void LerMembros(JsonObject obj, int profundidade, string nome, string? pai,
        Dictionary<string, string?> antes, ref List<(string chave, string? antes, JsonNode? valor)>? repetidas)
    {
        string? anterior = null;
        var meus = Membros(nome);
        var doPai = Membros(pai);
        i++; // '{'
        while (true)
        {
            Espacos();
            if (Fim) { Problema("the text ends inside an object"); return; }
            char c = t[i];
            if (c == '}') { i++; return; }
            if (c == ',') { i++; continue; }
            if (c == ']') { Problema("a ']' that closes nothing"); i++; continue; }
            int inicio = i;
            string chave;
            if (c != '"')
            {
                // a known member whose opening quote was damaged: what is left of it, the name, '":'
                if (SemAspaDeAbertura(meus, out var achada)) { Problema($"the quote before \"{achada}\" is damaged"); chave = achada; }
                else { Problema($"'{c}' where a member name should be"); Ressincronizar(i); continue; }
            }
            else
            {
                chave = JsonStrings.Unescape(t, i + 1, out bool fechada, out int depois);
                i = depois;
                if (!fechada) { Problema("the text ends inside a member name"); return; }
                Espacos();
                if (Fim) { Problema("the text ends after a member name"); return; }
                // a name one character away from one of this object's members that is not there yet
                if (meus is not null && Array.IndexOf(meus, chave) < 0 && UmCaractereDe(meus, chave, obj) is { } parecida)
                {
                    Problema($"\"{Curto(chave)}\" read as \"{parecida}\"");
                    chave = parecida;
                }
                if (t[i] != ':')
                {
                    // a known member whose colon was damaged: one character, then a value
                    if (meus is not null && Array.IndexOf(meus, chave) >= 0 && t[i] is not ('"' or ',' or '}')
                        && i + 1 < t.Length && t[i + 1] is '{' or '[' or '"' or '-' or 't' or 'f' or 'n' or (>= '0' and <= '9'))
                    {
                        Problema($"'{t[i]}' where the ':' after \"{chave}\" should be");
                        i++;
                    }
                    // a known member whose closing quote was damaged: the name, what is left of the quote, ':'
                    else if (SemAspaDeFechamento(meus, inicio, depois, out var achada)) { Problema($"the quote after \"{achada}\" is damaged"); chave = achada; }
                    else { i = inicio; Problema($"no ':' after \"{Curto(chave)}\""); Ressincronizar(inicio + 1); continue; }
                }
                else i++;
            }
            // a member of the object around this one: this one's '}' was damaged
            if (doPai is not null && meus is not null && Array.IndexOf(meus, chave) < 0 && Array.IndexOf(doPai, chave) >= 0
                || doPai is not null && meus is null && Array.IndexOf(doPai, chave) >= 0)
            {
                Problema($"\"{chave}\" belongs to the object around \"{nome}\", whose '}}' is missing");
                i = inicio;
                return;
            }
            Espacos();
            int inicioDoValor = i;
            if (!Valor(profundidade, chave, nome, out var valor))
            {
                Problema($"the value of \"{Curto(chave)}\" cannot be read");
                Ressincronizar(inicioDoValor + (inicioDoValor < t.Length && t[inicioDoValor] == '"' ? 1 : 0));
                continue;
            }
            Espacos();
            // (a damaged separator before the next member costs nothing: that member is there; an
            // object or list that closed is whole, whatever follows it)
            if (!Fim && t[i] is not (',' or '}') && valor is not (JsonObject or JsonArray) && !MembroEm(i))
            {
                // what follows the value is no separator: its quotes or its end were damaged
                Problema($"the value of \"{Curto(chave)}\" runs into '{t[i]}'");
                Ressincronizar(inicioDoValor + (t[inicioDoValor] == '"' ? 1 : 0));
                continue;
            }
            if (obj.ContainsKey(chave))
            {
                Problema($"\"{chave}\" appears twice");
                (repetidas ??= new()).Add((chave, anterior, valor));
                anterior = chave;
                continue;
            }
            obj[chave] = valor;
            antes[chave] = anterior;
            anterior = chave;
        }
    }

    private JsonArray Lista(int profundidade)
    {
        var lista = new JsonArray();
        i++; // '['
        while (true)
        {
            Espacos();
            if (Fim) { Problema("the text ends inside a list"); return lista; }
            char c = t[i];
            if (c == ']') { i++; return lista; }
            // a list closed like an object: leave the '}' to the object around it
            if (c == '}') { Problema("a list closed by '}'"); return lista; }
            if (c == ',') { i++; continue; }
            if (Valor(profundidade, null, null, out var valor)) lista.Add(valor);
            else { Problema("a list item cannot be read"); Pular(); }
        }
    }

    /// <summary>One value; false (and where the value began) when it cannot be read.</summary>
    private bool Valor(int profundidade, string? chave, string? pai, out JsonNode? valor)
    {
        valor = null;
        if (Fim) return false;
        char c = t[i];
        // an object whose '{' was damaged (into '[' or anything else): its first member follows
        bool objetoDanificado = c != '{' && c != '"' && MembroEm(i + 1);
        if (c is '{' or '[' || objetoDanificado)
        {
            if (profundidade >= ProfundidadeMaxima) { Problema("nested too deep"); return false; }
            if (objetoDanificado) Problema($"'{c}' where the '{{' of \"{chave}\" should be");
            valor = c == '{' || objetoDanificado ? Objeto(profundidade + 1, chave ?? "", pai) : Lista(profundidade + 1);
            return true;
        }
        if (c == '"')
        {
            var s = JsonStrings.Unescape(t, i + 1, out bool fechada, out int depois);
            if (!fechada) { i = t.Length; return false; }
            i = depois;
            valor = JsonValue.Create(s);
            return true;
        }
        int inicio = i;
        while (i < t.Length && !(t[i] is ',' or '}' or ']' or ' ' or '\t' or '\n' or '\r' or ':' or '"' or '{' or '[')) i++;
        // a word that runs into the end of the text may have been cut short
        if (Fim) return false;
        var palavra = t.AsSpan(inicio, i - inicio);
        switch (palavra)
        {
            case "true": valor = JsonValue.Create(true); return true;
            case "false": valor = JsonValue.Create(false); return true;
            case "null": return true;
        }
        if (palavra.Length > 0 && (char.IsAsciiDigit(palavra[0]) || palavra[0] == '-')
            && double.TryParse(palavra, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out var d)
            && !double.IsNaN(d))
        {
            // a number too large even for a double keeps its sign, so that it is clamped like any other out of range
            valor = JsonValue.Create(double.IsFinite(d) ? d : d > 0 ? 1e300 : -1e300);
            return true;
        }
        // a number whose separator was damaged into the character after it, before the next member
        if (palavra.Length > 1 && MembroEm(i) && (char.IsAsciiDigit(palavra[0]) || palavra[0] == '-')
            && double.TryParse(palavra[..^1], NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out var antes)
            && double.IsFinite(antes))
        {
            Problema($"'{palavra[^1]}' where the ',' after {antes.ToString(CultureInfo.InvariantCulture)} should be");
            valor = JsonValue.Create(antes);
            return true;
        }
        i = inicio;
        return false;
    }

    /// <summary>
    /// Moves to the next text from <paramref name="de"/> on that has the shape of a member at this
    /// level, or to the '}' or ']' that closes the level (not past it). Quotes are not paired on the
    /// way: after a damaged one they pair the wrong way.
    /// </summary>
    private void Ressincronizar(int de)
    {
        int nivel = 0;
        for (int p = de; p < t.Length; p++)
        {
            char c = t[p];
            if (c is '{' or '[') nivel++;
            else if (c is '}' or ']')
            {
                if (nivel == 0) { i = p; return; }
                nivel--;
            }
            else if (c == '"' && nivel == 0 && MembroEm(p)) { i = p; return; }
        }
        i = t.Length;
    }

    /// <summary>
    /// Keys read twice (a flipped byte turned one key into another, or a member written twice). Where
    /// the object's members come in a known order, the one that follows the member the order puts
    /// before it is that key, and the other stands where the order expects the member after its own
    /// neighbour: it is that member when the object lacks it, and is dropped otherwise. Where the
    /// order cannot tell, the later one wins.
    /// </summary>
    private static void Repetidas(JsonObject obj, string[]? membros, Dictionary<string, string?> antes, List<(string chave, string? antes, JsonNode? valor)> repetidas)
    {
        static string? Seguinte(string[] m, string? depoisDe) =>
            depoisDe is null ? m[0] : Array.IndexOf(m, depoisDe) is int j and >= 0 && j + 1 < m.Length ? m[j + 1] : null;
        foreach (var (chave, antesDaSegunda, valor) in repetidas)
        {
            int k = membros is null ? -1 : Array.IndexOf(membros, chave);
            if (k < 0 || !obj.ContainsKey(chave)) { obj.Remove(chave); obj[chave] = valor; continue; }
            string? esperado = k == 0 ? null : membros![k - 1];
            var antesDaPrimeira = antes.GetValueOrDefault(chave);
            if (antesDaSegunda == esperado && antesDaPrimeira != esperado)
            {
                // the first one was misnamed
                var primeira = obj[chave];
                obj.Remove(chave);
                if (Seguinte(membros!, antesDaPrimeira) is { } real && !obj.ContainsKey(real)) obj[real] = primeira;
                obj[chave] = valor;
            }
            else if (antesDaPrimeira == esperado)
            {
                // the second one was misnamed
                if (antesDaSegunda != esperado && Seguinte(membros!, antesDaSegunda) is { } real && !obj.ContainsKey(real)) obj[real] = valor;
            }
            else { obj.Remove(chave); obj[chave] = valor; }
        }
    }

    /// <summary>The longest of <paramref name="membros"/> that <paramref name="texto"/> ends with, or null.</summary>
    private static string? TerminaCom(string[] membros, ReadOnlySpan<char> texto)
    {
        string? melhor = null;
        foreach (var m in membros)
            if (texto.EndsWith(m, StringComparison.Ordinal) && (melhor is null || m.Length > melhor.Length)) melhor = m;
        return melhor;
    }

    private static bool CaractereDeNome(char c) => c is not ('"' or '\\' or '{' or '}' or '[' or ']' or ',' or ':') && !char.IsWhiteSpace(c) && !char.IsControl(c);

    /// <summary>
    /// At a member that does not start with a quote: a few characters (what is left of the quote),
    /// one of this object's member names, then <c>":</c>. On success the position is past the colon.
    /// </summary>
    private bool SemAspaDeAbertura(string[]? membros, out string chave)
    {
        chave = "";
        if (membros is null) return false;
        int q = i;
        while (q < t.Length && q - i <= 40 && CaractereDeNome(t[q])) q++;
        if (q >= t.Length || t[q] != '"') return false;
        int dois = q + 1;
        while (dois < t.Length && t[dois] is ' ' or '\t' or '\n' or '\r') dois++;
        if (dois >= t.Length || t[dois] != ':') return false;
        if (TerminaCom(membros, t.AsSpan(i, q - i)) is not { } m) return false;
        chave = m;
        i = dois + 1;
        return true;
    }

    /// <summary>
    /// A member name read up to a later quote because its own closing quote was damaged: the text
    /// read starts with one of this object's member names, a few characters (what is left of the
    /// quote), then the member's colon. On success the position is past that colon.
    /// </summary>
    private bool SemAspaDeFechamento(string[]? membros, int inicio, int depois, out string chave)
    {
        chave = "";
        if (membros is null) return false;
        int dois = t.IndexOf(':', inicio + 1, Math.Max(0, depois - inicio - 2));
        if (dois < 0) return false;
        var lido = t.AsSpan(inicio + 1, dois - inicio - 1);
        string? nome = null;
        foreach (var m in membros)
            if (lido.StartsWith(m, StringComparison.Ordinal) && lido.Length - m.Length <= 8 && (nome is null || m.Length > nome.Length)) nome = m;
        if (nome is null) return false;
        chave = nome;
        i = dois + 1;
        return true;
    }

    /// <summary>The one member of <paramref name="membros"/>, not yet in <paramref name="obj"/>, that differs from <paramref name="chave"/> in one character.</summary>
    private static string? UmCaractereDe(string[] membros, string chave, JsonObject obj)
    {
        string? achada = null;
        foreach (var m in membros)
        {
            if (m.Length != chave.Length || obj.ContainsKey(m)) continue;
            int diferentes = 0;
            for (int k = 0; k < m.Length; k++) if (m[k] != chave[k]) diferentes++;
            if (diferentes != 1) continue;
            if (achada is not null) return null; // two could be meant
            achada = m;
        }
        return achada;
    }

    /// <summary>Whether <c>"name":</c> starts at <paramref name="p"/> (after blanks): a name of plain characters, then a colon.</summary>
    private bool MembroEm(int p)
    {
        while (p < t.Length && t[p] is ' ' or '\t' or '\n' or '\r') p++;
        if (p >= t.Length || t[p] != '"') return false;
        int q = p + 1;
        while (q < t.Length && q - p <= 64 && t[q] is not ('"' or '\\' or '{' or '}' or '[' or ']' or ',' or ':') && !char.IsWhiteSpace(t[q]) && !char.IsControl(t[q])) q++;
        if (q == p + 1 || q >= t.Length || t[q] != '"') return false;
        q++;
        while (q < t.Length && t[q] is ' ' or '\t' or '\n' or '\r') q++;
        return q < t.Length && t[q] == ':';
    }

    /// <summary>Skips a list item to the next ',' at this level (past it) or to the '}' or ']' that closes it (not past it).</summary>
    private void Pular()
    {
        int nivel = 0;
        while (i < t.Length)
        {
            char c = t[i];
            if (c == '"')
            {
                JsonStrings.Unescape(t, i + 1, out _, out int depois);
                i = depois;
                continue;
            }
            if (c is '{' or '[') nivel++;
            else if (c is '}' or ']')
            {
                if (nivel == 0) return;
                nivel--;
            }
            else if (c == ',' && nivel == 0) { i++; return; }
            i++;
        }
    }

    private static string Curto(string s) => s.Length > 40 ? s.Substring(0, 40) + "…" : s;
}

using System.Globalization;
using System.Text.Json.Nodes;
using Zafrino.Engine.Storage;

namespace Zafrino.Game.Profile;

/// <summary>
/// Reads a save document that is not valid JSON, member by member: a member that cannot be read is
/// skipped up to the next separator at its level, and reading goes on with the next one, so one bad
/// byte costs one member and not all that follow. A value cut off by the end of the text is dropped
/// (a number cut short would read as a smaller one). Every fault is noted.
/// </summary>
internal sealed class LeitorTolerante
{
    public const int ProfundidadeMaxima = 64;

    private readonly string t;
    private readonly List<string> problemas;
    private int i;

    private LeitorTolerante(string texto, List<string> problemas)
    {
        t = texto;
        this.problemas = problemas;
    }

    /// <summary>The top-level object as far as it can be read; null when the text holds none.</summary>
    public static JsonObject? Ler(string texto, List<string> problemas)
    {
        var l = new LeitorTolerante(texto, problemas);
        l.Espacos();
        if (l.i < texto.Length && texto[l.i] == '\uFEFF') l.i++;
        l.Espacos();
        if (l.i >= texto.Length || texto[l.i] != '{') return null;
        return l.Objeto(1);
    }

    private bool Fim => i >= t.Length;

    private void Espacos()
    {
        while (i < t.Length && t[i] is ' ' or '\t' or '\n' or '\r') i++;
    }

    private void Problema(string o) => problemas.Add($"{o} at character {i}");

    private JsonObject Objeto(int profundidade)
    {
        var obj = new JsonObject();
        i++; // '{'
        while (true)
        {
            Espacos();
            if (Fim) { Problema("the text ends inside an object"); return obj; }
            char c = t[i];
            if (c == '}') { i++; return obj; }
            if (c == ',') { i++; continue; }
            if (c == ']') { Problema("a ']' that closes nothing"); i++; continue; }
            if (c != '"') { Problema($"'{c}' where a member name should be"); Pular(); continue; }
            var chave = JsonStrings.Unescape(t, i + 1, out bool fechada, out int depois);
            i = depois;
            if (!fechada) { Problema("the text ends inside a member name"); return obj; }
            Espacos();
            if (Fim) { Problema("the text ends after a member name"); return obj; }
            if (t[i] != ':') { Problema($"no ':' after \"{chave}\""); Pular(); continue; }
            i++;
            Espacos();
            if (Valor(profundidade, out var valor))
            {
                if (obj.ContainsKey(chave)) { Problema($"\"{chave}\" appears twice"); obj.Remove(chave); }
                obj[chave] = valor;
            }
            else
            {
                Problema($"the value of \"{chave}\" cannot be read");
                Pular();
            }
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
            if (Valor(profundidade, out var valor)) lista.Add(valor);
            else { Problema("a list item cannot be read"); Pular(); }
        }
    }

    /// <summary>One value; false (and where the value began) when it cannot be read.</summary>
    private bool Valor(int profundidade, out JsonNode? valor)
    {
        valor = null;
        if (Fim) return false;
        char c = t[i];
        if (c is '{' or '[')
        {
            if (profundidade >= ProfundidadeMaxima) { Problema("nested too deep"); return false; }
            valor = c == '{' ? Objeto(profundidade + 1) : Lista(profundidade + 1);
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
        i = inicio;
        return false;
    }

    /// <summary>Skips to the next ',' at this level (past it) or to the '}' or ']' that closes it (not past it).</summary>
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
}

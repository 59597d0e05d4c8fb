using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Scenes;

namespace Zafrino.Game.Texts;

/// <summary>
/// The text tables, read from tab-separated files under "Textos/" that a translator can edit:
/// a header line "id, en, pt, es", then one line per entry. "\n" in a cell is a line break, "\t" a tab,
/// "\\" a backslash; lines starting with "#" are comments. An empty cell is an entry without text
/// (shown as "n/a"); an id with no line has no entry at all. Each file is read once per process.
/// </summary>
public static class TabelaDeTextos
{
    public const string Interface = "Textos/interface";
    public const string Acessorios = "Textos/acessorios";
    public const string Conquistas = "Textos/conquistas";
    public const string Dicas = "Textos/dicas";
    public const string PartesCamelo = "Textos/partes-camelo";
    public const string Transportes = "Textos/transportes";

    public static readonly string[] Todas = { Interface, Acessorios, Conquistas, Dicas, PartesCamelo, Transportes };

    private static readonly string[] cabecalho = { "id", "en", "pt", "es" };
    // the tables read so far: never changed once published, replaced whole (under the lock) when one
    // more is read, so any thread may look up while another reads a file
    private static Dictionary<string, Dictionary<string, string[]>> tabelas = new(StringComparer.Ordinal);
    private static readonly object trava = new();

    /// <summary>The entry of <paramref name="id"/> in the language, or null when the table has none.</summary>
    public static string? Obter(string recurso, string id, Idioma idioma)
    {
        var tabela = Tabela(recurso);
        return tabela.TryGetValue(id, out var linha) ? linha[Coluna(idioma)] : null;
    }

    /// <summary>Every id of a table with its texts in English, Portuguese and Spanish.</summary>
    public static IReadOnlyDictionary<string, string[]> Tabela(string recurso)
    {
        if (Volatile.Read(ref tabelas).TryGetValue(recurso, out var t)) return t;
        lock (trava)
        {
            if (tabelas.TryGetValue(recurso, out t)) return t;
            t = Ler(recurso);
            var novas = new Dictionary<string, Dictionary<string, string[]>>(tabelas, StringComparer.Ordinal) { [recurso] = t };
            Volatile.Write(ref tabelas, novas);
            return t;
        }
    }

    private static Dictionary<string, string[]> Ler(string recurso)
    {
        Dictionary<string, string[]> t;
        var texto = Resources.LoadText(recurso);
        if (texto is null)
        {
            Log.Error($"text table not found: {recurso}.tsv");
            t = new Dictionary<string, string[]>(StringComparer.Ordinal);
        }
        else
        {
            t = Interpretar(texto, Resources.FindFile(recurso) ?? recurso);
        }
        return t;
    }

    private static int Coluna(Idioma idioma) => idioma switch
    {
        Idioma.PORTUGUESE => 1,
        Idioma.SPANISH => 2,
        _ => 0,
    };

    public static Dictionary<string, string[]> Interpretar(string texto, string origem)
    {
        var t = new Dictionary<string, string[]>(StringComparer.Ordinal);
        var linhas = texto.Split('\n');
        bool viuCabecalho = false;
        for (int n = 0; n < linhas.Length; n++)
        {
            var linha = linhas[n].TrimEnd('\r');
            if (linha.Length == 0 || linha[0] == '#') continue;
            var celulas = linha.Split('\t');
            if (!viuCabecalho)
            {
                if (celulas.Length != 4 || !celulas.AsSpan().SequenceEqual(cabecalho))
                    throw new InvalidDataException($"{origem}, line {n + 1}: expected the header \"id\\ten\\tpt\\tes\"");
                viuCabecalho = true;
                continue;
            }
            if (celulas.Length != 4)
                throw new InvalidDataException($"{origem}, line {n + 1}: expected 4 tab-separated cells, found {celulas.Length}");
            var id = celulas[0].Trim();
            if (id.Length == 0) throw new InvalidDataException($"{origem}, line {n + 1}: the id is empty");
            if (t.ContainsKey(id)) throw new InvalidDataException($"{origem}, line {n + 1}: \"{id}\" appears twice");
            t[id] = new[] { Desescapar(celulas[1]), Desescapar(celulas[2]), Desescapar(celulas[3]) };
        }
        if (!viuCabecalho) throw new InvalidDataException($"{origem}: the text table is empty");
        return t;
    }

    private static string Desescapar(string s)
    {
        if (s.IndexOf('\\') < 0) return s;
        var sb = new System.Text.StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c != '\\' || i + 1 >= s.Length) { sb.Append(c); continue; }
            char e = s[++i];
            sb.Append(e switch { 'n' => '\n', 't' => '\t', _ => e });
        }
        return sb.ToString();
    }
}

/*
 * Reads the game's source files as text and fails when one reaches a namespace in a higher layer.
 * FontesDoJogo collects the files with their namespaces, Arestas lists the game namespaces each
 * one uses, and Camada turns a namespace into its layer number for the comparison. Arestas first
 * blanks comments and strings with SemComentariosNemTextos, then lets Resolver match each dotted
 * name against the namespaces that the files declare. A second test feeds short snippets to
 * Arestas to pin down what counts as an edge.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Zafrino.Game.Tests.Arquitetura;

/// <summary>
/// The game's folders are layers, and a file may reach only its own layer and the ones below it.
/// The edges are read from the sources as a reader of the code sees them: the <c>using</c> lines
/// (plain, static and aliases) and the qualified names in the code (<c>Player.PlayerHUD</c>,
/// <c>Zafrino.Game.Menus.X</c>), with comments and strings left out.
/// </summary>
public class CamadasTests
{
    /// <summary>The layers from the bottom up; a namespace's sub-namespaces are in its layer.</summary>
    public static readonly (string Nome, string[] Namespaces)[] Camadas =
    {
        ("core and texts", new[] { "Zafrino.Game.Core", "Zafrino.Game.Texts" }),
        ("profile, camel, transports, services, the screens' layout and the content library",
            new[] { "Zafrino.Game.Profile", "Zafrino.Game.Camel", "Zafrino.Game.Transports", "Zafrino.Game.Services", "Zafrino.Game.Layout", "Zafrino.Game.Content" }),
        ("the run", new[] { "Zafrino.Game.Mundo", "Zafrino.Game.Player", "Zafrino.Game.Session", "Zafrino.Game.Pista", "Zafrino.Game.Tips" }),
        ("screens", new[] { "Zafrino.Game.Menus", "Zafrino.Game.EndOfRun" }),
        ("scenes", new[] { "Zafrino.Game.Scenes" }),
    };

    [Fact]
    public void NoFileOfTheGameReachesALayerAboveItsOwn()
    {
        var fontes = FontesDoJogo();
        // Without any files the loop would find no errors and the test would pass without checking
        // anything.
        Assert.NotEmpty(fontes);
        // Only namespaces declared by some file can be the target of an edge.
        var namespaces = fontes.Select(f => f.Namespace).Where(n => n is not null).Select(n => n!).ToHashSet(StringComparer.Ordinal);
        var erros = new List<string>();
        foreach (var (caminho, ns, texto) in fontes)
        {
            // A file outside the layers is an error in itself, and skipping it keeps the index -1
            // away from Camadas below.
            if (ns is null || Camada(ns) < 0) { erros.Add($"{caminho}: namespace {ns ?? "(none)"} is in no layer"); continue; }
            foreach (var (alvo, como) in Arestas(ns, texto, namespaces))
            {
                int de = Camada(ns), para = Camada(alvo);
                // A higher index is a higher layer: Zafrino.Game.Core (0) using Zafrino.Game.Menus
                // (3) is reported, the reverse is not. A target in no layer gives -1 and passes
                // here, but the file that declares it is reported above.
                if (para > de) erros.Add($"{caminho}: {ns} ({Camadas[de].Nome}) -> {alvo} ({Camadas[para].Nome}) through '{como}'");
            }
        }
        Assert.True(erros.Count == 0, "upward edges:\n" + string.Join("\n", erros));
    }

    /// <summary>What the reader takes for an edge, and what it leaves out.</summary>
    [Theory]
    [InlineData("using Zafrino.Game.Menus;", "Zafrino.Game.Menus")]
    [InlineData("using static Zafrino.Game.Menus.MenuPrincipal;", "Zafrino.Game.Menus")]
    [InlineData("using Principal = Zafrino.Game.Menus.MenuPrincipal;", "Zafrino.Game.Menus")]
    [InlineData("class A { void F() => Player.PlayerHUD.HUDCompacto(0, 0); }", "Zafrino.Game.Player")]
    [InlineData("class A { object f = new Zafrino.Game.Menus.MenuPrincipal(); }", "Zafrino.Game.Menus")]
    [InlineData("class A { object f = Game.Menus.MenuPrincipal.GetInstance(); }", "Zafrino.Game.Menus")]
    [InlineData("class A { object f = Items.ModelosDosItens.MeshDaMoeda; }", "Zafrino.Game.Content.Items")]
    [InlineData("class A { string t = Tags.Player; object m = ps.Menus; }", "")]
    [InlineData("// Player.PlayerHUD draws it\nclass A { string s = \"Menus.MenuPrincipal\"; char c = '\"'; string v = @\"Menus.X \"\" Player.Y\"; }", "")]
    [InlineData("/* using Zafrino.Game.Menus; */ class A { string r = \"\"\"\n Player.X \"\"\"; }", "")]
    public void TheReaderFindsTheEdgesACompilerWouldFollow(string codigo, string esperadas)
    {
        var namespaces = new HashSet<string>(StringComparer.Ordinal)
        {
            "Zafrino.Game.Core", "Zafrino.Game.Menus", "Zafrino.Game.Player", "Zafrino.Game.Content.Items", "Zafrino.Game.Content.Models",
        };
        // A name used twice gives two edges, so they are reduced and sorted before being joined
        // for the comparison.
        var achadas = Arestas("Zafrino.Game.Content.Models", codigo, namespaces).Select(a => a.Alvo).Distinct().Order(StringComparer.Ordinal);
        Assert.Equal(esperadas, string.Join(" ", achadas));
    }

    /// <summary>
    /// The index of the layer, or -1 for none. The added dot makes Zafrino.Game.Content.Items part
    /// of Zafrino.Game.Content, while a name that merely begins with the same letters is not.
    /// </summary>
    private static int Camada(string ns)
    {
        for (int i = 0; i < Camadas.Length; i++)
            foreach (var n in Camadas[i].Namespaces)
                if (ns == n || ns.StartsWith(n + ".", StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>
    /// Captures just the dotted name, after any "global", "static" or alias, and only when it
    /// starts with Zafrino.Game.
    /// </summary>
    private static readonly Regex linhaDeUsing = new(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?(Zafrino\.Game(?:\.\w+)*)\s*;", RegexOptions.Multiline);
    /// <summary>
    /// Two or more names joined by dots, with optional space around them. The lookbehind stops a
    /// match from starting in the middle of a name, so ps.Menus is read from ps and never as Menus.
    /// </summary>
    private static readonly Regex nomeQualificado = new(@"(?<![\w.])(?:@?[A-Za-z_]\w*)(?:\s*\.\s*[A-Za-z_]\w*)+");
    private static readonly Regex declaracaoDoNamespace = new(@"^\s*namespace\s+([\w.]+)\s*[;{]", RegexOptions.Multiline);

    /// <summary>The namespaces of the game that <paramref name="codigo"/>, written in <paramref name="ns"/>, reaches.</summary>
    private static IEnumerable<(string Alvo, string Como)> Arestas(string ns, string codigo, HashSet<string> namespaces)
    {
        string limpo = SemComentariosNemTextos(codigo);
        foreach (Match m in linhaDeUsing.Matches(limpo))
            if (Resolver(m.Groups[1].Value, "", namespaces, inteiro: true) is { } alvo && alvo != ns) yield return (alvo, m.Value.Trim());
        // The namespace declaration and the using lines are removed first, or their dotted names
        // would be read again as code.
        string corpo = linhaDeUsing.Replace(declaracaoDoNamespace.Replace(limpo, ""), "");
        foreach (Match m in nomeQualificado.Matches(corpo))
        {
            // A name may be split over several lines at its dots, so the space inside it is
            // dropped before the lookup.
            string nome = Regex.Replace(m.Value, @"\s+", "").TrimStart('@');
            // The file's own namespace and those enclosing it are no edges, since code there is in
            // reach without naming them.
            if (Resolver(nome, ns, namespaces) is { } alvo && alvo != ns && !ns.StartsWith(alvo + ".", StringComparison.Ordinal))
                yield return (alvo, nome);
        }
    }

    /// <summary>
    /// The game namespace that a dotted name starts with, looked up as the compiler does: from the
    /// namespace the code is written in outwards, the longest prefix that names a namespace (the
    /// whole name may be one only in a using line: in code its last part is a type or a member).
    /// </summary>
    private static string? Resolver(string nome, string ns, HashSet<string> namespaces, bool inteiro = false)
    {
        var partes = nome.Split('.');
        // The places to search, innermost first. Zafrino.Game.Content.Models gives itself,
        // Zafrino.Game.Content, Zafrino.Game, Zafrino and the empty root; a using line passes no
        // namespace and is searched from the root only.
        var dentro = ns.Length == 0 ? new List<string> { "" } : Enumerable.Range(0, ns.Count(c => c == '.') + 2)
            .Select(i => string.Join(".", ns.Split('.').Take(ns.Split('.').Length - i))).ToList();
        foreach (var base_ in dentro)
        {
            // The longest prefix wins. Items.ModelosDosItens.MeshDaMoeda, written in
            // Zafrino.Game.Content.Models, finds nothing there, but one step out the prefix Items
            // gives Zafrino.Game.Content.Items.
            for (int k = inteiro ? partes.Length : partes.Length - 1; k >= 1; k--)
            {
                string candidato = (base_.Length > 0 ? base_ + "." : "") + string.Join(".", partes.Take(k));
                if (namespaces.Contains(candidato)) return candidato;
            }
            // the first part names a namespace of the game that has no file itself (Zafrino, Zafrino.Game)
            string primeiro = (base_.Length > 0 ? base_ + "." : "") + partes[0];
            // Once the first part names a namespace at this level, the search ends, as outer
            // levels are hidden by it.
            if (namespaces.Any(n => n.StartsWith(primeiro + ".", StringComparison.Ordinal))) return null;
        }
        return null;
    }

    /// <summary>The code with comments, strings and characters blanked out (line breaks kept).</summary>
    private static string SemComentariosNemTextos(string s)
    {
        var r = new StringBuilder(s.Length);
        int i = 0;
        while (i < s.Length)
        {
            char c = s[i];
            // Stops at the line break without consuming it, so the next line still starts a line
            // for the patterns anchored with ^.
            if (c == '/' && i + 1 < s.Length && s[i + 1] == '/') { while (i < s.Length && s[i] != '\n') i++; continue; }
            if (c == '/' && i + 1 < s.Length && s[i + 1] == '*')
            {
                int fim = s.IndexOf("*/", i + 2, StringComparison.Ordinal);
                fim = fim < 0 ? s.Length : fim + 2;
                // The space keeps the words on either side of the comment from joining into one
                // name.
                r.Append(' ').Append('\n', s.AsSpan(i, fim - i).Count('\n'));
                i = fim; continue;
            }
            if (c == '\'')
            {
                // A backslash skips the character after it, so an escaped quote doesn't end the
                // literal. Blanking characters also keeps '"' from being taken for the start of a
                // string.
                int j = i + 1;
                while (j < s.Length && s[j] != '\'') j += s[j] == '\\' ? 2 : 1;
                r.Append("' '"); i = j + 1; continue;
            }
            int p = i;
            while (p < s.Length && (s[p] == '$' || s[p] == '@')) p++;
            if (p < s.Length && s[p] == '"')
            {
                bool literal = s.AsSpan(i, p - i).Contains('@');
                // The number of opening quotes tells the kind: one starts an ordinary or verbatim
                // string, two are an empty string, three or more open a raw string that ends at
                // the same number of quotes.
                int aspas = 0;
                while (p + aspas < s.Length && s[p + aspas] == '"') aspas++;
                int fim;
                if (aspas >= 3)
                {
                    string fecho = new('"', aspas);
                    fim = s.IndexOf(fecho, p + aspas, StringComparison.Ordinal);
                    fim = fim < 0 ? s.Length : fim + aspas;
                }
                else if (aspas == 2) fim = p + 2;
                else
                {
                    int j = p + 1;
                    while (j < s.Length)
                    {
                        if (!literal && s[j] == '\\') { j += 2; continue; }
                        if (s[j] == '"')
                        {
                            // In a verbatim string a doubled quote stands for one quote and
                            // doesn't end it, as in @"Menus.X "" Player.Y".
                            if (literal && j + 1 < s.Length && s[j + 1] == '"') { j += 2; continue; }
                            break;
                        }
                        j++;
                    }
                    // An unclosed string can leave j at or past the end, so the limit keeps the
                    // slice below in range.
                    fim = Math.Min(j + 1, s.Length);
                }
                r.Append("\"\"").Append('\n', s.AsSpan(i, fim - i).Count('\n'));
                i = fim; continue;
            }
            r.Append(c); i++;
        }
        return r.ToString();
    }

    private static List<(string Caminho, string? Namespace, string Texto)> FontesDoJogo()
    {
        // Climbs from the test's output folder to the one that holds Zafrino.slnx; reaching the
        // drive's root without it leaves null and fails the assertion.
        var raiz = new DirectoryInfo(AppContext.BaseDirectory);
        while (raiz is not null && !File.Exists(Path.Combine(raiz.FullName, "Zafrino.slnx"))) raiz = raiz.Parent;
        Assert.NotNull(raiz);
        string jogo = Path.Combine(raiz!.FullName, "src", "Zafrino.Game");
        var fontes = new List<(string, string?, string)>();
        foreach (var arquivo in Directory.EnumerateFiles(jogo, "*.cs", SearchOption.AllDirectories))
        {
            // Separators are made uniform so the checks for build folders work on each platform;
            // only bin and obj directly under the game's folder are skipped.
            string relativo = Path.GetRelativePath(jogo, arquivo).Replace('\\', '/');
            if (relativo.StartsWith("bin/", StringComparison.Ordinal) || relativo.StartsWith("obj/", StringComparison.Ordinal)) continue;
            string texto = File.ReadAllText(arquivo);
            // The declaration is looked up in the blanked text, so one inside a comment doesn't
            // count, but the raw text is what is returned, as Arestas blanks it itself.
            var ns = declaracaoDoNamespace.Match(SemComentariosNemTextos(texto));
            fontes.Add((relativo, ns.Success ? ns.Groups[1].Value : null, texto));
        }
        return fontes;
    }
}

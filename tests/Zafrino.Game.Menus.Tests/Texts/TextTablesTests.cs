/*
 * Compares the tables listed in TabelaDeTextos.Todas with ids built from the game's enums, so an
 * id present on one side alone fails a test. IdsEsperados turns a table name into the expected
 * ids, and the theories run once per table. The last two tests leave the data files aside and pass
 * short strings to TabelaDeTextos.Interpretar to pin down how the format is parsed.
 */
using Zafrino.Engine.Scenes;
using Zafrino.Game.Camel;
using Zafrino.Game.Profile;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Tests.Texts;

/// <summary>The data files themselves: every id in all three languages, nothing the game does not know, and only characters the font has.</summary>
public class TextTablesTests
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so the root is registered before the test
    /// body asks for a table.
    /// </summary>
    public TextTablesTests() => Resources.AddFileRoot(Path.Combine(AppContext.BaseDirectory, "Resources"));

    /// <summary>
    /// Leaves out the member passed in, which the callers use for CONTAGEM, an enum member that has
    /// no line in a table.
    /// </summary>
    private static IEnumerable<string> Nomes<T>(T contagem) where T : struct, Enum
    {
        foreach (var v in Enum.GetValues<T>()) if (!v.Equals(contagem)) yield return v.ToString();
    }

    /// <summary>
    /// A table name with no case here gives an empty list, and the unknown-id check then fails on
    /// the first line of that table.
    /// </summary>
    private static List<string> IdsEsperados(string tabela)
    {
        var ids = new List<string>();
        switch (tabela)
        {
            case TabelaDeTextos.Interface: ids.AddRange(Nomes(TextosEnum.CONTAGEM)); break;
            case TabelaDeTextos.Acessorios: ids.AddRange(Nomes(CodigosAcessorios.CONTAGEM)); break;
            case TabelaDeTextos.PartesCamelo: ids.AddRange(Nomes(CodigosPartes.CONTAGEM)); break;
            case TabelaDeTextos.Conquistas:
                foreach (var c in Nomes(EnumTextosConquistas.CONTAGEM)) { ids.Add(c + ".nome"); ids.Add(c + ".descricao"); }
                break;
            case TabelaDeTextos.Transportes:
                foreach (var c in Nomes(EnumTextosTransportes.CONTAGEM)) { ids.Add(c + ".nome"); ids.Add(c + ".descricao"); }
                break;
            case TabelaDeTextos.Dicas:
                // These tips have one text per way of playing: DI001 expects DI001.titulo, .toque,
                // .console and .teclado, while DI003 expects DI003.titulo and DI003.texto.
                var comControle = new[] { "DI001", "DI002", "DI006", "DI007", "DI008", "DI009", "DI011", "DI013", "DI014" };
                foreach (var c in Enum.GetValues<CodigoDicas>())
                {
                    var n = c.ToString();
                    // DI000 has no line at all, and DI014 below has its three control texts but no
                    // title.
                    if (c == CodigoDicas.DI000) continue;
                    if (c != CodigoDicas.DI014) ids.Add(n + ".titulo");
                    if (Array.IndexOf(comControle, n) >= 0) { ids.Add(n + ".toque"); ids.Add(n + ".console"); ids.Add(n + ".teclado"); }
                    else ids.Add(n + ".texto");
                }
                break;
        }
        return ids;
    }

    public static TheoryData<string> Tabelas => new(TabelaDeTextos.Todas);

    [Theory]
    [MemberData(nameof(Tabelas))]
    public void Every_id_has_a_text_in_all_three_languages_and_the_table_holds_no_unknown_id(string tabela)
    {
        var t = TabelaDeTextos.Tabela(tabela);
        var esperados = IdsEsperados(tabela);

        foreach (var id in esperados)
        {
            Assert.True(t.TryGetValue(id, out var linha), $"{tabela}: no line for {id}");
            for (int i = 0; i < 3; i++) Assert.False(string.IsNullOrWhiteSpace(linha![i]), $"{tabela}: {id} has no text in column {i + 1}");
        }
        // The loop above finds missing ids; this one finds lines whose id no enum member accounts
        // for.
        foreach (var id in t.Keys) Assert.Contains(id, esperados);
    }

    [Theory]
    [MemberData(nameof(Tabelas))]
    public void Every_character_is_latin_1_or_latin_extended_a(string tabela)
    {
        // Accepts a line break and U+0020 to U+017F without the control range U+007F to U+009F: ã
        // (U+00E3) passes, a long dash (U+2014) fails.
        foreach (var (id, linha) in TabelaDeTextos.Tabela(tabela))
            foreach (var texto in linha)
                foreach (var c in texto)
                    Assert.True(c == '\n' || (c >= '\u0020' && c <= '\u017F' && (c < '\u007F' || c > '\u009F')),
                        $"{tabela}: {id} uses U+{(int)c:X4} in \"{texto}\"");
    }

    [Fact]
    public void A_malformed_table_is_an_error_that_names_the_file_and_line()
    {
        var e = Assert.Throws<InvalidDataException>(() => TabelaDeTextos.Interpretar("id\ten\tpt\tes\nSIM\tYes\tSim\n", "Textos/interface.tsv"));
        Assert.Contains("Textos/interface.tsv, line 2", e.Message);
        // Here the header row is missing, and in the next case the id SIM appears twice.
        Assert.Throws<InvalidDataException>(() => TabelaDeTextos.Interpretar("SIM\tYes\tSim\tSí\n", "x"));
        Assert.Throws<InvalidDataException>(() => TabelaDeTextos.Interpretar("id\ten\tpt\tes\nSIM\ta\tb\tc\nSIM\ta\tb\tc\n", "x"));
    }

    [Fact]
    public void Escapes_become_line_breaks_and_empty_cells_stay_empty()
    {
        // The C# literal doubles the backslashes: the parser receives a backslash and an n, which
        // become a line break, and two backslashes, which become one. The comment line and the
        // CRLF endings must leave no trace in the cells.
        var t = TabelaDeTextos.Interpretar("# comment\r\nid\ten\tpt\tes\r\nA\tone\\ntwo\t\tback\\\\slash\r\n", "x");
        Assert.Equal(new[] { "one\ntwo", "", "back\\slash" }, t["A"]);
    }
}

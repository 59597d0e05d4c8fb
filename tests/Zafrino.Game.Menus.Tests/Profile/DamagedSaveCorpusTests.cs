using System.Text;
using System.Text.Json.Nodes;
using Zafrino.Engine.Storage;
using Zafrino.Game.Profile;

namespace Zafrino.Game.Tests.Profile;

/// <summary>
/// A corpus of damaged save documents made from one good document: cut at every member and inside
/// each, bits flipped in keys, separators and values, members of the wrong type, null, missing,
/// lone surrogates, numbers beyond 32 bits and beyond a double, NaN and Infinity, deep nesting, very
/// long strings, damaged object names and a damaged top level. Every case must load without an
/// exception; no member may change unless the damage touched it; any member that did change must
/// come with a kept copy of the document (unless the damage was a valid value); and the recovered
/// profile must already be on disk, so a next start without any save loads the same.
/// </summary>
public class DamagedSaveCorpusTests
{
    private sealed record Caso(string Nome, string Documento, HashSet<string> PodemMudar, bool SilencioPermitido = false);

    private sealed record Membro(string Objeto, string Chave, int InicioDaChave, int InicioDoValor, int FimDoValor)
    {
        public string Nome => $"{Objeto}.{Chave}";
    }

    /// <summary>The good document: every member away from its default, as this build writes it.</summary>
    private static string Referencia()
    {
        const string origem =
            "{\"pi\":{\"lt\":7,\"et\":8,\"mt\":900,\"pt\":1000,\"dt\":2000,\"mm\":50,\"ml\":3,\"me\":2,\"md\":700,\"mp\":800,\"m\":321,\"e\":9," +
            "\"ta\":\"T01T04\",\"ca\":\"C001C007\",\"v\":\"2.0.0\",\"nv\":90,\"dr\":\"DI001DI003\"},\"tp\":{\"c\":\"T04\"}," +
            "\"op\":{\"v\":false,\"a\":false,\"i\":\"SPANISH\",\"d\":false,\"m\":true,\"g\":true}," +
            "\"cb\":{\"aa\":\"ARC000ARC001\",\"ad\":\"AC000AC001\",\"ea\":\"EC000\",\"ap\":\"ARC001\",\"au\":\"AC001\",\"ep\":\"EC000\",\"n\":\"2\",\"e\":\"2500\"}," +
            "\"pp\":{\"av\":true,\"cp\":\"c005\",\"rp\":\"r002\",\"va\":\"c000r000oc000m000c005r002oc001m003\",\"ig\":true,\"vop\":\"oc001\",\"mskp\":\"m003\"}}";
        var p = Carregar(origem);
        return EscritorDoSave.Escrever(p);
    }

    private static PlayerInfo Carregar(string documento)
    {
        Prefs.Store = new PreferencesStore();
        Prefs.SetString(PlayerInfo.ChaveDoSave, documento);
        return PerfilDeTeste.Recarregar();
    }

    /// <summary>Every member as this build would write it now, "objeto.chave" → JSON text.</summary>
    private static Dictionary<string, string> Membros(PlayerInfo p)
    {
        var raiz = JsonNode.Parse(EscritorDoSave.Escrever(p))!.AsObject();
        var d = new Dictionary<string, string>();
        foreach (var o in raiz)
            foreach (var m in o.Value!.AsObject())
                d[$"{o.Key}.{m.Key}"] = m.Value!.ToJsonString();
        return d;
    }

    /// <summary>Where each member sits in the compact document.</summary>
    private static List<Membro> Localizar(string doc)
    {
        var lista = new List<Membro>();
        foreach (var objeto in new[] { "pi", "tp", "op", "cb", "pp" })
        {
            int inicio = doc.IndexOf($"\"{objeto}\":{{", StringComparison.Ordinal) + objeto.Length + 4;
            int fim = doc.IndexOf('}', inicio);
            int i = inicio;
            while (i < fim)
            {
                int fimDaChave = doc.IndexOf('"', i + 1);
                var chave = doc.Substring(i + 1, fimDaChave - i - 1);
                int valor = fimDaChave + 2;
                int j = valor;
                if (doc[j] == '"') j = doc.IndexOf('"', j + 1) + 1;
                else while (doc[j] != ',' && doc[j] != '}') j++;
                lista.Add(new Membro(objeto, chave, i, valor, j));
                i = j + 1;
            }
        }
        return lista;
    }

    /// <summary>
    /// What a damaged member may take with it: the objects whose members depend on each other are
    /// defaulted together; the version members gate the wardrobe.
    /// </summary>
    private static IEnumerable<string> Alcance(Membro m, List<Membro> todos)
    {
        if (m.Objeto is "op" or "cb" or "pp") return todos.Where(x => x.Objeto == m.Objeto).Select(x => x.Nome);
        if (m.Chave is "v" or "nv") return todos.Where(x => x.Objeto == "pp").Select(x => x.Nome).Append(m.Nome);
        return new[] { m.Nome };
    }

    private static HashSet<string> DaquiEmDiante(int posicao, List<Membro> todos) =>
        todos.Where(x => x.FimDoValor >= posicao).SelectMany(x => Alcance(x, todos)).ToHashSet();

    private static string Trocar(string doc, int inicio, int fim, string por) => doc.Substring(0, inicio) + por + doc.Substring(fim);

    private static string Virar(string doc, int posicao, int bit) => Trocar(doc, posicao, posicao + 1, ((char)(doc[posicao] ^ bit)).ToString());

    private static IEnumerable<Caso> Corpus(string r)
    {
        var todos = Localizar(r);
        var tudo = todos.Select(x => x.Nome).ToHashSet();
        foreach (var m in todos)
        {
            var so = Alcance(m, todos).ToHashSet();
            var valor = r.Substring(m.InicioDoValor, m.FimDoValor - m.InicioDoValor);
            bool numero = char.IsAsciiDigit(valor[0]) || valor[0] == '-';
            bool texto = valor[0] == '"';

            // cuts: before the member, after its key, inside its value, after its value
            foreach (var corte in new[] { m.InicioDaChave, m.InicioDoValor - 1, m.InicioDoValor + (m.FimDoValor - m.InicioDoValor) / 2, m.FimDoValor })
                yield return new Caso($"cut at {corte} ({m.Nome})", r.Substring(0, corte), DaquiEmDiante(corte, todos));

            // bit flips: in the key (a different key, perhaps one that exists too), in the colon, in the value
            var virada = Virar(r, m.InicioDaChave + 1, 0x01);
            var outraChave = ((char)(r[m.InicioDaChave + 1] ^ 0x01)) + m.Chave.Substring(1);
            var comAOutra = todos.Where(x => x.Objeto == m.Objeto && x.Chave == outraChave).SelectMany(x => Alcance(x, todos));
            yield return new Caso($"flip in the key of {m.Nome}", virada, so.Union(comAOutra).ToHashSet());
            yield return new Caso($"flip of the colon after {m.Nome}", Virar(r, m.InicioDoValor - 1, 0x01), so);
            int dentro = texto && valor.Length > 2 ? m.InicioDoValor + 1 : m.InicioDoValor;
            yield return new Caso($"flip in the value of {m.Nome}", Virar(r, dentro, 0x01), so, SilencioPermitido: numero || texto);

            // wrong types, null, missing
            foreach (var errado in numero ? new[] { "\"12\"", "true", "{}", "[1]" } : texto ? new[] { "5", "false", "{\"x\":1}" } : new[] { "\"yes\"", "1", "[]" })
                yield return new Caso($"{m.Nome} = {errado}", Trocar(r, m.InicioDoValor, m.FimDoValor, errado), so);
            yield return new Caso($"{m.Nome} = null", Trocar(r, m.InicioDoValor, m.FimDoValor, "null"), so);
            yield return new Caso($"{m.Nome} missing", r[m.FimDoValor] == ','
                ? Trocar(r, m.InicioDaChave, m.FimDoValor + 1, "")
                : r[m.InicioDaChave - 1] == ',' ? Trocar(r, m.InicioDaChave - 1, m.FimDoValor, "") : Trocar(r, m.InicioDaChave, m.FimDoValor, ""), so);

            if (texto)
            {
                yield return new Caso($"{m.Nome} holds a lone surrogate", Trocar(r, m.InicioDoValor, m.FimDoValor, "\"\\ud800\""), so);
                yield return new Caso($"{m.Nome} holds a reversed pair", Trocar(r, m.InicioDoValor, m.FimDoValor, "\"a\\udc00\\ud800b\""), so);
                yield return new Caso($"{m.Nome} is very long", Trocar(r, m.InicioDoValor, m.FimDoValor, "\"" + new string('x', 200_000) + "\""), so, SilencioPermitido: true);
            }
            if (numero)
            {
                foreach (var grande in new[] { "3000000000", "-3000000000", "1e12", "1e400", "-1e400", "123456789012345678901234567890" })
                    yield return new Caso($"{m.Nome} = {grande}", Trocar(r, m.InicioDoValor, m.FimDoValor, grande), so);
                foreach (var valido in new[] { "-1", "2147483647", "12.75" })
                    yield return new Caso($"{m.Nome} = {valido}", Trocar(r, m.InicioDoValor, m.FimDoValor, valido), so, SilencioPermitido: true);
                foreach (var literal in new[] { "NaN", "Infinity", "-Infinity" })
                    yield return new Caso($"{m.Nome} = {literal}", Trocar(r, m.InicioDoValor, m.FimDoValor, literal), so);
            }
            yield return new Caso($"{m.Nome} nested 500 deep", Trocar(r, m.InicioDoValor, m.FimDoValor, new string('[', 500) + new string(']', 500)), so);
            yield return new Caso($"{m.Nome} nested 10 deep", Trocar(r, m.InicioDoValor, m.FimDoValor, new string('[', 10) + new string(']', 10)), so);
        }

        foreach (var objeto in new[] { "pi", "tp", "op", "cb", "pp" })
        {
            int i = r.IndexOf($"\"{objeto}\":", StringComparison.Ordinal);
            var dele = todos.Where(x => x.Objeto == objeto).SelectMany(x => Alcance(x, todos)).ToHashSet();
            if (objeto == "pi") dele.UnionWith(todos.Where(x => x.Objeto == "pp").Select(x => x.Nome));
            yield return new Caso($"flip in the name of {objeto}", Virar(r, i + 1, 0x01), dele);
            yield return new Caso($"flip in the name of {objeto} (case)", Virar(r, i + 2, 0x20), dele);
            yield return new Caso($"{objeto} is a list", Trocar(r, i + objeto.Length + 3, i + objeto.Length + 4, "["), DaquiEmDiante(i, todos));
        }

        yield return new Caso("an empty object", "{}", tudo);
        yield return new Caso("the top level is a list", "[" + r + "]", tudo);
        yield return new Caso("the top level is a number", "42", tudo);
        yield return new Caso("the top level is a string", "\"" + r.Replace("\"", "\\\"", StringComparison.Ordinal) + "\"", tudo);
        yield return new Caso("garbage in front", "\u0000\u0001%" + r, tudo);
        yield return new Caso("garbage behind", r + "}}garbage", new HashSet<string>());
        yield return new Caso("an unknown member", r.Insert(1, "\"zz\":{\"a\":1},"), new HashSet<string>());
        yield return new Caso("a second document behind", r + r, new HashSet<string>());
    }

    [Fact]
    public void Every_damaged_document_loads_keeps_what_is_readable_keeps_a_copy_and_is_saved_at_once()
    {
        using var t = new PerfilDeTeste();
        var r = Referencia();
        var esperado = Membros(Carregar(r));
        Assert.Null(PlayerInfo.GetPlayerInfo().Recuperado ? "the reference is damaged" : null);

        var falhas = new List<string>();
        int casos = 0;
        foreach (var c in Corpus(r))
        {
            casos++;
            try
            {
                var p = Carregar(c.Documento);
                if (p.ocupado) { falhas.Add($"{c.Nome}: still busy after the load"); continue; }
                var lido = Membros(p);
                var mudaram = esperado.Keys.Where(k => lido[k] != esperado[k]).ToList();
                foreach (var k in mudaram.Where(k => !c.PodemMudar.Contains(k)))
                    falhas.Add($"{c.Nome}: {k} was readable but became {Curto(lido[k])} (was {Curto(esperado[k])})");
                bool copia = Prefs.GetString(RecuperacaoDoSave.ChaveDaCopia) == c.Documento;
                if (mudaram.Count > 0 && !c.SilencioPermitido && !copia)
                    falhas.Add($"{c.Nome}: {string.Join(", ", mudaram)} changed and no copy of the document was kept");
                if (copia && Prefs.GetString(PlayerInfo.ChaveDoSave) == c.Documento)
                    falhas.Add($"{c.Nome}: the recovered profile was not saved at once");

                // the next start, with no save in between, loads the same profile
                PerfilDeTeste.Recarregar();
                var denovo = Membros(PlayerInfo.GetPlayerInfo());
                foreach (var k in lido.Keys.Where(k => denovo[k] != lido[k]))
                    falhas.Add($"{c.Nome}: after a restart {k} is {Curto(denovo[k])}, was recovered as {Curto(lido[k])}");
            }
            catch (Exception e)
            {
                falhas.Add($"{c.Nome}: {e.GetType().Name}: {e.Message}");
            }
        }

        Assert.True(casos > 500, $"only {casos} cases");
        Assert.True(falhas.Count == 0, $"{falhas.Count} of {casos} cases failed:\n" + string.Join("\n", falhas.Take(40)));
    }

    [Fact]
    public void A_preferences_file_cut_anywhere_or_holding_bad_text_gives_back_what_comes_before_and_is_copied()
    {
        using var t = new PerfilDeTeste();
        var r = Referencia();
        var esperado = Membros(Carregar(r));
        Prefs.Store = new PreferencesStore(t.ArquivoDePrefs);
        Prefs.SetString(PlayerInfo.ChaveDoSave, r);
        Prefs.SetFloat("ajusteTela", 0.9f);
        Assert.True(Prefs.Flush());
        var inteiro = File.ReadAllText(t.ArquivoDePrefs);
        int inicioDoDoc = inteiro.IndexOf("\"pij\"", StringComparison.Ordinal);
        var todos = Localizar(r);

        var casos = new List<(string nome, string arquivo, HashSet<string> podemMudar)>();
        foreach (var m in todos.Where((_, i) => i % 3 == 0))
        {
            // in the file the document's quotes are escaped as \u0022: cut just after the member's colon
            var q = "\\u0022";
            int i = inteiro.IndexOf($"{q}{m.Chave}{q}:", inteiro.IndexOf($"{q}{m.Objeto}{q}:", inicioDoDoc, StringComparison.Ordinal), StringComparison.Ordinal);
            casos.Add(($"file cut inside {m.Nome}", inteiro.Substring(0, i + m.Chave.Length + 2 * q.Length + 2), DaquiEmDiante(m.InicioDaChave, todos)));
        }
        int cp = inteiro.IndexOf("c005", StringComparison.Ordinal);
        casos.Add(("a lone surrogate in the file", Trocar(inteiro, cp, cp + 4, "\\ud800"), todos.Where(x => x.Objeto == "pp").Select(x => x.Nome).ToHashSet()));
        casos.Add(("a lone surrogate escaped twice", Trocar(inteiro, cp, cp + 4, "\\\\ud800"), todos.Where(x => x.Objeto == "pp").Select(x => x.Nome).ToHashSet()));
        casos.Add(("the preference is a number", inteiro.Replace("\"ajusteTela\": 0.9", "\"ajusteTela\": \"big\"", StringComparison.Ordinal), new HashSet<string>()));

        var falhas = new List<string>();
        foreach (var (nome, arquivo, podemMudar) in casos)
        {
            foreach (var f in Directory.GetFiles(t.Pasta)) File.Delete(f);
            File.WriteAllText(t.ArquivoDePrefs, arquivo, new UTF8Encoding(false, false));
            try
            {
                t.AbrirPrefs();
                PerfilDeTeste.Recarregar();
                var lido = Membros(PlayerInfo.GetPlayerInfo());
                foreach (var k in esperado.Keys.Where(k => lido[k] != esperado[k] && !podemMudar.Contains(k)))
                    falhas.Add($"{nome}: {k} was readable but became {Curto(lido[k])}");
                if (Directory.GetFiles(t.Pasta, "*.unreadable-*").Length + Directory.GetFiles(t.Pasta, "pij.damaged-*").Length == 0)
                    falhas.Add($"{nome}: no copy was kept");
                t.AbrirPrefs();
                PerfilDeTeste.Recarregar();
                var denovo = Membros(PlayerInfo.GetPlayerInfo());
                foreach (var k in lido.Keys.Where(k => denovo[k] != lido[k]))
                    falhas.Add($"{nome}: after a restart {k} is {Curto(denovo[k])}, was recovered as {Curto(lido[k])}");
            }
            catch (Exception e)
            {
                falhas.Add($"{nome}: {e.GetType().Name}: {e.Message}");
            }
        }
        Assert.True(falhas.Count == 0, string.Join("\n", falhas.Take(40)));
    }

    private static string Curto(string s) => s.Length > 40 ? s.Substring(0, 40) + "…" : s;
}

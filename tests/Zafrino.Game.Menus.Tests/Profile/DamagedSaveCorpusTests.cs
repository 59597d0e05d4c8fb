using System.Text;
using System.Text.Json.Nodes;
using Zafrino.Engine.Storage;
using Zafrino.Game.Profile;
using Xunit.Abstractions;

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
    private sealed record Caso(string Nome, string Documento, HashSet<string> PodemMudar, bool SilencioPermitido = false,
        Dictionary<string, string>? Esperado = null);

    /// <summary>
    /// Offsets into the document: InicioDaChave is the key's opening quote, InicioDoValor the first
    /// character of the value, including the quote of a text, and FimDoValor the position just past
    /// it.
    /// </summary>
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
        // Writing the loaded profile back gives the writer's own layout, which Localizar relies on
        // for its offsets.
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
        // Comparing through the writer covers whatever is saved, so a member added to the save is
        // compared without a change here.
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
        // Scans by hand instead of parsing, because the cases need character offsets. It relies on
        // a document without spaces, on members that are plain values and on texts without braces
        // or escaped quotes.
        var lista = new List<Membro>();
        foreach (var objeto in new[] { "pi", "tp", "op", "cb", "pp" })
        {
            // The 4 covers two quotes, the colon and the brace. In a document starting
            // {"pi":{"lt":7, the name is found at 1, so inicio is 7, the quote that opens "lt".
            int inicio = doc.IndexOf($"\"{objeto}\":{{", StringComparison.Ordinal) + objeto.Length + 4;
            int fim = doc.IndexOf('}', inicio);
            int i = inicio;
            while (i < fim)
            {
                int fimDaChave = doc.IndexOf('"', i + 1);
                var chave = doc.Substring(i + 1, fimDaChave - i - 1);
                // Skips the key's closing quote and the colon: for "lt" at 7 the closing quote is
                // at 10, the value at 12 and its end at 13.
                int valor = fimDaChave + 2;
                int j = valor;
                if (doc[j] == '"') j = doc.IndexOf('"', j + 1) + 1;
                else while (doc[j] != ',' && doc[j] != '}') j++;
                lista.Add(new Membro(objeto, chave, i, valor, j));
                // Steps over the comma. After the last member j is at the closing brace, so i
                // passes fim and the loop ends.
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
        // Damage to op.v may thus change all of op, damage to pi.v may change itself and all of
        // pp, and damage to pi.m only itself.
        if (m.Objeto is "op" or "cb" or "pp") return todos.Where(x => x.Objeto == m.Objeto).Select(x => x.Nome);
        if (m.Chave is "v" or "nv") return todos.Where(x => x.Objeto == "pp").Select(x => x.Nome).Append(m.Nome);
        return new[] { m.Nome };
    }

    /// <summary>
    /// Names what a cut at posicao may change. A value ending exactly at the cut is included,
    /// because a 9 left at the end might be the start of 90.
    /// </summary>
    private static HashSet<string> DaquiEmDiante(int posicao, List<Membro> todos) =>
        todos.Where(x => x.FimDoValor >= posicao).SelectMany(x => Alcance(x, todos)).ToHashSet();

    /// <summary>
    /// What one damaged character at <paramref name="p"/> may cost: the member it falls in (a
    /// separator: the member on either side; an object's name: the object), nothing when it falls
    /// between objects.
    /// </summary>
    private static HashSet<string> PodeCustar(int p, List<Membro> todos, string doc)
    {
        var custo = new HashSet<string>();
        for (int k = 0; k < todos.Count; k++)
        {
            var m = todos[k];
            if (p >= m.InicioDaChave && p <= m.FimDoValor) custo.UnionWith(Alcance(m, todos));
            // the comma before a member, or the '{' of its object
            if (p == m.InicioDaChave - 1) custo.UnionWith(Alcance(m, todos));
        }
        foreach (var objeto in new[] { "pi", "tp", "op", "cb", "pp" })
        {
            int i = doc.IndexOf($"\"{objeto}\":", StringComparison.Ordinal);
            if (p < i || p > i + objeto.Length + 2) continue;
            custo.UnionWith(todos.Where(x => x.Objeto == objeto).SelectMany(x => Alcance(x, todos)));
            if (objeto == "pi") custo.UnionWith(todos.Where(x => x.Objeto == "pp").Select(x => x.Nome));
        }
        return custo;
    }

    private static bool DentroDeUmValor(int p, List<Membro> todos) => todos.Any(m => p >= m.InicioDoValor && p < m.FimDoValor);

    private static string Trocar(string doc, int inicio, int fim, string por) => doc.Substring(0, inicio) + por + doc.Substring(fim);

    /// <summary>
    /// Flips one bit of one character: 0x01 turns 'l' into 'm', and 0x20 changes the case of a
    /// letter.
    /// </summary>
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

        // one damaged character anywhere costs at most the member it falls in: every character with
        // a low bit, a case bit and the high bit flipped (the high bit stands for a byte that is not
        // UTF-8 in the file), and every quote, brace and colon replaced by a letter
        for (int p = 0; p < r.Length; p++)
        {
            var custo = PodeCustar(p, todos, r);
            bool valido = DentroDeUmValor(p, todos);
            foreach (var bit in new[] { 0x01, 0x20, 0x80 })
            {
                // a key flipped into another key of its object: which of the two is right cannot be told
                var virado = Virar(r, p, bit);
                var dono = todos.FirstOrDefault(m => p > m.InicioDaChave && p < m.InicioDoValor - 2);
                var outra = dono is null ? null : todos.FirstOrDefault(m => m != dono && m.Objeto == dono.Objeto
                    && m.Chave == virado.Substring(dono.InicioDaChave + 1, dono.InicioDoValor - dono.InicioDaChave - 3));
                var c = outra is null ? custo : custo.Union(Alcance(outra, todos)).ToHashSet();
                yield return new Caso($"flip 0x{bit:x2} at {p} ('{r[p]}')", virado, c, SilencioPermitido: valido);
            }
            if (r[p] is '"' or '{' or '}' or ':' or ',')
                yield return new Caso($"'{r[p]}' at {p} became 'F'", Trocar(r, p, p + 1, "F"), custo, SilencioPermitido: valido);
        }

        // balances, totals and records no play can give: damage, read as 0
        foreach (var m in todos.Where(x => x.Objeto == "pi" && x.Chave is not ("ta" or "ca" or "v" or "nv" or "dr")))
            yield return new Caso($"{m.Nome} is negative", Trocar(r, m.InicioDoValor, m.FimDoValor, "-151334"), new HashSet<string> { m.Nome },
                Esperado: new Dictionary<string, string> { [m.Nome] = "0" });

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
                foreach (var (k, v) in c.Esperado ?? new())
                    if (lido[k] != v) falhas.Add($"{c.Nome}: {k} is {Curto(lido[k])}, should be {v}");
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
        Assert.True(falhas.Count == 0, $"{falhas.Count} of {casos} cases failed:\n" + string.Join("\n", falhas.Take(300)));
    }

    /// <summary>A preferences file and what it may cost; <c>ComoOutro</c>: the game runs as an unprivileged user on a folder it owns.</summary>
    private sealed record CasoDeArquivo(string Nome, byte[] Arquivo, HashSet<string> PodemMudar,
        Action<string>? Preparar = null, bool ComoOutro = false, bool NaoSalva = false);

    private static readonly UTF8Encoding utf8 = new(false, false);

    /// <summary>The reference profile saved in a real preferences file, beside a setting of its own.</summary>
    private static void EscreverArquivoDeReferencia(PerfilDeTeste t, string referencia)
    {
        Prefs.Store = new PreferencesStore(t.ArquivoDePrefs);
        Prefs.SetString(PlayerInfo.ChaveDoSave, referencia);
        Prefs.SetFloat("ajusteTela", 0.9f);
        Assert.True(Prefs.Flush());
    }

    [Fact]
    public void A_damaged_preferences_file_gives_back_every_readable_member_and_its_bytes_are_kept()
    {
        using var t = new PerfilDeTeste();
        var r = Referencia();
        var esperado = Membros(Carregar(r));
        EscreverArquivoDeReferencia(t, r);
        var inteiro = File.ReadAllText(t.ArquivoDePrefs);
        int inicioDoDoc = inteiro.IndexOf("\"pij\"", StringComparison.Ordinal);
        var todos = Localizar(r);
        var nada = new HashSet<string>();
        var tudo = todos.Select(x => x.Nome).ToHashSet();
        var q = "\\u0022";

        var casos = new List<CasoDeArquivo>();
        foreach (var m in todos.Where((_, i) => i % 3 == 0))
        {
            // in the file the document's quotes are escaped as \u0022: cut just after the member's colon
            int i = inteiro.IndexOf($"{q}{m.Chave}{q}:", inteiro.IndexOf($"{q}{m.Objeto}{q}:", inicioDoDoc, StringComparison.Ordinal), StringComparison.Ordinal);
            casos.Add(new($"file cut inside {m.Nome}", utf8.GetBytes(inteiro.Substring(0, i + m.Chave.Length + 2 * q.Length + 2)), DaquiEmDiante(m.InicioDaChave, todos)));
        }
        // one hex digit of each escaped quote damaged (the k-th quote of the document is the k-th \u0022)
        var aspas = Enumerable.Range(0, r.Length).Where(p => r[p] == '"').ToList();
        for (int k = 0, f = inteiro.IndexOf(q, inicioDoDoc, StringComparison.Ordinal); k < aspas.Count && f >= 0; k++, f = inteiro.IndexOf(q, f + 1, StringComparison.Ordinal))
        {
            int digito = f + 2 + k % 4;
            var danificado = Trocar(inteiro, digito, digito + 1, k % 2 == 0 ? "x" : "\"");
            casos.Add(new($"a hex digit of the quote at {aspas[k]} damaged", utf8.GetBytes(danificado), PodeCustar(aspas[k], todos, r)));
        }
        int cp = inteiro.IndexOf("c005", StringComparison.Ordinal);
        var pp = todos.Where(x => x.Objeto == "pp").Select(x => x.Nome).ToHashSet();
        casos.Add(new("a lone surrogate in the file", utf8.GetBytes(Trocar(inteiro, cp, cp + 4, "\\ud800")), pp));
        casos.Add(new("a lone surrogate escaped twice", utf8.GetBytes(Trocar(inteiro, cp, cp + 4, "\\\\ud800")), pp));
        casos.Add(new("the preference is a number", utf8.GetBytes(inteiro.Replace("\"ajusteTela\": 0.9", "\"ajusteTela\": \"big\"", StringComparison.Ordinal)), nada));

        // bytes that are not UTF-8 inside the preference's key and inside a key of the document
        var bytes = utf8.GetBytes(inteiro);
        casos.Add(new("invalid UTF-8 in the key \"pij\"", Trocar(bytes, utf8.GetByteCount(inteiro[..(inicioDoDoc + 2)]), 0xFF), nada));
        int et = inteiro.IndexOf($"{q}et{q}", inicioDoDoc, StringComparison.Ordinal) + q.Length;
        casos.Add(new("invalid UTF-8 in the key \"et\"", Trocar(bytes, utf8.GetByteCount(inteiro[..et]), 0xE5), new HashSet<string> { "pi.et" }));

        // an editor's save in UTF-16 or UTF-32, with and without a byte-order mark
        foreach (var enc in new Encoding[] { new UnicodeEncoding(false, true), new UnicodeEncoding(true, true), new UTF32Encoding(false, true), new UTF32Encoding(true, true) })
        {
            casos.Add(new($"{enc.WebName} with a byte-order mark", enc.GetPreamble().Concat(enc.GetBytes(inteiro)).ToArray(), nada));
            casos.Add(new($"{enc.WebName} without a byte-order mark", enc.GetBytes(inteiro), nada));
        }
        casos.Add(new("UTF-8 with a byte-order mark", new byte[] { 0xEF, 0xBB, 0xBF }.Concat(bytes).ToArray(), nada));

        // the key twice: the document with the higher career score wins, wherever it stands
        var vazio = "\"pij\": \"{}\",";
        int chave = inteiro.IndexOf("\"pij\"", StringComparison.Ordinal);
        casos.Add(new("an empty document after the real one", utf8.GetBytes(inteiro.Insert(inteiro.IndexOf('\n', chave) + 1, "    " + vazio + "\n")), nada));
        casos.Add(new("an empty document before the real one", utf8.GetBytes(inteiro.Insert(chave, vazio + "\n    ")), nada));

        // files that cannot be read at all are moved aside, never saved over
        casos.Add(new("a file over the size limit", bytes, tudo, Preparar: pasta =>
        {
            using var fs = new FileStream(Path.Combine(pasta, PreferencesStore.DefaultFileName), FileMode.Open);
            fs.SetLength(PreferencesStore.MaxFileBytes + 1);
        }));
        casos.Add(new("a file the player may not read", bytes, tudo, ComoOutro: true, Preparar: pasta =>
            Modo(Path.Combine(pasta, PreferencesStore.DefaultFileName), UnixFileMode.None)));
        casos.Add(new("a file of another owner", bytes, tudo, ComoOutro: true, Preparar: pasta =>
        {
            var f = Path.Combine(pasta, PreferencesStore.DefaultFileName);
            Modo(f, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            Chown(f, 0);
        }));
        // a lock that cannot be taken: another instance may hold it, so this one saves nothing
        var compacto = utf8.GetBytes(JsonNode.Parse(inteiro)!.ToJsonString());
        casos.Add(new("the lock is a directory", compacto, nada, NaoSalva: true, ComoOutro: true, Preparar: pasta =>
            Directory.CreateDirectory(Path.Combine(pasta, DataFolderLock.FileName))));
        casos.Add(new("the lock is another user's file", compacto, nada, NaoSalva: true, ComoOutro: true, Preparar: pasta =>
        {
            var f = Path.Combine(pasta, DataFolderLock.FileName);
            File.WriteAllText(f, "");
            Modo(f, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            Chown(f, 0);
        }));

        var falhas = new List<string>();
        var pulados = new List<string>();
        foreach (var c in casos)
        {
            foreach (var f in Directory.GetFileSystemEntries(t.Pasta)) { if (Directory.Exists(f)) Directory.Delete(f, true); else File.Delete(f); }
            File.WriteAllBytes(t.ArquivoDePrefs, c.Arquivo);
            try
            {
                if (c.ComoOutro)
                {
                    if (!OutroUsuarioDisponivel(out var porque)) { pulados.Add($"{c.Nome}: {porque}"); continue; }
                    Chown(t.Pasta, Ninguem, recursivo: true);
                    c.Preparar?.Invoke(t.Pasta);
                    var (codigo, erro) = JogarComoOutro(t.Pasta);
                    if (!Directory.GetFiles(t.Pasta).Any(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(c.Arquivo)))
                        falhas.Add($"{c.Nome}: the file's bytes were not kept (exit {codigo}): {Curto(erro)}");
                    if (c.NaoSalva && !File.ReadAllBytes(t.ArquivoDePrefs).AsSpan().SequenceEqual(c.Arquivo))
                        falhas.Add($"{c.Nome}: a second instance saved over the profile");
                    if (c.NaoSalva && !erro.Contains("another Zafrino", StringComparison.Ordinal))
                        falhas.Add($"{c.Nome}: the instance did not say it will not save: {Curto(erro)}");
                    continue;
                }
                c.Preparar?.Invoke(t.Pasta);
                t.AbrirPrefs();
                PerfilDeTeste.Recarregar();
                var lido = Membros(PlayerInfo.GetPlayerInfo());
                foreach (var k in esperado.Keys.Where(k => lido[k] != esperado[k] && !c.PodemMudar.Contains(k)))
                    falhas.Add($"{c.Nome}: {k} was readable but became {Curto(lido[k])}");
                // the profile is saved at once, and the file as it was is still there
                if (!Directory.GetFiles(t.Pasta).Any(f => new FileInfo(f).Length == c.Arquivo.Length && File.ReadAllBytes(f).AsSpan().SequenceEqual(c.Arquivo))
                    && t.CopiasDanificadas().Length == 0 && c.Preparar is null)
                    falhas.Add($"{c.Nome}: no copy of the file was kept");
                if (c.Preparar is not null && Directory.GetFiles(t.Pasta, "*.unreadable-*").Length == 0)
                    falhas.Add($"{c.Nome}: the file was not moved aside");
                t.AbrirPrefs();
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
        foreach (var p in pulados) saida.WriteLine("skipped: " + p);
        Assert.True(falhas.Count == 0, $"{falhas.Count} of {casos.Count} cases failed:\n" + string.Join("\n", falhas.Take(300)));
    }

    /// <summary>
    /// One damaged byte anywhere in a real preferences file (every byte, three bits) costs at most
    /// the member it falls in (the options, the camel and the wardrobe are read whole, and the version
    /// number takes the wardrobe that it gates with it).
    /// </summary>
    [Fact]
    public void One_flipped_byte_anywhere_in_a_preferences_file_costs_at_most_its_member()
    {
        using var t = new PerfilDeTeste();
        var r = Referencia();
        var esperado = Membros(Carregar(r));
        EscreverArquivoDeReferencia(t, r);
        var bytes = File.ReadAllBytes(t.ArquivoDePrefs);
        var todos = Localizar(r);
        var versao = todos.Where(m => m.Objeto == "pp").Select(m => m.Nome).Append("pi.nv").ToHashSet();

        var falhas = new System.Collections.Concurrent.ConcurrentQueue<string>();
        int casos = 0;
        // each bit on a thread of its own, with its own world and folder: the three sweeps take the time of one
        var varreduras = new[] { (byte)0x01, (byte)0x20, (byte)0x80 }.Select(bit => new Thread(() =>
        {
            try
            {
                using var u = new PerfilDeTeste();
                for (int p = 0; p < bytes.Length; p++)
                {
                    var b = (byte[])bytes.Clone();
                    b[p] ^= bit;
                    foreach (var f in Directory.GetFiles(u.Pasta)) File.Delete(f);
                    File.WriteAllBytes(u.ArquivoDePrefs, b);
                    u.AbrirPrefs();
                    var lido = Membros(PerfilDeTeste.Recarregar());
                    var mudaram = esperado.Keys.Where(k => lido[k] != esperado[k]).ToList();
                    Interlocked.Increment(ref casos);
                    if (mudaram.Count > 1 && !mudaram.All(versao.Contains) && !todos.Any(m => mudaram.All(Alcance(m, todos).Contains)))
                        falhas.Enqueue($"byte {p} ^ 0x{bit:x2} ('{(char)bytes[p]}'): {mudaram.Count} members changed ({string.Join(", ", mudaram.Take(6))})");
                }
            }
            catch (Exception e) { falhas.Enqueue($"the sweep of bit 0x{bit:x2} stopped: {e}"); }
        })).ToList();
        foreach (var v in varreduras) v.Start();
        foreach (var v in varreduras) v.Join();
        Assert.True(falhas.IsEmpty, $"{falhas.Count} of {casos} flipped files cost more than their member:\n" + string.Join("\n", falhas.Take(40)));
    }

    private readonly ITestOutputHelper saida;
    public DamagedSaveCorpusTests(ITestOutputHelper saida) => this.saida = saida;

    private static byte[] Trocar(byte[] b, int posicao, byte por)
    {
        var c = (byte[])b.Clone();
        c[posicao] = por;
        return c;
    }

    /// <summary>The unprivileged user the cases run as (nobody).</summary>
    private const int Ninguem = 65534;

    /// <summary>These cases need root (to hand files to others) and setpriv (to drop to another user).</summary>
    private static bool OutroUsuarioDisponivel(out string porque)
    {
        porque = "";
        if (!OperatingSystem.IsLinux()) { porque = "not Linux"; return false; }
        if (Environment.UserName != "root") { porque = "the tests do not run as root, so no file can belong to another user"; return false; }
        if (!File.Exists("/usr/bin/setpriv")) { porque = "no setpriv"; return false; }
        // a clone under a private folder (mktemp's are 0700) is out of the other user's reach
        if (!OutroUsuarioAlcancaOJogo.Value) { porque = $"user {Ninguem} cannot read the game under {AppContext.BaseDirectory}"; return false; }
        return true;
    }

    private static readonly Lazy<bool> OutroUsuarioAlcancaOJogo = new(() =>
    {
        var psi = new System.Diagnostics.ProcessStartInfo("/usr/bin/setpriv");
        foreach (var a in new[] { $"--reuid={Ninguem}", $"--regid={Ninguem}", "--clear-groups", "/usr/bin/test", "-r", Path.Combine(AppContext.BaseDirectory, "Zafrino.dll") })
            psi.ArgumentList.Add(a);
        using var p = System.Diagnostics.Process.Start(psi)!;
        p.WaitForExit();
        return p.ExitCode == 0;
    });

    private static void Modo(string f, UnixFileMode m)
    {
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(f, m);
    }

    private static void Chown(string caminho, int uid, bool recursivo = false)
    {
        using var p = System.Diagnostics.Process.Start("chown", recursivo ? new[] { "-R", $"{uid}:{uid}", caminho } : new[] { $"{uid}:{uid}", caminho })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    /// <summary>A short headless launch of the game as nobody on <paramref name="pasta"/>; its exit code and standard error.</summary>
    private static (int codigo, string erro) JogarComoOutro(string pasta)
    {
        var psi = new System.Diagnostics.ProcessStartInfo("/usr/bin/setpriv")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            WorkingDirectory = pasta,
        };
        foreach (var a in new[] { $"--reuid={Ninguem}", $"--regid={Ninguem}", "--clear-groups", "dotnet",
            Path.Combine(AppContext.BaseDirectory, "Zafrino.dll"), "--headless", "--start-run", "--autopilot", "--seconds", "20", "--seed", "3", "--profile-dir", pasta })
            psi.ArgumentList.Add(a);
        psi.Environment["HOME"] = pasta;
        psi.Environment["DOTNET_CLI_HOME"] = pasta;
        psi.Environment["DOTNET_NOLOGO"] = "1";
        using var p = System.Diagnostics.Process.Start(psi)!;
        var erro = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, erro.Result);
    }

    /// <summary>
    /// Keeps failure messages readable, since some cases hold texts of 200,000 characters.
    /// </summary>
    private static string Curto(string s) => s.Length > 40 ? s.Substring(0, 40) + "…" : s;
}

using System.Globalization;
using System.Text;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Storage;

namespace Zafrino.Game.Profile;

/// <summary>
/// Keeps a copy of a damaged save document before anything can overwrite it, and digs the document
/// out of a preferences file that the store could not read. Nothing here throws: a copy that cannot
/// be written is said in the log and the game goes on.
/// </summary>
internal static class RecuperacaoDoSave
{
    /// <summary>Preferences key that holds a damaged copy when no file could be written for it.</summary>
    public const string ChaveDaCopia = "pij.danificado";

    /// <summary>UTF-8 that writes U+FFFD for a lone surrogate instead of throwing.</summary>
    private static readonly Encoding utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    /// <summary>Writes the document next to the preferences of <paramref name="loja"/>; returns the file, or null when it went into the store instead.</summary>
    public static string? GuardarCopia(string documento, PreferencesStore loja)
    {
        try
        {
            var pasta = loja.Folder;
            if (pasta is not null)
            {
                var bytes = utf8.GetBytes(documento);
                if (CopiaIgual(pasta, bytes) is { } anterior)
                {
                    Log.Info($"profile: the damaged save document is already kept as {anterior}");
                    return anterior;
                }
                var carimbo = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
                var arquivo = Path.Combine(pasta, $"pij.damaged-{carimbo}.json");
                for (int n = 1; File.Exists(arquivo); n++) arquivo = Path.Combine(pasta, $"pij.damaged-{carimbo}-{n}.json");
                try
                {
                    Directory.CreateDirectory(pasta);
                    using (var fs = new FileStream(arquivo, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                    {
                        fs.Write(bytes);
                        fs.Flush(flushToDisk: true);
                    }
                    Log.Info($"profile: the damaged save document was kept as {arquivo}");
                    return arquivo;
                }
                catch (Exception e)
                {
                    Log.Error($"profile: could not keep the damaged save document as {arquivo}: {e.Message}");
                    try { if (File.Exists(arquivo) && new FileInfo(arquivo).Length < bytes.Length) File.Delete(arquivo); } catch (Exception) { }
                }
            }
            loja.SetString(ChaveDaCopia, documento);
            Log.Info($"profile: the damaged save document was kept in the preferences under \"{ChaveDaCopia}\"");
        }
        catch (Exception e)
        {
            Log.Error($"profile: no copy of the damaged save document could be kept: {e.Message}");
        }
        return null;
    }

    /// <summary>A copy kept at an earlier start with the same bytes (a damaged document that could not be saved over yet).</summary>
    private static string? CopiaIgual(string pasta, byte[] bytes)
    {
        if (!Directory.Exists(pasta)) return null;
        foreach (var f in Directory.EnumerateFiles(pasta, "pij.damaged-*.json"))
        {
            if (new FileInfo(f).Length == bytes.Length && File.ReadAllBytes(f).AsSpan().SequenceEqual(bytes)) return f;
        }
        return null;
    }

    /// <summary>
    /// The save document to load from the open preferences: the "pij" entry; when the file held it
    /// twice, the one with the higher career score (the other is kept aside); when the key itself was
    /// damaged, the entry of a name one character away that holds a document; when the store could
    /// not read its file, what can be dug out of it. <paramref name="danificado"/> tells that the
    /// profile must be saved at once (a copy of what it replaces is kept).
    /// </summary>
    public static string DocumentoGuardado(PreferencesStore store, out bool danificado)
    {
        danificado = false;
        if (store.HasKey(PlayerInfo.ChaveDoSave))
        {
            var atual = store.GetString(PlayerInfo.ChaveDoSave);
            var outros = new List<string>();
            foreach (var d in store.Duplicates) if (d.Key == PlayerInfo.ChaveDoSave) outros.Add(d.Value);
            if (outros.Count == 0) return atual;
            danificado = true;
            outros.Add(atual);
            return OMaisAvancado(outros, "the preferences", store);
        }
        foreach (var chave in store.StringKeys)
        {
            if (!QuaseAChave(chave)) continue;
            var doc = store.GetString(chave);
            if (!doc.TrimStart().StartsWith('{')) continue;
            Log.Error($"profile: no \"{PlayerInfo.ChaveDoSave}\" in the preferences, but \"{chave}\" holds a save document: loading it");
            GuardarCopia(doc, store);
            store.DeleteKey(chave);
            danificado = true;
            return doc;
        }
        // the store could not read its file: take back what can be read of the profile
        if (!store.Damaged) return "";
        var aparte = store.KeptAsidePath ?? store.FilePath;
        if (aparte is null) return "";
        var docs = ExtrairDocumentos(aparte);
        if (docs.Count == 0) return "";
        Log.Info($"profile: recovering the save document from {aparte}");
        danificado = true;
        return docs.Count == 1 ? docs[0] : OMaisAvancado(docs, aparte, store);
    }

    /// <summary>A key of the save document's length one character away from it (a flipped byte, a bad UTF-8 sequence).</summary>
    private static bool QuaseAChave(string chave)
    {
        const string c = PlayerInfo.ChaveDoSave;
        if (chave.Length != c.Length) return false;
        int diferentes = 0;
        for (int i = 0; i < c.Length; i++) if (chave[i] != c[i]) diferentes++;
        return diferentes == 1;
    }

    /// <summary>Of several documents, the one with the highest career score; the others are kept aside.</summary>
    private static string OMaisAvancado(List<string> docs, string onde, PreferencesStore store)
    {
        int melhor = 0;
        long melhorPontos = long.MinValue;
        for (int i = 0; i < docs.Count; i++)
        {
            long pontos = PontosDaCarreira(docs[i]);
            if (pontos > melhorPontos) { melhor = i; melhorPontos = pontos; }
        }
        Log.Error($"profile: {onde} held {docs.Count} save documents; the one with the highest career score ({melhorPontos}) is loaded and the others are kept aside");
        for (int i = 0; i < docs.Count; i++) if (i != melhor) GuardarCopia(docs[i], store);
        return docs[melhor];
    }

    private static long PontosDaCarreira(string doc)
    {
        try
        {
            var l = LeitorDoSave.Abrir(doc);
            return l.Numero(l.Objeto(l.Raiz, "pi"), "pt");
        }
        catch (Exception)
        {
            return long.MinValue + 1;
        }
    }

    /// <summary>
    /// The "pij" strings of a preferences file (or of a key one character away from it), each read as
    /// far as it goes (a file cut in the middle of the document gives the part before the cut), in
    /// whatever Unicode encoding the file is.
    /// </summary>
    public static List<string> ExtrairDocumentos(string arquivo)
    {
        var docs = new List<string>();
        string texto;
        try
        {
            if (RegularFile.Read(arquivo, PreferencesStore.MaxFileBytes) is not { } bytes) return docs;
            texto = UnicodeText.Decode(bytes);
        }
        catch (Exception) { return docs; }

        var exatos = new List<string>();
        int n = PlayerInfo.ChaveDoSave.Length;
        for (int q = texto.IndexOf('"'); q >= 0 && q + n + 1 < texto.Length; q = texto.IndexOf('"', q + 1))
        {
            if (texto[q + n + 1] != '"') continue;
            var chave = texto.Substring(q + 1, n);
            bool exato = chave == PlayerInfo.ChaveDoSave;
            if (!exato && !QuaseAChave(chave)) continue;
            int i = q + n + 2;
            while (i < texto.Length && char.IsWhiteSpace(texto[i])) i++;
            if (i >= texto.Length || texto[i] != ':') continue;
            i++;
            while (i < texto.Length && char.IsWhiteSpace(texto[i])) i++;
            if (i >= texto.Length || texto[i] != '"') continue;
            var doc = JsonStrings.Unescape(texto, i + 1, out _, out int fim);
            // a near key counts only when it holds a document
            if (exato) exatos.Add(doc);
            else if (doc.TrimStart().StartsWith('{')) docs.Add(doc);
            q = fim - 1;
        }
        if (exatos.Count > 0) return exatos;
        if (docs.Count > 0) return docs;
        // the key or what joins it to its value was damaged: the document is known by how it starts
        const string inicioDoDocumento = "{\\u0022pi\\u0022";
        int d = texto.IndexOf(inicioDoDocumento, StringComparison.Ordinal);
        if (d >= 0) docs.Add(JsonStrings.Unescape(texto, d, out _));
        return docs;
    }
}

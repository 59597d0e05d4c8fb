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
    /// The "pij" string of a preferences file, read as far as it goes (a file cut in the middle of the
    /// document gives the part before the cut); null when the file holds no such key.
    /// </summary>
    public static string? ExtrairDocumento(string arquivo)
    {
        string texto;
        try
        {
            if (RegularFile.Read(arquivo, PreferencesStore.MaxFileBytes) is not { } bytes) return null;
            texto = utf8.GetString(bytes);
        }
        catch (Exception) { return null; }

        const string chave = "\"pij\"";
        int i = texto.IndexOf(chave, StringComparison.Ordinal);
        if (i < 0) return null;
        i += chave.Length;
        while (i < texto.Length && char.IsWhiteSpace(texto[i])) i++;
        if (i >= texto.Length || texto[i] != ':') return null;
        i++;
        while (i < texto.Length && char.IsWhiteSpace(texto[i])) i++;
        if (i >= texto.Length || texto[i] != '"') return null;
        return JsonStrings.Unescape(texto, i + 1, out _);
    }
}

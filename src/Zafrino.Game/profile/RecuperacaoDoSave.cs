using System.Globalization;
using System.Text;
using Zafrino.Engine.Diagnostics;
using Zafrino.Engine.Storage;

namespace Zafrino.Game.Profile;

/// <summary>
/// Keeps a damaged save document aside before anything can overwrite it, and digs the document out
/// of a preferences file that the store could not read.
/// </summary>
internal static class RecuperacaoDoSave
{
    /// <summary>Preferences key that holds a damaged copy when no file could be written for it.</summary>
    public const string ChaveDaCopia = "pij.danificado";

    /// <summary>Writes the document next to the preferences; returns the file, or null when it went into the store instead.</summary>
    public static string? GuardarCopia(string documento)
    {
        var pasta = Prefs.Store.Folder;
        if (pasta is not null)
        {
            var carimbo = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var arquivo = Path.Combine(pasta, $"pij.damaged-{carimbo}.json");
            for (int n = 1; File.Exists(arquivo); n++) arquivo = Path.Combine(pasta, $"pij.damaged-{carimbo}-{n}.json");
            try
            {
                Directory.CreateDirectory(pasta);
                File.WriteAllText(arquivo, documento);
                Log.Info($"profile: the damaged save document was kept as {arquivo}");
                return arquivo;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"profile: could not keep the damaged save document as {arquivo}: {e.Message}");
            }
        }
        Prefs.SetString(ChaveDaCopia, documento);
        Log.Info($"profile: the damaged save document was kept in the preferences under \"{ChaveDaCopia}\"");
        return null;
    }

    /// <summary>
    /// The "pij" string of a preferences file, read as far as it goes (a file cut in the middle of the
    /// document gives the part before the cut); null when the file holds no such key.
    /// </summary>
    public static string? ExtrairDocumento(string arquivo)
    {
        string texto;
        try { texto = File.ReadAllText(arquivo); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }

        const string chave = "\"pij\"";
        int i = texto.IndexOf(chave, StringComparison.Ordinal);
        if (i < 0) return null;
        i += chave.Length;
        while (i < texto.Length && char.IsWhiteSpace(texto[i])) i++;
        if (i >= texto.Length || texto[i] != ':') return null;
        i++;
        while (i < texto.Length && char.IsWhiteSpace(texto[i])) i++;
        if (i >= texto.Length || texto[i] != '"') return null;
        i++;

        var sb = new StringBuilder();
        while (i < texto.Length)
        {
            char c = texto[i++];
            if (c == '"') break;
            if (c != '\\') { sb.Append(c); continue; }
            if (i >= texto.Length) break;
            char e = texto[i++];
            switch (e)
            {
                case 'n': sb.Append('\n'); break;
                case 't': sb.Append('\t'); break;
                case 'r': sb.Append('\r'); break;
                case 'b': sb.Append('\b'); break;
                case 'f': sb.Append('\f'); break;
                case 'u':
                    if (i + 4 > texto.Length || !int.TryParse(texto.AsSpan(i, 4), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var u))
                        return sb.ToString();
                    sb.Append((char)u);
                    i += 4;
                    break;
                default: sb.Append(e); break;
            }
        }
        return sb.ToString();
    }
}

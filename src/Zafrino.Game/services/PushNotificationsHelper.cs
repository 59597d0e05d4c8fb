using Zafrino.Engine.Diagnostics;
using Zafrino.Game.Core;

namespace Zafrino.Game.Services;

/// <summary>
/// The gift waiting for the player until the main menu has him collect it. The desktop has no push
/// notifications: a gift comes from a <see cref="NomeDoArquivo"/> left in the data folder, or from
/// the command line (--gift). Only coins and emeralds are offered, never a gift the profile has
/// already collected; a bad gift gives a log line and is not offered. The gift belongs to the
/// current world.
/// </summary>
public static class PushNotificationsHelper
{
    public const string NomeDoArquivo = "gift.json";
    public const long TamanhoMaximoDoArquivo = 16 * 1024;

    private sealed class Estado
    {
        public Brinde? brinde;
        /// <summary>The file the pending gift came from (removed once it is collected), or null.</summary>
        public string? arquivo;
        public bool argumentoVisto;
        /// <summary>The refused file last told about (its path and time), so a menu start logs it once.</summary>
        public (string caminho, DateTime quando)? recusado;
    }

    private static Estado DoMundo => MundoDoJogo.Atual.Estado<Estado>();

    public static bool TemBrinde() => DoMundo.brinde is not null;
    public static Brinde? GetBrinde() => DoMundo.brinde;
    public static TipoDeBrinde GetTipoDeBrinde() => DoMundo.brinde?.tipo ?? TipoDeBrinde.NENHUM;
    public static int GetQuantidade() => DoMundo.brinde?.quantidade ?? 0;
    public static string GetMensagem() => DoMundo.brinde?.mensagem ?? "";

    /// <summary>
    /// Looks for a gift when nothing is pending: the launch's (once a world), then the data folder's
    /// file. <paramref name="coletado"/> says whether the profile has paid a gift id already.
    /// </summary>
    public static void Procurar(string? argumento, string? pastaDeDados, Func<string, bool> coletado)
    {
        var e = DoMundo;
        if (e.brinde is not null) return;
        if (argumento is not null && !e.argumentoVisto)
        {
            e.argumentoVisto = true;
            var b = Brinde.DoArgumento(argumento, out var erro);
            if (b is null) Log.Error($"gift: --gift '{argumento}' is not offered: {erro}");
            else if (coletado(b.id)) Log.Info("gift: the gift of --gift was collected before; it is not offered again");
            else { Oferecer(e, b, null); return; }
        }
        if (pastaDeDados is null) return;
        string caminho = Path.Combine(pastaDeDados, NomeDoArquivo);
        var lido = LerArquivo(e, caminho);
        if (lido is null) return;
        if (coletado(lido.id))
        {
            // paid, and the game stopped before the file went: it goes now
            Log.Info($"gift: {caminho} holds the gift '{lido.id}', collected before; the file is removed");
            Remover(caminho);
            return;
        }
        Oferecer(e, lido, caminho);
    }

    private static void Oferecer(Estado e, Brinde b, string? arquivo)
    {
        e.brinde = b;
        e.arquivo = arquivo;
        Log.Info($"gift: '{b.id}' offered ({b.quantidade} {b.tipo})");
    }

    private static Brinde? LerArquivo(Estado e, string caminho)
    {
        string texto;
        DateTime quando;
        try
        {
            var info = new FileInfo(caminho);
            if (!info.Exists) return null;
            quando = info.LastWriteTimeUtc;
            if (e.recusado is { } r && r.caminho == caminho && r.quando == quando) return null;
            if (info.Length > TamanhoMaximoDoArquivo) { Recusar(e, caminho, quando, $"it is larger than {TamanhoMaximoDoArquivo / 1024} KB"); return null; }
            texto = File.ReadAllText(caminho);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"gift: {caminho} cannot be read ({ex.Message}); no gift is offered");
            return null;
        }
        var b = Brinde.DoArquivo(texto, out var erro);
        if (b is null) Recusar(e, caminho, quando, erro);
        return b;
    }

    private static void Recusar(Estado e, string caminho, DateTime quando, string erro)
    {
        e.recusado = (caminho, quando);
        Log.Error($"gift: {caminho} is not offered: {erro}");
    }

    /// <summary>
    /// Clears the pending gift. Its file is removed only with <paramref name="removerArquivo"/>,
    /// which the menu passes once the profile that holds the gift's id is safely saved.
    /// </summary>
    public static void ResetarBrinde(bool removerArquivo = true)
    {
        var e = DoMundo;
        if (removerArquivo && e.arquivo is not null) Remover(e.arquivo);
        e.brinde = null;
        e.arquivo = null;
    }

    private static void Remover(string caminho)
    {
        try
        {
            File.Delete(caminho);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // the profile already holds the id, so the file is never paid again
            Log.Error($"gift: {caminho} could not be removed ({ex.Message}); it will not be paid again");
        }
    }
}

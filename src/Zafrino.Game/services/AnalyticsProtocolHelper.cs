using System.Net.Http;
using Zafrino.Engine.Diagnostics;
using Zafrino.Game.Core;

namespace Zafrino.Game.Services;

/// <summary>
/// The banners' measurement hits (event category "Anuncios"): each is a line of the analytics file
/// with the form fields of the web analytics' measurement protocol, and, only when the services'
/// settings give an endpoint, also a form POST of those fields in that order, sent on a background
/// task with a short timeout; its result is ignored. Without an endpoint nothing touches the network.
/// </summary>
public static class AnalyticsProtocolHelper
{
    public const string Categoria = "Anuncios";
    public const string IdDoCliente = "555";
    public const string NomeDoJogo = "ZafrinoGame";
    public static readonly TimeSpan Prazo = TimeSpan.FromSeconds(5);

    /// <summary>One world's HTTP client, made only the first time a hit is posted.</summary>
    private sealed class Cliente { public HttpClient? http; }

    /// <summary>The hit's form fields, in the protocol's order.</summary>
    public static KeyValuePair<string, string>[] Campos(string acao, string label) => new KeyValuePair<string, string>[]
    {
        new("v", "1"),
        new("tid", ConfiguracaoDosServicos.Atual.idDeRastreio),
        new("cid", IdDoCliente),
        new("t", "event"),
        new("an", NomeDoJogo),
        new("ec", Categoria),
        new("ea", acao),
        new("el", label),
    };

    /// <summary>Records the hit and, with an endpoint set, posts it; the task ends when the post is done (or at once without one).</summary>
    public static Task EnviarEvento(string acao, string label)
    {
        var campos = Campos(acao, label);
        var linha = new string[campos.Length * 2];
        for (int i = 0; i < campos.Length; i++) { linha[2 * i] = campos[i].Key; linha[2 * i + 1] = campos[i].Value; }
        RegistroDeAnalytics.Atual.Anotar(Categoria, linha);
        Log.Info($"analytics hit {acao} {label}");

        string endpoint = ConfiguracaoDosServicos.Atual.enderecoDasMedicoes;
        if (endpoint.Length == 0 || !Engine.Hosting.WebAddress.IsOpenable(endpoint, out var uri)) return Task.CompletedTask;
        var cliente = MundoDoJogo.Atual.Estado<Cliente>();
        var http = cliente.http ??= new HttpClient { Timeout = Prazo };
        return Task.Run(async () =>
        {
            try
            {
                using var conteudo = new FormUrlEncodedContent(campos);
                using var resposta = await http.PostAsync(uri, conteudo).ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException or InvalidOperationException)
            {
                // a hit that does not arrive is lost: nothing is queued or retried
            }
        });
    }
}

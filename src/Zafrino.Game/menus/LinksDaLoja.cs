using Zafrino.Engine.Hosting;
using Zafrino.Engine.Storage;
using Zafrino.Game.Core;

namespace Zafrino.Game.Menus;

/// <summary>
/// The store addresses of the menu's "rate" and "more games" buttons. The desktop has no store, so
/// none is set by default; a build or a player may put one in the preferences ("linkAvaliarJogo",
/// "linkMaisJogos"). Only absolute http and https addresses count.
/// </summary>
public static class LinksDaLoja
{
    public const string ChaveAvaliarJogo = "linkAvaliarJogo";
    public const string ChaveMaisJogos = "linkMaisJogos";

    public static string? AvaliarJogo() => Endereco(ChaveAvaliarJogo);
    public static string? MaisJogos() => Endereco(ChaveMaisJogos);

    // the menu asks every frame: the address is checked again only when the stored text changes
    private sealed class Vistos
    {
        public readonly Dictionary<string, (string bruto, string? endereco)> porChave = new(4);
    }

    /// <summary>The absolute http or https address stored under <paramref name="chave"/>, or null.</summary>
    public static string? Endereco(string chave)
    {
        var vistos = MundoDoJogo.Atual.Estado<Vistos>().porChave;
        string s = Prefs.GetString(chave);
        if (vistos.TryGetValue(chave, out var v) && ReferenceEquals(v.bruto, s)) return v.endereco;
        string? endereco = WebAddress.IsOpenable(s, out var uri) ? uri.AbsoluteUri : null;
        vistos[chave] = (s, endereco);
        return endereco;
    }

    /// <summary>Hands the address to the system's browser; false when there is none or it was refused.</summary>
    public static bool Abrir(string? endereco) => endereco is not null && Device.Services.OpenUrl(endereco);
}

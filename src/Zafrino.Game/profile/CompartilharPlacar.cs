using Zafrino.Engine.Hosting;
using Zafrino.Engine.Storage;
using Zafrino.Game.Core;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Profile;

/// <summary>
/// Posts on the social network: the score share and the wardrobe's free part. Both go to the
/// post-composition address (the services' settings' "sharePostAddress", which the preference
/// "enderecoDePostagem" overrides; only an absolute http or https address counts) with the
/// message and the hashtags escaped; the game's own account name, which the free parts' post
/// names, is the setting "contaDoJogo".
/// </summary>
public static class CompartilharPlacar
{
    /// <summary>The post-composition address of the services' settings ("sharePostAddress"; empty: none).</summary>
    public static string EnderecoBase => Services.ConfiguracaoDosServicos.Atual.enderecoDePostagem;
    public const string ChaveEnderecoDePostagem = "enderecoDePostagem";
    public const string ContaPadrao = "ZafrinoGame";
    public const string ChaveContaDoJogo = "contaDoJogo";

    /// <summary>The address for a run, or null when the language has no share message.</summary>
    public static string? Endereco(Textos textos, int distancia, int belquinas, int pontos) =>
        Postagem(textos.GetTextoTwitter(distancia, belquinas, pontos));

    /// <summary>The address of the post that takes a free part, or null when the language has no post text.</summary>
    public static string? EnderecoDoAcessorio(Textos textos, string nomeTwitter, TipoDeParteZafrino tipo) =>
        Postagem(textos.GetTextoTwitterAcessorios(nomeTwitter, tipo));

    private static string? Postagem(string? texto)
    {
        if (string.IsNullOrEmpty(texto)) return null;
        var endereco = EnderecoDePostagem();
        if (endereco is null) return null;
        var plataforma = Utilidades.GetHashtagDaPlataforma();
        var hashtags = plataforma.Length == 0 ? "ZafrinoGame" : "ZafrinoGame," + plataforma;
        return endereco + (endereco.Contains('?') ? "&" : "?") + "text=" + Uri.EscapeDataString(texto) + "&hashtags=" + Uri.EscapeDataString(hashtags);
    }

    /// <summary>
    /// The post-composition address: the preference when it is set and an http or https address
    /// (none when it is anything else), otherwise the services' settings' one (none when empty).
    /// </summary>
    public static string? EnderecoDePostagem()
    {
        if (!Prefs.HasKey(ChaveEnderecoDePostagem)) return EnderecoBase.Length > 0 ? EnderecoBase : null;
        return WebAddress.IsOpenable(Prefs.GetString(ChaveEnderecoDePostagem), out var uri) ? uri.AbsoluteUri : null;
    }

    /// <summary>The game's account name on the social network (the setting, or the default when unset or blank).</summary>
    public static string ContaDoJogo()
    {
        var conta = Prefs.HasKey(ChaveContaDoJogo) ? Prefs.GetString(ChaveContaDoJogo).Trim().TrimStart('@') : "";
        return conta.Length > 0 ? conta : ContaPadrao;
    }

    /// <summary>Opens the address through the system's handler (only http and https addresses are ever opened).</summary>
    public static bool Abrir(string? endereco) => endereco is not null && Device.Services.OpenUrl(endereco);
}

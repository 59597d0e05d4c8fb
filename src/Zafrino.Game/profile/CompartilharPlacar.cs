using Zafrino.Engine.Hosting;
using Zafrino.Game.Core;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Profile;

/// <summary>The score share: the social network's post-composition address with the message and the hashtags escaped.</summary>
public static class CompartilharPlacar
{
    /// <summary>The social network's post-composition address (a setting of the services' file).</summary>
    public static string EnderecoBase => Services.ConfiguracaoDosServicos.Atual.enderecoDePostagem;

    /// <summary>The address for a run, or null when the language has no share message.</summary>
    public static string? Endereco(Textos textos, int distancia, int belquinas, int pontos)
    {
        if (EnderecoBase.Length == 0) return null;
        var texto = textos.GetTextoTwitter(distancia, belquinas, pontos);
        if (string.IsNullOrEmpty(texto)) return null;
        var plataforma = Utilidades.GetHashtagDaPlataforma();
        var hashtags = plataforma.Length == 0 ? "ZafrinoGame" : "ZafrinoGame," + plataforma;
        return EnderecoBase + "?text=" + Uri.EscapeDataString(texto) + "&hashtags=" + Uri.EscapeDataString(hashtags);
    }

    /// <summary>Opens the address through the system's handler (only http and https addresses are ever opened).</summary>
    public static bool Abrir(string? endereco) => endereco is not null && Device.Services.OpenUrl(endereco);
}

using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;

namespace Zafrino.Game.Profile;

/// <summary>One achievement as the definitions file gives it; names and descriptions come from <c>TextosConquistas</c>.</summary>
public class Conquista
{
    /// <summary>Where the achievement images are registered, followed by the code.</summary>
    public const string PastaDasImagens = "GUI/Conquistas/";

    public string codigo = "";
    public string? nome;
    public string? descricao;
    public string tipo = "";
    public int valor;
    public Texture? img;
    public int premio;
    public bool conquistada;
    public bool escondida;
    public string codigoGooglePlay = "";
    public string? codigoGameCenter;

    private bool procurouImagem;

    public void SetCodigoSocial(string cs) => codigoGooglePlay = cs ?? "";
    public string GetCodigoSocial() => codigoGooglePlay;

    /// <summary>The image, looked up the first time a screen shows it (a headless run never paints one); null when there is none.</summary>
    public Texture? GetImagem()
    {
        if (!procurouImagem)
        {
            procurouImagem = true;
            img ??= Resources.Load<Texture>(PastaDasImagens + codigo);
        }
        return img;
    }
}

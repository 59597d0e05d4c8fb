using Zafrino.Engine.Core;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Skins;

namespace Zafrino.Game.Scenes.Gallery;

/// <summary>The style gallery scene ("--gallery"): every style of both skins in one screen, to judge the look by eye.</summary>
public static class Galeria
{
    public const string Cena = "Galeria";

    /// <summary>Registers the scene; returns its name.</summary>
    public static string Instalar()
    {
        SkinContent.Install();
        SceneManager.Register(Cena, () => new GameObject("Galeria").AddComponent<GUIGaleria>());
        return Cena;
    }
}

using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Core;
using Zafrino.Game.Menus;

namespace Zafrino.Game.Scenes;

/// <summary>The scene a plain launch opens on: a camera on the dusk and the splash, which brings the hero in once his model is made.</summary>
public static class CenaSplash
{
    public const string Nome = "Splash";

    public static void Construir()
    {
        // the game's profile first: its economy mode and language hold from the first frame
        Profile.PerfilNaPartida.Iniciar(LancamentoDoJogo.Atual, Engine.Storage.Prefs.Store);
        PalcoDoCrepusculo.Construir();

        new GameObject("Splash").AddComponent<GUISplashScreen>();
    }
}

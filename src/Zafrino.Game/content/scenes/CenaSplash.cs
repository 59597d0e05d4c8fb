using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Menus;

namespace Zafrino.Game.Content.Scenes;

/// <summary>The scene a plain launch opens on: a camera on the dusk and the splash, which brings the hero in once his model is made.</summary>
public static class CenaSplash
{
    public const string Nome = "Splash";

    public static void Construir()
    {
        // the game's profile first: its economy mode and language hold from the first frame
        Profile.PerfilNaPartida.Iniciar(GameSetup.Launch, Engine.Storage.Prefs.Store);
        RenderSettings.Reset();
        RenderSettings.AmbientSky = new Color(0.7f, 0.62f, 0.86f);
        RenderSettings.AmbientGround = new Color(0.45f, 0.3f, 0.3f);
        var sol = new GameObject("Sol");
        sol.Transform.LocalEulerAngles = new Vector3(35f, -30f, 0f);
        sol.AddComponent<Light>(l => { l.Color = new Color(1f, 0.86f, 0.7f); l.Intensity = 0.8f; });

        var camGo = new GameObject("Main Camera") { Tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.FieldOfView = 40f;
        cam.Background = new Color(0.24f, 0.16f, 0.36f);
        camGo.Transform.LocalPosition = new Vector3(0, 1.4f, -7.5f);
        camGo.Transform.LocalEulerAngles = new Vector3(4f, 0, 0);

        new GameObject("Splash").AddComponent<GUISplashScreen>();
    }
}

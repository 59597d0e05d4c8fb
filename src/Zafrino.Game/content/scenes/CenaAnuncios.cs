using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Models;
using Zafrino.Game.Menus;
using Zafrino.Game.Profile;
using Zafrino.Game.Player;

namespace Zafrino.Game.Content.Scenes;

/// <summary>The loading scene "Anuncios" between a run and the game scene: the hero running against the dusk, and the loading text.</summary>
public static class CenaAnuncios
{
    public static void Construir()
    {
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

        // the hero runs on the spot, seen from the side as in a run
        var zafrino = Resources.Instantiate(ModelosDoJogo.Zafrino, new Vector3(0, 0.1f, 0), Quaternion.Identity);
        // he wears what the player has equipped, in a look of his own (not the run's)
        zafrino?.AddComponent<PlayerVisual>(p => p.visualAtivo = t => PlayerInfo.GetPlayerInfo().GetVisualAtivo(t));
        var tela = new GameObject("TelaDeLoading");
        tela.AddComponent<GUITelaDeLoading>(t => t.zafrinoCorrendo = zafrino);
        tela.AddComponent<TelaDeLoadingHelper>();
    }
}

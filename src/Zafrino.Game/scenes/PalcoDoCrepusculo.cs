using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;

namespace Zafrino.Game.Scenes;

/// <summary>The dusk that the splash and the loading scene stand the running hero against: its light, its sun and a camera from the side.</summary>
public static class PalcoDoCrepusculo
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
    }
}

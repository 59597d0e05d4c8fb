using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Session;

namespace Zafrino.Game.Pista;

/// <summary>
/// While the sandstorm layer is shown, the scene's fog takes its sand colour and thickens as the
/// layer comes down (none with the layer out of view, all of it with the layer settled). The densest
/// fog still leaves the track clear: about a sixth of sand at the runner's distance, most of it on
/// the far scenery and the sky.
/// </summary>
public sealed class NevoaDaTempestade : Behaviour
{
    public Color cor = PaletaDoMapa.NevoaDaTempestade;
    public float densidadeMaxima = 0.017f;

    /// <summary>0 with the layer out of view, 1 with it settled over the track.</summary>
    public float Espessura { get; private set; }

    public override void OnEnable() => RenderSettings.FogColor = cor;

    public override void LateUpdate()
    {
        float y = Transform.LocalPosition.Y;
        Espessura = Math.Clamp((CenariosDaCorrida.AlturaDaNevoaFora - y) / (CenariosDaCorrida.AlturaDaNevoaFora - CenariosDaCorrida.AlturaDaNevoaBaixa), 0f, 1f);
        RenderSettings.Fog = Espessura > 0f;
        RenderSettings.FogColor = cor;
        RenderSettings.FogDensity = densidadeMaxima * Espessura;
    }

    public override void OnDisable() => RenderSettings.Fog = false;
}

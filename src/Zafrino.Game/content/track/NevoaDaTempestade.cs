using Zafrino.Engine.Core;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;

namespace Zafrino.Game.Content.Track;

/// <summary>The sandstorm veil tints the scene's fog with its sand colour while it is shown.</summary>
public sealed class NevoaDaTempestade : Behaviour
{
    public Color cor = PaletaDoMapa.NevoaDaTempestade;

    public override void OnEnable() => RenderSettings.FogColor = cor;
}

namespace Zafrino.Game.Player;

/// <summary>A jump button pressed by code (the autopilot): edges are computed from one frame to the next.</summary>
public sealed class EntradaSimulada
{
    private bool antes;
    private bool agora;

    public bool Pressionou => agora && !antes;
    public bool Segurando => agora;
    public bool Soltou => !agora && antes;

    /// <summary>Called once a frame, before the controllers read the input.</summary>
    public void Definir(bool segurando)
    {
        antes = agora;
        agora = segurando;
    }
}

namespace Zafrino.Game.Services;

/// <summary>The game service of a build without one: never signed in, so every report is dropped.</summary>
public sealed class ServicoDesconectado : IServicoDeJogo
{
    public bool Logado => false;
    public void ReportarPlacar(string idDoPlacar, int valor) { }
    public void DesbloquearConquista(string idDaConquista) { }
}

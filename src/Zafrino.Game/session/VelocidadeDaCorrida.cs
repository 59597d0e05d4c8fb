using System.Collections;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Session;

/// <summary>
/// The run's speed along the track: it grows by a step every 35 s of running, and is suspended while
/// the runner is stopped (a hit, the end of the run, the opening before control is handed over).
/// </summary>
public sealed class VelocidadeDaCorrida
{
    public const float VelocidadeInicial = 10f;
    public const float IntervaloEntreAumentoDeVelocidade = 35f;
    public const float IncrementaVelocidade = 0.5f;

    /// <summary>The runner's speed along x, in units a second.</summary>
    public float Valor { get; private set; } = VelocidadeInicial;

    /// <summary>While true the speed is neither applied to the runner nor grows.</summary>
    public bool Suspensa { get; private set; } = true;

    public void Suspender() => Suspensa = true;
    public void Retomar() => Suspensa = false;

    /// <summary>Counts the time run unsuspended and adds a step each interval; runs for the whole run.</summary>
    public IEnumerator AumentarVelocidade()
    {
        float contador = 0f;
        while (true)
        {
            if (!Suspensa)
            {
                if (contador >= IntervaloEntreAumentoDeVelocidade)
                {
                    Valor += IncrementaVelocidade;
                    contador = 0f;
                }
                contador += Time.DeltaTime;
            }
            yield return null;
        }
    }
}

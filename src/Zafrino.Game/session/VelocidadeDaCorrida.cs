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
    public const float intervaloEntreAumentoDeVelocidade = 35f;
    public const float incrementaVelocidade = 0.5f;

    /// <summary>The runner's speed along x, in units a second.</summary>
    public float velocidadeJogador { get; private set; } = VelocidadeInicial;

    /// <summary>While true the speed is neither applied to the runner nor grows.</summary>
    public bool suspenderAceleracao { get; private set; } = true;

    public void Suspender() => suspenderAceleracao = true;
    public void Retomar() => suspenderAceleracao = false;

    /// <summary>Counts the time run unsuspended and adds a step each interval; runs for the whole run.</summary>
    public IEnumerator AumentarVelocidade()
    {
        float contador = 0f;
        while (true)
        {
            if (!suspenderAceleracao)
            {
                if (contador >= intervaloEntreAumentoDeVelocidade)
                {
                    velocidadeJogador += incrementaVelocidade;
                    contador = 0f;
                }
                contador += Time.DeltaTime;
            }
            yield return null;
        }
    }
}

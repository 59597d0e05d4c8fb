/*
 * Supplies do-nothing versions of the map's visual entry points: the sky and block builders return
 * default objects, and the obstacle methods leave their GameObject as it was.
 */
using Zafrino.Engine.Core;
using Zafrino.Game.Core;

namespace Zafrino.Game.Content.Track;

public static partial class VisuaisDoMapa
{
    /// <summary>
    /// Returns a new CeusDoMapa on each call and does not read the camera, so nothing here ties the
    /// sky to it.
    /// </summary>
    public static CeusDoMapa Ceus(Transform camera) => new();
    /// <summary>
    /// The region and connection flag do not affect the result, and no children are added to raiz.
    /// </summary>
    public static DecoracaoDoBloco Bloco(GameObject raiz, TipoCenario regiao, bool conexao) => new();
    /// <summary>
    /// An empty body means no renderer is attached, so the obstacle gains no visible mesh from this
    /// call or the ones below.
    /// </summary>
    public static void BarrilVoador(GameObject go) { }
    public static void Moinho(GameObject go) { }
    public static void TorreDeCaixotes(GameObject go) { }
    public static void Poco(GameObject go) { }
    public static void Caixote(GameObject go) { }
    public static void Cerca(GameObject go) { }
    public static void Carroca(GameObject go) { }
    public static void PilarDeArenito(GameObject go) { }
    public static void CactoGigante(GameObject go) { }
    public static void Cacto(GameObject go) { }
    public static void Rocha(GameObject go) { }
    public static void Barril(GameObject go) { }
    public static void ColunaDePedra(GameObject go) { }
    public static void EstalagmiteAlta(GameObject go) { }
    public static void Estalagmite(GameObject go) { }
    public static void Pedra(GameObject go) { }
    public static void Cristais(GameObject go) { }
    public static void ArcoAntigo(GameObject go) { }
    public static void PilarQuebrado(GameObject go) { }
    public static void BlocoDePedra(GameObject go) { }
    public static void VasoAntigo(GameObject go) { }
    public static void EstatuaCaida(GameObject go) { }
}

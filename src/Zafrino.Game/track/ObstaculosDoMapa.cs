/*
 * Describes each scenery's obstacles as data and turns a description into a game object on demand.
 * The parameterless Registrar lists the definitions per scenery and class; its private overload
 * registers a template for each under a path and keeps the paths in conjuntos, where De finds
 * them. Instantiating a path runs Construir, which builds the collider, look, break behaviour and
 * sound from the definition, calling itself for the parts of a group. Registrar has to run first:
 * until then De returns empty lists and the paths have no template from here.
 */
using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Physics;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Core;
using Zafrino.Game.Mundo;

namespace Zafrino.Game.Pista;

/// <summary>
/// The obstacle templates of every scenery, in low (under 4), medium (4–8) and high (over 8) classes.
/// A low obstacle is cleared by a jump on foot; medium ones ask for a held jump or the camel; high
/// ones for the camel's second jump. Template paths are "Obstaculos/&lt;scenery&gt;/&lt;name&gt;".
/// </summary>
public static class ObstaculosDoMapa
{
    /// <summary>
    /// Also the last segment of the barrel's template path, since paths are made from the
    /// definition's Nome; changing it changes the path in each scenery that lists the barrel.
    /// </summary>
    public const string BarrilVoador = "Barril Explosivo Voador";

    /// <summary>The flying barrel as an obstacle; the track's and the truck's each add what makes it fly.</summary>
    public static readonly DefinicaoDeObstaculo DefinicaoDoBarrilVoador = new(BarrilVoador, new Vector3(1.3f, 1.3f, 1.3f), PodeSubir: false) { Voador = true, Visual = VisuaisDoMapa.BarrilVoador, Particulas = EfeitosDoMapa.PoeiraDeMadeira, Destrocos = EfeitosDoMapa.DestrocosDeMadeira };

    /// <summary>
    /// Template paths, not definitions, by height class; each array keeps the order in which
    /// Registrar lists the obstacles.
    /// </summary>
    public sealed record Conjunto(string[] Altos, string[] Medios, string[] Baixos);

    /// <summary>
    /// Filled by the private Registrar and read by De; a scenery that was not registered has no
    /// entry.
    /// </summary>
    private static readonly Dictionary<TipoCenario, Conjunto> conjuntos = new();

    /// <summary>
    /// A scenery without an entry gets three empty arrays rather than null, so callers can loop
    /// over them unchecked but must allow for a class with nothing to pick.
    /// </summary>
    public static Conjunto De(TipoCenario tipo) => conjuntos.TryGetValue(tipo, out var c) ? c : new Conjunto(Array.Empty<string>(), Array.Empty<string>(), Array.Empty<string>());

    /// <summary>
    /// Fills conjuntos and the templates for four sceneries. A new obstacle needs a name unique
    /// within its scenery, because the path is built from scenery and name only, not from the
    /// class.
    /// </summary>
    public static void Registrar()
    {
        // The with expression makes a copy, so the shared definition keeps its plain look while
        // the track's barrel is put together by BarrilVoadorDaPista.Montar.
        var barril = DefinicaoDoBarrilVoador with { Visual = BarrilVoadorDaPista.Montar };

        Registrar(TipoCenario.VILAREJO,
            altos: new[] { Alto("Moinho", new Vector3(2.4f, 10f, 2.4f), VisuaisDoMapa.Moinho) with { Particulas = EfeitosDoMapa.PoeiraAltaDePedra, Destrocos = EfeitosDoMapa.DestrocosDoMoinho } },
            medios: new[]
            {
                new DefinicaoDeObstaculo("Torre de Caixotes", new Vector3(1.8f, 5f, 1.8f), PodeSubir: true) { Visual = VisuaisDoMapa.TorreDeCaixotes, Particulas = EfeitosDoMapa.PoeiraDeMadeira, Destrocos = EfeitosDoMapa.DestrocosDeMadeira },
                new DefinicaoDeObstaculo("Poco", new Vector3(2.6f, 4.2f, 2.6f), PodeSubir: true) { Visual = VisuaisDoMapa.Poco, Particulas = EfeitosDoMapa.PoeiraDePedra, Destrocos = EfeitosDoMapa.DestrocosDePedra },
            },
            baixos: new[]
            {
                new DefinicaoDeObstaculo("Caixote", new Vector3(1.6f, 1.6f, 1.6f), PodeSubir: true) { Visual = VisuaisDoMapa.Caixote, Particulas = EfeitosDoMapa.PoeiraDeMadeira, Destrocos = EfeitosDoMapa.DestrocosDeMadeira },
                new DefinicaoDeObstaculo("Cerca", new Vector3(0.5f, 1.3f, 3f), PodeSubir: false) { Visual = VisuaisDoMapa.Cerca, Particulas = EfeitosDoMapa.PoeiraDeMadeira, Destrocos = EfeitosDoMapa.DestrocosDeMadeira },
                new DefinicaoDeObstaculo("Carroca", new Vector3(3f, 2.2f, 2f), PodeSubir: true, Resistencia: 2) { Visual = VisuaisDoMapa.Carroca, Particulas = EfeitosDoMapa.PoeiraDeMadeira, Destrocos = EfeitosDoMapa.DestrocosDeMadeira },
                Combinado("Caixotes Empilhados",
                    (new DefinicaoDeObstaculo("Caixote de Baixo", new Vector3(1.6f, 1.6f, 1.6f), PodeSubir: true) { Visual = VisuaisDoMapa.Caixote, Particulas = EfeitosDoMapa.PoeiraDeMadeira, Destrocos = EfeitosDoMapa.DestrocosDeMadeira }, Vector3.Zero),
                    (new DefinicaoDeObstaculo("Caixote de Cima", new Vector3(1.3f, 1.3f, 1.3f), PodeSubir: true) { Visual = VisuaisDoMapa.Caixote, Particulas = EfeitosDoMapa.PoeiraDeMadeira, Destrocos = EfeitosDoMapa.DestrocosDeMadeira }, new Vector3(0.1f, 1.6f, 0))),
            });

        // The barrel is in both the high and the medium list here, as in the ruins, so either
        // class can yield it. Its one path is registered twice, harmlessly for the result because
        // both registrations carry the same definition.
        Registrar(TipoCenario.DESERTO,
            altos: new[] { barril, Alto("Pilar de Arenito", new Vector3(2.2f, 9.5f, 2.2f), VisuaisDoMapa.PilarDeArenito) with { Particulas = EfeitosDoMapa.PoeiraAltaDeAreia, Destrocos = EfeitosDoMapa.DestrocosAltosDeArenito } },
            medios: new[] { barril, new DefinicaoDeObstaculo("Cacto Gigante", new Vector3(1.2f, 5f, 1.2f), PodeSubir: false) { Visual = VisuaisDoMapa.CactoGigante, Particulas = EfeitosDoMapa.PoeiraDeAreia, Destrocos = EfeitosDoMapa.DestrocosDeCacto } },
            baixos: new[]
            {
                new DefinicaoDeObstaculo("Cacto", new Vector3(0.9f, 1.9f, 0.9f), PodeSubir: false) { Visual = VisuaisDoMapa.Cacto, Particulas = EfeitosDoMapa.PoeiraDeAreia, Destrocos = EfeitosDoMapa.DestrocosDeCacto },
                new DefinicaoDeObstaculo("Rocha", new Vector3(2f, 1.4f, 2f), PodeSubir: true) { Visual = VisuaisDoMapa.Rocha, Particulas = EfeitosDoMapa.PoeiraDePedra, Destrocos = EfeitosDoMapa.DestrocosDePedra },
                new DefinicaoDeObstaculo("Barril", new Vector3(1.1f, 1.4f, 1.1f), PodeSubir: true) { Visual = VisuaisDoMapa.Barril, Particulas = EfeitosDoMapa.PoeiraDeMadeira, Destrocos = EfeitosDoMapa.DestrocosDeMadeira },
            });

        Registrar(TipoCenario.CAVERNA,
            altos: new[] { Alto("Coluna de Pedra", new Vector3(2.4f, 10f, 2.4f), VisuaisDoMapa.ColunaDePedra) with { Particulas = EfeitosDoMapa.PoeiraAltaDePedra, Destrocos = EfeitosDoMapa.DestrocosAltosDePedra } },
            medios: new[] { new DefinicaoDeObstaculo("Estalagmite Alta", new Vector3(1.6f, 5.2f, 1.6f), PodeSubir: false) { Visual = VisuaisDoMapa.EstalagmiteAlta, Particulas = EfeitosDoMapa.PoeiraDePedra, Destrocos = EfeitosDoMapa.DestrocosDePedra } },
            baixos: new[]
            {
                new DefinicaoDeObstaculo("Estalagmite", new Vector3(1.1f, 1.9f, 1.1f), PodeSubir: false) { Visual = VisuaisDoMapa.Estalagmite, Particulas = EfeitosDoMapa.PoeiraDePedra, Destrocos = EfeitosDoMapa.DestrocosDePedra },
                new DefinicaoDeObstaculo("Pedra", new Vector3(1.8f, 1.3f, 1.8f), PodeSubir: true) { Visual = VisuaisDoMapa.Pedra, Particulas = EfeitosDoMapa.PoeiraDePedra, Destrocos = EfeitosDoMapa.DestrocosDePedra },
                new DefinicaoDeObstaculo("Cristais", new Vector3(1.4f, 1.6f, 1.4f), PodeSubir: false, Resistencia: 2) { Visual = VisuaisDoMapa.Cristais, Particulas = EfeitosDoMapa.PoeiraDeCristal, Destrocos = EfeitosDoMapa.DestrocosDeCristal },
            });

        Registrar(TipoCenario.RUINAS,
            altos: new[] { barril, Alto("Arco Antigo", new Vector3(2.6f, 10f, 2.6f), VisuaisDoMapa.ArcoAntigo) with { Particulas = EfeitosDoMapa.PoeiraAltaDePedra, Destrocos = EfeitosDoMapa.DestrocosAltosDePedra } },
            medios: new[] { barril, new DefinicaoDeObstaculo("Pilar Quebrado", new Vector3(1.8f, 4.6f, 1.8f), PodeSubir: true) { Visual = VisuaisDoMapa.PilarQuebrado, Particulas = EfeitosDoMapa.PoeiraDePedra, Destrocos = EfeitosDoMapa.DestrocosDePedra } },
            baixos: new[]
            {
                new DefinicaoDeObstaculo("Bloco de Pedra", new Vector3(1.8f, 1.5f, 1.8f), PodeSubir: true) { Visual = VisuaisDoMapa.BlocoDePedra, Particulas = EfeitosDoMapa.PoeiraDePedra, Destrocos = EfeitosDoMapa.DestrocosDePedra },
                new DefinicaoDeObstaculo("Vaso Antigo", new Vector3(1f, 1.4f, 1f), PodeSubir: false) { Visual = VisuaisDoMapa.VasoAntigo, Particulas = EfeitosDoMapa.PoeiraDePedra, Destrocos = EfeitosDoMapa.DestrocosDePedra },
                new DefinicaoDeObstaculo("Estatua Caida", new Vector3(3f, 1.2f, 1.6f), PodeSubir: true) { Visual = VisuaisDoMapa.EstatuaCaida, Particulas = EfeitosDoMapa.PoeiraDePedra, Destrocos = EfeitosDoMapa.DestrocosDePedra },
            });
    }

    /// <summary>
    /// Height of the high class: the camel's second jump carries its underside to about 7.9 under
    /// the ceiling, so a high obstacle stays below that and can be cleared; its look, drawn for a
    /// height of <c>desenho.Y</c>, is scaled down to match.
    /// </summary>
    public const float AlturaDosAltos = 6.5f;

    /// <summary>
    /// Takes the size the look was drawn at and shrinks width, height and depth by one factor, so
    /// proportions hold. The result can be stood on, and callers add particles and debris using
    /// with, which leaves the scale untouched.
    /// </summary>
    private static DefinicaoDeObstaculo Alto(string nome, Vector3 desenho, Action<GameObject> visual)
    {
        // The windmill, drawn 10 high, gets 6.5 / 10 = 0.65, so its box of 2.4 × 10 × 2.4 becomes
        // 1.56 × 6.5 × 1.56. The drawn height must be above zero, or the scale is not finite.
        float escala = AlturaDosAltos / desenho.Y;
        return new DefinicaoDeObstaculo(nome, desenho * escala, PodeSubir: true) { Visual = visual, EscalaDoVisual = escala };
    }

    /// <summary>
    /// The zero size is never used, as Construir gives a group no box of its own. Each part comes
    /// with the position of its base: the upper crate sits at y = 1.6, exactly the lower one's
    /// height, and the stack reaches 1.6 + 1.3 = 2.9, still in the low class.
    /// </summary>
    private static DefinicaoDeObstaculo Combinado(string nome, params (DefinicaoDeObstaculo, Vector3)[] partes)
        => new(nome, Vector3.Zero, PodeSubir: true) { Partes = partes };

    /// <summary>
    /// Registers the three classes of one scenery; a second call for the same scenery replaces its
    /// entry in conjuntos.
    /// </summary>
    private static void Registrar(TipoCenario tipo, DefinicaoDeObstaculo[] altos, DefinicaoDeObstaculo[] medios, DefinicaoDeObstaculo[] baixos)
    {
        string pasta = "Obstaculos/" + tipo.ToString().ToLowerInvariant();
        string[] Caminhos(DefinicaoDeObstaculo[] defs)
        {
            var r = new string[defs.Length];
            for (int i = 0; i < defs.Length; i++)
            {
                // A local of the loop body, so each template's lambda keeps its own definition.
                // Capturing i instead would share one variable among them, which equals
                // defs.Length once the loop is over.
                var d = defs[i];
                r[i] = pasta + "/" + d.Nome;
                Resources.RegisterTemplate(r[i], () => Construir(d));
            }
            return r;
        }
        conjuntos[tipo] = new Conjunto(Caminhos(altos), Caminhos(medios), Caminhos(baixos));
    }

    /// <summary>Builds one obstacle (or a combined group) standing on y = 0 at its origin.</summary>
    public static GameObject Construir(DefinicaoDeObstaculo d)
    {
        // The root of a group carries the obstacle tag too, as does each of its members.
        var go = new GameObject(d.Nome) { Tag = Tags.Obstaculo };
        if (d.Partes.Length > 0)
        {
            var membros = new GameObject[d.Partes.Length];
            for (int i = 0; i < d.Partes.Length; i++)
            {
                var (parte, pos) = d.Partes[i];
                // Each part is built as a full obstacle with its own collider and Obstaculo, so
                // the members of a group break one by one.
                var membro = Construir(parte);
                membro.Transform.SetParent(go.Transform, false);
                // Set after parenting, so it is an offset from the group's root.
                // ObstaculoCombinado.QuebrarOsDeCima compares these heights to find which members
                // stand above a broken one.
                membro.Transform.LocalPosition = pos;
                membros[i] = membro;
            }
            // The group gets only the watcher that switches the root off once its members are all
            // off; collider, look, Obstaculo and sound belong to the members, hence the early
            // return.
            go.AddComponent<ObstaculoCombinado>(c => c.obstaculos = membros);
            return go;
        }
        // A standing obstacle has its origin at its base, so the box is raised by half its height:
        // a crate 1.6 high is centred at 0.8 and spans 0 to 1.6. A flying one is centred on its
        // origin, the barrel spanning -0.65 to 0.65.
        var centro = d.Voador ? Vector3.Zero : new Vector3(0, d.Tamanho.Y / 2f, 0);
        go.AddComponent<BoxCollider>(b => { b.Size = d.Tamanho; b.Center = centro; });
        // Has to come before the scaling below, which reaches only the children that exist by
        // then.
        d.Visual?.Invoke(go);
        // Only the look is scaled here; d.Tamanho was already reduced in Alto, and scaling the
        // root would shrink the collider a second time.
        if (d.EscalaDoVisual != 1f)
        {
            // as if the look had a parent at that scale, keeping its pieces right under the obstacle
            var t = go.Transform;
            for (int i = 0; i < t.ChildCount; i++)
            {
                var peca = t.GetChild(i);
                // Position and scale must shrink together, or the pieces would come apart: at
                // 0.65, a piece drawn at y = 8 moves to 5.2. Only direct children are touched,
                // since deeper ones follow their parent.
                peca.LocalPosition *= d.EscalaDoVisual;
                peca.LocalScale *= d.EscalaDoVisual;
            }
        }
        // Copies the break settings from the definition; the particle offset is the box's centre,
        // so the burst comes from the middle of the obstacle and not from its base.
        go.AddComponent<Obstaculo>(o =>
        {
            o.podeSubir = d.PodeSubir;
            o.resistencia = d.Resistencia;
            o.offsetParticulas = centro;
            o.particulas = d.Particulas;
            o.objetoDestruido = d.Destrocos;
        });
        // its break sound, the one of its debris's material
        if (EfeitosDoMapa.SomDe(d.Destrocos) is { } som)
            go.AddComponent<AudioSource>(a => { a.Clip = Resources.Load<AudioClip>(som); a.Volume = 0.7f; a.PlayOnAwake = false; });
        return go;
    }
}

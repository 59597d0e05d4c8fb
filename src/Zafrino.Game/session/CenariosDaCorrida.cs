using System.Collections;
using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Timing;
using Zafrino.Game.Player;
using Cor = Zafrino.Engine.Mathematics.Color;

namespace Zafrino.Game.Session;

/// <summary>
/// The world's events along the run, as the schedule starts them: night over the village, day
/// breaking in the desert, the sandstorm, the cave's darkness and the ruins' light, with the skies,
/// the sun and the ambient light they change, and the music of each region they call for.
///
/// The blends all work the same way: t starts at 0, each frame the colours are set from the value of
/// t before it grows, then t grows by a rate times the frame time, and the loop ends on the first frame
/// on which t is no longer below 1. A rate of 0.25 is therefore a 4 s fade.
/// </summary>
public sealed class CenariosDaCorrida
{
    /// <summary>How the ground-facing ambient follows the sky-facing one (the scene's hemisphere light).</summary>
    private const float AmbienteDoChao = 0.6f;

    /// <summary>Heights (local to its parent) of the sandstorm layer: out of view above, and settled over the track.</summary>
    public const float AlturaDaNevoaFora = 12f, AlturaDaNevoaBaixa = 0.69f;
    /// <summary>Below this local height the blowing sand starts.</summary>
    public const float AlturaDaAreiaSoprando = 5f;

    private readonly GameManager sessao;
    private readonly List<MeshRenderer> renderersDaNoite = new();
    private Material? noiteTransp;
    /// <summary>The ruins backdrop's shared material, whose texture scrolls while the runner moves.</summary>
    private Material? materialDasRuinas;
    private Transform? luaAtual;

    public CenariosDaCorrida(GameManager sessao, ConfiguracaoDaSessao config)
    {
        this.sessao = sessao;
        sol = config.sol;
        corDaNoite = config.corDaNoite;
        corDaLua = config.corDaLua;
        corDaCaverna = config.corDaCaverna;
        corDoSolCaverna = config.corDoSolCaverna;
        bgDia = config.bgDia;
        bgNoite = config.bgNoite;
        bgDeserto = config.bgDeserto;
        fogDeserto = config.fogDeserto;
        bgRuinas = config.bgRuinas;
        luaAtual = config.lua;
        materialNoiteVertexLit = config.materialNoiteVertexLit;
        noiteTransp = config.materialNoiteTransp;
    }

    public Light? sol { get; }
    public Cor corDaNoite { get; }
    public Cor corDaLua { get; }
    public Cor corDaCaverna { get; }
    public Cor corDoSolCaverna { get; }
    /// <summary>The day's ambient and sun, as night began to fall (the cave and the ruins blend from and back to them).</summary>
    public Cor corDoDia { get; private set; }
    public Cor corDoSol { get; private set; }
    public GameObject? bgDia { get; }
    public GameObject? bgNoite { get; }
    public GameObject? bgDeserto { get; }
    /// <summary>The sandstorm's veil.</summary>
    public GameObject? fogDeserto { get; }
    public GameObject? bgRuinas { get; }
    /// <summary>The moon, until day breaks (or it has risen out of sight).</summary>
    public Transform? lua => luaAtual;
    /// <summary>The night sky's see-through material, while it fades.</summary>
    public Material? materialNoiteTransp => noiteTransp;
    /// <summary>The night sky's opaque material, once night has fallen.</summary>
    public Material? materialNoiteVertexLit { get; }

    private bool LuaExiste => luaAtual is not null && luaAtual.GameObject;

    private float Distancia => sessao.Cronograma.Distancia;

    private static void Falar(TipoDeFalaZafrino fala) => FalasZafrino.GetInstance()?.Falar(fala);

    private void StartRoutine(IEnumerator rotina) => sessao.StartRoutine(rotina);

    /// <summary>Keeps the light as it stands as the day's (what nightfall does first; for a run that skips the night).</summary>
    public void GuardarCoresDoDia()
    {
        corDoDia = RenderSettings.AmbientSky;
        if (sol is not null) corDoSol = sol.Color;
    }

    /// <summary>The run starts under the dusk sky.</summary>
    public void MostrarCeuDoDia() => bgDia?.SetActive(true);

    private void Luz(Cor ambiente, Cor luz)
    {
        RenderSettings.AmbientSky = ambiente;
        RenderSettings.AmbientGround = ambiente * AmbienteDoChao;
        if (sol is not null) sol.Color = luz;
    }

    private static Cor Mistura(Cor a, Cor b, float t) => Cor.Lerp(a, b, t);

    /// <summary>The alpha of the night sky's own materials (the panel and its stars; the moon shows at once).</summary>
    private void AlfaDaNoite(float alfa)
    {
        for (int i = 0; i < renderersDaNoite.Count; i++)
        {
            var r = renderersDaNoite[i];
            if (!r) continue;
            var m = r.Material;
            var c = m.Color;
            m.Color = new Cor(c.R, c.G, c.B, alfa);
        }
    }

    private void MaterialDaNoite(Material? material)
    {
        if (material is null) return;
        for (int i = 0; i < renderersDaNoite.Count; i++)
            if (renderersDaNoite[i]) renderersDaNoite[i].SharedMaterial = material;
    }

    private void ColetarRenderersDaNoite()
    {
        renderersDaNoite.Clear();
        if (bgNoite is null || !bgNoite) return;
        bgNoite.GetComponentsInChildren(renderersDaNoite, includeInactive: true);
        for (int i = renderersDaNoite.Count - 1; i >= 0; i--)
        {
            var t = renderersDaNoite[i].Transform;
            if (LuaExiste && (t == luaAtual || t.IsChildOf(luaAtual!))) renderersDaNoite.RemoveAt(i);
        }
    }

    // ---------------------------------------------------------------- night and day

    /// <summary>Each frame of the night: the moon rises, and goes once out of sight.</summary>
    public void SubirLua(float dt)
    {
        if (luaAtual == null) return;
        luaAtual.Position += new Vector3(0, 1.3f * dt, 0);
        if (luaAtual.Position.Y >= 90f) { EngineObject.Destroy(luaAtual.GameObject); luaAtual = null; }
    }

    public IEnumerator Anoitecer()
    {
        if (LuaExiste) luaAtual!.GameObject.SetActive(true);
        RegistroDeEventos.Registrar("night", Distancia);
        float t = 0f;
        GuardarCoresDoDia();
        if (bgNoite is not null && bgNoite)
        {
            bgNoite.SetActive(true);
            ColetarRenderersDaNoite();
            noiteTransp = bgNoite.GetComponent<MeshRenderer>()?.SharedMaterial ?? noiteTransp;
        }
        while (t < 1f)
        {
            Luz(Mistura(corDoDia, corDaNoite, t), Mistura(corDoSol, corDaLua, t));
            AlfaDaNoite(t);
            t += 0.25f * Time.DeltaTime;
            yield return null;
        }
        if (bgDia is not null && bgDia) EngineObject.Destroy(bgDia);
        MaterialDaNoite(materialNoiteVertexLit);
    }

    public IEnumerator Amanhecer()
    {
        if (LuaExiste) EngineObject.Destroy(luaAtual!.GameObject);
        luaAtual = null;
        RegistroDeEventos.Registrar("day", Distancia);
        StartRoutine(sessao.Trilha.AtivarTrilhaDoDeserto());
        yield return Wait.Seconds(6f);

        float t = 0f;
        bgDeserto?.SetActive(true);
        if (renderersDaNoite.Count == 0) ColetarRenderersDaNoite();
        MaterialDaNoite(noiteTransp);
        while (t < 1f)
        {
            Luz(Mistura(corDaNoite, corDoDia, t), Mistura(corDaLua, corDoSol, t));
            AlfaDaNoite(1f - t);
            t += 0.25f * Time.DeltaTime;
            yield return null;
        }
        if (bgNoite is not null && bgNoite) EngineObject.Destroy(bgNoite);
        renderersDaNoite.Clear();
        RegistroDeEventos.Registrar("daylight", Distancia);
        Falar(TipoDeFalaZafrino.RIMAR_CHEGANDO_DESERTO);
    }

    // ---------------------------------------------------------------- sandstorm

    public IEnumerator GerarFog()
    {
        RegistroDeEventos.Registrar("sandstorm starts", Distancia);
        Falar(TipoDeFalaZafrino.RIMAR_TEMPESTADE_DE_AREIA);
        if (fogDeserto is null || !fogDeserto) yield break;
        fogDeserto.SetActive(true);
        var t = fogDeserto.Transform;
        while (t.LocalPosition.Y > AlturaDaNevoaBaixa)
        {
            t.Position -= new Vector3(0, Time.DeltaTime, 0);
            if (t.LocalPosition.Y < AlturaDaAreiaSoprando && !TempestadeAreia.Ativa()) TempestadeAreia.SetAtiva(true);
            yield return null;
        }
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X, AlturaDaNevoaBaixa, p.Z);
    }

    public IEnumerator CessarTempestadeDeAreia()
    {
        RegistroDeEventos.Registrar("sandstorm ends", Distancia);
        TempestadeAreia.SetAtiva(false);
        if (fogDeserto is null || !fogDeserto) yield break;
        var t = fogDeserto.Transform;
        while (t.LocalPosition.Y < AlturaDaNevoaFora)
        {
            t.Position += new Vector3(0, Time.DeltaTime, 0);
            yield return null;
        }
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X, AlturaDaNevoaFora, p.Z);
    }

    // ---------------------------------------------------------------- cave and ruins

    public IEnumerator ConfigurarIluminacaoDaCaverna()
    {
        RegistroDeEventos.Registrar("cave", Distancia);
        StartRoutine(sessao.Trilha.AtivarTrilhaDaCaverna());
        yield return Wait.Seconds(12f);
        float t = 0f;
        while (t < 1f)
        {
            Luz(Mistura(corDoDia, corDaCaverna, t), Mistura(corDoSol, corDoSolCaverna, t));
            t += 1f * Time.DeltaTime;
            yield return null;
        }
        RegistroDeEventos.Registrar("cave dark", Distancia);
        Falar(TipoDeFalaZafrino.RIMAR_CHEGANDO_CAVERNA);
    }

    public IEnumerator ConfigurarRuinas()
    {
        RegistroDeEventos.Registrar("ruins", Distancia);
        bgDeserto?.SetActive(false);
        bgRuinas?.SetActive(true);
        materialDasRuinas = bgRuinas?.GetComponent<MeshRenderer>()?.SharedMaterial;
        yield return Wait.Seconds(8f);
        float t = 0f;
        while (t < 1f)
        {
            Luz(Mistura(corDaCaverna, corDoDia, t), Mistura(corDoSolCaverna, corDoSol, t));
            t += 0.25f * Time.DeltaTime;
            yield return null;
        }
        RegistroDeEventos.Registrar("ruins light", Distancia);
        Falar(TipoDeFalaZafrino.RIMAR_CHEGANDO_RUINAS);
        StartRoutine(sessao.Trilha.AtivarTrilhaDasRuinas(0));
    }

    /// <summary>Each frame in the ruins while the runner moves: the painted backdrop scrolls.</summary>
    public void RolarCeuDasRuinas(float dt)
    {
        if (materialDasRuinas is { } m) m.TextureOffset += new Vector2(0.025f * dt, 0);
    }
}

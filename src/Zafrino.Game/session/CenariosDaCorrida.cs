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
    private Material? materialNoiteTransp;
    /// <summary>The ruins backdrop's shared material, whose texture scrolls while the runner moves.</summary>
    private Material? materialDasRuinas;
    private Transform? lua;

    public CenariosDaCorrida(GameManager sessao, ConfiguracaoDaSessao config)
    {
        this.sessao = sessao;
        Sol = config.Sol;
        CorDaNoite = config.CorDaNoite;
        CorDaLua = config.CorDaLua;
        CorDaCaverna = config.CorDaCaverna;
        CorDoSolCaverna = config.CorDoSolCaverna;
        BgDia = config.BgDia;
        BgNoite = config.BgNoite;
        BgDeserto = config.BgDeserto;
        FogDeserto = config.FogDeserto;
        BgRuinas = config.BgRuinas;
        lua = config.Lua;
        MaterialNoiteVertexLit = config.MaterialNoiteVertexLit;
        materialNoiteTransp = config.MaterialNoiteTransp;
    }

    public Light? Sol { get; }
    public Cor CorDaNoite { get; }
    public Cor CorDaLua { get; }
    public Cor CorDaCaverna { get; }
    public Cor CorDoSolCaverna { get; }
    /// <summary>The day's ambient and sun, as night began to fall (the cave and the ruins blend from and back to them).</summary>
    public Cor CorDoDia { get; private set; }
    public Cor CorDoSol { get; private set; }
    public GameObject? BgDia { get; }
    public GameObject? BgNoite { get; }
    public GameObject? BgDeserto { get; }
    /// <summary>The sandstorm's veil.</summary>
    public GameObject? FogDeserto { get; }
    public GameObject? BgRuinas { get; }
    /// <summary>The moon, until day breaks (or it has risen out of sight).</summary>
    public Transform? Lua => lua;
    /// <summary>The night sky's opaque material, once night has fallen.</summary>
    public Material? MaterialNoiteVertexLit { get; }

    private bool LuaExiste => lua is not null && lua.GameObject;

    private float Distancia => sessao.Cronograma.Distancia;

    private static void Falar(TipoDeFalaZafrino fala) => FalasZafrino.falasZafrino?.Falar(fala);

    private void StartRoutine(IEnumerator rotina) => sessao.StartRoutine(rotina);

    /// <summary>Keeps the light as it stands as the day's (what nightfall does first; for a run that skips the night).</summary>
    public void GuardarCoresDoDia()
    {
        CorDoDia = RenderSettings.AmbientSky;
        if (Sol is not null) CorDoSol = Sol.Color;
    }

    /// <summary>The run starts under the dusk sky.</summary>
    public void MostrarCeuDoDia() => BgDia?.SetActive(true);

    private void Luz(Cor ambiente, Cor luz)
    {
        RenderSettings.AmbientSky = ambiente;
        RenderSettings.AmbientGround = ambiente * AmbienteDoChao;
        if (Sol is not null) Sol.Color = luz;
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
        if (BgNoite is null || !BgNoite) return;
        BgNoite.GetComponentsInChildren(renderersDaNoite, includeInactive: true);
        for (int i = renderersDaNoite.Count - 1; i >= 0; i--)
        {
            var t = renderersDaNoite[i].Transform;
            if (LuaExiste && (t == lua || t.IsChildOf(lua!))) renderersDaNoite.RemoveAt(i);
        }
    }

    // ---------------------------------------------------------------- night and day

    /// <summary>Each frame of the night: the moon rises, and goes once out of sight.</summary>
    public void SubirLua(float dt)
    {
        if (lua == null) return;
        lua.Position += new Vector3(0, 1.3f * dt, 0);
        if (lua.Position.Y >= 90f) { EngineObject.Destroy(lua.GameObject); lua = null; }
    }

    public IEnumerator Anoitecer()
    {
        if (LuaExiste) lua!.GameObject.SetActive(true);
        RegistroDeEventos.Registrar("night", Distancia);
        float t = 0f;
        GuardarCoresDoDia();
        if (BgNoite is not null && BgNoite)
        {
            BgNoite.SetActive(true);
            ColetarRenderersDaNoite();
            materialNoiteTransp = BgNoite.GetComponent<MeshRenderer>()?.SharedMaterial ?? materialNoiteTransp;
        }
        while (t < 1f)
        {
            Luz(Mistura(CorDoDia, CorDaNoite, t), Mistura(CorDoSol, CorDaLua, t));
            AlfaDaNoite(t);
            t += 0.25f * Time.DeltaTime;
            yield return null;
        }
        if (BgDia is not null && BgDia) EngineObject.Destroy(BgDia);
        MaterialDaNoite(MaterialNoiteVertexLit);
    }

    public IEnumerator Amanhecer()
    {
        if (LuaExiste) EngineObject.Destroy(lua!.GameObject);
        lua = null;
        RegistroDeEventos.Registrar("day", Distancia);
        StartRoutine(sessao.Trilha.AtivarTrilhaDoDeserto());
        yield return Wait.Seconds(6f);

        float t = 0f;
        BgDeserto?.SetActive(true);
        if (renderersDaNoite.Count == 0) ColetarRenderersDaNoite();
        MaterialDaNoite(materialNoiteTransp);
        while (t < 1f)
        {
            Luz(Mistura(CorDaNoite, CorDoDia, t), Mistura(CorDaLua, CorDoSol, t));
            AlfaDaNoite(1f - t);
            t += 0.25f * Time.DeltaTime;
            yield return null;
        }
        if (BgNoite is not null && BgNoite) EngineObject.Destroy(BgNoite);
        renderersDaNoite.Clear();
        RegistroDeEventos.Registrar("daylight", Distancia);
        Falar(TipoDeFalaZafrino.RIMAR_CHEGANDO_DESERTO);
    }

    // ---------------------------------------------------------------- sandstorm

    public IEnumerator GerarFog()
    {
        RegistroDeEventos.Registrar("sandstorm starts", Distancia);
        Falar(TipoDeFalaZafrino.RIMAR_TEMPESTADE_DE_AREIA);
        if (FogDeserto is null || !FogDeserto) yield break;
        FogDeserto.SetActive(true);
        var t = FogDeserto.Transform;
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
        if (FogDeserto is null || !FogDeserto) yield break;
        var t = FogDeserto.Transform;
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
            Luz(Mistura(CorDoDia, CorDaCaverna, t), Mistura(CorDoSol, CorDoSolCaverna, t));
            t += 1f * Time.DeltaTime;
            yield return null;
        }
        RegistroDeEventos.Registrar("cave dark", Distancia);
        Falar(TipoDeFalaZafrino.RIMAR_CHEGANDO_CAVERNA);
    }

    public IEnumerator ConfigurarRuinas()
    {
        RegistroDeEventos.Registrar("ruins", Distancia);
        BgDeserto?.SetActive(false);
        BgRuinas?.SetActive(true);
        materialDasRuinas = BgRuinas?.GetComponent<MeshRenderer>()?.SharedMaterial;
        yield return Wait.Seconds(8f);
        float t = 0f;
        while (t < 1f)
        {
            Luz(Mistura(CorDaCaverna, CorDoDia, t), Mistura(CorDoSolCaverna, CorDoSol, t));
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

using System.Collections;
using Zafrino.Engine.Core;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Timing;
using Zafrino.Game.Player;
using Cor = Zafrino.Engine.Mathematics.Color;

namespace Zafrino.Game.Session;

// The world's events along the run: night over the village, day breaking in the desert, the
// sandstorm, the cave's darkness and the ruins' light, and the music of each region.
//
// The blends all work the same way: t starts at 0, each frame the colours are set from the value of
// t before it grows, then t grows by a rate times the frame time, and the loop ends on the first frame
// on which t is no longer below 1. A rate of 0.25 is therefore a 4 s fade.
public sealed partial class GameManager
{
    /// <summary>The night sky's two materials: opaque once night has fallen, see-through while it fades.</summary>
    public Material? materialNoiteVertexLit, materialNoiteTransp;

    /// <summary>How the ground-facing ambient follows the sky-facing one (the scene's hemisphere light).</summary>
    private const float AmbienteDoChao = 0.6f;

    /// <summary>Heights (local to its parent) of the sandstorm layer: out of view above, and settled over the track.</summary>
    public const float AlturaDaNevoaFora = 12f, AlturaDaNevoaBaixa = 0.69f;
    /// <summary>Below this local height the blowing sand starts.</summary>
    public const float AlturaDaAreiaSoprando = 5f;

    private readonly List<MeshRenderer> renderersDaNoite = new();

    private bool LuaExiste => lua is not null && lua.GameObject;

    private float Distancia => playerStatus?.GetDistanciaPercorrida() ?? 0f;

    private static void Falar(TipoDeFalaZafrino fala) => FalasZafrino.GetInstance()?.Falar(fala);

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
            if (LuaExiste && (t == lua || t.IsChildOf(lua!))) renderersDaNoite.RemoveAt(i);
        }
    }

    // ---------------------------------------------------------------- night and day

    public IEnumerator Anoitecer()
    {
        if (LuaExiste) lua!.GameObject.SetActive(true);
        noite = true;
        RegistroDeEventos.Registrar("night", Distancia);
        float t = 0f;
        corDoDia = RenderSettings.AmbientSky;
        if (sol is not null) corDoSol = sol.Color;
        if (bgNoite is not null && bgNoite)
        {
            bgNoite.SetActive(true);
            ColetarRenderersDaNoite();
            materialNoiteTransp = bgNoite.GetComponent<MeshRenderer>()?.SharedMaterial ?? materialNoiteTransp;
        }
        while (t < 1f)
        {
            Luz(Mistura(corDoDia, corDaNoite, t), Mistura(corDoSol, corDaLua, t));
            AlfaDaNoite(t);
            t += 0.25f * Time.DeltaTime;
            yield return null;
        }
        if (bgDia is not null && bgDia) Destroy(bgDia);
        MaterialDaNoite(materialNoiteVertexLit);
    }

    public IEnumerator Amanhecer()
    {
        if (LuaExiste) Destroy(lua!.GameObject);
        lua = null;
        noite = false;
        RegistroDeEventos.Registrar("day", Distancia);
        StartRoutine(AtivarTrilhaDoDeserto());
        yield return Wait.Seconds(6f);

        float t = 0f;
        bgDeserto?.SetActive(true);
        if (renderersDaNoite.Count == 0) ColetarRenderersDaNoite();
        MaterialDaNoite(materialNoiteTransp);
        while (t < 1f)
        {
            Luz(Mistura(corDaNoite, corDoDia, t), Mistura(corDaLua, corDoSol, t));
            AlfaDaNoite(1f - t);
            t += 0.25f * Time.DeltaTime;
            yield return null;
        }
        if (bgNoite is not null && bgNoite) Destroy(bgNoite);
        renderersDaNoite.Clear();
        RegistroDeEventos.Registrar("daylight", Distancia);
        Falar(TipoDeFalaZafrino.RIMAR_CHEGANDO_DESERTO);
    }

    // ---------------------------------------------------------------- sandstorm

    public IEnumerator GerarFog()
    {
        tempestadeDeAreia = true;
        RegistroDeEventos.Registrar("sandstorm starts", Distancia);
        Falar(TipoDeFalaZafrino.RIMAR_TEMPESTADE_DE_AREIA);
        if (fogDeserto is null || !fogDeserto) yield break;
        fogDeserto.SetActive(true);
        var t = fogDeserto.Transform;
        while (t.LocalPosition.Y > AlturaDaNevoaBaixa)
        {
            t.Position -= new System.Numerics.Vector3(0, Time.DeltaTime, 0);
            if (t.LocalPosition.Y < AlturaDaAreiaSoprando && !TempestadeAreia.Ativa()) TempestadeAreia.SetAtiva(true);
            yield return null;
        }
        var p = t.LocalPosition;
        t.LocalPosition = new System.Numerics.Vector3(p.X, AlturaDaNevoaBaixa, p.Z);
    }

    public IEnumerator CessarTempestadeDeAreia()
    {
        tempestadeDeAreia = false;
        RegistroDeEventos.Registrar("sandstorm ends", Distancia);
        TempestadeAreia.SetAtiva(false);
        if (fogDeserto is null || !fogDeserto) yield break;
        var t = fogDeserto.Transform;
        while (t.LocalPosition.Y < AlturaDaNevoaFora)
        {
            t.Position += new System.Numerics.Vector3(0, Time.DeltaTime, 0);
            yield return null;
        }
        var p = t.LocalPosition;
        t.LocalPosition = new System.Numerics.Vector3(p.X, AlturaDaNevoaFora, p.Z);
    }

    // ---------------------------------------------------------------- cave and ruins

    public IEnumerator ConfigurarIluminacaoDaCaverna()
    {
        caverna = true;
        RegistroDeEventos.Registrar("cave", Distancia);
        StartRoutine(AtivarTrilhaDaCaverna());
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
        ruinas = true;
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
        StartRoutine(AtivarTrilhaDasRuinas(0));
    }

    // ---------------------------------------------------------------- the truck and the Troll (their own components come later)

    private IEnumerator ChamarHater()
    {
        haterExiste = true;
        temHater = true;
        RegistroDeEventos.Registrar("truck arrives", Distancia);
        // the desert theme drops to its own pitch for the truck
        yield return MusicaSome(2f);
        musica?.Stop();
        if (musica is not null) musica.Pitch = 1f;
        DestruirObstaculosAFrente();
        musica?.Play();
        yield return MusicaVolta(0.7f, 2f);
    }

    private IEnumerator HaterVaiEmbora()
    {
        temHater = false;
        haterFoiEmbora = true;
        RegistroDeEventos.Registrar("truck leaves", Distancia);
        yield return Wait.Seconds(3f);
        StartRoutine(AtivarTrilhaDoDeserto());
    }

    private IEnumerator PrepararCameraParaTroll()
    {
        temTroll = true;
        RegistroDeEventos.Registrar("troll released", Distancia);
        DestruirObstaculosAFrente();
        StartRoutine(AtivarTrilhaDasRuinas(1));
        yield break;
    }

    private void TrollCai()
    {
        RegistroDeEventos.Registrar("troll fallen", Distancia);
        StartRoutine(AtivarTrilhaDasRuinas(2));
    }
}

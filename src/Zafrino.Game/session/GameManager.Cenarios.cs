using System.Collections;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Timing;

namespace Zafrino.Game.Session;

// The world's events along the run. Lighting changes are simple here; the full atmosphere
// (fades, music per region, the truck and the Troll themselves) arrives with their own components.
public sealed partial class GameManager
{
    private float Distancia => playerStatus?.GetDistanciaPercorrida() ?? 0f;

    private IEnumerator Anoitecer()
    {
        noite = true;
        RegistroDeEventos.Registrar("night", Distancia);
        corDoDia = RenderSettings.AmbientSky;
        if (sol is not null) corDoSol = sol.Color;
        bgNoite?.SetActive(true);
        const float duracao = 4f;
        var ceuInicial = RenderSettings.AmbientSky;
        var solInicial = sol?.Color ?? corDaLua;
        for (float t = 0; t < duracao; t += Time.DeltaTime)
        {
            float k = t / duracao;
            RenderSettings.AmbientSky = Engine.Mathematics.Color.Lerp(ceuInicial, corDaNoite, k);
            if (sol is not null) sol.Color = Engine.Mathematics.Color.Lerp(solInicial, corDaLua, k);
            yield return null;
        }
        RenderSettings.AmbientSky = corDaNoite;
        if (sol is not null) sol.Color = corDaLua;
        bgDia?.SetActive(false);
    }

    private IEnumerator Amanhecer()
    {
        noite = false;
        RegistroDeEventos.Registrar("day", Distancia);
        bgDia?.SetActive(true);
        bgDeserto?.SetActive(true);
        bgNoite?.SetActive(false);
        if (lua != null) { Destroy(lua.GameObject); lua = null; }
        const float duracao = 3f;
        var ceuInicial = RenderSettings.AmbientSky;
        var solInicial = sol?.Color ?? corDoSol;
        for (float t = 0; t < duracao; t += Time.DeltaTime)
        {
            float k = t / duracao;
            RenderSettings.AmbientSky = Engine.Mathematics.Color.Lerp(ceuInicial, corDoDia, k);
            if (sol is not null) sol.Color = Engine.Mathematics.Color.Lerp(solInicial, corDoSol, k);
            yield return null;
        }
        RenderSettings.AmbientSky = corDoDia;
        if (sol is not null) sol.Color = corDoSol;
    }

    private IEnumerator GerarFog()
    {
        tempestadeDeAreia = true;
        RegistroDeEventos.Registrar("sandstorm starts", Distancia);
        fogDeserto?.SetActive(true);
        RenderSettings.Fog = true;
        for (float t = 0; t < 3f; t += Time.DeltaTime)
        {
            RenderSettings.FogDensity = 0.03f * (t / 3f);
            yield return null;
        }
        RenderSettings.FogDensity = 0.03f;
    }

    private IEnumerator CessarTempestadeDeAreia()
    {
        tempestadeDeAreia = false;
        RegistroDeEventos.Registrar("sandstorm ends", Distancia);
        float inicial = RenderSettings.FogDensity;
        for (float t = 0; t < 3f; t += Time.DeltaTime)
        {
            RenderSettings.FogDensity = inicial * (1f - t / 3f);
            yield return null;
        }
        RenderSettings.Fog = false;
        fogDeserto?.SetActive(false);
    }

    private IEnumerator ConfigurarIluminacaoDaCaverna()
    {
        caverna = true;
        RegistroDeEventos.Registrar("cave", Distancia);
        var ceuInicial = RenderSettings.AmbientSky;
        var solInicial = sol?.Color ?? corDoSolCaverna;
        for (float t = 0; t < 2f; t += Time.DeltaTime)
        {
            RenderSettings.AmbientSky = Engine.Mathematics.Color.Lerp(ceuInicial, corDaCaverna, t / 2f);
            if (sol is not null) sol.Color = Engine.Mathematics.Color.Lerp(solInicial, corDoSolCaverna, t / 2f);
            yield return null;
        }
        RenderSettings.AmbientSky = corDaCaverna;
        if (sol is not null) sol.Color = corDoSolCaverna;
        bgDeserto?.SetActive(false);
    }

    private IEnumerator ConfigurarRuinas()
    {
        ruinas = true;
        RegistroDeEventos.Registrar("ruins", Distancia);
        bgRuinas?.SetActive(true);
        var ceuInicial = RenderSettings.AmbientSky;
        var solInicial = sol?.Color ?? corDoSol;
        for (float t = 0; t < 2f; t += Time.DeltaTime)
        {
            RenderSettings.AmbientSky = Engine.Mathematics.Color.Lerp(ceuInicial, corDoDia, t / 2f);
            if (sol is not null) sol.Color = Engine.Mathematics.Color.Lerp(solInicial, corDoSol, t / 2f);
            yield return null;
        }
    }

    private IEnumerator ChamarHater()
    {
        haterExiste = true;
        temHater = true;
        RegistroDeEventos.Registrar("truck arrives", Distancia);
        DestruirObstaculosAFrente();
        yield break;
    }

    private IEnumerator HaterVaiEmbora()
    {
        temHater = false;
        haterFoiEmbora = true;
        RegistroDeEventos.Registrar("truck leaves", Distancia);
        yield break;
    }

    private IEnumerator PrepararCameraParaTroll()
    {
        temTroll = true;
        RegistroDeEventos.Registrar("troll released", Distancia);
        DestruirObstaculosAFrente();
        yield break;
    }

    private void TrollCai() => RegistroDeEventos.Registrar("troll fallen", Distancia);
}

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
        yield return TransicaoDeLuz(corDaNoite, corDaLua, 4f);
        if (bgDia != null) Destroy(bgDia);
    }

    private IEnumerator Amanhecer()
    {
        noite = false;
        RegistroDeEventos.Registrar("day", Distancia);
        bgDeserto?.SetActive(true);
        yield return TransicaoDeLuz(corDoDia, corDoSol, 4f);
        if (bgNoite != null) Destroy(bgNoite);
        lua = null; // it belongs to the night sky
    }

    /// <summary>Fades the ambient light and the sun to new colours over some seconds.</summary>
    private IEnumerator TransicaoDeLuz(Engine.Mathematics.Color ceu, Engine.Mathematics.Color luz, float duracao)
    {
        var ceuInicial = RenderSettings.AmbientSky;
        var chaoInicial = RenderSettings.AmbientGround;
        var chao = ceu * 0.6f;
        var luzInicial = sol?.Color ?? luz;
        for (float t = 0; t < duracao; t += Time.DeltaTime)
        {
            float k = t / duracao;
            RenderSettings.AmbientSky = Engine.Mathematics.Color.Lerp(ceuInicial, ceu, k);
            RenderSettings.AmbientGround = Engine.Mathematics.Color.Lerp(chaoInicial, chao, k);
            if (sol is not null) sol.Color = Engine.Mathematics.Color.Lerp(luzInicial, luz, k);
            yield return null;
        }
        RenderSettings.AmbientSky = ceu;
        RenderSettings.AmbientGround = chao;
        if (sol is not null) sol.Color = luz;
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
        yield return TransicaoDeLuz(corDaCaverna, corDoSolCaverna, 2f);
    }

    private IEnumerator ConfigurarRuinas()
    {
        ruinas = true;
        RegistroDeEventos.Registrar("ruins", Distancia);
        bgDeserto?.SetActive(false);
        bgRuinas?.SetActive(true);
        materialDasRuinas = bgRuinas?.GetComponent<MeshRenderer>()?.SharedMaterial;
        yield return TransicaoDeLuz(corDoDia, corDoSol, 2f);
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

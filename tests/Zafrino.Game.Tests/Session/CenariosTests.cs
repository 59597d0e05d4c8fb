using System.Numerics;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Rendering;
using Zafrino.Game.Player;
using Zafrino.Game.Session;

namespace Zafrino.Game.Tests.Session;

/// <summary>The world's events along a run, checked at the end of each of their waits and fades.</summary>
public class CenariosTests
{
    /// <summary>
    /// Moves the starting point instead of the runner, so the track around him is untouched: at x =
    /// 200, a distance of 1500.5 puts the start at x = -1300.5.
    /// </summary>
    private static void Distancia(CenaDeTeste cena, float d)
    {
        var p = cena.Jogador.Transform.Position;
        cena.Status.posInicial = p - new Vector3(d, 0, 0);
    }

    /// <summary>Keeps the runner at distance d while time passes (the run would otherwise move on into the next band).</summary>
    private static void Esperar(CenaDeTeste cena, float d, float segundos)
    {
        // Seconds become whole frames, so 1f / 60f is exactly one frame and 2.1 is 126. The
        // distance is set again before each one, which limits the drift to one frame's running.
        for (int i = 0; i < (int)MathF.Round(segundos * 60f); i++)
        {
            Distancia(cena, d);
            cena.Passos();
        }
    }

    /// <summary>
    /// Compares red, green and blue one by one; alpha is not looked at.
    /// </summary>
    private static void Proximo(Color esperado, Color real, float tolerancia = 0.02f)
    {
        Assert.True(MathF.Abs(esperado.R - real.R) < tolerancia && MathF.Abs(esperado.G - real.G) < tolerancia && MathF.Abs(esperado.B - real.B) < tolerancia,
            $"expected {esperado}, got {real}");
    }

    private static float AlfaDoCeuNoturno(GameManager gm) => gm.Cenarios.bgNoite!.GetComponent<MeshRenderer>()!.SharedMaterial!.Color.A;

    [Fact]
    public void NightFallsOverFourSecondsWithTheMoonThenDayBreaksInTheDesertSixSecondsAfterThreeThousand()
    {
        var cena = CenaDeTeste.Correndo();
        var gm = cena.Sessao;
        var sol = gm.Cenarios.sol!;
        var dia = RenderSettings.AmbientSky;
        var luzDoDia = sol.Color;

        Esperar(cena, 1500.5f, 1f / 60f);
        Assert.Equal(FaseDaCorrida.Noite, gm.Cronograma.Fase);
        Assert.True(gm.Cenarios.bgNoite!.ActiveSelf && gm.Cenarios.lua!.GameObject.ActiveInHierarchy);
        Assert.InRange(AlfaDoCeuNoturno(gm), 0f, 0.02f);
        Esperar(cena, 1600f, 2f);
        Assert.InRange(AlfaDoCeuNoturno(gm), 0.45f, 0.55f); // half way: the ground darkens with the sky
        Proximo(Color.Lerp(dia, gm.Cenarios.corDaNoite, 0.5f), RenderSettings.AmbientSky, 0.03f);
        Assert.True(gm.Cenarios.bgDia);
        Esperar(cena, 1700f, 2.1f);
        Assert.False(gm.Cenarios.bgDia); // the day sky goes only once the night is complete
        Proximo(gm.Cenarios.corDaNoite, RenderSettings.AmbientSky);
        Proximo(gm.Cenarios.corDaLua, sol.Color);
        Assert.Same(gm.Cenarios.materialNoiteVertexLit, gm.Cenarios.bgNoite.GetComponent<MeshRenderer>()!.SharedMaterial);
        Assert.Equal(dia, gm.Cenarios.corDoDia);
        Assert.Equal(luzDoDia, gm.Cenarios.corDoSol);

        var musicaDaCorrida = gm.musica!.Clip;
        Esperar(cena, 3000.5f, 1f / 60f);
        Assert.Equal(FaseDaCorrida.Deserto, gm.Cronograma.Fase);
        Assert.Null(gm.Cenarios.lua); // the moon goes at once
        Esperar(cena, 3010f, 5.8f);
        Assert.False(gm.Cenarios.bgDeserto!.ActiveSelf); // still night for 6 s
        Proximo(gm.Cenarios.corDaNoite, RenderSettings.AmbientSky);
        Esperar(cena, 3070f, 0.4f);
        Assert.True(gm.Cenarios.bgDeserto.ActiveSelf);
        Assert.True(gm.Cenarios.bgNoite.GetComponent<MeshRenderer>()!.SharedMaterial!.Transparent); // see-through again, to fade out
        Assert.Same(musicaDaCorrida, gm.musica.Clip); // the desert music waits 8 s
        Esperar(cena, 3100f, 2.3f);
        Assert.Same(gm.Trilha.musicaDoDeserto, gm.musica.Clip);
        Assert.Equal(1.3f, gm.musica.Pitch);
        Esperar(cena, 3110f, 2f);
        Assert.False(gm.Cenarios.bgNoite); // day has broken
        Proximo(gm.Cenarios.corDoDia, RenderSettings.AmbientSky);
        Proximo(gm.Cenarios.corDoSol, sol.Color);
        Assert.Equal(0.7f, gm.musica.Volume, 3);
        Assert.True(gm.musica.IsPlaying);
        Assert.Equal(TipoDeFalaZafrino.RIMAR_CHEGANDO_DESERTO, FalasZafrino.GetInstance()!.UltimaFala);
    }

    [Fact]
    public void TheSandstormLayerComesDownWithBlowingSandAndGoesBackUp()
    {
        var cena = CenaDeTeste.Correndo();
        var gm = cena.Sessao;
        var camada = gm.Cenarios.fogDeserto!.Transform;
        var areia = gm.CameraDaCorrida.cam!.Transform.Find("Areia Soprando/Emissores")!.GameObject;
        Assert.Equal(CenariosDaCorrida.AlturaDaNevoaFora, camada.LocalPosition.Y, 3);

        Esperar(cena, 5500.5f, 1f / 60f);
        Assert.Equal(FaseDaCorrida.TempestadeDeAreia, gm.Cronograma.Fase);
        Assert.True(gm.Cenarios.fogDeserto.ActiveSelf);
        Assert.Equal(TipoDeFalaZafrino.RIMAR_TEMPESTADE_DE_AREIA, FalasZafrino.GetInstance()!.UltimaFala);
        Assert.False(RenderSettings.Fog && RenderSettings.FogDensity > 0.002f);
        Esperar(cena, 5520f, 6.5f); // 1 unit a second: 12 → 5.5
        Assert.InRange(camada.LocalPosition.Y, 5.3f, 5.7f);
        Assert.False(TempestadeAreia.Ativa() || areia.ActiveSelf);
        Esperar(cena, 5560f, 0.7f);
        Assert.True(TempestadeAreia.Ativa()); // below 5
        Esperar(cena, 5570f, 2.05f);
        Assert.True(areia.ActiveSelf); // the sand follows within 2 s
        Esperar(cena, 5600f, 3f);
        Assert.Equal(CenariosDaCorrida.AlturaDaNevoaBaixa, camada.LocalPosition.Y, 3); // settled and held there
        Assert.True(RenderSettings.Fog);
        Assert.Equal(Zafrino.Game.Pista.PaletaDoMapa.NevoaDaTempestade, RenderSettings.FogColor);

        Esperar(cena, 7000.5f, 1f / 60f);
        Assert.Equal(FaseDaCorrida.Deserto, gm.Cronograma.Fase);
        Assert.False(TempestadeAreia.Ativa());
        Esperar(cena, 7100f, 2.1f);
        Assert.False(areia.ActiveSelf);
        Assert.InRange(camada.LocalPosition.Y, 2.6f, 3f);
        Esperar(cena, 7200f, 9.6f);
        Assert.Equal(CenariosDaCorrida.AlturaDaNevoaFora, camada.LocalPosition.Y, 3);
        Assert.False(RenderSettings.Fog);
    }

    [Fact]
    public void TheCaveDarkensTwelveSecondsInAndTheRuinsLightReturnsEightSecondsIn()
    {
        var cena = CenaDeTeste.Correndo();
        var gm = cena.Sessao;
        var sol = gm.Cenarios.sol!;
        var dia = RenderSettings.AmbientSky;
        gm.Cenarios.GuardarCoresDoDia(); // no night on the way to the cave here

        Esperar(cena, 7500.5f, 1f / 60f);
        Assert.Equal(FaseDaCorrida.Caverna, gm.Cronograma.Fase);
        Esperar(cena, 7510f, 6.5f);
        Assert.Same(gm.Trilha.musicaDaCaverna, gm.musica!.Clip);
        Assert.Equal(1.4f, gm.musica.Pitch);
        Esperar(cena, 7600f, 5.3f); // 11.8 s in
        Proximo(dia, RenderSettings.AmbientSky);
        Esperar(cena, 7650f, 0.7f); // half way through the 1 s blend
        Proximo(Color.Lerp(dia, gm.Cenarios.corDaCaverna, 0.5f), RenderSettings.AmbientSky, 0.05f);
        Esperar(cena, 7700f, 0.7f);
        Proximo(gm.Cenarios.corDaCaverna, RenderSettings.AmbientSky);
        Proximo(gm.Cenarios.corDoSolCaverna, sol.Color);
        Assert.Equal(0.7f, gm.musica.Volume, 3);
        Assert.Equal(TipoDeFalaZafrino.RIMAR_CHEGANDO_CAVERNA, FalasZafrino.GetInstance()!.UltimaFala);

        Esperar(cena, 9500.5f, 1f / 60f);
        Assert.Equal(FaseDaCorrida.Ruinas, gm.Cronograma.Fase);
        Assert.True(gm.Cenarios.bgRuinas!.ActiveSelf);
        Assert.False(gm.Cenarios.bgDeserto!.ActiveSelf);
        Esperar(cena, 9510f, 7.9f);
        Proximo(gm.Cenarios.corDaCaverna, RenderSettings.AmbientSky);
        Assert.Same(gm.Trilha.musicaDaCaverna, gm.musica.Clip); // the ruins theme comes with the light
        Esperar(cena, 9600f, 4.2f);
        Proximo(dia, RenderSettings.AmbientSky);
        Proximo(gm.Cenarios.corDoSol, sol.Color);
        Assert.Equal(TipoDeFalaZafrino.RIMAR_CHEGANDO_RUINAS, FalasZafrino.GetInstance()!.UltimaFala);
        Esperar(cena, 9650f, 0.6f);
        Assert.Same(gm.Trilha.musicaDasRuinas, gm.musica.Clip);
        Assert.Equal((1f, 0.5f), (gm.musica.Pitch, gm.musica.Volume));
    }

    [Theory]
    [InlineData(1, 1.1f, 0.4f, 7.8f)]  // the Troll is released: a slow dip, the same clip a little faster
    [InlineData(2, 1.2f, 0.5f, 1.2f)]  // he has fallen: faster still, from the start
    [InlineData(7, 1f, 0.5f, 0.1f)]    // any other phase starts the theme plainly
    public void TheRuinsThemeChangesWithTheTroll(int fase, float pitch, float volume, float segundos)
    {
        var cena = CenaDeTeste.Correndo();
        var gm = cena.Sessao;
        var m = gm.musica!;
        m.Clip = gm.Trilha.musicaDasRuinas;
        m.Volume = 0.5f;
        m.Play();
        gm.StartRoutine(gm.Trilha.AtivarTrilhaDasRuinas(fase));
        cena.Segundos(segundos);
        Assert.Same(gm.Trilha.musicaDasRuinas, m.Clip);
        Assert.Equal(pitch, m.Pitch);
        Assert.Equal(volume, m.Volume, 3);
        Assert.True(m.IsPlaying);
    }

    [Fact]
    public void TorchesFlickerAndTheFirstStepsRaiseDustOnce()
    {
        var cena = CenaDeTeste.Correndo();
        var tochas = Zafrino.Engine.Core.GameObject.Find("Tochas")!;
        var luzes = new List<LuzQuePisca>();
        tochas.GetComponents(luzes);
        Assert.Equal(3, luzes.Count);
        // The set keeps distinct values only, so eight of ten samples must differ; two chance
        // repeats are tolerated.
        var vistas = new HashSet<float>();
        for (int i = 0; i < 10; i++) { cena.Segundos(0.1f); vistas.Add(luzes[0].Intensidade); }
        Assert.True(vistas.Count >= 8, "a new intensity every 0.1 s");
        Assert.All(vistas, v => Assert.InRange(v, 0f, 1f));
        Assert.True(luzes[0].brilho!.Color.A < 1f);

        var explosao = Zafrino.Engine.Core.GameObject.Find("Explosao de Inicio")!.GetComponent<ExplosaoDeInicioDeJogo>()!;
        Assert.True(explosao.iniciou); // the runner has crossed it on his way out
        Assert.False(explosao.sprayDePoeira!.ActiveSelf); // and its spray has stopped
    }

    [Fact]
    public void TexturesScrollAndEffectsGrowAndFadeAtTheirSpeeds()
    {
        var cena = new CenaDeTeste();
        var go = new Zafrino.Engine.Core.GameObject("efeito");
        var r = go.AddComponent<MeshRenderer>(m => m.SharedMaterial = new Material { Color = new Color(1, 1, 1, 0.8f) });
        go.AddComponent<AnimarUV>(a => a.uvX = 0.5f);
        go.AddComponent<AnimarEscalaEAlfa>(a => { a.velEscala = 1f; a.velAlfa = -0.5f; });
        // After one second the offset is 0.5 × 1 = 0.5, the scale 1 + 1 = 2 and the alpha 0.8 -
        // 0.5 = 0.3; one decimal of precision leaves room for a frame more or less.
        cena.Segundos(1f);
        Assert.Equal(0.5f, r.Material.TextureOffset.X, 1);
        Assert.Equal(0f, r.Material.TextureOffset.Y);
        Assert.Equal(2f, go.Transform.LocalScale.X, 1);
        Assert.Equal(0.3f, r.Material.Color.A, 1);
        // A second more would take alpha to 0.3 - 0.5 = -0.2, so an exact zero shows that it is
        // held at the bottom.
        cena.Segundos(1f);
        Assert.Equal(0f, r.Material.Color.A); // faded out, not below
    }
}

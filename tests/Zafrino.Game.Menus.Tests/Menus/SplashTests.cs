/*
 * Runs the splash scene through to the scene that follows it, checking the progress bar, the
 * timing of the switch, the hero, the painted name and where sounds are made. The load is prepared
 * on a worker thread while the tests step frames by hand, so game time and real time advance
 * separately, and loops that wait for the worker have a limit. Some tests register a scene whose
 * preparation blocks on an event, and point the splash at it before its load begins.
 */
using Zafrino.Engine.Core;
using Zafrino.Engine.Input;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Menus;
using Zafrino.Game.Scenes;
using Zafrino.Game.Tests.Session;

namespace Zafrino.Game.Tests.Menus;

/// <summary>The splash scene, loaded directly as the launch loads it.</summary>
public sealed class SplashTests
{
    private static CenaDeTeste Splash() => new(cena: GameSetup.SplashScene);

    private static GUISplashScreen Tela(CenaDeTeste cena) => cena.World.FindComponent<GUISplashScreen>(false)!;

    // headless frames come far faster than the worker prepares: each frame also gives it real time
    private static void Quadro(CenaDeTeste cena)
    {
        cena.Passos();
        Thread.Sleep(2);
    }

    /// <summary>
    /// Expected bars follow from keeping the highest value seen, held between 0 and 1. After 0.3 a
    /// report of 0.1 leaves 0.3, NaN leaves 0.5 as it was, 2 is cut to 1, and -1 on a new bar gives
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.3f, 0.1f, 0.3f, 0.5f, float.NaN, 0.45f, 2f }, new[] { 0.3f, 0.3f, 0.3f, 0.5f, 0.5f, 0.5f, 1f })]
    [InlineData(new[] { -1f, 0.9f, 0.9f, 0f }, new[] { 0f, 0.9f, 0.9f, 0.9f })]
    public void A_progress_that_goes_down_or_repeats_never_shrinks_the_bar(float[] progresso, float[] barra)
    {
        var tela = Tela(Splash());
        // No frame runs between the calls, so the splash's own load cannot move the bar meanwhile.
        for (int i = 0; i < progresso.Length; i++)
        {
            tela.Mostrar(progresso[i]);
            Assert.Equal(barra[i], tela.Barra);
        }
    }

    [Fact]
    public void The_splash_lasts_two_seconds_at_least_switches_a_second_after_point_nine_and_the_menu_takes_its_first_frames_press()
    {
        var cena = Splash();
        var tela = Tela(cena);
        float anterior = 0, noveDecimos = -1;
        int quadro = 0;
        while (SceneManager.ActiveSceneName == GameSetup.SplashScene && quadro < 1800)
        {
            float t = cena.World.Clock.UnscaledTime;
            // Keeps the time of the first frame that sees the load at 0.9; -1 means not seen yet,
            // and until then the bar must stay below 0.9 too.
            if (noveDecimos < 0 && tela.Carga is { Progress: >= 0.9f }) noveDecimos = t;
            Assert.True(tela.Barra >= anterior, $"the bar went back at {t:F2} s");
            if (noveDecimos < 0) Assert.True(tela.Barra < 0.9f);
            anterior = tela.Barra;
            Quadro(cena);
            quadro++;
        }
        float troca = cena.World.Clock.UnscaledTime;
        Assert.Equal(GameSetup.FirstScene, SceneManager.ActiveSceneName);
        Assert.True(troca >= 2f, $"switched at {troca:F2} s");
        // Times are sampled once a frame, so the one-second wait may read up to three frames of
        // 1/60 long, 1.05 s; the lower side allows just for rounding.
        Assert.InRange(troca - noveDecimos, 1f - 1e-3f, 1f + 3 / 60f);
        // the menu's first frame reads a press
        cena.Pressionar(Key.Enter, true);
        cena.Passos();
        // The key is up again after a single frame, so a menu that ignored input in its first
        // frame would miss the press and the run would not start.
        cena.Pressionar(Key.Enter, false);
        Assert.True(cena.Ate(() => cena.Sessao.CorridaComecou, 0.1f));
    }

    [Fact]
    public void The_hero_joins_once_his_model_is_made()
    {
        var cena = Splash();
        var tela = Tela(cena);
        cena.Passos(5);
        Assert.Null(tela.Heroi); // the load has not started yet
        // Quadro is used here, not bare frames, because the model comes from the worker and needs
        // real time.
        for (int i = 0; i < 1800 && tela.Heroi is null; i++) Quadro(cena);
        Assert.NotNull(tela.Heroi);
        Assert.True(tela.Carga!.StepsDone >= 1);
    }

    [Fact]
    public void The_game_s_name_shows_once_it_is_painted_off_the_main_thread()
    {
        // a load that waits keeps the splash up: the painting runs on the thread pool, which a busy
        // test run may hold up for a while
        using var portao = new ManualResetEventSlim();
        SceneManager.Register("SplashEsperando", () => _ = new GameObject("esperando"));
        // The wait gives up after 60 seconds so that a failed test cannot block the worker for
        // good. That is longer than the 30 seconds the loop below allows, so the gate does not
        // open by itself while the name is awaited.
        SceneManager.RegisterPreparation("SplashEsperando", new SceneManager.PreparationStep("wait", 1f, () => portao.Wait(TimeSpan.FromSeconds(60))));
        var cena = Splash();
        var tela = Tela(cena);
        tela.cenaSeguinte = "SplashEsperando";
        var relogio = System.Diagnostics.Stopwatch.StartNew();
        while (!tela.NomeVisivel && relogio.Elapsed.TotalSeconds < 30) Quadro(cena);
        // Opened before the assertions, so the worker is released even if they fail.
        portao.Set();
        Assert.True(tela.NomeVisivel);
        Assert.True(tela.Nome!.Texture.IsPainted);
    }

    [Fact]
    public void A_slow_step_of_the_load_holds_the_bar_below_one_and_the_scene_unbuilt()
    {
        using var portao = new ManualResetEventSlim();
        bool construida = false;
        SceneManager.Register("SplashLenta", () => { construida = true; _ = new GameObject("lenta"); });
        SceneManager.RegisterPreparation("SplashLenta",
            new SceneManager.PreparationStep("quick", 1f, () => { }),
            new SceneManager.PreparationStep("slow", 3f, () => portao.Wait(TimeSpan.FromSeconds(30))));
        var cena = Splash();
        var tela = Tela(cena);
        tela.cenaSeguinte = "SplashLenta";
        // Four seconds is well past both the two-second minimum and the one-second wait, so the
        // blocked step is what still holds the scene back.
        cena.Segundos(4f);
        Assert.True(tela.Barra < 0.9f, $"bar {tela.Barra}");
        Assert.False(construida);
        portao.Set();
        // Waits in real time without stepping frames, so the one-second delay before the switch
        // has not begun when the load is done; the 1.2 seconds allowed next cover it with a little
        // slack.
        var relogio = System.Diagnostics.Stopwatch.StartNew();
        while (tela.Carga!.Progress < 0.9f && relogio.Elapsed.TotalSeconds < 10) Thread.Sleep(1);
        Assert.True(cena.Ate(() => construida, 1.2f));
    }

    [Fact]
    public void The_switch_and_the_menu_s_first_second_make_no_sound_on_the_main_thread()
    {
        int principal = Environment.CurrentManagedThreadId;
        var feitos = new System.Collections.Concurrent.ConcurrentQueue<string>();
        // The handler compares the calling thread with the test's own, so assets made by the
        // worker are left out.
        void Feito(string caminho) { if (Environment.CurrentManagedThreadId == principal) feitos.Enqueue(caminho); }
        // The event is static: if the handler were not removed in the finally, later tests would
        // go on calling it.
        Resources.AssetMade += Feito;
        try
        {
            var cena = Splash();
            var tela = Tela(cena);
            for (int i = 0; i < 1800 && tela.Carga is null; i++) Quadro(cena);
            // Drops what was made while the splash itself was being built, which is allowed on
            // this thread.
            feitos.Clear(); // from here on the load runs on its worker
            for (int i = 0; i < 1800 && SceneManager.ActiveSceneName == GameSetup.SplashScene; i++) Quadro(cena);
            Assert.Equal(GameSetup.FirstScene, SceneManager.ActiveSceneName);
            cena.Segundos(1f);
            var sons = feitos.Where(c => c.StartsWith("Audio/", StringComparison.Ordinal)).ToList();
            Assert.True(sons.Count == 0, "made on the main thread: " + string.Join(", ", sons));
        }
        finally { Resources.AssetMade -= Feito; }
    }
}

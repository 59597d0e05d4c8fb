/*
 * Checks that the state behind static facades such as AnunciosHelper, GameInfo, GUIRects and
 * PilhaDeTelas follows World.Current instead of being shared by the process. Both tests build a
 * world, use it, then build another, which becomes current on construction, and compare what is
 * seen. The second test also switches back, to show that the first world's state survived. The
 * input backend and the device services are process-wide statics, so the constructor sets them up
 * and Dispose puts fresh ones back for whatever test follows.
 */
using Zafrino.Engine.Core;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Input;
using Zafrino.Game.Core;
using Zafrino.Game.Layout;
using Zafrino.Game.Menus;
using Zafrino.Game.Services;
using Zafrino.Game.Tests.Profile;
using EngineInput = Zafrino.Engine.Input.Input;

namespace Zafrino.Game.Tests.Menus;

/// <summary>What the screens and the service facades keep belongs to one world: a second world starts clean and leaves the first as it was.</summary>
public sealed class MundosSeparadosTests : IDisposable
{
    /// <summary>
    /// Kept in a field so that a test can change the screen size midway; 1024 x 768 is a ratio of
    /// about 1.33, which picks GUIRectsSquare.
    /// </summary>
    private readonly NullDeviceServices tela = new() { ScreenWidth = 1024, ScreenHeight = 768 };

    public MundosSeparadosTests()
    {
        EngineInput.Reset();
        Device.Services = tela;
    }

    public void Dispose()
    {
        EngineInput.Reset();
        EngineInput.Backend = new ScriptedInputBackend();
        Device.Services = new NullDeviceServices();
    }

    private sealed class VideoPronto : IServicoDeVideos
    {
        public void Carregar(TipoAnuncioRewarded tipo) { }
        public bool Carregado(TipoAnuncioRewarded tipo) => true;
        /// <summary>
        /// Closes inside the call with true, so a reward listener has already run when ShowRewarded
        /// returns.
        /// </summary>
        public void Mostrar(TipoAnuncioRewarded tipo, Action<bool> aoFechar) => aoFechar(true);
    }

    private sealed class TelaSolta : ITela
    {
        public FocoDaTela Foco { get; } = new();
        public void LerEntrada(EntradaDaTela entrada) { }
    }

    [Fact]
    public void A_press_taken_in_one_worlds_frame_is_still_there_for_another_world_in_its_frame_of_the_same_number()
    {
        // Builds a fresh world and presses Enter for its second frame, so both calls read the
        // press at the same frame number; a mark of "taken" kept by number alone, outside the
        // world, would make the second call return false.
        bool ConfirmarNoSegundoQuadro()
        {
            var entrada = new ScriptedInputBackend();
            EngineInput.Backend = entrada;
            var host = new HeadlessHost(new World { RethrowHookExceptions = true });
            MapaDeEntrada.Instalar();
            host.Step();
            entrada.Next.Keys[(int)Key.Enter] = true;
            host.Step();
            var tela = new TelaSolta();
            PilhaDeTelas.Empilhar(tela);
            bool tomou = PilhaDeTelas.Entrada(tela).Confirmou();
            Assert.False(PilhaDeTelas.Entrada(tela).Confirmou()); // taken once a frame
            return tomou;
        }
        Assert.True(ConfirmarNoSegundoQuadro());
        Assert.True(ConfirmarNoSegundoQuadro());
    }

    [Fact]
    public void Services_rewards_events_layout_and_look_handed_to_one_world_are_not_seen_by_the_next()
    {
        var primeiro = new World();
        var servico = new ServicoGravado();
        AnunciosHelper.UsarServico(new VideoPronto());
        PlataformasSociais.UsarServico(servico);
        int fechados = 0;
        AnunciosHelper.AoFecharRewarded += () => fechados++;
        AnunciosHelper.ShowRewarded(TipoAnuncioRewarded.MOEDAS_MENU);
        AnalyticsHelper.SendScreenView("primeiro");
        GameInfo.SetVisualDeConsole(true);
        var layout = GUIRects.GetInstance();
        Assert.IsType<GUIRectsSquare>(layout);

        // 1280 x 800 is 1.6, so a layout created from here on is the wide one.
        tela.ScreenWidth = 1280; tela.ScreenHeight = 800;
        _ = new World();
        Assert.IsType<SemVideos>(AnunciosHelper.Servico);
        Assert.IsType<ServicoDesconectado>(PlataformasSociais.Servico);
        Assert.False(AnunciosHelper.TemRecompensa(TipoAnuncioRewarded.MOEDAS_MENU));
        AnunciosHelper.ShowRewarded(TipoAnuncioRewarded.MOEDAS_MENU); // no video here: closes at once, for this world's listeners only
        Assert.Empty(AnalyticsHelper.Eventos);
        Assert.False(GameInfo.VisualDeConsole());
        Assert.Null(GUIRects.instance);
        Assert.IsType<GUIRectsWide>(GUIRects.GetInstance());

        World.Current = primeiro;
        Assert.Same(servico, PlataformasSociais.Servico);
        Assert.True(AnunciosHelper.TemRecompensa(TipoAnuncioRewarded.MOEDAS_MENU));
        // Still 1: the show made in the second world did not reach this listener.
        Assert.Equal(1, fechados);
        Assert.Equal(new[] { "tela:primeiro" }, AnalyticsHelper.Eventos);
        Assert.True(GameInfo.VisualDeConsole());
        Assert.Same(layout, GUIRects.GetInstance());
        // The ratio comes back as 1024 / 768 too, although the device now reports 1280 x 800.
        Assert.Equal(1024f / 768f, GUIRects.screenRatio, 4);
    }
}

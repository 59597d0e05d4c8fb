using System.Text;
using System.Text.Json;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Scenes;
using Zafrino.Engine.Storage;
using Zafrino.Game.EndOfRun;
using Zafrino.Game.Player;
using Zafrino.Game.Profile;
using Zafrino.Game.Scenes;
using Zafrino.Game.Session;
using Zafrino.Game.Tests.Session;

namespace Zafrino.Game.Tests.Profile;

public class CenasLadoALadoTests
{
    private sealed record Partida(int Semente, string Idioma, string Arquivo);

    [Fact]
    public void Two_game_scenes_stepped_side_by_side_on_two_threads_each_play_exactly_as_when_run_alone()
    {
        var pasta = Directory.CreateTempSubdirectory("zafrino-lado-a-lado").FullName;
        try
        {
            var partidas = new[] { new Partida(5, "pt", ""), new Partida(11, "es", "") };
            Partida Em(Partida p, string lado) => p with { Arquivo = Path.Combine(pasta, $"{lado}-{p.Semente}", PreferencesStore.DefaultFileName) };

            // side by side first, so that the content either builds (if no test built it yet) is built from two threads at once
            var juntas = new string[2];
            var falhas = new System.Collections.Concurrent.ConcurrentBag<Exception>();
            using (var juntos = new Barrier(2))
            {
                var threads = new Thread[2];
                for (int i = 0; i < 2; i++)
                {
                    int k = i;
                    threads[k] = new Thread(() =>
                    {
                        try { juntas[k] = Jogar(Em(partidas[k], "juntas"), juntos); }
                        catch (Exception e) { falhas.Add(e); }
                        finally { juntos.RemoveParticipant(); } // the other goes on alone
                    }, 16 << 20);
                    threads[k].Start();
                }
                foreach (var t in threads) t.Join();
            }
            Assert.Empty(falhas);

            for (int i = 0; i < 2; i++)
            {
                string sozinha = Jogar(Em(partidas[i], "sozinha"), null);
                Assert.Equal(sozinha, juntas[i]);
            }
            // the two runs are not alike, so a world reading the other's state would have shown
            Assert.NotEqual(juntas[0], juntas[1]);
        }
        finally { Directory.Delete(pasta, true); }
    }

    /// <summary>
    /// A launch with its own preferences file: the autopilot runs, the run ends, the end-of-run screen
    /// and a scene reload bring the second run, which ends too; then the launch closes as at exit.
    /// Gives what it came out with: the runs' summary (distances, coins, events), the profile's
    /// totals and the saved document.
    /// </summary>
    private static string Jogar(Partida p, Barrier? juntos)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(p.Arquivo)!);
        var cena = new CenaDeTeste(iniciar: true, autopilot: true, seed: p.Semente, runs: 2, arquivoDePreferencias: p.Arquivo, idioma: p.Idioma);
        int quadros = 0;
        bool Ate(Func<bool> condicao, float segundos)
        {
            for (int i = 0; i < segundos * 60f; i++)
            {
                if (condicao()) return true;
                cena.Passos();
                // every tenth of a second the two worlds wait for each other, so their frames interleave
                if (juntos is not null && ++quadros % 6 == 0) juntos.SignalAndWait();
            }
            return condicao();
        }
        bool Correndo() => PlayerStatus.GetInstance() is { } ps && !ps.EstaMorto() && ps.GetPlayerController()?.Controlavel() == true;

        for (int corrida = 1; corrida <= 2; corrida++)
        {
            Assert.True(Ate(Correndo, 15f), $"run {corrida} started");
            float fim = PlayerStatus.GetInstance()!.GetDistanciaPercorrida() + (corrida == 1 ? 300f : 200f);
            // the autopilot runs on until it falls or has gone far enough
            Ate(() => PlayerStatus.GetInstance() is not { } ps || ps.EstaMorto() || ps.GetDistanciaPercorrida() >= fim, 60f);
            if (PlayerStatus.GetInstance() is { } vivo && !vivo.EstaMorto()) vivo.Morreu();
            if (corrida == 1) Assert.True(Ate(() => SceneManager.ActiveSceneName == TelaDePontos.CenaDeLoading, 10f), "the end-of-run screen reloads the scene");
        }
        Assert.True(Ate(() => GameSetup.RunFinished(), 15f), "both runs went through their end-of-run screen");
        Ate(() => false, 1f);

        var saida = new StringBuilder();
        saida.AppendLine(RunSummary.ToJson(new RunStats()));
        var perfil = PlayerInfo.GetPlayerInfo();
        saida.AppendLine(JsonSerializer.Serialize(new[]
        {
            perfil.moedas, perfil.moedasTotais, perfil.distanciaTotal, perfil.maxDistancia, perfil.pontosTotais,
            perfil.esmeraldasTotais, perfil.belquinasTotais,
        }));
        Assert.True(GameSetup.Shutdown());
        saida.Append(new PreferencesStore(p.Arquivo).GetString(PlayerInfo.ChaveDoSave));
        return saida.ToString();
    }
}

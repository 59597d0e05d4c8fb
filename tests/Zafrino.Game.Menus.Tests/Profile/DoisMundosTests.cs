/*
 * Runs two worlds at the same time, each on its own thread with its own profile, language and
 * preferences file, and checks that neither sees the other's state. Both threads run Jogar, which
 * hands a profile to the thread's world and then plays and saves in step with the other thread.
 * Failures are gathered in a shared bag and asserted after both threads have ended, when the two
 * files are read back.
 */
using Zafrino.Engine.Core;
using Zafrino.Engine.Storage;
using Zafrino.Game.Core;
using Zafrino.Game.Profile;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Tests.Profile;

public class DoisMundosTests
{
    [Fact]
    public void Two_worlds_on_two_threads_each_play_with_the_profile_they_were_handed_and_save_it_to_their_own_store()
    {
        using var t = new PerfilDeTeste();
        // what is read once per process is read before the threads start
        _ = TabelaDeTextos.Tabela(TabelaDeTextos.Interface);
        _ = Textos.GetInstance();
        var idiomas = new[] { Idioma.PORTUGUESE, Idioma.SPANISH };
        var arquivos = new string[2];
        var falhas = new System.Collections.Concurrent.ConcurrentBag<string>();
        // Both threads wait here at the start of each round, so their reads and saves overlap
        // instead of one world finishing before the other begins.
        using var juntos = new Barrier(2);
        const int Rodadas = 200;

        void Jogar(int i)
        {
            try
            {
                var pasta = Path.Combine(t.Pasta, "mundo" + i);
                Directory.CreateDirectory(pasta);
                arquivos[i] = Path.Combine(pasta, PreferencesStore.DefaultFileName);
                // Must come before Entregar, which takes the world that MundoDoJogo.Atual gives on
                // this thread.
                _ = new World();
                var opcoes = Opcoes.Padrao();
                opcoes.SetIdioma(idiomas[i]);
                var p = PlayerInfo.Entregar(MundoDoJogo.Atual, PlayerInfo.Abrir(new PreferencesStore(arquivos[i]), opcoes));
                var textos = Textos.GetInstance();
                for (int r = 0; r < Rodadas; r++)
                {
                    juntos.SignalAndWait();
                    PlayerInfo.GetPlayerInfo().AddMoedas(i + 1);
                    Camel.CameloBlindado.GetCameloBlindado().AddExperiencia(1);
                    if (!ReferenceEquals(PlayerInfo.GetPlayerInfo(), p)) falhas.Add($"world {i} reads another profile");
                    if (Opcoes.GetOpcoes().GetIdioma() != idiomas[i]) falhas.Add($"world {i} reads the options of another");
                    if (!ReferenceEquals(Textos.GetInstance(), textos) || textos.idiomaAtivo != idiomas[i]) falhas.Add($"world {i} reads texts of another");
                    // The first argument is true in rounds 19, 39 and so on up to 199, the last
                    // one, so the file ends with the full totals.
                    if (!p.Salvar(r % 20 == 19, false)) falhas.Add($"world {i} could not save");
                }
                var esperado = TabelaDeTextos.Obter(TabelaDeTextos.Interface, nameof(TextosEnum.JOGAR_DE_NOVO), idiomas[i]);
                if (textos.GetTexto(TextosEnum.JOGAR_DE_NOVO) != esperado) falhas.Add($"world {i} shows '{textos.GetTexto(TextosEnum.JOGAR_DE_NOVO)}'");
            }
            catch (Exception e)
            {
                falhas.Add($"world {i}: {e}");
                // Without this the other thread would wait at the barrier for good, and the Join
                // calls would never return.
                juntos.RemoveParticipant();
            }
        }

        var a = new Thread(() => Jogar(0));
        var b = new Thread(() => Jogar(1));
        a.Start(); b.Start();
        a.Join(); b.Join();

        Assert.Empty(falhas);
        for (int i = 0; i < 2; i++)
        {
            // each file holds its own world's profile, whole: read back as the next launch would
            var lido = PlayerInfo.Abrir(new PreferencesStore(arquivos[i]));
            Assert.False(lido.Recuperado);
            // World 0 adds 1 coin a round and ends with 200, world 1 adds 2 and ends with 400;
            // both camels gain 200 experience. A mix-up of profiles would shift these sums.
            Assert.Equal((Rodadas * (i + 1), idiomas[i], Rodadas), (lido.moedas, lido.GetOpcoes().GetIdiomaParaSalvar(), lido.GetCameloBlindado().GetExperiencia()));
        }
        Assert.Equal(Idioma.ENGLISH, Textos.GetInstance().idiomaAtivo); // this thread's world kept its own
    }
}

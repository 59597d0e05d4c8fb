using System.Diagnostics;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Storage;
using Zafrino.Game.Profile;
using Zafrino.Game.Tests.Session;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Tests.Profile;

/// <summary>
/// Progress that is not being saved is told in the window: a failed write (a full or read-only disk)
/// and a second copy on the same folder, in the texts' language, once a launch; a second copy that
/// played a run it could not save exits 1.
/// </summary>
public class AvisoDeSaveTests
{
    private static bool Mostra(string? texto) => Gui.Context.Controls.Any(c => c.Text == texto);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_notice_is_drawn_over_the_menu_once_a_launch(bool outraCopia)
    {
        var pasta = Path.Combine(Path.GetTempPath(), "zafrino-aviso-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(pasta, "a file where the data folder should be, so no write can succeed");
        try
        {
            var cena = new CenaDeTeste();
            cena.Passos(2);
            Prefs.Store = new PreferencesStore(Path.Combine(pasta, "preferences.json")) { ReadOnly = outraCopia };
            PlayerInfo.Entregar(Zafrino.Game.Core.MundoDoJogo.Atual, PlayerInfo.Abrir(Prefs.Store));
            var texto = Textos.GetInstance().GetTexto(outraCopia ? TextosEnum.SAVE_OUTRA_COPIA : TextosEnum.SAVE_FALHOU);
            cena.Segundos(1);
            // a second copy says so on its menu before anything is saved; a failed write once it fails
            Assert.Equal(outraCopia, Mostra(texto));
            if (!outraCopia)
            {
                Assert.False(PlayerInfo.GetPlayerInfo().Salvar(true, false));
                cena.Segundos(0.5f);
                Assert.True(Mostra(texto));
            }
            cena.Segundos(AvisoDeSave.Segundos + 0.5f);
            Assert.False(Mostra(texto));
            // once a launch: the next failure is not told again
            PlayerInfo.GetPlayerInfo().Salvar(true, false);
            cena.Segundos(1);
            Assert.False(Mostra(texto));
        }
        finally
        {
            Prefs.Store = new PreferencesStore();
            File.Delete(pasta);
        }
    }

    [Fact]
    public void A_save_in_a_run_that_fails_on_the_writer_thread_is_told_once_its_write_ends()
    {
        var pasta = Path.Combine(Path.GetTempPath(), "zafrino-aviso-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(pasta, "a file where the data folder should be, so no write can succeed");
        try
        {
            var cena = new CenaDeTeste();
            cena.Passos(2);
            Prefs.Store = new PreferencesStore(Path.Combine(pasta, "preferences.json"));
            PlayerInfo.Entregar(Zafrino.Game.Core.MundoDoJogo.Atual, PlayerInfo.Abrir(Prefs.Store));
            var texto = Textos.GetInstance().GetTexto(TextosEnum.SAVE_FALHOU);
            cena.Segundos(0.5f);
            Assert.False(Mostra(texto));
            // handed to the writer thread: the frame goes on, the failure comes when the write ends
            Assert.True(PlayerInfo.GetPlayerInfo().SalvarDuranteACorrida());
            Assert.False(Prefs.Store.WaitForWrites());
            cena.Segundos(0.5f);
            Assert.True(Mostra(texto));
            Assert.True(Prefs.Store.IsDirty); // the quit writes it again
        }
        finally
        {
            Prefs.Store = new PreferencesStore();
            File.Delete(pasta);
        }
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public async Task A_second_copy_that_played_a_run_exits_1(bool jogou, int codigo)
    {
        var pasta = Path.Combine(Path.GetTempPath(), "zafrino-segunda-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(pasta);
        try
        {
            // a profile that has switched the tips off, so that the run ends at its first obstacle
            var arquivo = Path.Combine(pasta, PreferencesStore.DefaultFileName);
            var perfil = PlayerInfo.Abrir(new PreferencesStore(arquivo));
            perfil.GetOpcoes().SetDicas(false);
            Assert.True(perfil.Salvar(true, false));
            var antes = File.ReadAllBytes(arquivo);
            using var primeira = DataFolderLock.TryAcquire(pasta, out _);
            Assert.NotNull(primeira);
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Zafrino.dll"), "--headless", "--seconds", "300", "--seed", "3", "--profile-dir", pasta })
                psi.ArgumentList.Add(a);
            // without the autopilot the run ends at the first obstacle
            if (jogou) psi.ArgumentList.Add("--start-run");
            using var p = Process.Start(psi)!;
            var erro = p.StandardError.ReadToEndAsync();
            _ = await p.StandardOutput.ReadToEndAsync();
            await p.WaitForExitAsync();
            Assert.True(codigo == p.ExitCode, await erro);
            Assert.Equal(antes, File.ReadAllBytes(arquivo));
        }
        finally
        {
            try { Directory.Delete(pasta, true); } catch (IOException) { }
        }
    }
}

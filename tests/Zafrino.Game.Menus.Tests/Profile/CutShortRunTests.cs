/*
 * Checks that quitting in the middle of a run leaves the saved profile untouched. The test writes
 * a known profile to a temporary folder, runs a headless launch on that folder with the autopilot,
 * and lets the time limit end it during the run. It then reads the printed summary and opens the
 * file again to compare the save.
 */
using Zafrino.Cli;
using Zafrino.Engine.Storage;
using Zafrino.Game.Profile;

namespace Zafrino.Game.Tests.Profile;

public class CutShortRunTests
{
    [Fact]
    public void A_run_cut_short_by_quitting_counts_for_nothing_and_the_profile_is_saved_as_before()
    {
        var dir = Directory.CreateTempSubdirectory("zafrino-cut").FullName;
        var arquivo = Path.Combine(dir, PreferencesStore.DefaultFileName);
        // Compared as text at the end, so a single changed total, a reordered key or a different
        // number format fails the test.
        const string antes =
            "{\"pi\":{\"lt\":7,\"et\":8,\"mt\":900,\"pt\":1000,\"dt\":2000,\"mm\":50,\"ml\":3,\"me\":2,\"md\":700,\"mp\":800,\"m\":321,\"e\":9," +
            "\"ta\":\"\",\"ca\":\"C001\",\"v\":\"2.0.0\",\"nv\":90,\"dr\":\"DI001\"},\"tp\":{\"c\":\"\"}," +
            "\"op\":{\"v\":true,\"a\":true,\"i\":\"ENGLISH\",\"d\":false,\"m\":false,\"g\":false}," +
            "\"cb\":{\"aa\":\"ARC000\",\"ad\":\"AC000\",\"ea\":\"EC000\",\"ap\":\"ARC000\",\"au\":\"AC000\",\"ep\":\"EC000\",\"n\":\"1\",\"e\":\"0\"}," +
            "\"pp\":{\"av\":false,\"cp\":\"c000\",\"rp\":\"r000\",\"va\":\"c000r000oc000m000\",\"ig\":false,\"vop\":\"oc000\",\"mskp\":\"m000\"}}";
        var store = new PreferencesStore(arquivo);
        store.SetString(PlayerInfo.ChaveDoSave, antes);
        // The launch opens the folder by itself, so the save must be on disk before it starts.
        Assert.True(store.Flush());

        // a fresh process: no profile, scene or run left over from earlier tests
        Zafrino.Engine.Scenes.SceneManager.Reset();
        var old = Console.Out;
        var saida = new StringWriter();
        Console.SetOut(saida);
        int code;
        // quitting 30 s in: the run is under way, some hundred metres run, nothing of it reached its end
        try { code = Launcher.Run(new LaunchOptions { Headless = true, StartRun = true, Autopilot = true, Seconds = 30, ProfileDir = dir, Seed = 3 }); }
        finally { Console.SetOut(old); }

        Assert.Equal(0, code);
        using var resumo = System.Text.Json.JsonDocument.Parse(saida.ToString().Trim());
        Assert.True(resumo.RootElement.GetProperty("distance").GetDouble() > 100, saida.ToString()); // the run was under way
        // An empty list beside a distance above 100 shows that the run was played but never
        // counted as finished.
        Assert.Equal(0, resumo.RootElement.GetProperty("runs").GetArrayLength());
        Assert.Equal(antes, new PreferencesStore(arquivo).GetString(PlayerInfo.ChaveDoSave));
        Directory.Delete(dir, true);
    }
}

/*
 * Plays three finished runs through PlayerInfo.VerificarRecordes and reads both best-run boards
 * back from a ServicoLocal on a temporary folder. The constructor builds the scene, installs the
 * service and signs in, in that order, because runs reported while signed out are not kept.
 */
using Zafrino.Game.Menus;
using Zafrino.Game.Profile;
using Zafrino.Game.Services;
using Zafrino.Game.Tests.Session;

namespace Zafrino.Game.Tests.Services;

/// <summary>The end of a run reaches the local service's best-run boards whether or not it set a record.</summary>
public sealed class PlacarDeCorridasTests : IDisposable
{
    private readonly string pasta = Path.Combine(Path.GetTempPath(), "zafrino-placar-" + Guid.NewGuid().ToString("N"));
    private readonly CenaDeTeste cena;
    private readonly ServicoLocal servico;

    public PlacarDeCorridasTests()
    {
        Directory.CreateDirectory(pasta);
        cena = new CenaDeTeste();
        servico = ServicoLocal.DoJogo(pasta, false);
        PlataformasSociais.UsarServico(servico);
        cena.Passos(2);
        ((GUIMenuPrincipal)MenuPrincipal.GetInstance()!).msgSocial = false;
        PlataformasSociais.Logar();
        // The sign-in is answered in a later frame, so the scene runs until signing in and
        // reconciling are over, within the limit of 2.
        Assert.True(cena.Ate(() => !PlataformasSociais.Sincronizando() && SocialHelper.Logado(), 2f));
    }

    public void Dispose()
    {
        try { Directory.Delete(pasta, true); } catch (IOException) { }
    }

    [Fact]
    public void A_run_below_the_record_still_takes_its_place_on_both_boards()
    {
        var p = PlayerInfo.GetPlayerInfo();
        // The second run has a lower score but the longest distance, and the third beats neither
        // record, yet all three must appear on both boards.
        foreach (var (pontos, distancia) in new[] { (4000, 900), (2500, 1200), (3000, 400) })
        {
            p.pontos = pontos;
            p.distancia = distancia;
            p.VerificarRecordes();
        }

        long[] Valores(PlacaresSociais placar)
        {
            var lista = servico.Placar(SocialHelper.GetCodigoPlacar(placar));
            var v = new long[lista.Count];
            for (int i = 0; i < v.Length; i++) v[i] = lista[i].valor;
            return v;
        }
        Assert.Equal(new long[] { 4000, 3000, 2500 }, Valores(PlacaresSociais.MELHOR_PONTUACAO));
        Assert.Equal(new long[] { 1200, 900, 400 }, Valores(PlacaresSociais.MELHOR_DISTANCIA));
        // The lower scores that followed must not replace the record.
        Assert.Equal(4000, p.maxPontos);
    }
}

/*
 * Holds the menus' text lookups to zero bytes of allocation once they have run. One test puts the
 * lookup components on a single object in English, runs a batch of seven lookups as a warm-up,
 * then has AlocacaoMedida measure a thousand batches per round. The last text read is checked too.
 */
using Zafrino.Engine.Core;
using Zafrino.Game.Profile;
using Zafrino.Game.Tests.Profile;
using Zafrino.Game.Texts;

namespace Zafrino.Game.Tests.Texts;

public class TextLookupAllocationTests
{
    [Fact]
    public void Lookups_that_menus_make_every_frame_allocate_nothing()
    {
        using var t = new PerfilDeTeste();
        Opcoes.GetOpcoes().SetIdioma(Idioma.ENGLISH);
        var go = new GameObject("menu");
        var acessorios = go.AddComponent<TextosAcessorios>();
        var conquistas = go.AddComponent<TextosConquistas>();
        var transportes = go.AddComponent<TextosTransportes>();
        var partes = go.AddComponent<TextosPartesCamelo>();
        var dicas = go.AddComponent<TextosDicas>();
        var textos = Textos.GetInstance();
        textos.ConsomeTextos(Idioma.ENGLISH);

        string? ultimo = null;
        void Consultar()
        {
            ultimo = acessorios.GetNome("oc012");
            ultimo = conquistas.GetNome("C006");
            ultimo = conquistas.GetDescricao("C006");
            ultimo = transportes.GetNome("T05");
            ultimo = partes.GetNome("ARC003");
            ultimo = dicas.GetTexto(CodigoDicas.DI002);
            ultimo = textos.GetTexto(TextosEnum.VOLTAR);
        }
        // Runs once outside the measurement, so work done on a first lookup is not counted.
        Consultar();
        // The delegate is created before the measuring starts, so a round covers just the loop and
        // its 7000 lookups.
        long bytes = AlocacaoMedida.MenorDeTresRodadas(() => { for (int i = 0; i < 1000; i++) Consultar(); });

        Assert.Equal("Back", ultimo);
        Assert.Equal(0, bytes);
    }
}

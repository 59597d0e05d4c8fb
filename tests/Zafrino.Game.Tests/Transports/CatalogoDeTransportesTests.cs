/*
 * Checks the transport catalogue: the shipped list, lookup by code, the on-foot entry and the
 * parsing of the XML. The first tests read the real catalogue, which needs the resource root added
 * by the constructor. The parsing tests hand XML text straight to Interpretar, whose second
 * argument serves as the file name in error messages.
 */
using Zafrino.Engine.Scenes;
using Zafrino.Game.Transports;

namespace Zafrino.Game.Tests.Transports;

public class CatalogoDeTransportesTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the root is in place before any of them reads
    /// the catalogue.
    /// </summary>
    public CatalogoDeTransportesTests() => Resources.AddFileRoot(Path.Combine(AppContext.BaseDirectory, "Resources"));

    [Fact]
    public void The_catalogue_holds_every_transport_with_its_controller_in_order()
    {
        var todos = CatalogoDeTransportes.Ler()!;

        var esperado = new[]
        {
            ("T01", "CameloController"), ("T02", "TapeteVoadorController"), ("T03", "NuvemController"),
            ("T04", "KibeTunadoController"), ("T05", "CameloBlindadoController"), ("T06", "EsfihaController"),
            ("T07", "SkateVoadorController"), ("T08", "CameloZumbiController"), ("T09", "NaveZovozadController"),
            ("T10", "DragaoController"), ("T11", "TubaRocketController"),
        };
        // The entries are reduced to code and controller pairs and compared as arrays, so a
        // missing, extra or reordered transport fails as well as a wrong pairing.
        Assert.Equal(esperado, todos.ConvertAll(x => (x.codigo, x.controlador)).ToArray());
        foreach (var x in todos)
        {
            Assert.Equal(x.codigo == "T05", x.customizavel);
            Assert.True(x.preco > 0);
            Assert.StartsWith("Transportes/", x.caminhoDoModelo);
        }
        // Index 1 is T02, relying on the order checked above.
        Assert.Equal(0.6f, todos[1].yPosLoja);
    }

    [Fact]
    public void Lookup_by_code_gives_a_fresh_entry_or_none()
    {
        var a = Transporte.GetTransportePorCodigo("T03")!;
        var b = Transporte.GetTransportePorCodigo("T03")!;

        // Each lookup returns its own object, so changing one result cannot alter another.
        Assert.NotSame(a, b);
        Assert.Equal(("NuvemController", "Transportes/Nuvem", 0f), (a.GetNomeClasseControlador(), a.caminhoDoModelo, a.yPosLoja));
        Assert.Null(Transporte.GetTransportePorCodigo("T99"));
        Assert.Null(Transporte.GetTransportePorCodigo(""));
        // Codes are matched with their letter case: T03 exists, t03 does not.
        Assert.Null(Transporte.GetTransportePorCodigo("t03"));
    }

    [Fact]
    public void On_foot_is_an_empty_free_entry_with_the_runner_controller()
    {
        var z = Transporte.GetZafrino();
        Assert.Equal(("", 0, false, "ZafrinoController", ""), (z.codigo, z.preco, z.customizavel, z.controlador, z.caminhoDoModelo));
    }

    [Theory]
    [InlineData("<Transportes><Transporte codigo=\"T01\"", "not valid XML")]
    [InlineData("<Transportes><Transporte codigo=\"T01\" preco=\"1,5\" prefab=\"Camelo\" controlador=\"C\" /></Transportes>", "line 1: \"preco\"")]
    [InlineData("<Transportes>\n<Transporte codigo=\"T01\" prefab=\"Camelo\" /></Transportes>", "line 2: Transporte has no \"controlador\"")]
    [InlineData("<Transportes><Transporte codigo=\"T01\" customizavel=\"yes\" prefab=\"Camelo\" controlador=\"C\" /></Transportes>", "\"customizavel\"")]
    public void A_broken_catalogue_is_an_error_that_names_the_file(string xml, string mensagem)
    {
        // The cases cover cut-off XML, a price that is not a whole number, a missing attribute and
        // a boolean other than true or false. The second and third also expect the line number in
        // the message.
        var e = Assert.Throws<InvalidDataException>(() => CatalogoDeTransportes.Interpretar(xml, "Resources/XML/transportes.xml"));
        Assert.StartsWith("Resources/XML/transportes.xml", e.Message);
        Assert.Contains(mensagem, e.Message);
    }

    [Fact]
    public void Booleans_are_read_in_any_letter_case_and_numbers_in_the_invariant_culture()
    {
        // The Outro element is skipped, so one entry comes back. The point in 1.25 must be read as
        // a decimal mark whatever the machine's culture, and -30 shows that yloja may be negative.
        var l = CatalogoDeTransportes.Interpretar(
            "<Transportes><Outro /><Transporte codigo=\"T05\" preco=\"20000\" customizavel=\"TRUE\" prefab=\"CameloBlindado\" controlador=\"C\" yloja=\"-30\" yPosLoja=\"1.25\" /></Transportes>", "x");
        var t = Assert.Single(l);
        Assert.Equal((true, 20000, -30, 1.25f, ""), (t.customizavel, t.preco, t.yLoja, t.yPosLoja, t.labelAnalytics));
    }
}

using Zafrino.Engine.Scenes;

namespace Zafrino.Game.Content.Models;

/// <summary>The models the game builds itself, registered as templates under their resource paths.</summary>
public static class ModelosDoJogo
{
    public const string Zafrino = "Personagens/Zafrino";
    public const string Camelo = FabricaCamelo.CaminhoDoRecurso;
    public const string CasaDoZafrino = "Cenario/CasaDoZafrino";
    public const string Almofada = "Cenario/Almofada";
    public const string ControleVideoGame = "Cenario/ControleVideoGame";
    public const string Troll = FabricaTroll.CaminhoDoRecurso;

    public static void Registrar()
    {
        Resources.RegisterTemplate(Zafrino, FabricaZafrino.Criar);
        Resources.RegisterTemplate(Camelo, FabricaCamelo.Criar);
        Resources.RegisterTemplate(CasaDoZafrino, FabricaCasa.CriarCasa);
        Resources.RegisterTemplate(Almofada, FabricaCasa.CriarAlmofada);
        Resources.RegisterTemplate(ControleVideoGame, FabricaCasa.CriarControle);
        Blindado.ModelosDoCameloBlindado.Registrar();
        Montarias.ModelosDasMontarias.Registrar();
    }

    /// <summary>
    /// Builds ahead the meshes and clips that the game scene's first load would build: the hero,
    /// the camel, the house, the Belquina and the pickups. They are data made once per process;
    /// nothing here creates an object or draws a random number, so a window builds them on a worker
    /// while it opens and the game goes exactly as when they are made at the load.
    /// </summary>
    public static void Preparar()
    {
        _ = FabricaZafrino.Blueprint;
        _ = AnimacoesZafrino.Todas;
        _ = FabricaCamelo.Blueprint;
        Blindado.ModelosDoCameloBlindado.Preparar();
        _ = AnimacoesCamelo.Todas;
        _ = FabricaCasa.BlueprintDaCasa;
        _ = FabricaCasa.BlueprintDaAlmofada;
        _ = FabricaCasa.BlueprintDoControle;
        _ = FabricaBelquina.Blueprint;
        _ = FabricaTroll.Blueprint;
        _ = AnimacoesTroll.Todas;
        _ = Items.ModelosDosItens.MeshDaMoeda;
        _ = Items.ModelosDosItens.MeshDaEsmeralda;
        _ = Items.ModelosDosItens.MeshDaCaixa;
        _ = Items.ModelosDosItens.MeshDoIma;
        _ = Items.ModelosDosItens.MeshDoHalo;
        _ = Items.ModelosDosItens.MeshDaGaiola;
        _ = Encontros.FabricaCaminhao.Blueprint;
        _ = Encontros.FabricaCaminhao.Clipes;
        _ = Encontros.Barris.BarrilDeitado;
        _ = Encontros.Barris.PlacaDeAviso;
        Montarias.ModelosDasMontarias.Preparar();
    }
}

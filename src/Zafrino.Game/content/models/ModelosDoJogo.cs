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

    public static void Registrar()
    {
        Resources.RegisterTemplate(Zafrino, FabricaZafrino.Criar);
        Resources.RegisterTemplate(Camelo, FabricaCamelo.Criar);
        Resources.RegisterTemplate(CasaDoZafrino, FabricaCasa.CriarCasa);
        Resources.RegisterTemplate(Almofada, FabricaCasa.CriarAlmofada);
        Resources.RegisterTemplate(ControleVideoGame, FabricaCasa.CriarControle);
    }
}

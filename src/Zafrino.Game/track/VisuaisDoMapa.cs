using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Content.Models;
using Zafrino.Game.Player;

namespace Zafrino.Game.Pista;

/// <summary>The look of the track, its obstacles and the home: meshes built by code, shared between instances.</summary>
public static partial class VisuaisDoMapa
{
    /// <summary>The hero's model as the child "zafrino" of the player object, feet on the ground.</summary>
    public static GameObject Heroi(GameObject jogador)
    {
        var modelo = Resources.Instantiate(ModelosDoJogo.Zafrino) ?? new GameObject();
        modelo.Name = PlayerController.NomeDoModelo;
        modelo.Transform.SetParent(jogador.Transform, false);
        modelo.Transform.LocalPosition = new Vector3(0f, -1.0f, 0);
        return modelo;
    }

    /// <summary>The house around the hero's start, with the controller in his hands and the cushion under him.</summary>
    public static GameObject Casa(out GameObject controle, out GameObject almofada, GameObject jogador)
    {
        var casa = Resources.Instantiate(ModelosDoJogo.CasaDoZafrino) ?? new GameObject();
        casa.Name = FabricaCasa.NomeDaCasa;
        casa.Transform.Position = new Vector3(jogador.Transform.Position.X, 0, 0);
        almofada = Resources.Instantiate(ModelosDoJogo.Almofada) ?? new GameObject();
        almofada.Name = FabricaCasa.NomeDaAlmofada;
        almofada.Transform.Position = casa.Transform.Position;
        controle = Resources.Instantiate(ModelosDoJogo.ControleVideoGame) ?? new GameObject();
        controle.Name = FabricaCasa.NomeDoControle;
        var modelo = jogador.Transform.Find(PlayerController.NomeDoModelo)?.GameObject.GetComponent<ModeloZafrino>();
        if (modelo is not null) modelo.SegurarControle(controle);
        else controle.Transform.SetParent(jogador.Transform, false);
        return casa;
    }
}

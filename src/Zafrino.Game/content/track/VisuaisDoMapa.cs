using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Scenes;
using Zafrino.Game.Core;
using Zafrino.Game.Player;

namespace Zafrino.Game.Content.Track;

/// <summary>The look of the track, its obstacles and the home: meshes built by code, shared between instances.</summary>
public static partial class VisuaisDoMapa
{
    public const string TemplateDoHeroi = "Personagens/Zafrino";
    public const string TemplateDaCasa = "Cenarios/CasaDoZafrino";

    /// <summary>The hero's model as the child "zafrino" of the player object, feet on the ground.</summary>
    public static GameObject Heroi(GameObject jogador)
    {
        var modelo = Resources.Instantiate(TemplateDoHeroi) ?? new GameObject();
        modelo.Name = PlayerController.NomeDoModelo;
        modelo.Transform.SetParent(jogador.Transform, false);
        modelo.Transform.LocalPosition = new Vector3(0.16f, -1.0f, 0);
        return modelo;
    }

    /// <summary>The house around the hero's start, with the controller in his hands and the cushion under him.</summary>
    public static GameObject Casa(out GameObject controle, out GameObject almofada, GameObject jogador)
    {
        var casa = Resources.Instantiate(TemplateDaCasa) ?? new GameObject("Casa");
        casa.Name = "casaDoZafrino";
        casa.Transform.Position = new Vector3(0, 0, 0);
        almofada = casa.Transform.FindDeep("almofada")?.GameObject ?? new GameObject("almofada", casa.Transform);
        var mao = jogador.Transform.FindDeep("MaoDoZafrino") ?? jogador.Transform;
        controle = casa.Transform.FindDeep("controleVideoGame")?.GameObject ?? new GameObject("controleVideoGame");
        controle.Transform.SetParent(mao, false);
        controle.Transform.LocalPosition = Vector3.Zero;
        return casa;
    }
}

using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Rendering;
using Cor = Zafrino.Engine.Mathematics.Color;

namespace Zafrino.Game.Session;

/// <summary>
/// What the game scene hands the session when it builds it: the objects of the scene the run moves,
/// the clips, colours and templates it uses. Each part of the session reads what concerns it.
/// </summary>
public sealed record ConfiguracaoDaSessao
{
    // the hero and the opening at home
    public GameObject? jogador { get; init; }
    public GameObject? casaDoZafrino { get; init; }
    public GameObject? controleVideoGame { get; init; }
    public GameObject? almofada { get; init; }
    /// <summary>The hero's model, whose animator plays the wake-up.</summary>
    public GameObject? animacoesZafrino { get; init; }
    public AudioSource? gritoDoZafrino { get; init; }
    public AudioClip? zafrinoSocorro { get; init; }

    // the camera and what follows the runner
    public Camera? cam { get; init; }
    public Vector3 cameraOffset { get; init; } = new(6.5f, 4.6f, -20f);
    public Transform? destruidor { get; init; }
    public Transform? teto { get; init; }

    // the track
    /// <summary>Template paths of the map blocks: 0 the opening map, 1 the desert, 2 the cave, 3 the ruins.</summary>
    public string[] pedacosDeMapa { get; init; } = Array.Empty<string>();
    /// <summary>Template paths of the connection blocks; entry i leads into map i + 1.</summary>
    public string[] conexoesDeMapa { get; init; } = Array.Empty<string>();
    public float blocosOffset { get; init; } = 10f;

    // the items
    public string? moeda { get; init; }
    public string? esmeraldaTemplate { get; init; }
    public string? belquinaTemplate { get; init; }
    public string? itemTemplate { get; init; }
    public string? ima { get; init; }
    public string? itemDeTemporadaTemplate { get; init; }

    // the Troll of the ruins
    /// <summary>Template path of the Troll.</summary>
    public string? troll { get; init; }
    /// <summary>The loose bridge that takes the place of the crack bridge he falls through.</summary>
    public GameObject? ponteDoTroll { get; init; }
    // the haters' truck
    /// <summary>Template path of the haters' truck.</summary>
    public string? caminhaoHater { get; init; }

    // the soundtrack
    /// <summary>The session object's music source (the menu's theme until the run starts).</summary>
    public AudioSource? musica { get; init; }
    public AudioClip? musicaInGame { get; init; }
    public AudioClip? musicaDoDeserto { get; init; }
    public AudioClip? musicaDaCaverna { get; init; }
    public AudioClip? musicaDasRuinas { get; init; }

    // the skies and the light of each region
    public Light? sol { get; init; }
    public Cor corDaNoite { get; init; }
    public Cor corDaLua { get; init; }
    public Cor corDaCaverna { get; init; }
    public Cor corDoSolCaverna { get; init; }
    public GameObject? bgDia { get; init; }
    public GameObject? bgNoite { get; init; }
    public GameObject? bgDeserto { get; init; }
    /// <summary>The sandstorm's veil.</summary>
    public GameObject? fogDeserto { get; init; }
    public GameObject? bgRuinas { get; init; }
    public Transform? lua { get; init; }
    /// <summary>The night sky's two materials: opaque once night has fallen, see-through while it fades.</summary>
    public Material? materialNoiteVertexLit { get; init; }
    public Material? materialNoiteTransp { get; init; }
}

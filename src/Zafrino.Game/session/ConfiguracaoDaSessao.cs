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
    public GameObject? Jogador { get; init; }
    public GameObject? CasaDoZafrino { get; init; }
    public GameObject? ControleVideoGame { get; init; }
    public GameObject? Almofada { get; init; }
    /// <summary>The hero's model, whose animator plays the wake-up.</summary>
    public GameObject? AnimacoesZafrino { get; init; }
    public AudioSource? GritoDoZafrino { get; init; }
    public AudioClip? ZafrinoSocorro { get; init; }

    // the camera and what follows the runner
    public Camera? Camera { get; init; }
    public Vector3 CameraOffset { get; init; } = new(6.5f, 4.6f, -20f);
    public Transform? Destruidor { get; init; }
    public Transform? Teto { get; init; }

    // the track
    /// <summary>Template paths of the map blocks: 0 the opening map, 1 the desert, 2 the cave, 3 the ruins.</summary>
    public string[] PedacosDeMapa { get; init; } = Array.Empty<string>();
    /// <summary>Template paths of the connection blocks; entry i leads into map i + 1.</summary>
    public string[] ConexoesDeMapa { get; init; } = Array.Empty<string>();
    public float BlocosOffset { get; init; } = 10f;

    // the items
    public string? Moeda { get; init; }
    public string? EsmeraldaTemplate { get; init; }
    public string? BelquinaTemplate { get; init; }
    public string? ItemTemplate { get; init; }
    public string? Ima { get; init; }
    public string? ItemDeTemporadaTemplate { get; init; }

    // the soundtrack
    /// <summary>The session object's music source (the menu's theme until the run starts).</summary>
    public AudioSource? Musica { get; init; }
    public AudioClip? MusicaInGame { get; init; }
    public AudioClip? MusicaDoDeserto { get; init; }
    public AudioClip? MusicaDaCaverna { get; init; }
    public AudioClip? MusicaDasRuinas { get; init; }

    // the skies and the light of each region
    public Light? Sol { get; init; }
    public Cor CorDaNoite { get; init; }
    public Cor CorDaLua { get; init; }
    public Cor CorDaCaverna { get; init; }
    public Cor CorDoSolCaverna { get; init; }
    public GameObject? BgDia { get; init; }
    public GameObject? BgNoite { get; init; }
    public GameObject? BgDeserto { get; init; }
    /// <summary>The sandstorm's veil.</summary>
    public GameObject? FogDeserto { get; init; }
    public GameObject? BgRuinas { get; init; }
    public Transform? Lua { get; init; }
    /// <summary>The night sky's two materials: opaque once night has fallen, see-through while it fades.</summary>
    public Material? MaterialNoiteVertexLit { get; init; }
    public Material? MaterialNoiteTransp { get; init; }
}

using System.Numerics;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Game.Core;

namespace Zafrino.Game.Mundo;

/// <summary>
/// Warns of the Troll's blow as he winds it up: a growl as the swing starts, and a mark on the
/// ground where the club will come down (at the runner, within his reach), which grows as the blow
/// nears and goes once the club has passed.
/// </summary>
public sealed class AvisoDoGolpe : Behaviour
{
    /// <summary>The mark's size as the wind-up starts, of its full size when the club comes down.</summary>
    public const float EscalaInicial = 0.55f;
    /// <summary>Height of the mark over the track (clear of the ground's own faces).</summary>
    public const float AlturaDaMarca = 0.12f;

    public Troll? troll;
    public Transform? marca;
    public AudioSource? fonte;
    public AudioClip? rosnado;

    private bool emGolpe;

    /// <summary>Whether the mark is on the ground now.</summary>
    public bool MarcaVisivel => marca is not null && marca.GameObject.ActiveSelf;

    public override void Start()
    {
        troll ??= GetComponent<Troll>();
        marca?.GameObject.SetActive(false);
    }

    public override void OnDisable() => marca?.GameObject.SetActive(false);

    public override void Update()
    {
        if (troll is null || marca is null) return;
        bool golpeando = troll.GolpeAtual is not null && !troll.caiuNaRachadura;
        if (golpeando && !emGolpe) AvisosOuvidos.Tocar(TipoDeAviso.GOLPE_DO_TROLL, fonte, rosnado);
        emGolpe = golpeando;
        bool mostrar = golpeando && troll.TempoDoGolpe < Troll.FimDoImpacto;
        if (mostrar != marca.GameObject.ActiveSelf) marca.GameObject.SetActive(mostrar);
        if (!mostrar) return;
        float x = troll.Transform.Position.X;
        if (troll.jogador is { } j) x += Math.Clamp(j.Transform.Position.X - x, 0f, Troll.Alcance);
        marca.Position = new Vector3(x, AlturaDaMarca, 0f);
        float s = EscalaInicial + (1f - EscalaInicial) * Math.Clamp(troll.TempoDoGolpe / Troll.InicioDoImpacto, 0f, 1f);
        marca.LocalScale = new Vector3(s, 1f, s);
    }
}

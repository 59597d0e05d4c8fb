using Zafrino.Engine.Animation;
using Zafrino.Engine.Core;

namespace Zafrino.Game.Core;

/// <summary>
/// The clip operations the game asks of a model's animation component, in one place: a model
/// without an animator (or without the clip) is skipped quietly.
/// </summary>
public static class Animacao
{
    public const float CrossFadePadrao = Animator.DefaultFadeLength;

    private static Animator? De(GameObject? modelo) => modelo == null ? null : modelo.GetComponent<Animator>() ?? modelo.GetComponentInChildren<Animator>(true);

    public static void CrossFade(GameObject? modelo, string clip, float duracao = CrossFadePadrao)
    {
        var a = De(modelo);
        if (a is not null && a.HasClip(clip)) a.CrossFade(clip, duracao);
    }

    public static void Play(GameObject? modelo, string clip)
    {
        var a = De(modelo);
        if (a is not null && a.HasClip(clip)) a.Play(clip);
    }

    public static bool IsPlaying(GameObject? modelo, string clip) => De(modelo)?.IsPlaying(clip) ?? false;

    public static void SetSpeed(GameObject? modelo, string clip, float velocidade)
    {
        var s = De(modelo)?[clip];
        if (s is not null) s.Speed = velocidade;
    }

    /// <summary>Length of a clip in seconds, or 0 when there is none.</summary>
    public static float Length(GameObject? modelo, string clip) => De(modelo)?.ClipLength(clip) ?? 0f;
}

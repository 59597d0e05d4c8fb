using Zafrino.Engine.Animation;
using Zafrino.Engine.Core;

namespace Zafrino.Game.Core;

/// <summary>
/// The clip operations the game asks of a model's animation component, in one place: a model
/// without an animator (or without the clip) is skipped quietly. Callers look the animator up once
/// (<see cref="De"/>) and keep it.
/// </summary>
public static class Animacao
{
    public const float CrossFadePadrao = Animator.DefaultFadeLength;

    /// <summary>The animator of a model (on it or below it), or null.</summary>
    public static Animator? De(GameObject? modelo) => modelo == null ? null : modelo.GetComponent<Animator>() ?? modelo.GetComponentInChildren<Animator>(true);

    public static void CrossFade(Animator? a, string clip, float duracao = CrossFadePadrao)
    {
        if (a is not null && a.HasClip(clip)) a.CrossFade(clip, duracao);
    }

    public static void Play(Animator? a, string clip)
    {
        if (a is not null && a.HasClip(clip)) a.Play(clip);
    }

    public static bool IsPlaying(Animator? a, string clip) => a?.IsPlaying(clip) ?? false;

    public static void SetSpeed(Animator? a, string clip, float velocidade)
    {
        var s = a?[clip];
        if (s is not null) s.Speed = velocidade;
    }

    /// <summary>Length of a clip in seconds, or 0 when there is none.</summary>
    public static float Length(Animator? a, string clip) => a?.ClipLength(clip) ?? 0f;
}

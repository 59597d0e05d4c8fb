using Zafrino.Engine.Core;

namespace Zafrino.Game.Core;

/// <summary>
/// The clip operations the game asks of a model's animation component, in one place: a model
/// without an animation component (or without the clip) is skipped quietly.
/// </summary>
public static class Animacao
{
    public const float CrossFadePadrao = 0.3f;

    public static void CrossFade(GameObject? modelo, string clip, float duracao = CrossFadePadrao) { }
    public static void Play(GameObject? modelo, string clip) { }
    public static bool IsPlaying(GameObject? modelo, string clip) => false;
    public static void SetSpeed(GameObject? modelo, string clip, float velocidade) { }
    /// <summary>Length of a clip in seconds, or 0 when there is none.</summary>
    public static float Length(GameObject? modelo, string clip) => 0f;
}

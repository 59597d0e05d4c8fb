namespace Zafrino.Engine.Animation;

/// <summary>
/// A component beside an <see cref="Animator"/> that hears the events its clips reach (a footstep, a
/// swing's hit frame). Only the clip that dominates the blend (weight at least one half) sends them,
/// so a cross-fade does not double them.
/// </summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string name);
}

using Zafrino.Engine.Timing;

namespace Zafrino.Engine.Scenes;

/// <summary>A background scene load: <see cref="Progress"/> climbs to 0.9 and holds there until activation is allowed.</summary>
public sealed class SceneLoadOperation : IWaitable
{
    /// <summary>Seconds that the simulated background work takes.</summary>
    public const float LoadSeconds = 0.4f;

    internal SceneLoadOperation(string sceneName) { SceneName = sceneName; }

    public string SceneName { get; }
    public float Progress { get; private set; }
    public bool AllowActivation { get; set; } = true;
    public bool IsDone { get; private set; }
    public bool Failed { get; private set; }

    internal bool ReadyToActivate => !IsDone && Progress >= 0.9f && AllowActivation;

    internal void Advance(float realDelta)
    {
        if (IsDone) return;
        Progress = MathF.Min(0.9f, Progress + 0.9f * realDelta / LoadSeconds);
    }

    internal void Complete() { Progress = 1f; IsDone = true; }
    internal void Fail() { Failed = true; IsDone = true; }
}

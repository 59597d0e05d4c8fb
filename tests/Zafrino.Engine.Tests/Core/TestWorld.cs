/*
 * Gives the engine tests a world they can step by hand and a behaviour that logs its hooks.
 * Objects are created without naming a world, so a test makes its TestWorld before its first
 * GameObject.
 */
using Zafrino.Engine.Core;
using Zafrino.Engine.Scenes;

namespace Zafrino.Engine.Tests.Core;

/// <summary>A fresh world per test, stepped at 1/60 s, with hook exceptions rethrown.</summary>
public sealed class TestWorld
{
    public const float Frame = 1f / 60f;

    public TestWorld()
    {
        SceneManager.Reset();
        World = new World { RethrowHookExceptions = true };
    }

    public World World { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Frame(Frame);
    }

    /// <summary>
    /// Rounds to whole frames, so a quotient just under a whole number does not lose one: 0.45 s
    /// gives 27 frames.
    /// </summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));
}

/// <summary>Records every hook it gets, with its name, into a shared journal.</summary>
public class Recorder : Behaviour
{
    /// <summary>
    /// Settable so that several recorders can write to one list, where Label tells their entries
    /// apart.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "r";

    private void Note(string hook) => Journal.Add($"{Label}.{hook}");

    public override void Awake() => Note("Awake");
    public override void OnEnable() => Note("OnEnable");
    public override void Start() => Note("Start");
    public override void Update() => Note("Update");
    public override void LateUpdate() => Note("LateUpdate");
    public override void FixedUpdate() => Note("FixedUpdate");
    public override void OnGui() => Note("OnGui");
    public override void OnDisable() => Note("OnDisable");
    public override void OnDestroy() => Note("OnDestroy");
}

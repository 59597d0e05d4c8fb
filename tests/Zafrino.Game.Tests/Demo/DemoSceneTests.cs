/*
 * Runs the demo scene without a window and checks the looped tune it plays. The first test loads
 * the scene into a fresh world and steps a headless host; the second examines the composed clip
 * directly. Scene, audio and render settings are shared by the process, so they are reset around
 * each test.
 */
using Zafrino.Demo;
using Zafrino.Engine.Audio;
using Zafrino.Engine.Core;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Rendering;
using Zafrino.Engine.Scenes;

namespace Zafrino.Game.Tests.Demo;

public class DemoSceneTests : IDisposable
{
    public DemoSceneTests()
    {
        SceneManager.Reset();
        AudioMixer.Reset();
        AudioListener.Reset();
    }

    public void Dispose()
    {
        RenderSettings.Reset();
        AudioMixer.Reset();
    }

    [Fact]
    public void TheDemoRunsHeadlessWithAJumpingFigureAndItsTune()
    {
        var world = new World { RethrowHookExceptions = true };
        SceneManager.Load(DemoScene.Install());
        var host = new HeadlessHost(world);
        // The first step brings the scene to life, so the figure can be found afterwards.
        host.Step();
        var figure = GameObject.Find("Figure")!;
        float highest = 0, startX = figure.Transform.Position.X;
        for (int i = 0; i < 180; i++)
        {
            host.Step();
            highest = MathF.Max(highest, figure.Transform.Position.Y);
        }
        Assert.True(highest > 1f, $"the figure should jump, highest {highest}");
        // The 180 steps make 3 s at 60 a second, so about 18 units.
        Assert.InRange(figure.Transform.Position.X - startX, 15f, 20f); // about 3 s at 6 units a second
        var tune = EngineObject.FindObjectOfType<DemoTune>()!.Source!;
        Assert.True(tune.IsPlaying && tune.Loop);
        Assert.True(RenderRegistry.MeshRenderers.Count > 200);
        Assert.Contains(RenderRegistry.TextMeshes, t => t.Text == "Ação! ¿Qué tal? ¡Olé!");
        Assert.Equal(0, world.HookErrors);
    }

    [Fact]
    public void TheTuneLoopsOnItsBarsAndNeverClips()
    {
        var clip = DemoTune.Compose();
        // 1920 / 448 is about 4.29 s, compared to two decimals.
        Assert.Equal(32 * 60f / (112 * 4), clip.Length, 2);
        float peak = 0;
        foreach (var s in clip.Samples) peak = MathF.Max(peak, MathF.Abs(s));
        // The lower bound rejects a silent clip, the upper one keeps samples below full scale.
        Assert.InRange(peak, 0.2f, 0.99f);
    }
}

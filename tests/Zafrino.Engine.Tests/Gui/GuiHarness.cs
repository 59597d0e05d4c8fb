using System.Numerics;
using Zafrino.Engine.Core;
using Zafrino.Engine.Gui;
using Zafrino.Engine.Hosting;
using Zafrino.Engine.Input;
using Zafrino.Engine.Mathematics;
using Zafrino.Engine.Scenes;
using EngineInput = Zafrino.Engine.Input.Input;

namespace Zafrino.Engine.Tests.Gui;

/// <summary>A world whose only behaviour draws what the test gives it, with the mouse under the test's hand.</summary>
public sealed class GuiHarness
{
    public GuiHarness(Action onGui)
    {
        SceneManager.Reset();
        EngineInput.Reset();
        EngineInput.Backend = Pad;
        World = new World { RethrowHookExceptions = true };
        Host = new HeadlessHost(World);
        var go = new GameObject("screen");
        go.AddComponent<Screen>().Draw = onGui;
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public ScriptedInputBackend Pad { get; } = new();
    public GuiContext Gui => Engine.Gui.Gui.Context;

    /// <summary>Moves the mouse (window pixels) and sets the left button, then runs one frame.</summary>
    public void Frame(float x, float y, bool down)
    {
        Pad.Next.MousePosition = new Vector2(x, y);
        Pad.Next.MouseButtons[0] = down;
        Host.Step();
    }

    /// <summary>Press at one point and release at another, one frame each.</summary>
    public void Click(float x, float y) { Frame(x, y, false); Frame(x, y, true); Frame(x, y, false); }

    public ControlRecord Named(string name)
    {
        foreach (var c in Gui.Controls) if (c.Name == name) return c;
        throw new Xunit.Sdk.XunitException($"no control named {name} in the last pass");
    }

    /// <summary>Clicks the middle of the visible part of the control with that name.</summary>
    public void ClickNamed(string name)
    {
        var r = Named(name).VisibleRect;
        Click(r.CenterX, r.CenterY);
    }

    private sealed class Screen : Behaviour
    {
        public Action Draw { get; set; } = () => { };
        public override void OnGui() => Draw();
    }
}

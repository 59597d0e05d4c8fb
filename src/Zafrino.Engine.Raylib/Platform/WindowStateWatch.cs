using Raylib_cs;
using Zafrino.Engine.Core;

namespace Zafrino.Engine.Raylib.Platform;

/// <summary>What the window says about itself at the top of a frame.</summary>
internal interface IWindowStates
{
    /// <summary>Whether the window was asked to close. raylib's own version waits here while the window is minimised unless <see cref="ConfigFlags.AlwaysRunWindow"/> was set.</summary>
    bool ShouldClose();
    bool Focused { get; }
    bool Minimised { get; }
}

/// <summary>The real window's states.</summary>
internal sealed class RaylibWindowStates : IWindowStates
{
    public bool ShouldClose() => Raylib_cs.Raylib.WindowShouldClose();
    public bool Focused => Raylib_cs.Raylib.IsWindowFocused();
    public bool Minimised => Raylib_cs.Raylib.IsWindowMinimized();
}

/// <summary>
/// Tells the world when the window loses or gets back its focus and when it is minimised or
/// restored, once per change. The window must be opened with <see cref="DesktopHost.WindowFlags"/>:
/// without "always run" raylib holds the loop inside its close check for as long as the window is
/// minimised, and the minimise and the focus loss are over before the host could see them.
/// </summary>
internal sealed class WindowStateWatch
{
    /// <summary>How long a frame sleeps while the window is minimised: nothing is seen, so the loop only keeps the world ticking.</summary>
    public const int MinimisedSleepMs = 50;

    private readonly IWindowStates window;
    private bool focused = true, minimised;

    public WindowStateWatch(IWindowStates window) => this.window = window;

    public bool Focused => focused;
    public bool Minimised => minimised;

    /// <summary>Samples the window and tells the world what changed since the last frame.</summary>
    public void Update(World world)
    {
        bool nowFocused = window.Focused;
        if (nowFocused != focused) { focused = nowFocused; world.SetApplicationFocus(focused); }
        bool nowMinimised = window.Minimised;
        if (nowMinimised != minimised) { minimised = nowMinimised; world.SetApplicationPaused(minimised); }
    }
}

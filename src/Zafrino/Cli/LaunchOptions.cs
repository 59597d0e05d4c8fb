namespace Zafrino.Cli;

/// <summary>What the command line asked for.</summary>
public sealed class LaunchOptions
{
    public bool Fullscreen { get; set; }
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 800;
    /// <summary>--size was given: the window's size (and mode) saved at the last close are not used.</summary>
    public bool SizeGiven { get; set; }
    /// <summary>--fullscreen was given (as with --size, the saved window is neither used nor overwritten).</summary>
    public bool FullscreenGiven { get; set; }
    public bool WindowGiven => SizeGiven || FullscreenGiven;
    public string? Language { get; set; }
    public string? ProfileDir { get; set; }
    public int? Seed { get; set; }
    public bool Headless { get; set; }
    public bool Autopilot { get; set; }
    public bool StartRun { get; set; }
    /// <summary>--daily: the launch's first run is the day's (it implies --start-run).</summary>
    public bool Daily { get; set; }
    public double? Seconds { get; set; }
    /// <summary>--runs N: runs played one after another through the end-of-run screen.</summary>
    public int Runs { get; set; } = 1;
    public string? ScreenshotFile { get; set; }
    public double? ScreenshotAt { get; set; }
    public double? FastForward { get; set; }
    public bool Bench { get; set; }
    /// <summary>--no-smoothing: the scene's edges drawn as they are (to compare a frame's cost).</summary>
    public bool NoSmoothing { get; set; }
    public string? RecordFramesFolder { get; set; }
    public bool Demo { get; set; }
    public bool Gallery { get; set; }
    public string? ViewerModel { get; set; }
    public string? ViewerClip { get; set; }
    /// <summary>--wear: accessory codes the viewer's hero wears, separated by commas.</summary>
    public string? ViewerWear { get; set; }
    /// <summary>--gallery accessories: every accessory on a grid of heroes.</summary>
    public bool GalleryAccessories { get; set; }
    /// <summary>WAV file that receives what the mixer plays.</summary>
    public string? RecordAudio { get; set; }
    /// <summary>Today's date for this launch (seasons); null is the local date.</summary>
    public DateOnly? Date { get; set; }
    public bool Gamepad { get; set; }
    /// <summary>--grant: coins and emeralds added to the profile at launch.</summary>
    /// <summary>--open-menu: the main menu's sub-menu to open at launch (a name of the bar's list).</summary>
    public string? OpenMenu { get; set; }
    public int GrantCoins { get; set; }
    /// <summary>--camel-parts: armoured-camel part codes bought and equipped in the profile at launch.</summary>
    public IReadOnlyList<string>? CamelParts { get; set; }
    public int GrantEmeralds { get; set; }
    /// <summary>--alloc-window FROM:TO: game seconds over which a headless run also counts allocation.</summary>
    public (double From, double To)? AllocWindow { get; set; }
    /// <summary>--input-script FILE: presses fed through the input backend, read and checked at start.</summary>
    public Zafrino.Engine.Input.InputScript? InputScript { get; set; }
    /// <summary>--high-contrast: the high-contrast HUD for this launch.</summary>
    public bool HighContrast { get; set; }
    /// <summary>--sponsor: the local sponsor cards stand in for rewarded videos.</summary>
    public bool Sponsor { get; set; }
    /// <summary>--gift KIND:AMOUNT:MESSAGE: a gift waiting on the main menu.</summary>
    public string? Gift { get; set; }
    /// <summary>--mount CODE: every run of the launch starts on this transport (a code of the catalogue with a ride in the game).</summary>
    public string? Mount { get; set; }
    public bool Help { get; set; }
}

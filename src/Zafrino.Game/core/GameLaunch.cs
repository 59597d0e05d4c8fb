namespace Zafrino.Game.Core;

/// <summary>What the launcher tells the game about this launch.</summary>
public sealed class GameLaunch
{
    /// <summary>"en", "pt" or "es" for this launch only; null keeps the saved or system choice.</summary>
    public string? Language { get; init; }
    public bool StartRun { get; init; }
    /// <summary>--daily: the run started at once is the day's run.</summary>
    public bool CorridaDoDia { get; init; }
    public bool Autopilot { get; init; }
    /// <summary>--runs N: how many runs the session plays through the end-of-run screen (the autopilot presses play again).</summary>
    public int Runs { get; init; } = 1;
    /// <summary>--gamepad: the console look (O/U/Y/A legends), starting with the pad in use.</summary>
    public bool Gamepad { get; init; }
    /// <summary>--open-menu: the main menu opens this sub-menu of its bar when the launch's first menu shows.</summary>
    public string? AbrirMenu { get; init; }
    /// <summary>--grant: added to the profile's balances once, when it loads at launch.</summary>
    public int ConcederMoedas { get; init; }
    public int ConcederEsmeraldas { get; init; }
    /// <summary>--camel-parts: armoured-camel part codes bought and equipped in the profile when it loads at launch.</summary>
    public IReadOnlyList<string>? PartesDoCamelo { get; init; }
    public string DataFolder { get; init; } = "";
    /// <summary>--sponsor: the local sponsor cards stand in for rewarded videos in this launch.</summary>
    public bool Patrocinio { get; init; }
    /// <summary>--gift KIND:AMOUNT:MESSAGE: a gift that the main menu offers (checked by the gift's reader).</summary>
    public string? Brinde { get; init; }
    /// <summary>--high-contrast: the high-contrast HUD for this launch, whatever the options say.</summary>
    public bool AltoContraste { get; init; }
    /// <summary>--mount CODE: every run of this launch starts on that transport (the saved default is left alone).</summary>
    public string? Montaria { get; init; }
    /// <summary>Today's date for this launch (--date); null is the local date.</summary>
    public DateOnly? Hoje { get; init; }
}

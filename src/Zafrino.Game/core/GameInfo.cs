using Zafrino.Engine.Core;
using Zafrino.Engine.Input;

namespace Zafrino.Game.Core;

/// <summary>What kind of build this is and whether the menus are driven by a gamepad.</summary>
public sealed class GameInfo : Behaviour
{
    private static TipoAndroid tipoAndroidAtual = TipoAndroid.NAO_ANDROID;
    private static bool utilizandoGamepad;
    private static readonly bool temTouchscreen = true;
    private static bool visualDeConsole;

    /// <summary>Set by the scene: the platform kind of this build.</summary>
    public TipoAndroid tipoAndroid = TipoAndroid.NAO_ANDROID;

    public override void Awake()
    {
        tipoAndroidAtual = tipoAndroid;
        if (tipoAndroidAtual == TipoAndroid.OUYA) utilizandoGamepad = true;
    }

    public static TipoAndroid GetTipoAndroid() => tipoAndroidAtual;

    /// <summary>
    /// True on the console build, and on the desktop from the moment the last input came from a
    /// gamepad until the keyboard or mouse is used again.
    /// </summary>
    public static bool UtilizandoGamepad() => utilizandoGamepad || Input.UsingGamepad;

    public static bool TemTouchscreen() => temTouchscreen;

    /// <summary>Whether the legends draw the console's O/U/Y/A buttons (the console build, or --gamepad on the desktop).</summary>
    public static bool VisualDeConsole() => visualDeConsole || tipoAndroidAtual == TipoAndroid.OUYA;

    /// <summary>--gamepad: the console look, and the pad counts as in use until the keyboard or mouse is touched.</summary>
    public static void SetVisualDeConsole(bool v)
    {
        visualDeConsole = v;
        if (v) Input.AssumeGamepad();
    }
}

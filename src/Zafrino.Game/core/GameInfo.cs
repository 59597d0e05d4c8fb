using Zafrino.Engine.Core;
using Zafrino.Engine.Input;

namespace Zafrino.Game.Core;

/// <summary>What kind of build this is and whether the menus are driven by a gamepad.</summary>
public sealed class GameInfo : Behaviour
{
    private const bool temTouchscreen = true;

    /// <summary>The world's build kind and look: set at launch and by each scene's GameInfo, kept over scene loads.</summary>
    private sealed class Plataforma
    {
        public TipoAndroid tipoAndroid = TipoAndroid.NAO_ANDROID;
        public bool utilizandoGamepad;
        public bool visualDeConsole;
    }

    private static Plataforma DoMundo => MundoDoJogo.Atual.Estado<Plataforma>();

    /// <summary>Set by the scene: the platform kind of this build.</summary>
    public TipoAndroid tipoAndroid = TipoAndroid.NAO_ANDROID;

    public override void Awake()
    {
        var p = DoMundo;
        p.tipoAndroid = tipoAndroid;
        if (p.tipoAndroid == TipoAndroid.OUYA) p.utilizandoGamepad = true;
    }

    public static TipoAndroid GetTipoAndroid() => DoMundo.tipoAndroid;

    /// <summary>
    /// True on the console build, and on the desktop from the moment the last input came from a
    /// gamepad until the keyboard or mouse is used again.
    /// </summary>
    public static bool UtilizandoGamepad() => DoMundo.utilizandoGamepad || Input.UsingGamepad;

    public static bool TemTouchscreen() => temTouchscreen;

    /// <summary>Whether the legends draw the console's O/U/Y/A buttons (the console build, or --gamepad on the desktop).</summary>
    public static bool VisualDeConsole()
    {
        var p = DoMundo;
        return p.visualDeConsole || p.tipoAndroid == TipoAndroid.OUYA;
    }

    /// <summary>--gamepad: the console look, and the pad counts as in use until the keyboard or mouse is touched.</summary>
    public static void SetVisualDeConsole(bool v)
    {
        DoMundo.visualDeConsole = v;
        if (v) Input.AssumeGamepad();
    }
}

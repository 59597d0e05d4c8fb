using Zafrino.Engine.Core;
using Zafrino.Engine.Input;

namespace Zafrino.Game.Core;

/// <summary>What kind of build this is and whether the menus are driven by a gamepad.</summary>
public sealed class GameInfo : Behaviour
{
    private static TipoAndroid tipoAndroidAtual = TipoAndroid.NAO_ANDROID;
    private static bool utilizandoGamepad;
    private static readonly bool temTouchscreen = true;

    /// <summary>Set by the scene: the platform kind of this build.</summary>
    public TipoAndroid tipoAndroid = TipoAndroid.NAO_ANDROID;

    public override void Awake()
    {
        tipoAndroidAtual = tipoAndroid;
        if (tipoAndroidAtual == TipoAndroid.OUYA) utilizandoGamepad = true;
    }

    public static TipoAndroid GetTipoAndroid() => tipoAndroidAtual;

    /// <summary>True on the console build, and on the desktop while a gamepad is in use.</summary>
    public static bool UtilizandoGamepad() => utilizandoGamepad || Input.UsingGamepad;

    public static bool TemTouchscreen() => temTouchscreen;
}

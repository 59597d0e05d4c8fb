namespace Zafrino.Game.Core;

/// <summary>The store or platform a build is made for. The desktop build is <see cref="NAO_ANDROID"/>.</summary>
public enum TipoAndroid
{
    GOOGLE_PLAY = 0,
    SAMSUNG_APPS = 1,
    OUYA = 2,
    NAO_ANDROID = 3,
}

namespace Zafrino.Game.Profile;

/// <summary>
/// The build's version as written into the save document ("v" and "nv"). The number must stay above
/// 80: older readers skip parts of the document for lower numbers, and so would this build.
/// </summary>
public static class VersaoDoJogo
{
    public const string Nome = "2.0.0";
    public const int Numero = 90;
}

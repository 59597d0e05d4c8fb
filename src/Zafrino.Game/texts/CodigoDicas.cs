namespace Zafrino.Game.Texts;

/// <summary>Which tip a marker shows; DI000 is "no code". The value names are what the profile records.</summary>
public enum CodigoDicas
{
    DI000, DI001, DI002, DI003, DI004, DI005, DI006, DI007,
    DI008, DI009, DI010, DI011, DI012, DI013, DI014,
}

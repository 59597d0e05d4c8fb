namespace Zafrino.Game.Services;

/// <summary>An achievement as the game service lists it: its service id and whether it is earned there.</summary>
public readonly record struct ConquistaDoServico(string Id, bool Completa);

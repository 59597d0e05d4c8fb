namespace Zafrino.Game.Services;

/// <summary>One value on a board and when it was reported (UTC).</summary>
public readonly record struct RegistroDoPlacar(long valor, DateTime data);

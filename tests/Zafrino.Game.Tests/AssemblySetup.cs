namespace Zafrino.Game.Tests;

/// <summary>
/// Worlds are per thread and the game's state belongs to its world, so test classes run side by
/// side. What is truly process-wide is tested in this collection, one class after another and
/// alone, once the others have finished.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "process-wide state";
}

namespace Zafrino.Engine.Tests;

/// <summary>
/// Worlds are per thread, so test classes run side by side. What is still process-wide — scenes,
/// resources, the device services, preferences, the log's recent lines,
/// the mixer's sound device and recording, the painted images' disk cache — is
/// tested in this collection, one class after another and alone, once the others have finished.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "process-wide state";
}

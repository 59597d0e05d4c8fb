// Worlds are per thread, but the preferences, resources, scenes and the game's singletons are process-wide.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

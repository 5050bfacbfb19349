// The game's managers are static singletons, so tests that run the game take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

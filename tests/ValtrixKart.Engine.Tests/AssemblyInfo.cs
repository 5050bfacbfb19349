// The engine's services are reached statically, so tests that run a host take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// The engine's services are reached statically and raylib keeps one window per process, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

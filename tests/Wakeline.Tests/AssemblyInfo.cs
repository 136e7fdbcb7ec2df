// The engine is reached through one current runtime, like the game itself expects,
// so tests take turns rather than sharing it.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

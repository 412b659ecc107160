// The game keeps its run in statics (the store, the managers, the caches, the event bus),
// as a game does; tests that begin runs must therefore take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

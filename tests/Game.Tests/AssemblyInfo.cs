// The game keeps its round state in static fields and the engine one running host, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

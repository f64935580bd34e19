// The engine keeps one running host (static services, as the game expects), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

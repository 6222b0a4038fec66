// The engine keeps one active scene, one clock and one store per process, so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

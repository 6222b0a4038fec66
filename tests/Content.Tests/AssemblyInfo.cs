// The engine keeps one active scene and one clock per process, so content tests run one at a time
// in this process; the levels themselves are played in parallel by worker processes.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

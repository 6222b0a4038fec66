// The engine keeps one active scene and one clock per process, so engine tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

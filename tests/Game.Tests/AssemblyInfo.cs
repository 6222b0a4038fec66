// The engine keeps one active scene and one clock per process, and the ad bridge keeps process-wide
// singletons, so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

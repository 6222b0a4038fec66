// The app is one process per run and the overlay and engine statics are shared: run tests one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

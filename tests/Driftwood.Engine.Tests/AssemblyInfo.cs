// The engine keeps the running runtime in a static slot, so cases must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

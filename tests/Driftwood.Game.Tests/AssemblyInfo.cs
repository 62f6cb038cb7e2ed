// The game keeps static state (singleton slots, per-class instances): cases run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// Each case drives its own runtime, and the ambient runtime follows the logical call, so the
// classes run side by side; the few that change process-wide state (the static-state registry,
// environment variables) join ProcessStateCollection, which runs alone after the others.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = false)]

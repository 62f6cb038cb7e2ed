// The game keeps static state that it never clears (singleton slots, per-class instances, static
// events), and GameFixture resets all of it for each case. So every class runs in the assembly's
// one default collection, one case at a time, unless it touches none of that state: such a class
// says so with [Collection(NoGameStateCollection.Name)] and runs beside the others.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly, DisableTestParallelization = false)]

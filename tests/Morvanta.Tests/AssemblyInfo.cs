// The game keeps its tuning table, preference store and singletons in statics.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

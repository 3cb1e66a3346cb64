// Engine statics follow the loop made current last, so tests that build loops run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// The engine and the class-level stores are process-wide; tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// The engine's world is static: test classes must not run at the same time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// The engine's world, clocks and stores are process-wide, so test classes must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

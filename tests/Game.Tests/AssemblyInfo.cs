// Game components find each other through static instance fields, as one scene at a time does; tests that build
// scenes must therefore not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

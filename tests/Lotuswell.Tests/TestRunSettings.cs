// The game runs one session at a time on the platform's one frame loop, so its tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// One world runs at a time, so the game's tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// One world runs at a time, so the game's tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// Any error the game logs fails the test that caused it, unless the test declared it.
[assembly: Zephrel.Game.Tests.ErrorNet]

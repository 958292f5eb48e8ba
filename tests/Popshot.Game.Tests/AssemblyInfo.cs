// The game's controllers live in static instance fields, so scenarios run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

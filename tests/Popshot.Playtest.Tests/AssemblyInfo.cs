// Each run plays a whole game in the game's static instance fields, so runs go one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

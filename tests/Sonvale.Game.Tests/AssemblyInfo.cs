// The stored state is static, so one process can hold only one running game.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

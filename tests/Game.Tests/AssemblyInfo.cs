// The game keeps class-wide state (sound switches, the scene order, hand-over values), so tests
// run one at a time and each starts from a reset.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

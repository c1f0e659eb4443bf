// Game behaviours keep run-wide statics (the chosen world, the one configuration manager), so game tests run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]

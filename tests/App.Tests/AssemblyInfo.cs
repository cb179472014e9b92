// The app keeps process-wide state (its state object's statics), so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

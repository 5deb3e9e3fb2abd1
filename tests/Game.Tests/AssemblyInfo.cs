// The engine and the game keep their state in statics, so one game runs at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

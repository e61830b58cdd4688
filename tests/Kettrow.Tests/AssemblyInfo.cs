// The engine keeps one ambient instance (Engine.Current), as game code expects; tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

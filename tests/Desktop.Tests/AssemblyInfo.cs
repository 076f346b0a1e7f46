// The engine keeps one running world and game types keep static instances and events, so the
// tests of one assembly run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// The server, its start script and the browser run on Linux here and in CI.
[assembly: System.Runtime.Versioning.SupportedOSPlatform("linux")]
// One server, one browser: the test classes take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

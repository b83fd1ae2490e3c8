using Xunit.Sdk;
using Xunit.v3;

// The engine and the game keep process-wide state, so one process runs one game at a time.
[assembly: Parallelization(Mode = ParallelMode.None)]

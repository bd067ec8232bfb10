using Fivefold.Game.Startup;

namespace Fivefold.Game.Tests.Startup;

public sealed class CodeWarmUpTests
{
    // In the program nobody waits for it, so a failure would show only as late frames.
    [Fact]
    public Task RunsToItsEndWithoutAnEngine() => CodeWarmUp.Start();
}

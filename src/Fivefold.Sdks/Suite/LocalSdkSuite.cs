namespace Fivefold.Sdks.Suite;

/// <summary>A suite that depends on nothing outside the game, so its check always passes.</summary>
public sealed class LocalSdkSuite : ISdkSuite
{
    public SuiteApp DefaultApp { get; } = new("default");

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);
}

namespace Fivefold.Sdks.Suite;

/// <summary>The suite that event analytics and crash reports belong to. It must be checked before use.</summary>
public interface ISdkSuite
{
    SuiteApp DefaultApp { get; }

    Task<DependencyStatus> CheckAndFixDependenciesAsync();
}

/// <summary>The game as the suite knows it.</summary>
public sealed record SuiteApp(string Name);

/// <summary>The outcome of the suite's dependency check.</summary>
public enum DependencyStatus
{
    Available,
    Unavailable,
}

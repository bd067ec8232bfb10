using Fivefold.Game.Contracts.Backend;

namespace Fivefold.Game.Backend.Calls;

public enum NorvaneEnvironment
{
    Development = 0,
    Production = 1,
}

/// <summary>The settings section "Norvane": where the backend is, and the api key of each environment.</summary>
public sealed class NorvaneSharedSettings
{
    private const int MaxCallTimeoutSeconds = 3600;

    /// <summary>The base address, the same for both environments.</summary>
    public string HostAddress { get; init; } = "";

    /// <summary>
    /// How long, in real time, a call may wait for its answer to begin or for the next part of it before it fails. An
    /// answer that keeps arriving may take longer in all, as on a slow link.
    /// </summary>
    public double CallTimeoutSeconds { get; init; } = 15;

    public NorvaneEnvironment environment { get; set; } = NorvaneEnvironment.Production;

    public string? developmentKey { get; init; }

    public string? productionKey { get; init; }

    public bool IsSandBox => environment == NorvaneEnvironment.Development;

    /// <summary>The api key of the current environment.</summary>
    public string ProjectKey => environment switch
    {
        NorvaneEnvironment.Production => Require(productionKey, nameof(productionKey)),
        NorvaneEnvironment.Development => Require(developmentKey, nameof(developmentKey)),
        _ => throw new ArgumentOutOfRangeException(),
    };

    /// <summary>Changes the environment for this run. Calls carry its key once the channel is started again.</summary>
    public void SetCurrentEnvironment(NorvaneEnvironment env) => environment = env;

    internal string? FindProblem()
    {
        var isSecure = Uri.TryCreate(HostAddress, UriKind.Absolute, out var host) && host.Scheme == Uri.UriSchemeHttps;
        if (!string.IsNullOrWhiteSpace(HostAddress) && !isSecure)
        {
            return $"{nameof(HostAddress)} must be an https address";
        }

        return CallTimeoutSeconds is > 0 and <= MaxCallTimeoutSeconds
            ? null
            : $"{nameof(CallTimeoutSeconds)} must be above 0 and at most {MaxCallTimeoutSeconds}";
    }

    private string Require(string? key, string field) => string.IsNullOrEmpty(key)
        ? throw new NullReferenceException($"{NorvaneLogger.Prefix} {environment} env is not set! "
            + $"Please check the {field} field of NorvaneSharedSettings")
        : key;
}

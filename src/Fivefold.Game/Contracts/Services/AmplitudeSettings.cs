namespace Fivefold.Game.Contracts.Services;

/// <summary>The "Amplitude" settings: the keys of the two product-analytics projects.</summary>
public sealed class AmplitudeSettings
{
    public string ProdApiKey { get; init; } = "";

    public string DevApiKey { get; init; } = "";
}

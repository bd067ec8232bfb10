namespace Fivefold.Sdks.PlayFab;

/// <summary>Where the older backend listens, and the game's title there in each environment.</summary>
public sealed record PlayFabSettings
{
    public const string Section = "PlayFab";

    /// <summary>The service's address; the local services supply theirs when it is empty.</summary>
    public string Host { get; init; } = "";

    /// <summary>The title of every launch whose debug link names no other.</summary>
    public string ProdEnvironment { get; init; } = "";

    public string PreProdEnvironment { get; init; } = "";

    public string DevEnvironment { get; init; } = "";

    public double TimeoutSeconds { get; init; } = 15;
}

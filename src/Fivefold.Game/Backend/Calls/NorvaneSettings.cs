namespace Fivefold.Game.Backend.Calls;

/// <summary>The client's header names and its way to the settings, which a build may lack.</summary>
public sealed class NorvaneSettings(NorvaneSharedSettings? shared)
{
    public const string Section = "Norvane";
    public const string NorvaneApiKey = "x-norvane-api-key";
    public const string AuthorizationKey = "Authorization";

    public NorvaneSharedSettings staticSettings => shared ?? throw new NullReferenceException(
        "[Norvane] No NorvaneSharedSettings found in Resources folder! "
        + "Please create one using the menu item: Norvane/NorvaneSettings/Create settings.");

    public string HostAddress => staticSettings.HostAddress;

    public TimeSpan CallTimeout => TimeSpan.FromSeconds(staticSettings.CallTimeoutSeconds);
}

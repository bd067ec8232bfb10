using Fivefold.Engine.Diagnostics;

namespace Fivefold.Game.Configuration.Dlc;

/// <summary>The environments of downloadable content.</summary>
public enum Profiles
{
    Dev = 0,
    PreProd = 1,
    Prod = 2,
}

/// <summary>Holds the address under which the bundles lie, at first that of production.</summary>
/// <param name="storage">The storage host's scheme and name, without a trailing slash.</param>
public sealed class RemoteLoadPathProvider(string storage, string appId)
{
    private string _folder = "dlc-prod";

    public string CdnUrl => $"{storage}/{_folder}/{appId}";

    public void SetRemoteLoadPath(Profiles profile)
    {
        _folder = profile switch
        {
            Profiles.Dev => "dlc-dev",
            Profiles.PreProd => "dlc-preprod",
            Profiles.Prod => "dlc-prod",
            _ => _folder,
        };
        Log.Info($"Remote load path set to: {CdnUrl}");
    }
}

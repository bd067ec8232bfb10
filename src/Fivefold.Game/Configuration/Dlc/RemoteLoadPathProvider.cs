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
    private readonly string _devPath = $"{storage}/dlc-dev/{appId}";
    private readonly string _preProdPath = $"{storage}/dlc-preprod/{appId}";
    private readonly string _prodPath = $"{storage}/dlc-prod/{appId}";
    private string? _cdnUrl;

    public string CdnUrl => _cdnUrl ?? _prodPath;

    public void SetRemoteLoadPath(Profiles profile)
    {
        _cdnUrl = profile switch
        {
            Profiles.Dev => _devPath,
            Profiles.PreProd => _preProdPath,
            Profiles.Prod => _prodPath,
            _ => _cdnUrl,
        };
        Log.Info($"Remote load path set to: {CdnUrl}");
    }
}

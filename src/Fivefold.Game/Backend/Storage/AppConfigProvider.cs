/*
 * Fetches the active configuration through Guard, so a failure is logged and thrown to the caller,
 * and a permission error also leads to one repeat after a new sign-in.
 */
using Fivefold.Game.Backend.Calls;
using Norvane.Protocol.Functional.Configstorage.V1;

namespace Fivefold.Game.Backend.Storage;

/// <summary>Fetches the active app configuration on demand. Start-up takes it from the sign-in instead.</summary>
public interface IAppConfigProvider
{
    Task<GetActiveConfigResponse> GetAppConfig(CancellationToken cancellationToken = default);
}

/// <inheritdoc cref="IAppConfigProvider"/>
public sealed class AppConfigProvider(NorvaneClientAPI api, IPermissionDeniedHandler permissionDeniedHandler)
    : IAppConfigProvider
{
    private const string AppConfigKey = "AppConfig";

    public Task<GetActiveConfigResponse> GetAppConfig(CancellationToken cancellationToken = default)
    {
        var request = new GetActiveConfigRequest { Key = AppConfigKey };
        // The repeat runs in the background after the caller has had its exception, so it does not
        // use the caller's token, which may be cancelled by then. Its response is discarded.
        return permissionDeniedHandler.Guard(
            () => api.GetAppConfigAsync(request, cancellationToken),
            repeat: () => api.GetAppConfigAsync(request, CancellationToken.None));
    }
}

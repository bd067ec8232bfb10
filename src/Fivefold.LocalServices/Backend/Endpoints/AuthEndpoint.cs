using Fivefold.LocalServices.Backend.Stores;
using Fivefold.LocalServices.Hosting;
using Google.Protobuf.WellKnownTypes;
using Grpc.Core;
using Norvane.Protocol.Functional.Auth.V1;

namespace Fivefold.LocalServices.Backend.Endpoints;

/// <summary>Signs installations in and renews their sessions.</summary>
internal sealed class AuthEndpoint(
    AccountStore accounts,
    SessionStore sessions,
    StateStore states,
    PropertyStore properties,
    AppConfigFile appConfig,
    ServiceContext host) : AuthV1Service.AuthV1ServiceBase
{
    public override Task<AuthenticateResponse> Authenticate(AuthenticateRequest request, ServerCallContext context)
    {
        // The schema also marks the flag and the enums as required, but false and 0 are honest values there.
        Refusal.Require(request.InstallationUid.Length > 0, "installation_uid", AuthErrorReason.ValidationError);
        Refusal.Require(request.DeviceInfo is not null, "device_info", AuthErrorReason.ValidationError);
        Refusal.Require(request.AppPlatformInfo is not null, "app_platform_info", AuthErrorReason.ValidationError);

        var user = accounts.SignIn(request.InstallationUid, request.RestoreInquiry?.SkipRestore ?? false);
        return Task.FromResult(new AuthenticateResponse
        {
            Session = sessions.Open(new Caller(user, request.InstallationUid)),
            Includes = Gather(user.UserUid, [.. request.IncludeFields.Select(field => field.FieldName)]),
        });
    }

    public override Task<SessionRefreshResponse> SessionRefresh(
        SessionRefreshRequest request,
        ServerCallContext context) =>
        Task.FromResult(new SessionRefreshResponse
        {
            Session = sessions.Renew(request.RefreshToken) ?? throw Refusal.NoSession(),
        });

    private Includes Gather(string userUid, HashSet<string> wanted) => new()
    {
        MyStates = { wanted.Contains("my_states") ? states.List(userUid) : [] },
        MyCustomUserProperties = { wanted.Contains("my_custom_user_properties") ? properties.List(userUid) : [] },
        AppConfig = appConfig.Read(),
        CurrentTime = wanted.Contains("current_time") ? host.Time.GetUtcNow().ToTimestamp() : null,
    };
}

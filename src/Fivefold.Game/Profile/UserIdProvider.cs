/*
 * Settles the user id at startup, publishes it through UserId and reports it to the analytics
 * services. Initialize prefers the id stored among the backend's custom properties; without one,
 * ChooseUserId decides and AddCustomUserProperty sends the choice off. Sign-in has to come first,
 * since NorvaneUserId throws without a backend user and the older login's status steers the
 * choice.
 */
using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Profile.OlderBackend;
using Norvane.Protocol.Functional.Account.V1;

namespace Fivefold.Game.Profile;

/// <summary>
/// Chooses the user id. A player who came from the older backend keeps the id from there for good; everyone else takes
/// the backend's. The choice is stored at the backend, so later runs need not ask the older one.
/// </summary>
public sealed class UserIdProvider(
    PlayFabAuthModule playFabAuthModule,
    INorvaneAuthManager norvaneAuthManager,
    INorvaneMigrationChecker norvaneMigrationChecker,
    INorvaneUserProperties norvaneUserProperties,
    IAnalytics analytics,
    IAppsFlyerAnalytics appsFlyerAnalytics,
    ISessionModel sessionModel) : IUserIdProvider
{
    private const string UserIdProperty = "UserId";

    /// <summary>
    /// Null until Initialize has run.
    /// </summary>
    public string? UserId { get; private set; }

    private string NorvaneUserId => norvaneAuthManager.UserId ?? throw new InvalidOperationException("Not signed in.");

    public Task Initialize()
    {
        var stored = norvaneAuthManager.Includes?.MyCustomUserProperties
            .FirstOrDefault(property => property.Name == UserIdProperty);
        var userId = stored?.StringValue ?? ChooseUserId();
        if (stored is null)
        {
            // Not awaited, so a slow or failing update does not hold up startup.
            _ = AddCustomUserProperty(userId);
        }

        UserId = userId;
        SendAnalytics(userId);
        Log.Info($"UserIdProvider initialized with UserId: {userId}");
        return Task.CompletedTask;
    }

    /// <summary>
    /// Only a login that found an existing older account gives its PlayFabId. No login, a newly
    /// created account or the forced switch all lead to the backend's id.
    /// </summary>
    private string ChooseUserId() =>
        !norvaneMigrationChecker.IsForceUseNorvane() && playFabAuthModule.LoginStatus is { NewlyCreated: false } login
            ? login.PlayFabId
            : NorvaneUserId;

    private async Task AddCustomUserProperty(string userId)
    {
        // Declared as a plain Task because SuppressThrowing is rejected on a task that carries a
        // result.
        Task update = norvaneUserProperties.UpdateCustomUserPropertiesAsync(
            [new UserProperty { Name = UserIdProperty, StringValue = userId }]);

        // The client logs its own failure, and the next run chooses again.
        await update.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    private void SendAnalytics(string userId)
    {
        SendLoginSuccess();
        analytics.SetUserId(userId);
        appsFlyerAnalytics.SetUserId(userId);
        // The two registrations are independent: a player new at both backends is reported twice,
        // each time with that backend's own id rather than the chosen one.
        if (norvaneAuthManager.IsNewlyCreatedUser)
        {
            SendCompleteRegistration("Norvane", NorvaneUserId);
        }

        // The length pattern also rules out a null id.
        if (playFabAuthModule.LoginStatus is { NewlyCreated: true, PlayFabId.Length: > 0 } login)
        {
            SendCompleteRegistration("PlayFab", login.PlayFabId);
        }
    }

    private void SendLoginSuccess() =>
        analytics.SendEvent(
            AnalyticEventNames.AppLaunchLoginSuccessful,
            AnalyticParametersNames.LoadingTime,
            sessionModel.RealTimeSinceStartup);

    private void SendCompleteRegistration(string backend, string userId) =>
        appsFlyerAnalytics.SendEvent(AnalyticEventNames.Af_complete_registration, new Dictionary<string, string>
        {
            [AnalyticParametersNames.CUSTOMER_USER_ID] = userId,
            [AnalyticParametersNames.REGSITRATION_METHOD] = backend,
        });
}

/*
 * Turns the debug link's arguments and the launch link into the settings of a sign-in.
 * SetUpEnvironment has to run before Complete: it stores the restore choice in _skipRestore and
 * sets the environment in the shared settings, and Complete then writes that choice, the launch
 * link without its login argument and the list of wanted includes into the request.
 * NorvaneAuthManager calls the first when AuthenticateAsync starts a sign-in and the second for
 * each attempt, so retries reuse the same choices.
 */
using Fivefold.Engine;
using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Backend.Calls;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Contracts.Common;
using Norvane.Protocol.Functional.Account.V1;
using Norvane.Protocol.Functional.Auth.V1;

namespace Fivefold.Game.Backend.SignIn;

/// <summary>What this launch asks of a sign-in: the environment, the restore, the referrer and the includes.</summary>
public sealed class SignInOptions(GameEngine engine, NorvaneSettings settings, IDebugMode debugMode)
{
    public const string EnvironmentKey = "norvaneEnv";
    public const string SkipRestoreKey = "skipRestore";
    public const string MyStatesKey = "my_states";
    public const string MyCustomUserPropertiesKey = "my_custom_user_properties";
    public const string AppConfigKey = "app_config";
    public const string GetServerTimeKey = "current_time";

    /// <summary>The link argument that logs in to the older backend: whoever knows it has the account.</summary>
    private const string LoginIdKey = "LoginId";

    private bool _skipRestore;

    /// <summary>On phones, takes the environment and the restore from the debug link; elsewhere does nothing.</summary>
    public void SetUpEnvironment()
    {
        if (!engine.Device.IsHandheld)
        {
            return;
        }

        var arguments = debugMode.GetDebugModeArguments();
        // A text that cannot be parsed sets _skipRestore to false, as TryParse writes its out
        // argument even when it fails. A missing key leaves the field as it was.
        if (arguments.TryGetValue(SkipRestoreKey, out var skipRestore) && !bool.TryParse(skipRestore, out _skipRestore))
        {
            Log.Warning($"{NorvaneLogger.Prefix} {SkipRestoreKey} is neither true nor false, so it is ignored.");
        }

        var environment = ChooseEnvironment(arguments.GetValueOrDefault(EnvironmentKey));
        settings.staticSettings.SetCurrentEnvironment(environment);
        NorvaneLogger.Log(environment);
    }

    /// <summary>Adds the restore inquiry, the launch link and the wanted includes to a request.</summary>
    public AuthenticateRequest Complete(AuthenticateRequest request)
    {
        NorvaneLogger.Log($"SkipRestore status: {_skipRestore}");
        request.RestoreInquiry = new RestoreInquiry { SkipRestore = _skipRestore };
        if (WithoutCredential(engine.Application.LaunchUrl) is { Length: > 0 } referrer)
        {
            request.AttributionInfo = new AttributionInfo { ReferrerSource = referrer };
            NorvaneLogger.Log($"Absolute URL: {referrer}");
        }

        // NorvaneMigrationChecker answers from the states, the custom properties and the app
        // config that come back with the sign-in, so their names have to stay in this list.
        string[] includes = [MyStatesKey, MyCustomUserPropertiesKey, AppConfigKey, GetServerTimeKey];
        request.IncludeFields.AddRange(includes.Select(name => new IncludeField { FieldName = name }));
        return request;
    }

    private static NorvaneEnvironment ChooseEnvironment(string? argument)
    {
        // The match is exact, so "PROD" falls to the default and gives development; only a missing
        // argument or "prod" gives production.
        switch (argument)
        {
            case null:
                NorvaneLogger.Log($"No {EnvironmentKey} key found! Default launch => production environment is set!");
                return NorvaneEnvironment.Production;
            case "dev":
                NorvaneLogger.Log("Deeplink launch => development environment is set!");
                return NorvaneEnvironment.Development;
            case "prod":
                NorvaneLogger.Log("Deeplink launch => production environment is set!");
                return NorvaneEnvironment.Production;
            default:
                Log.Error($"Deeplink launch => invalid key: {argument} for {EnvironmentKey}. "
                    + "Using development environment instead.");
                return NorvaneEnvironment.Development;
        }
    }

    private static string WithoutCredential(string url)
    {
        // Split into two parts at most, so a later question mark stays within the query. A link
        // without any has no arguments to remove.
        if (url.Split('?', 2) is not [var address, var query])
        {
            return url;
        }

        // The name is compared without regard to case: "game?loginid=7&skipRestore=true" becomes
        // "game?skipRestore=true", and "game?LoginId=7" becomes "game", with no question mark left
        // over.
        var kept = query.Split('&')
            .Where(argument => !argument.StartsWith($"{LoginIdKey}=", StringComparison.OrdinalIgnoreCase))
            .ToList();
        return kept.Count == 0 ? address : $"{address}?{string.Join('&', kept)}";
    }
}

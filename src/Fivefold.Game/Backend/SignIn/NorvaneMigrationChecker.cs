using System.Text.Json;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Contracts.Profile;
using Norvane.Protocol.Functional.Auth.V1;

namespace Fivefold.Game.Backend.SignIn;

/// <summary>Answers the migration questions from the includes of the last sign-in, without a call.</summary>
public sealed class NorvaneMigrationChecker(INorvaneAuthManager authManager) : INorvaneMigrationChecker
{
    private const string UserIdProperty = "UserId";
    private const string ForceUseField = "forceUseNorvane";

    private Includes Includes =>
        authManager.Includes ?? throw new InvalidOperationException("No sign-in has brought its includes.");

    public bool IsUserMigrated() =>
        Includes.MyStates.FirstOrDefault(state => state.Key == nameof(UserData)) is { } saved
        && ReadUserData(saved.StringValue).isUserMigrated;

    public bool IsUserServerIDMigrated() =>
        Includes.MyCustomUserProperties.Any(property => property.Name == UserIdProperty);

    public bool IsForceUseNorvane() =>
        Includes.AppConfig?.StructValue is { } config
        && config.Fields.TryGetValue(ForceUseField, out var value)
        && value.BoolValue;

    // As the profile reads the section: a text that is not one gives the default, so the player is migrated again,
    // and the migration keeps every other section that the backend holds.
    private static UserData ReadUserData(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<UserData>(json);
        }
        catch (JsonException)
        {
            return UserData.Default;
        }
    }
}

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

    // A damaged state throws: taking it for "not migrated" would lay an old profile over the player's progress.
    public bool IsUserMigrated() =>
        Includes.MyStates.FirstOrDefault(state => state.Key == nameof(UserData)) is { } saved
        && JsonSerializer.Deserialize<UserData>(saved.StringValue).isUserMigrated;

    public bool IsUserServerIDMigrated() =>
        Includes.MyCustomUserProperties.Any(property => property.Name == UserIdProperty);

    public bool IsForceUseNorvane() =>
        Includes.AppConfig?.StructValue is { } config
        && config.Fields.TryGetValue(ForceUseField, out var value)
        && value.BoolValue;
}

using Norvane.Protocol.Functional.Auth.V1;

namespace Fivefold.Game.Contracts.Backend;

/// <summary>Signs the installation in to the backend and keeps it signed in.</summary>
public interface INorvaneAuthManager
{
    /// <summary>Raised after each failed attempt, before the wait for the next.</summary>
    event Action<Exception>? OnLoginFailed;

    /// <summary>Raised after each successful sign-in.</summary>
    event Action? OnLoginSuccess;

    bool IsAuthorized { get; }

    /// <summary>Whether the last sign-in created the account.</summary>
    bool IsNewlyCreatedUser { get; }

    /// <summary>Null before the first sign-in.</summary>
    string? UserId { get; }

    /// <summary>The saved states, custom properties and app configuration that the last sign-in brought.</summary>
    Includes? Includes { get; }

    /// <summary>When the account was created, in UTC.</summary>
    DateTime UserCreationDate { get; }

    /// <summary>
    /// Starts a sign-in unless one is under way. The task ends with the first attempt and never fails; further
    /// attempts follow in the background until one succeeds.
    /// </summary>
    Task AuthenticateAsync(CancellationToken cancellationToken = default);
}

namespace Fivefold.Game.Contracts.Profile;

/// <summary>Chooses, once per run, the id under which the player is known everywhere.</summary>
public interface IUserIdProvider
{
    /// <summary>The chosen id, or null before <see cref="Initialize"/>.</summary>
    string? UserId { get; }

    /// <summary>Chooses and publishes the id. Needs the sign-in to have succeeded.</summary>
    Task Initialize();
}

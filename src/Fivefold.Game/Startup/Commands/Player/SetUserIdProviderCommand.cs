/*
 * Start-up waits until the provider has finished; the token is not passed on, so cancelling does
 * not interrupt it.
 */
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Startup.Sequence;

namespace Fivefold.Game.Startup.Commands.Player;

/// <summary>Chooses the player's user id.</summary>
public sealed class SetUserIdProviderCommand(IUserIdProvider userIdProvider) : StartupCommand
{
    protected override Task RunAsync(CancellationToken token) => userIdProvider.Initialize();
}

using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Profile;

namespace Fivefold.Game.Startup.Commands.Unlisted;

/// <summary>Not in the sequence: the profile uploads itself, a new player's too, so this sends nothing.</summary>
public sealed class UploadUserDataCommand(IUserProfile profile) : ICommand
{
    public Task ExecuteAsync(CancellationToken cancellationToken) => Task.FromResult(profile.IsUserNewlyCreated);
}

using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Startup.Sequence;

namespace Fivefold.Game.Startup.Commands.Finishing;

/// <summary>Applies the player's sound and music switches. The remote settings can rule music out.</summary>
public sealed class InitializeAudioSettingsCommand(IAudioManager audio, IUserProfile profile, GameSettings settings)
    : InstantCommand
{
    protected override void Run()
    {
        audio.IsMusicOn = profile.SettingsData.isMusicOn && settings.music == 1;
        audio.IsSoundSfxOn = profile.SettingsData.isSoundsOn;
    }
}

using Fivefold.Engine.Audio;
using Fivefold.Engine.Frames;
using Fivefold.Engine.Resources;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Gameplay.State;
using Fivefold.Game.Ui.Sounds;
using Fivefold.Sdks.Haptics;

namespace Fivefold.Game.Gameplay.Session;

/// <summary>Pauses the gameplay music when a level ends and resumes it with the next.</summary>
public sealed class GameMusicSwitcher(
    IAudioManager audio,
    GameStateModel game,
    GameSettings settings,
    IUserProfile profile,
    IHaptics haptics,
    ResourceLibrary resources,
    AudioMixer mixer)
{
    private const float MusicVolume = 0.2f;
    private const float FadeInSeconds = 3;
    private const float FadeOutSeconds = 2;

    private Task<AudioClip?>? _wantedLoad;

    /// <summary>Applies the player's haptics setting and starts to follow the game state.</summary>
    public void Initialize()
    {
        haptics.Enabled = profile.SettingsData.isHapticOn;

        // A screen that was closed before its view arrived has never disposed.
        Dispose();
        game.State.AddListener(OnUpdateGameState);
    }

    public void Dispose()
    {
        game.State.RemoveListener(OnUpdateGameState);
        _wantedLoad = null;
    }

    private void OnUpdateGameState(GameState state)
    {
        if (state == GameState.GameActive)
        {
            LaunchMusic().Forget();
        }
        else if (state is GameState.GameWin or GameState.GameLose or GameState.ToLobby)
        {
            _wantedLoad = null;
            audio.PauseMusic(FadeOutSeconds);
        }
    }

    private async Task LaunchMusic()
    {
        if (settings.music == 0)
        {
            return;
        }

        if (!audio.TryContinueMusic(MusicVolume, FadeInSeconds))
        {
            var load = _wantedLoad = resources.LoadAsync<AudioClip>(GameplayMusic.Path);
            var clip = await load;

            // The music is computed when it is first wanted, as it would crowd start-up, and its fade-in waits for it.
            // A clip that could not be computed has been logged by the mixer, and plays on as silence.
            if (clip is not null)
            {
                await mixer.Preload(clip).ConfigureAwait(
                    ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
            }

            if (_wantedLoad != load)
            {
                return;
            }

            audio.PlayMusic(clip, MusicVolume, FadeInSeconds);
        }

        audio.IsMusicOn = profile.SettingsData.isMusicOn;
    }
}

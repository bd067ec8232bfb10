using System.Text.Json;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Profile.OlderBackend;
using Fivefold.Game.Profile.Store;
using Fivefold.Sdks.PlayFab;

namespace Fivefold.Game.Profile.Sync;

/// <summary>Gathers the profile: the older backend's data, over it the backend's, over both local files.</summary>
public sealed class ProfileLoader(
    INorvaneAuthManager norvaneAuthManager,
    INorvaneMigrationChecker norvaneMigrationChecker,
    PlayFabAuthModule playFabAuthModule,
    IPlayFabClientAPI playFab,
    ProfileCache cache,
    MigrationAnalytics analytics,
    FrameLoop frames)
{
    private const float PlayFabRetrySeconds = 2;

    private int _playFabUserDataRequestCount;

    /// <summary>Changes nothing at either backend, and fails rather than leave out a source that exists.</summary>
    /// <param name="onAttemptFailed">Told of each failed read of the older backend, which is then repeated.</param>
    public async Task<LoadedProfile> GetAccurateUserData(Action<string> onAttemptFailed)
    {
        var isMigrated = norvaneMigrationChecker.IsUserMigrated();
        var isForced = norvaneMigrationChecker.IsForceUseNorvane();
        var states = GetMyStates();
        var local = await GetLocalSections();
        return isMigrated || isForced
            ? GetMyStatesUserData(states, local, isMigrated)
            : await BatchDataForMigration(states, local, onAttemptFailed);
    }

    private static LoadedProfile GetMyStatesUserData(
        Dictionary<string, string> states, Dictionary<string, string> local, bool isMigrated)
    {
        var sections = SectionMaps.Overlay(states, local);
        if (!isMigrated)
        {
            sections.SetMigratedMark(false);
        }

        return new LoadedProfile(sections, MayCarryMark: isMigrated);
    }

    private async Task<LoadedProfile> BatchDataForMigration(
        Dictionary<string, string> states, Dictionary<string, string> local, Action<string> onAttemptFailed)
    {
        var isLoggedIn = playFabAuthModule.IsAuthorized;
        var older = isLoggedIn ? await GetPlayFabUserData(onAttemptFailed) : [];
        var sections = SectionMaps.Overlay(older, states, local);
        Log.Info($"[Migration] Batched data for migration: {JsonSerializer.Serialize(sections)}");
        sections.SetMigratedMark(isLoggedIn);

        // What the backend already holds is not sent back: it may not be text, or may change before the batch arrives.
        var batch = sections
            .Where(section => section.Key == nameof(UserData) || !states.ContainsKey(section.Key))
            .ToDictionary();
        return new LoadedProfile(sections, MayCarryMark: isLoggedIn, batch);
    }

    private Dictionary<string, string> GetMyStates()
    {
        var includes = norvaneAuthManager.Includes ?? throw new InvalidOperationException("Not signed in.");

        // Of two states with one key the first counts, as it does for the migration check.
        return includes.MyStates
            .DistinctBy(state => state.Key)
            .ToDictionary(state => state.Key, state => state.StringValue);
    }

    private async Task<Dictionary<string, string>> GetLocalSections()
    {
        var cached = await cache.BatchCachedData();

        // Going on would serve an older copy of the section, and the next change would overwrite the newer one.
        return cached.UnavailableKeys is [var key, ..]
            ? throw new IOException($"The saved section {key} cannot be read just now.")
            : cached.Texts;
    }

    private async Task<Dictionary<string, string>> GetPlayFabUserData(Action<string> onAttemptFailed)
    {
        while (true)
        {
            var attempt = ++_playFabUserDataRequestCount;
            var started = analytics.Now;
            try
            {
                var result = await playFab.GetUserData(new GetUserDataRequest(playFabAuthModule.UserId));
                analytics.DownloadSucceeded(started, attempt, playFabAuthModule.LoginStatus is { NewlyCreated: true });
                return result.Data.ToDictionary(record => record.Key, record => record.Value.Value);
            }
            catch (PlayFabException failure)
            {
                analytics.DownloadFailed(started, attempt, failure.Error);
                onAttemptFailed(failure.Message);
            }

            await frames.Delay(PlayFabRetrySeconds);
        }
    }
}

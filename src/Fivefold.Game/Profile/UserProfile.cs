/*
 * Keeps the player's sections as structs in _items, and the section properties go through Get and
 * Set. Initialize starts Load, which gathers the texts through the loader, fills _items without
 * writing anything, starts the uploader and only then sets Inited. Before that the section
 * properties throw; afterwards each Set also writes to the cache, from which the uploader takes
 * its data. A load that fails leaves Inited false, so Initialize can be called again.
 */
using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Core.Helpers;
using Fivefold.Game.Profile.OlderBackend;
using Fivefold.Game.Profile.Store;
using Fivefold.Game.Profile.Sync;

namespace Fivefold.Game.Profile;

/// <summary>Holds the profile's sections in memory, and has every change saved on the device and uploaded.</summary>
public sealed class UserProfile(
    PlayFabAuthModule playFabAuthModule,
    IDebugMode debugMode,
    INorvaneAuthManager norvaneAuthManager,
    IUserIdProvider userIdProvider,
    ProfileCache cache,
    ProfileLoader loader,
    ProfileUploader uploader,
    TimeProvider clock) : IUserProfile
{
    /// <summary>
    /// Keyed by the struct's type, so each section needs a type of its own.
    /// </summary>
    private readonly Dictionary<Type, object> _items = [];
    private Task? _initialization;

    public event Action? OnUserProfileInitialized;

    /// <summary>
    /// Raised for each failed read that the loader repeats by itself, and for a load that has ended
    /// in failure and needs a new call of Initialize.
    /// </summary>
    public event Action<string>? OnLoadFailed;

    public bool Inited { get; private set; }

    public string? UserId => userIdProvider.UserId;

    public bool IsUserNewlyCreated => norvaneAuthManager.IsAuthorized
        ? norvaneAuthManager.IsNewlyCreatedUser
        : playFabAuthModule.LoginStatus is { NewlyCreated: true };

    public bool IsTestUser { get; private set; }

    /// <summary>
    /// With neither a backend sign-in nor an older account date, each read returns the current
    /// time.
    /// </summary>
    public DateTime UserCreationDate => norvaneAuthManager.IsAuthorized
        ? norvaneAuthManager.UserCreationDate
        : playFabAuthModule.LoginStatus?.AccountInfo?.Created ?? clock.GetUtcNow().UtcDateTime;

    /// <summary>
    /// Sections are structs, so a getter hands out a copy. To change one, alter the copy and assign
    /// it back; that assignment is what saves it.
    /// </summary>
    public GenericData GenericData { get => Get(GenericData.Default); set => Set(value); }

    public UserData UserData { get => Get(UserData.Default); set => Set(value); }

    public GameProgression GameProgression { get => Get(GameProgression.Default); set => Set(value); }

    public SettingsData SettingsData { get => Get(SettingsData.Default); set => Set(value); }

    public LevelsGoalsData LevelData { get => Get(LevelsGoalsData.Default); set => Set(value); }

    public JourneyProgress JourneyProgress { get => Get(JourneyProgress.Default); set => Set(value); }

    public PlayerActivity PlayerActivity { get => Get(PlayerActivity.Default); set => Set(value); }

    public UpdatedUserData UpdatedUserData { get => Get(UpdatedUserData.Default); set => Set(value); }

    public Task Initialize()
    {
        // A call during a running load shares its task, a call after a failed one starts afresh,
        // and a call after success gets the finished task.
        if (!Inited && _initialization is not { IsCompleted: false })
        {
            _initialization = Load();
        }

        return _initialization!;
    }

    private async Task Load()
    {
        try
        {
            cache.WarmUp();
            var loaded = await loader.GetAccurateUserData(ReportFailure);
            SetUserProfileData(loaded.Sections);

            // Last, so that a load that fails has sent nothing and can simply be repeated.
            uploader.Start(loaded);
            // Set before the event, because its handlers may read sections, and Get would throw.
            Inited = true;
            OnUserProfileInitialized?.Invoke();
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Error($"[Norvane] Error while working with user profile: {error.Message}");
            // When Inited is already true, the error came from a handler of the event, so the load
            // itself is not reported as failed.
            if (!Inited)
            {
                ReportFailure(error.Message);
            }
        }
    }

    private void ReportFailure(string reason) => TaskHelpers.SafeInvoke(OnLoadFailed, reason);

    private void SetUserProfileData(IReadOnlyDictionary<string, string> resultData)
    {
        Fill(GenericData.Default);
        Fill(GameProgression.Default);
        Fill(UpdatedUserData.Default);
        Fill(SettingsData.Default);
        Fill(UserData.Default);
        Fill(JourneyProgress.Default);
        Fill(PlayerActivity.Default);
        Fill(LevelsGoalsData.Default);
        UpdateUserTesterState(SectionJson.GetFormJson(resultData, DebugInfo.Default).IsTestUser);

        // Must follow the fills, which would overwrite the date. Inited is still false here, hence
        // the skipped check and the write kept to memory.
        if (norvaneAuthManager.IsNewlyCreatedUser)
        {
            var generic = Get(GenericData.Default, skipInitCheck: true);
            Set(generic with { registrationDate = clock.GetUtcNow().UtcDateTime }, writeToCloud: false);
        }

        void Fill<TSection>(TSection defaultValue) where TSection : struct
        {
            var section = SectionJson.GetFormJson(resultData, defaultValue);
            // These values were only just read, so they are not written again; with writeToCloud
            // on, Set would also throw at this stage.
            Set(section, writeToCloud: false);
            cache.Remember(SectionJson.Key<TSection>(), section);
        }
    }

    private void UpdateUserTesterState(bool isMarkedAsTester)
    {
        if (isMarkedAsTester)
        {
            debugMode.RememberUserAsTester();
        }

        // Once true it stays true for the life of this object, even if a later load lacks the
        // mark.
        IsTestUser |= isMarkedAsTester || debugMode.SometimeWasStartedFromDebugDeeplink();
    }

    private TSection Get<TSection>(TSection defaultValue, bool skipInitCheck = false) where TSection : struct
    {
        if (!Inited && !skipInitCheck)
        {
            throw new InvalidOperationException(
                $"[Get] UserProfile need to be inited before get {SectionJson.Key<TSection>()}. "
                + $"SkipInitCheck: {skipInitCheck}");
        }

        // A missing section yields null, which fails the type pattern, so the default is returned
        // without being stored.
        return _items.GetValueOrDefault(typeof(TSection)) is TSection item ? item : defaultValue;
    }

    private void Set<TSection>(TSection item, bool writeToCloud = true) where TSection : struct
    {
        if (writeToCloud && !Inited)
        {
            throw new InvalidOperationException(
                $"[Set] UserProfile need to be inited before set {SectionJson.Key<TSection>()}. "
                + $"Write to cloud: {writeToCloud}");
        }

        // Memory comes first, so a following Get sees the new value whatever becomes of the file.
        _items[typeof(TSection)] = item;
        if (writeToCloud)
        {
            cache.Write(SectionJson.Key<TSection>(), item);
        }
    }
}

/*
 * Runs one start-up command at a time and checks what it leaves in the profile, the log, the
 * analytics or the disk. Each test first prepares the shared in-memory profile and the options,
 * then builds a HeadlessGame from them, since device facts, settings and bindings go in through
 * its constructor. Run then creates the command from that game's container and drives it to its
 * end. The test class is constructed anew for each case, so no profile state passes from one to
 * the next.
 */
using Fivefold.Engine.Platform;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Localization;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Startup.Commands.Finishing;
using Fivefold.Game.Startup.Commands.Player;
using Fivefold.Sdks.Android;
using Fivefold.Sdks.Push;
using Fivefold.Sdks.Telemetry;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Startup;

/// <summary>Single commands, in the real container around an in-memory player.</summary>
public sealed class CommandTests
{
    private readonly InMemoryProfile _profile = new();

    /// <summary>
    /// Each read builds new options, but they all bind the one _profile of this instance, so a test
    /// can change the profile before or after the game is built.
    /// </summary>
    private GameOptions Options => new() { Services = null, Bindings = bind => bind.Instance<IUserProfile>(_profile) };

    [Theory]
    [InlineData("de", "fr-FR", "de", "de")]
    [InlineData("", "fr-FR", "", "en")]
    [InlineData(null, "fr-CA", "fr", "fr")]
    [InlineData(null, "zh-CN", "zh-cn", "zh-cn")]
    [InlineData(null, "sv-SE", "en", "en")]
    [InlineData(null, "", "en", "en")]
    public void TheStoredLanguageComesBeforeTheDevices(string? stored, string device, string kept, string shown)
    {
        // Null means nothing stored and lets the device decide: fr-CA is cut to fr, zh-CN is kept
        // whole as zh-cn, and the unsupported sv-SE becomes en. An empty string counts as stored,
        // so it stays in the profile and only the shown language falls back to en.
        _profile.GenericData = new GenericData { userInterfaceLanguage = stored };
        using var game = new HeadlessGame(Options with { Device = facts => facts.SystemLanguage = new(device) });

        Run<L12InitializeCommand>(game);

        Assert.Equal(kept, _profile.GenericData.userInterfaceLanguage);
        Assert.Equal(shown, game.Resolve<IL12>().CurrentLanguageID);
    }

    [Theory]
    [InlineData("app/files", "app/no_backup/vungle_cache", true)]
    [InlineData("profiles/files/", "profiles/no_backup/vungle_cache", true)]
    [InlineData("files/game", "no_backup/vungle_cache/game", false)]
    [InlineData("profiles", "prono_backup/vungle_cache", false)]
    [InlineData("game", "no_backup/vungle_cache", false)]
    public void TheAdCacheIsClearedOnlyBesideADataFolderNamedFiles(string dataFolder, string folder, bool isDeleted)
    {
        using var disk = new TemporaryFolder();
        Directory.CreateDirectory(disk[dataFolder]);
        // The subfolder keeps the cache from being empty, so the command passes only if it deletes
        // recursively.
        Directory.CreateDirectory(disk[$"{folder}/videos"]);
        using var game = new HeadlessGame(Options with { DataFolder = disk[dataFolder] });

        Run<AdvertisementInitializeCommand>(game);

        // Only a last path segment that is exactly "files" counts. Replacing the bare text would
        // turn "profiles" into "prono_backup" and delete a stranger's folder, which the fourth
        // case rules out.
        Assert.Equal((!isDeleted, true), (Directory.Exists(disk[folder]), Directory.Exists(disk[dataFolder])));
    }

    [Fact]
    public void AdsStartEvenIfTheCacheCannotBeCleared()
    {
        using var disk = new TemporaryFolder();
        // Fails every file operation on a path that ends in vungle_cache, so the command meets the
        // error whether or not the folder exists.
        var files = new FaultyFileSystem { FailWhen = (_, path) => path.EndsWith("vungle_cache") };
        using var game = new HeadlessGame(Options with { DataFolder = disk["files"], Files = files });
        game.Log.ExpectError("Delete of vungle_cache failed");

        Run<AdvertisementInitializeCommand>(game);

        Assert.Contains("[ADS] InitializeSdk", game.Log.Messages);
    }

    [Theory]
    [InlineData(PlatformKind.Android, 33, NotificationPermission.Denied, 1)]
    [InlineData(PlatformKind.Android, 32, NotificationPermission.Denied, 0)]
    [InlineData(PlatformKind.Android, 33, NotificationPermission.Authorized, 0)]
    [InlineData(PlatformKind.IPhonePlayer, 33, NotificationPermission.Denied, 0)]
    [InlineData(PlatformKind.IPhonePlayer, 33, NotificationPermission.NotDetermined, 1)]
    public void ThePushPromptIsShownAtMostOnce(
        PlatformKind platform, int sdkLevel, NotificationPermission permission, int prompts)
    {
        var push = new RecordingPush(permission);
        // The with expression replaces Bindings as a whole. Adding to Options.Bindings keeps the
        // profile's binding, without which the command would not see _profile.
        using var game = new HeadlessGame(Options with
        {
            Settings = new() { ["Push:OneAppId"] = "the-build's-own" },
            Device = device => device.Platform = platform,
            Bindings = Options.Bindings + (bind =>
            {
                bind.Instance<INotificationManager>(push);
                bind.Instance<IAndroidBridge>(new SimulatedAndroidBridge { SdkLevel = sdkLevel });
            }),
        });

        // The second run meets the same permission, because RecordingPush does not change it after
        // a prompt. A count of 1 therefore shows that the command itself holds the second prompt
        // back.
        Run<InitPushNotificationsCommand>(game);
        Run<InitPushNotificationsCommand>(game);

        Assert.Equal(("the-build's-own", prompts), (push.AppId, push.Prompts));
    }

    /// <summary>The services know the build by these values, and another build sets its own.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheAnalyticsKeysAndThePushIdAreSettings(bool isOverridden)
    {
        // These are the values expected when no setting is given. The assertion compares by
        // position, so the resolved values must be listed in the order of these entries.
        var shipped = new Dictionary<string, string?>
        {
            ["SystemConstants:AnalyticsProductionKey"] = "c0ffee11d00d22aa33bb44cc55dd66ee",
            ["SystemConstants:AnalyticsDevelopmentKey"] = "deadbe01feed0203cafe0405beef0607",
            ["Push:OneAppId"] = "1d2e3f40-5a6b-4c7d-8e9f-a0b1c2d3e4f5",
        };
        var expected = isOverridden
            ? shipped.ToDictionary(setting => setting.Key, string? (_) => "another build's")
            : shipped;
        using var game = new HeadlessGame(Options with { Settings = isOverridden ? expected : [] });

        var keys = game.Resolve<SystemConstants>();
        Assert.Equal(
            expected.Values,
            [keys.AnalyticsProductionKey, keys.AnalyticsDevelopmentKey, game.Resolve<PushSettings>().OneAppId]);
    }

    [Fact]
    public void TheRemoteSettingsCanSilenceMusicThatThePlayerHasOn()
    {
        using var game = new HeadlessGame(Options);
        game.Resolve<GameSettings>().music = 2;

        Run<InitializeAudioSettingsCommand>(game);
        Run<SendAnalyticsInstallPropertyCommand>(game);

        // The two results differ on purpose: the audio manager obeys the remote setting, while the
        // user property reports the player's own choice.
        Assert.False(game.Resolve<IAudioManager>().IsMusicOn);
        Assert.Equal(true, game.Analytics.UserProperties["is music on"]);
    }

    [Fact]
    public void TheInstallTimeIsSetOnceAndTheLoginTimeAlways()
    {
        using var game = new HeadlessGame(Options);
        _profile.UserCreationDate = game.Clock.GetUtcNow().UtcDateTime;
        Run<SendAnalyticsInstallPropertyCommand>(game);
        // The clock goes from 14 March 12:00:00 to 25 March 11:04:05. That is 10 full days and 23
        // hours, so the lifetime is 10 although the date has moved by 11.
        game.Clock.Advance(new TimeSpan(10, 23, 4, 5));

        Run<SendAnalyticsInstallPropertyCommand>(game);

        string[] names = ["install datetime", "install date", "last login datetime", "last login date", "lifetime"];
        Assert.Equal(
            ["2026-03-14T12:00:00", "2026-03-14", "2026-03-25T11:04:05", "2026-03-25", 10],
            names.Select(name => game.Analytics.UserProperties[name]));
    }

    [Theory]
    [InlineData(13, "RetentionDay1")]
    [InlineData(7, "RetentionDay7")]
    [InlineData(14)]
    public void RetentionCountsCalendarDaysButStartUpDoesNotReportIt(int dayOfInstall, params string[] events)
    {
        using var game = new HeadlessGame(Options);
        // The clock stands at 14 March 12:00, so an install on the 13th at 23:00 is only 13 hours
        // old and still counts as day 1. The 7th gives day 7 after six and a half days, and the
        // 14th gives day 0, which has no event.
        _profile.UserCreationDate = new DateTime(2026, 3, dayOfInstall, 23, 0, 0, DateTimeKind.Utc);

        var command = Run<LogEventFacebookCommand>(game);
        // Must be checked before CheckRetention is called, as it shows that executing the command
        // sends nothing by itself.
        Assert.Empty(game.Telemetry(TelemetryServices.Social));

        command.CheckRetention();
        Assert.Equal(events, game.Telemetry(TelemetryServices.Social));
    }

    /// <summary>
    /// Creates a new command on every call, so whatever one run remembers for the next must live in
    /// the game's services or the profile. The command is returned for tests that call its other
    /// methods.
    /// </summary>
    private static T Run<T>(HeadlessGame game) where T : ICommand
    {
        var command = (T)game.Container.Services.Instantiate(typeof(T));
        game.Await(command.ExecuteAsync(CancellationToken.None));
        return command;
    }

    private sealed class RecordingPush(NotificationPermission permission) : INotificationManager
    {
        public string? AppId { get; private set; }

        public int Prompts { get; private set; }

        /// <summary>
        /// Follows from AppId, so it turns true with the first InitializeNotifications and stays so
        /// for a second run.
        /// </summary>
        public bool IsInitialized => AppId is not null;

        public NotificationPermission PermissionStatus => permission;

        public void InitializeNotifications(string appId) => AppId = appId;

        public Task SendTag(string tagName, string value) => Task.CompletedTask;

        public Task SetUserId(string userId) => Task.CompletedTask;

        public void ShowPrompt() => Prompts++;
    }
}

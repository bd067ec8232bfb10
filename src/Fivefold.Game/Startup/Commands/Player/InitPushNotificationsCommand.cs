/*
 * Initialises notifications, shows the permission prompt if it is due and was not shown before,
 * and then passes on the user id. Start-up does not wait for the id to be accepted.
 */
using Fivefold.Engine;
using Fivefold.Engine.Frames;
using Fivefold.Engine.Platform;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Startup.Sequence;
using Fivefold.Sdks.Android;
using Fivefold.Sdks.Push;

namespace Fivefold.Game.Startup.Commands.Player;

/// <summary>Starts push notifications, and asks for the permission once per installation.</summary>
public sealed class InitPushNotificationsCommand(
    IUserProfile profile,
    INotificationManager notifications,
    PushSettings settings,
    IAndroidBridge android,
    GameEngine engine) : InstantCommand
{
    private const string PromptShowedCount = "PromptShowedCount";

    /// <summary>Later Android versions report "denied" for a player who has never been asked.</summary>
    private const int LastSdkLevelWithoutPrompt = 32;

    /// <summary>
    /// Off Android this is -1, which is below any real level, so "denied" there never makes the
    /// prompt due.
    /// </summary>
    private int AndroidSdkLevel => engine.Device.Platform == PlatformKind.Android ? android.GetSdkLevel() : -1;

    /// <summary>
    /// For a denied permission, level 33 makes the prompt due and level 32 does not.
    /// </summary>
    private bool IsPromptDue => notifications.PermissionStatus switch
    {
        NotificationPermission.NotDetermined => true,
        NotificationPermission.Denied => AndroidSdkLevel > LastSdkLevelWithoutPrompt,
        _ => false,
    };

    protected override void Run()
    {
        notifications.InitializeNotifications(settings.OneAppId);
        if (engine.Preferences.GetInt(PromptShowedCount) == 0 && IsPromptDue)
        {
            notifications.ShowPrompt();
            // Written only after a prompt, so a launch on which none was due leaves the question
            // open for later ones.
            engine.Preferences.SetInt(PromptShowedCount, 1);
        }

        notifications.SetUserId(profile.UserId ?? "").Forget();
    }
}

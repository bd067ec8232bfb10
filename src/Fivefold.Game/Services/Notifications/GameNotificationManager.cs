using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Services;
using Fivefold.Sdks.Push;

namespace Fivefold.Game.Services.Notifications;

/// <summary>Runs the push SDK so that no notification gets in the way while the game is being played.</summary>
public sealed class GameNotificationManager(IPushSdk sdk) : INotificationManager
{
    public bool IsInitialized { get; set; }

    public NotificationPermission PermissionStatus => sdk.Permission;

    public void InitializeNotifications(string appId)
    {
        sdk.Start(appId);
        sdk.ClearDeliveredNotifications();
        IsInitialized = true;
        sdk.ForegroundHandler = _ => null;
    }

    public async Task SendTag(string tagName, string value) => await sdk.SendTag(tagName, value);

    public async Task SetUserId(string userId) => await sdk.SetExternalUserId(userId);

    public void ShowPrompt()
    {
        sdk.PromptForPermission().Forget();
        sdk.SetTrigger("prompt_ios", "true");
    }
}

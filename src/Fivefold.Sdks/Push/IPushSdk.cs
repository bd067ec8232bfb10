namespace Fivefold.Sdks.Push;

/// <summary>The push-notification service.</summary>
public interface IPushSdk
{
    NotificationPermission Permission { get; }

    /// <summary>Sees a notification that arrives while the game has focus; returns the one to show, if any.</summary>
    Func<PushNotification, PushNotification?>? ForegroundHandler { get; set; }

    void Start(string appId);

    /// <summary>Removes the game's notifications from the tray.</summary>
    void ClearDeliveredNotifications();

    Task<NotificationPermission> PromptForPermission();

    /// <summary>Sets a value that the service's in-app messages can be shown on.</summary>
    void SetTrigger(string key, string value);

    Task<bool> SendTag(string name, string value);

    Task<bool> SetExternalUserId(string userId);
}

/// <summary>A message from the push service.</summary>
public sealed record PushNotification(string Title, string Body);

using Fivefold.Sdks.Push;

namespace Fivefold.Game.Contracts.Services;

/// <summary>Push notifications: the start, the permission, and what identifies this device.</summary>
public interface INotificationManager
{
    bool IsInitialized { get; }

    NotificationPermission PermissionStatus { get; }

    void InitializeNotifications(string appId);

    Task SendTag(string tagName, string value);

    Task SetUserId(string userId);

    /// <summary>Asks for the notification permission without waiting for the answer.</summary>
    void ShowPrompt();
}

namespace Fivefold.Sdks.Push;

/// <summary>Whether the player lets the game show notifications.</summary>
public enum NotificationPermission
{
    NotDetermined = 0,
    Denied = 1,
    Authorized = 2,
    Provisional = 3,
    Ephemeral = 4,
}

namespace Fivefold.Game.Contracts.Profile;

/// <summary>Which identifier seeds the password of an encrypted file.</summary>
public enum PasswordType
{
    DeviceIdBased = 0,

    /// <summary>The player's user id. Files of earlier versions use it and are converted when they are met.</summary>
    ServerUserIdBased = 1,
}

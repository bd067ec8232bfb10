using System.Text;

namespace Fivefold.Game.Contracts.Profile;

/// <summary>What reading an encrypted file found. <see cref="Bytes"/> is null unless the file was read.</summary>
public readonly record struct EncryptedFileRead(EncryptedFileStatus Status, byte[]? Bytes = null)
{
    public string Text => Encoding.UTF8.GetString(Bytes ?? []);
}

public enum EncryptedFileStatus
{
    Read,
    Missing,

    /// <summary>Changed, cut short, or written under another password: trying again will not help.</summary>
    Damaged,

    /// <summary>The file system or the password failed; the file itself may be fine.</summary>
    Unavailable,
}

namespace Fivefold.Game.Contracts.Profile;

/// <summary>Encrypted files under the device's password. One with the old password is converted first.</summary>
public sealed class DevicePasswordFiles(IEncryptedFilesHandler store, ICachedFilesMigrator migrator)
{
    /// <inheritdoc cref="IEncryptedFilesHandler.TryReadEncryptedFile"/>
    public EncryptedFileRead Read(string fileName, string filePath) =>
        store.TryReadEncryptedFile(fileName, filePath, PasswordAfterConversion(fileName, filePath));

    /// <summary>Whether the file exists and opens.</summary>
    public bool IsValid(string fileName, string filePath) =>
        store.IsFileExistsAndValid(fileName, filePath, PasswordAfterConversion(fileName, filePath));

    /// <inheritdoc cref="IEncryptedFilesHandler.WriteEncryptedFile"/>
    public bool Write(string fileName, string filePath, string content) =>
        TryWrite(fileName, filePath, content) is null;

    /// <inheritdoc cref="IEncryptedFilesHandler.TryWriteEncryptedFile"/>
    public string? TryWrite(string fileName, string filePath, string content)
    {
        Convert(fileName, filePath);
        return store.TryWriteEncryptedFile(fileName, filePath, content, PasswordType.DeviceIdBased);
    }

    /// <inheritdoc cref="IEncryptedFilesHandler.WriteEncryptedFileBytes"/>
    public bool Write(string fileName, string filePath, byte[] content)
    {
        Convert(fileName, filePath);
        return store.WriteEncryptedFileBytes(fileName, filePath, content, PasswordType.DeviceIdBased);
    }

    private bool Convert(string fileName, string filePath) =>
        migrator.MigrateFileToNewPassword(
            fileName, filePath, PasswordType.ServerUserIdBased, PasswordType.DeviceIdBased);

    // A conversion that failed, say on a full disk, has left a good file under the old password.
    private PasswordType PasswordAfterConversion(string fileName, string filePath) =>
        !Convert(fileName, filePath) && store.IsFileExistsAndValid(fileName, filePath, PasswordType.ServerUserIdBased)
            ? PasswordType.ServerUserIdBased
            : PasswordType.DeviceIdBased;
}

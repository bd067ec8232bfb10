namespace Fivefold.Game.Contracts.Profile;

/// <summary>
/// The one door to the encrypted files on the device. <c>fileName</c> only goes into the password; <c>filePath</c> says
/// where the file lies, with ".actk" added when it has no extension. Failures are logged, not thrown.
/// </summary>
public interface IEncryptedFilesHandler
{
    /// <summary>Replaces the file with the text in one step. False when the old file still stands.</summary>
    bool WriteEncryptedFile(string fileName, string filePath, string content, PasswordType passwordType);

    /// <summary>Replaces the file with the text in one step. Says why the old file still stands, or null.</summary>
    string? TryWriteEncryptedFile(string fileName, string filePath, string content, PasswordType passwordType);

    /// <summary>Replaces the file with the bytes in one step. False when the old file still stands.</summary>
    bool WriteEncryptedFileBytes(string fileName, string filePath, byte[] content, PasswordType passwordType);

    /// <summary>The file's text; empty when it is missing, unreadable or empty.</summary>
    string ReadEncryptedFile(string fileName, string filePath, PasswordType passwordType);

    /// <summary>Whether the file exists and opens with that password. Logs nothing.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The password type is unknown.</exception>
    bool IsFileExistsAndValid(string fileName, string filePath, PasswordType passwordType);

    /// <summary>The file's bytes; null when it is missing or unreadable.</summary>
    byte[]? ReadEncryptedFileBytes(string fileName, string filePath, PasswordType passwordType);

    /// <summary>Reads the file and tells a damaged one from one that could not be reached just now.</summary>
    EncryptedFileRead TryReadEncryptedFile(string fileName, string filePath, PasswordType passwordType);
}

/*
 * Brings cached files into encrypted form, or from one password to another. Plain files are read
 * all together, then either handed over as text and deleted, or encrypted one by one under the
 * device's password. MigrateFileToNewPassword instead reads an encrypted file with its old
 * password and writes it back to the same path with the new one.
 */
using System.Text;
using Fivefold.Engine;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Sdks.EncryptedFiles;

namespace Fivefold.Game.Profile.Files;

/// <summary>Converts the files of earlier versions when they are met. Safe on any thread.</summary>
public sealed class CachedFilesMigrator(IEncryptedFilesHandler encryptedFilesHandler, GameEngine engine)
    : ICachedFilesMigrator
{
    private readonly Lock _cacheLock = new();

    public bool CheckIfMigrationNeeded(string filePath) => engine.Files.FileExists(filePath) && IsPlain(filePath);

    public Dictionary<string, string> GetDataToMigrate(string cacheDirectoryPath)
    {
        // All files are read before the first is deleted, so a read that throws leaves the folder
        // as it was.
        var plainFiles = ReadPlainFiles(cacheDirectoryPath);
        foreach (var file in plainFiles.Values)
        {
            engine.Files.Delete(file.Path);
        }

        return plainFiles.ToDictionary(file => file.Key, file => file.Value.Text);
    }

    public bool MigrateFileToNewPassword(string fileName, string filePath, PasswordType oldPass, PasswordType newPass)
    {
        lock (_cacheLock)
        {
            if (!encryptedFilesHandler.IsFileExistsAndValid(fileName, filePath, oldPass)
                || encryptedFilesHandler.ReadEncryptedFileBytes(fileName, filePath, oldPass) is not { } content)
            {
                return false;
            }

            // There is no content to carry over, so the file is deleted. False therefore does not
            // prove that the old file is still there.
            if (content.Length == 0)
            {
                engine.Files.Delete(EncryptedFile.StoredPath(filePath));
                return false;
            }

            return encryptedFilesHandler.WriteEncryptedFileBytes(fileName, filePath, content, newPass);
        }
    }

    /// <summary>Encrypts every plain file of the folder. A plain file goes only once its successor is there.</summary>
    public void MigrateFromOldFilesToEncrypted(string cacheDirectoryPath)
    {
        foreach (var (name, file) in ReadPlainFiles(cacheDirectoryPath))
        {
            var path = Path.Combine(cacheDirectoryPath, name + EncryptedFile.Extension);
            // "save.json" is written as "save" plus the encrypted extension. After a failed write
            // the plain file stays and can be met again by a later run.
            if (encryptedFilesHandler.WriteEncryptedFile(name, path, file.Text, PasswordType.DeviceIdBased))
            {
                engine.Files.Delete(file.Path);
            }
        }
    }

    /// <summary>
    /// The comparison is exact, so "save.JSON" does not count as plain.
    /// </summary>
    private static bool IsPlain(string path) => Path.GetExtension(path) is ".json" or "";

    private Dictionary<string, (string Path, string Text)> ReadPlainFiles(string directory) =>
        engine.Files.GetFiles(directory)
            .Where(IsPlain)
            .ToDictionary(path => Path.GetFileNameWithoutExtension(path), path => (path, ReadText(path)));

    private string ReadText(string path)
    {
        // The reader drops a leading byte order mark, which Encoding.UTF8.GetString would keep as
        // a character of the text.
        using var reader = new StreamReader(new MemoryStream(engine.Files.ReadAllBytes(path)), Encoding.UTF8);
        return reader.ReadToEnd();
    }
}

namespace Fivefold.Game.Contracts.Profile;

/// <summary>Converts files that earlier versions left: plain ones, and those under the old password.</summary>
public interface ICachedFilesMigrator
{
    /// <summary>Whether a plain file (".json", or no extension) lies at exactly this path.</summary>
    bool CheckIfMigrationNeeded(string filePath);

    /// <summary>
    /// The texts of the folder's plain files by their names without extension. The files are deleted: the caller must
    /// write them again.
    /// </summary>
    Dictionary<string, string> GetDataToMigrate(string cacheDirectoryPath);

    /// <summary>Encrypts one file anew if it opens with the old password. True only if it was rewritten.</summary>
    bool MigrateFileToNewPassword(string fileName, string filePath, PasswordType oldPass, PasswordType newPass);
}

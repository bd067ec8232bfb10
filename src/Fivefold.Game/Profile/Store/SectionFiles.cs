using Fivefold.Engine;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Storage;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Sdks.EncryptedFiles;

namespace Fivefold.Game.Profile.Store;

/// <summary>
/// The folder of sections that were changed on this device and have not reached the backend yet, a file for each.
/// Its calls wait for the disk and must not overlap: <see cref="ProfileCache"/> sees to both.
/// </summary>
public sealed class SectionFiles(
    GameEngine engine, IEncryptedFilesHandler encryptedFilesHandler, ICachedFilesMigrator cachedFilesMigrator)
{
    public const string FolderName = "userProfile";

    /// <summary>Where files that cannot be read are kept, beside the profile's folder.</summary>
    public const string DamagedFolderName = FolderName + ".damaged";

    private readonly DevicePasswordFiles _files = new(encryptedFilesHandler, cachedFilesMigrator);
    private readonly string _jsonsCacheRootPath = Path.Combine(engine.DataFolder, FolderName);

    /// <summary>Why the previous file still stands, after a line in the log; null once the text is written.</summary>
    public string? Write(string key, string json)
    {
        try
        {
            return _files.TryWrite(key, PathOf(key), json);
        }
        catch (Exception error)
        {
            LogWriteError(error);
            return error.Message;
        }
    }

    public void LogWriteError(Exception error) =>
        engine.Log.Error($"Error writing to cache: {error.Message}\nStack Trace: {error.StackTrace}");

    /// <summary>Reads every section file. Empty ones are deleted; damaged and foreign ones leave the folder.</summary>
    public CachedSections BatchCachedData()
    {
        var cached = new CachedSections([], []);
        foreach (var path in GetFilesFromLocalDirectory())
        {
            var key = Path.GetFileNameWithoutExtension(path);
            var read = Path.GetExtension(path) == EncryptedFile.Extension && SafeName.IsSafe(key)
                ? Read(key)
                : new EncryptedFileRead(EncryptedFileStatus.Damaged);
            switch (read)
            {
                case { Status: EncryptedFileStatus.Read, Bytes.Length: > 0 }:
                    cached.Texts[key] = read.Text;
                    break;
                case { Status: EncryptedFileStatus.Read }:
                    Tidy(path, DeleteFileByPath);
                    break;
                case { Status: EncryptedFileStatus.Damaged }:
                    Tidy(path, MoveOutOfFolder);
                    break;
                case { Status: EncryptedFileStatus.Unavailable }:
                    cached.UnavailableKeys.Add(key);
                    break;
            }
        }

        return cached;
    }

    /// <summary>Deletes the files that still hold the given texts, sparing any that was written since.</summary>
    public void DeleteCachedFilesOnDevice(IReadOnlyDictionary<string, string> cachedData)
    {
        foreach (var (key, json) in cachedData)
        {
            if (SafeName.IsSafe(key) && Read(key) is { Status: EncryptedFileStatus.Read } read && read.Text == json)
            {
                DeleteFileByPath(PathOf(key));
            }
        }
    }

    /// <summary>A useless file that will not go must not keep the good ones from being read.</summary>
    private void Tidy(string path, Action<string> remove)
    {
        try
        {
            remove(path);
        }
        catch (Exception error) when (SafeFiles.IsDiskFailure(error))
        {
            engine.Log.Warning($"[UserProfile] The unusable file {path} stays where it is: {error.Message}");
        }
    }

    private IEnumerable<string> GetFilesFromLocalDirectory() =>
        engine.Files.GetFiles(_jsonsCacheRootPath).Where(path => !SafeFiles.IsLeftover(path));

    private void DeleteFileByPath(string filePath) => engine.Files.Delete(filePath);

    private void MoveOutOfFolder(string path)
    {
        var aside = engine.Files.SetAside(path, Path.Combine(engine.DataFolder, DamagedFolderName));
        engine.Log.Warning($"[UserProfile] {Path.GetFileName(path)} is not a readable section; moved to {aside}");
    }

    private EncryptedFileRead Read(string key) => _files.Read(key, PathOf(key));

    private string PathOf(string key) =>
        Path.Combine(_jsonsCacheRootPath, SafeName.Require(key) + EncryptedFile.Extension);
}

/// <summary>The texts of the section files by key, and the keys of those that the disk would not hand over.</summary>
public sealed record CachedSections(Dictionary<string, string> Texts, List<string> UnavailableKeys);

using System.Text;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Storage;
using Fivefold.Game.Contracts.Profile;

namespace Fivefold.Game.Configuration.Loading;

/// <summary>The encrypted files of a configuration cache, moved to the device's password when touched.</summary>
public sealed class ConfigCacheFiles(IEncryptedFilesHandler store, ICachedFilesMigrator migrator, IFileSystem files)
{
    private readonly DevicePasswordFiles _encrypted = new(store, migrator);

    public static string GetFileNameFromPath(string path) => path[(path.LastIndexOf('/') + 1)..];

    public bool Exists(string path) => files.FileExists(path);

    /// <summary>The file's bytes; null when it is missing or unreadable.</summary>
    public byte[]? ReadBytes(string path) => _encrypted.Read(GetFileNameFromPath(path), path).Bytes;

    /// <summary>Reads and decodes a file.</summary>
    /// <exception cref="IOException">The file is missing, or cannot be reached just now.</exception>
    /// <exception cref="DamagedCacheException">The file is there, but of no use.</exception>
    public T Read<T>(string path, Func<byte[], T> decode)
    {
        var read = _encrypted.Read(GetFileNameFromPath(path), path);
        if (read.Status is EncryptedFileStatus.Missing or EncryptedFileStatus.Unavailable)
        {
            throw new IOException($"The cache file {path} is not available.");
        }

        try
        {
            return read.Bytes is { Length: > 0 } bytes ? decode(bytes) : throw new InvalidDataException();
        }
        catch (Exception error)
        {
            throw new DamagedCacheException(path, error);
        }
    }

    /// <summary>Replaces a file in one step. False, with a line in the log, when the old one still stands.</summary>
    public bool Write(string path, byte[] content) => _encrypted.Write(GetFileNameFromPath(path), path, content);

    /// <summary>Encrypts the plain files of the oldest cache layout, if its marker file is there.</summary>
    public void EncryptPlainFiles(string folder, string marker, string extension)
    {
        if (!migrator.CheckIfMigrationNeeded($"{folder}/{marker}"))
        {
            return;
        }

        foreach (var (name, text) in migrator.GetDataToMigrate(folder))
        {
            Write($"{folder}/{name}{extension}", Encoding.UTF8.GetBytes(text));
        }
    }

    public void Delete(string path) => Tidy(() =>
    {
        if (files.FileExists(path))
        {
            files.Delete(path);
            Log.Info($"File {path} has been deleted");
        }
    });

    public void DeleteAllExcept(string folder, IEnumerable<string> keptPaths) => Tidy(() =>
    {
        var kept = keptPaths.Select(GetFileNameFromPath).ToHashSet(StringComparer.OrdinalIgnoreCase);
        foreach (var path in files.GetFiles(folder).Where(path => !kept.Contains(Path.GetFileName(path))))
        {
            Delete(path);
        }
    });

    public void DeleteFolder(string folder) => Tidy(() =>
    {
        if (files.DirectoryExists(folder))
        {
            files.DeleteDirectory(folder);
            Log.Info($"Directory {folder} has been deleted");
        }
    });

    /// <summary>A file that will not go is no reason to keep the player from playing.</summary>
    private static void Tidy(Action delete)
    {
        try
        {
            delete();
        }
        catch (Exception error) when (SafeFiles.IsDiskFailure(error))
        {
            Log.Warning($"[Configurations] The cache could not be cleaned: {error.Message}");
        }
    }
}

/// <summary>A cache file does not decrypt or does not decode, so reading it again will not help.</summary>
public sealed class DamagedCacheException(string path, Exception cause)
    : Exception($"The cache file {path} is damaged.", cause);

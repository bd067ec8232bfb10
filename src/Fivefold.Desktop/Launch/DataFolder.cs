using Fivefold.Engine.Storage;

namespace Fivefold.Desktop.Launch;

/// <summary>The owner-only folder that holds everything the game saves, locked against a second copy.</summary>
public sealed class DataFolder : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    // The system releases the lock when the process ends, however it ends, so it can never go stale.
    private readonly FileStream _lock;

    private DataFolder(string fullPath, FileStream lockFile) => (FullPath, _lock) = (fullPath, lockFile);

    public string FullPath { get; }

    /// <summary>Creates and locks the given folder, or the default one.</summary>
    public static DataFolder Open(string? path)
    {
        path = Path.GetFullPath(path ?? DefaultPath());
        try
        {
            Directory.CreateDirectory(path);
            KeepOthersOut(path);
            File.Create(Path.Combine(path, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            var lockPath = Path.Combine(path, "lock");
            return new DataFolder(path, File.Open(lockPath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
        }
        catch (IOException exception) when (IsLockedByAnother(exception))
        {
            throw new LaunchException($"Fivefold is already running on the data folder {path}.");
        }
        catch (Exception exception) when (SafeFiles.IsDiskFailure(exception))
        {
            throw new LaunchException($"The data folder {path} cannot be written to; choose another with --data-dir.");
        }
    }

    public string PathOf(string name) => Path.Combine(FullPath, name);

    public void Dispose() => _lock.Dispose();

    private static string DefaultPath()
    {
        var root = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return root.Length > 0
            ? Path.Combine(root, "Fivefold")
            : throw new LaunchException("This user has no home folder; name a data folder with --data-dir.");
    }

    private static void KeepOthersOut(string path)
    {
        // A Windows folder inherits the rights of the user's profile.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var mode = File.GetUnixFileMode(path);
        if (mode.HasFlag(UnixFileMode.StickyBit))
        {
            throw new LaunchException($"The folder {path} is shared by all users; choose one of your own inside it.");
        }

        if ((mode & ~OwnerOnly) != 0)
        {
            File.SetUnixFileMode(path, mode & OwnerOnly);
        }
    }

    private static bool IsLockedByAnother(IOException exception)
    {
        const int WindowsSharingViolation = unchecked((int)0x80070020);
        const int LinuxWouldBlock = 11;
        const int MacWouldBlock = 35;
        return exception.HResult is WindowsSharingViolation or LinuxWouldBlock or MacWouldBlock;
    }
}

using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;
using Fivefold.Engine.Storage;
using Fivefold.LocalServices;

namespace Fivefold.Desktop.Launch;

/// <summary>The folder of all that the game saves, which is its owner's alone, locked against a second copy.</summary>
public sealed partial class DataFolder : IDisposable
{
    // SQLite opens no path longer than this, and the longest that it opens here is the database's journal. Every other
    // file that the game writes lies a few dozen bytes inside the folder, far within what the system allows.
    private const int LongestDatabasePath = 512;
    private const string LongestDatabaseFile = LocalServicesHost.DatabaseFileName + "-journal";

    // The system releases the lock when the process ends, however it ends, so it can never go stale.
    private readonly FileStream _lock;

    private DataFolder(string fullPath, FileStream lockFile) => (FullPath, _lock) = (fullPath, lockFile);

    public string FullPath { get; }

    /// <summary>The creation mask that the game was started with, before the first folder was opened.</summary>
    public static uint? LaunchCreationMask { get; private set; }

    /// <summary>Creates and locks the given folder, or the default one.</summary>
    public static DataFolder Open(string? path)
    {
        path = Path.GetFullPath(path ?? DefaultPath());
        if (IsFile(path))
        {
            throw new LaunchException(
                $"The data folder {path} is a file, not a folder; choose another with --data-dir.");
        }

        RefuseTooLong(path);
        try
        {
            KeepOthersOut();
            Directory.CreateDirectory(path);
            RefuseShared(path);
            RefuseOthers(path);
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

    /// <summary>Whether the path names a file, or a link to one. A link to nothing may be a disk that is not there.</summary>
    private static bool IsFile(string path)
    {
        var named = new FileInfo(Path.TrimEndingDirectorySeparator(path));
        try
        {
            return named.Exists && named.ResolveLinkTarget(returnFinalTarget: true) is null or { Exists: true };
        }
        catch (IOException)
        {
            // A loop of links, which cannot be written through either.
            return false;
        }
    }

    /// <summary>Makes every file and folder that the game creates from now on open to its owner alone.</summary>
    /// <remarks>
    /// Through the process's creation mask this holds for everything that writes here, the log and the database among
    /// them. A folder that already exists may be the player's own: it keeps its mode, and so do the player's files.
    /// </remarks>
    private static void KeepOthersOut()
    {
        // A Windows folder inherits the rights of the user's profile.
        if (!OperatingSystem.IsWindows())
        {
            const uint GroupAndOthers = 0b000_111_111;
            var mask = SetCreationMask(GroupAndOthers);
            LaunchCreationMask ??= mask;
        }
    }

    private static void RefuseTooLong(string path)
    {
        // Measured on Linux, with SQLite's file system layer for all Unix systems.
        if (!OperatingSystem.IsWindows()
            && Encoding.UTF8.GetByteCount(Path.Combine(path, LongestDatabaseFile)) > LongestDatabasePath)
        {
            throw new LaunchException(
                $"The path of the data folder {path} is too long for its database; "
                + "choose a shorter one with --data-dir.");
        }
    }

    private static void RefuseShared(string path)
    {
        if (!OperatingSystem.IsWindows() && File.GetUnixFileMode(path).HasFlag(UnixFileMode.StickyBit))
        {
            throw new LaunchException($"The folder {path} is shared by all users; choose one of your own inside it.");
        }
    }

    /// <summary>
    /// Refuses a folder that another account can change, as by planting a link where the game writes a file. A group
    /// of the player's alone is the player's own.
    /// </summary>
    private static void RefuseOthers(string path)
    {
        if (!OperatingSystem.IsWindows() && WhoElseCanChange(path) is { } others)
        {
            throw new LaunchException(
                $"The data folder {path} can be changed by {others}; choose one of your own with --data-dir.");
        }
    }

    [UnsupportedOSPlatform("windows")]
    private static string? WhoElseCanChange(string path)
    {
        var owners = UnixAccounts.OwnersOf(path);
        if (owners is { } owner && owner.User != UnixAccounts.Me)
        {
            return UnixAccounts.NameOfUser(owner.User);
        }

        var mode = File.GetUnixFileMode(path);
        return mode.HasFlag(UnixFileMode.OtherWrite) ? "every account on this computer"
            : !mode.HasFlag(UnixFileMode.GroupWrite) ? null
            : owners is not { } owned ? "the accounts of its group"
            : UnixAccounts.IsPrivateGroupOf(owned.Group, UnixAccounts.Me) ? null
            : $"the accounts of {UnixAccounts.NameOfGroup(owned.Group)}";
    }

    private static bool IsLockedByAnother(IOException exception)
    {
        const int WindowsSharingViolation = unchecked((int)0x80070020);
        const int LinuxWouldBlock = 11;
        const int MacWouldBlock = 35;
        return exception.HResult is WindowsSharingViolation or LinuxWouldBlock or MacWouldBlock;
    }

    [LibraryImport("libc", EntryPoint = "umask")]
    private static partial uint SetCreationMask(uint mask);
}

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

        try
        {
            var folder = Resolved(path);
            RefuseTooLong(path, folder);
            KeepOthersOut();
            RefuseOthersAbove(path, folder);
            Create(folder);
            RefuseShared(path, folder);
            RefuseOthers(path, folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            var lockPath = Path.Combine(folder, "lock");
            return new DataFolder(
                folder, File.Open(lockPath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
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

    /// <summary>The folder that the path names once its links are followed, as far as it exists yet.</summary>
    /// <remarks>
    /// The game opens its files by this path alone, so a link on the way, which its owner may point elsewhere at any
    /// time, is followed only here, where the folders that it leads through are checked. SQLite follows the links too,
    /// and measures the path that it finds.
    /// </remarks>
    private static string Resolved(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return path;
        }

        var rest = "";
        for (var existing = path; existing is not null; existing = Path.GetDirectoryName(existing))
        {
            var found = RealPath(existing, 0);
            if (found != 0)
            {
                try
                {
                    return Path.Join(Marshal.PtrToStringUTF8(found), rest);
                }
                finally
                {
                    Free(found);
                }
            }

            const int NoSuchFile = 2;
            if (Marshal.GetLastPInvokeError() != NoSuchFile)
            {
                throw new IOException(Marshal.GetLastPInvokeErrorMessage(), Marshal.GetLastPInvokeError());
            }

            rest = Path.Join(Path.GetFileName(existing), rest);
        }

        return path;
    }

    /// <summary>Makes the folder and those missing on its way, each open to its owner alone.</summary>
    /// <remarks>
    /// A default access list of a folder above is what the system gives each folder and file made in it, in place of
    /// the creation mask. The mode that a folder is made with masks what that list lets others do from the start, and
    /// the lists that it inherited go before anything is written in it, so that the creation mask holds inside.
    /// </remarks>
    private static void Create(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }

        var missing = new Stack<string>();
        for (var each = folder; each is not null && !Directory.Exists(each); each = Path.GetDirectoryName(each))
        {
            missing.Push(each);
        }

        foreach (var each in missing)
        {
            Directory.CreateDirectory(each, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            UnixAccounts.RemoveAccessLists(each);
        }
    }

    private static void RefuseTooLong(string path, string folder)
    {
        // Measured on Linux, with SQLite's file system layer for all Unix systems.
        if (!OperatingSystem.IsWindows()
            && Encoding.UTF8.GetByteCount(Path.Combine(folder, LongestDatabaseFile)) > LongestDatabasePath)
        {
            throw new LaunchException(
                $"The path of the data folder {path} is too long for its database; "
                + "choose a shorter one with --data-dir.");
        }
    }

    private static void RefuseShared(string path, string folder)
    {
        if (!OperatingSystem.IsWindows() && File.GetUnixFileMode(folder).HasFlag(UnixFileMode.StickyBit))
        {
            throw new LaunchException($"The folder {path} is shared by all users; choose one of your own inside it.");
        }
    }

    /// <summary>
    /// Refuses a folder that another account can change, as by planting a link where the game writes a file. A group
    /// of the player's alone is the player's own.
    /// </summary>
    private static void RefuseOthers(string path, string folder)
    {
        if (!OperatingSystem.IsWindows() && WhoElseCanChange(folder, above: false) is { } others)
        {
            throw new LaunchException(
                $"The data folder {path} can be changed by {others.Who}; choose one of your own with --data-dir."
                + KeepingTheProgress(folder));
        }
    }

    /// <summary>
    /// Refuses a folder that lies in one that another account can change, which could move the data folder away and
    /// put one of its own, or a link, in its place while the game runs.
    /// </summary>
    private static void RefuseOthersAbove(string path, string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        for (var above = Path.GetDirectoryName(folder); above is not null; above = Path.GetDirectoryName(above))
        {
            if (Directory.Exists(above) && WhoElseCanChange(above, above: true) is { } others)
            {
                throw new LaunchException(
                    $"The data folder {path} lies in {above}, which can be changed by {others.Who}; "
                    + "choose one of your own with --data-dir." + KeepingTheProgress(folder));
            }
        }
    }

    /// <remarks>
    /// A folder above the data folder may belong to the superuser, who can change everything anyway, and may be shared
    /// by all users, who can then move nothing of another's out of it. An access list may let other accounts and
    /// groups write; the group bits of the mode are then its mask.
    /// </remarks>
    [UnsupportedOSPlatform("windows")]
    private static Others? WhoElseCanChange(string path, bool above)
    {
        var owners = UnixAccounts.OwnersOf(path);
        if (owners is { } owner && IsAnother(owner.User, above))
        {
            return new(UnixAccounts.NameOfUser(owner.User), ByModeAlone: false);
        }

        var mode = File.GetUnixFileMode(path);
        if (above && mode.HasFlag(UnixFileMode.StickyBit))
        {
            return null;
        }

        var list = UnixAccounts.AccessListOf(path);
        var listed = list?.Users.Where(user => IsAnother(user, above)).Select(UnixAccounts.NameOfUser)
            .Concat(list.Groups.Where(group => IsAnotherGroup(group, above)).Select(NameOfGroup))
            .FirstOrDefault();
        if (listed is not null)
        {
            return new(listed, ByModeAlone: false);
        }

        var mine = owners?.User == UnixAccounts.Me;
        return mode.HasFlag(UnixFileMode.OtherWrite) ? new("every account on this computer", mine)
            : !(list?.OwningGroup ?? mode.HasFlag(UnixFileMode.GroupWrite)) ? null
            : owners is not { } owned ? new("the accounts of its group", ByModeAlone: false)
            : IsAnotherGroup(owned.Group, above) ? new(NameOfGroup(owned.Group), mine)
            : null;
    }

    /// <summary>
    /// How to keep the progress in a folder that is refused, where each folder on its way that others can change is the
    /// player's own and open to them by its mode alone, as a creation mask of an older build may have left it.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    private static string KeepingTheProgress(string folder)
    {
        var open = new List<string>();
        for (var each = folder; each is not null; each = Path.GetDirectoryName(each))
        {
            // A data folder that is shared by all users stays refused whoever may write to it.
            var others = Directory.Exists(each) ? WhoElseCanChange(each, above: each != folder) : null;
            var shared = each == folder && others is not null
                && File.GetUnixFileMode(each).HasFlag(UnixFileMode.StickyBit);
            if (others is { ByModeAlone: false } || shared)
            {
                return "";
            }

            if (others is not null)
            {
                open.Insert(0, each);
            }
        }

        var listed = open.Count == 1 ? open[0] : $"{string.Join(", ", open[..^1])} and {open[^1]}";
        return " To keep your progress, it is enough to remove the write permission of everyone but you from "
            + $"{listed}.";
    }

    [UnsupportedOSPlatform("windows")]
    private static bool IsAnother(uint user, bool above) =>
        user != UnixAccounts.Me && !(above && UnixAccounts.IsSystem(user));

    [UnsupportedOSPlatform("windows")]
    private static bool IsAnotherGroup(uint group, bool above) =>
        !UnixAccounts.IsPrivateGroupOf(group, UnixAccounts.Me) && !(above && UnixAccounts.IsSystemGroup(group));

    private static string NameOfGroup(uint group) => $"the accounts of {UnixAccounts.NameOfGroup(group)}";

    private static bool IsLockedByAnother(IOException exception)
    {
        const int WindowsSharingViolation = unchecked((int)0x80070020);
        const int LinuxWouldBlock = 11;
        const int MacWouldBlock = 35;
        return exception.HResult is WindowsSharingViolation or LinuxWouldBlock or MacWouldBlock;
    }

    /// <summary>Who else can change a folder, and whether it is the player's and its mode alone lets them.</summary>
    private sealed record Others(string Who, bool ByModeAlone);

    [LibraryImport("libc", EntryPoint = "realpath", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint RealPath(string path, nint resolved);

    [LibraryImport("libc", EntryPoint = "free")]
    private static partial void Free(nint memory);

    [LibraryImport("libc", EntryPoint = "umask")]
    private static partial uint SetCreationMask(uint mask);
}

namespace Fivefold.Engine.Storage;

/// <summary>Saving that survives a crash at any moment, and keeping what can no longer be read.</summary>
public static class SafeFiles
{
    private const string PendingSuffix = ".pending";
    private const string DamagedSuffix = ".damaged";

    /// <summary>Replaces a file, creating its folder. A reader finds the old contents or the new, whole.</summary>
    public static void WriteAtomically(this IFileSystem files, string path, ReadOnlySpan<byte> contents)
    {
        if (Path.GetDirectoryName(path) is { Length: > 0 } directory && !files.DirectoryExists(directory))
        {
            files.CreateDirectory(directory);
        }

        // One fixed name: the next save overwrites what a crash left behind.
        var pending = path + PendingSuffix;
        files.WriteAllBytes(pending, contents);
        files.Move(pending, path);
    }

    /// <summary>Moves an unreadable file out of the way, keeping earlier ones, and returns its new path.</summary>
    /// <param name="directory">Where it goes; by default it stays in its folder.</param>
    public static string SetAside(this IFileSystem files, string path, string? directory = null)
    {
        var target = path;
        if (directory is not null)
        {
            files.CreateDirectory(directory);
            target = Path.Combine(directory, Path.GetFileName(path));
        }

        var aside = target + DamagedSuffix;
        for (var number = 2; files.FileExists(aside); number++)
        {
            aside = $"{target}.{number}{DamagedSuffix}";
        }

        files.Move(path, aside);
        return aside;
    }

    /// <summary>Whether the file is an unfinished save or was set aside, so that a folder scan must skip it.</summary>
    public static bool IsLeftover(string path) =>
        path.EndsWith(PendingSuffix, StringComparison.Ordinal)
        || path.EndsWith(DamagedSuffix, StringComparison.Ordinal);

    /// <summary>Whether an exception means that the disk refused, as opposed to a mistake in the program.</summary>
    public static bool IsDiskFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;
}

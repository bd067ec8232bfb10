/*
 * Derives the identifier from the first source text found, in the order saved file, system
 * identifier, new random text, and hashes it with HMAC-SHA256. Only the last source writes to
 * disk, and the next launch then finds that file first.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Fivefold.Engine.Storage;
using Microsoft.Win32;

namespace Fivefold.Desktop.Launch;

/// <summary>An identifier that is the same at every launch on this machine, and tells nothing else about it.</summary>
public static partial class MachineIdentity
{
    private const string FallbackFile = "device-id";

    public static string Read(DataFolder folder)
    {
        // Once made, the fallback wins for good: the player's files are encrypted under it.
        var fallback = folder.PathOf(FallbackFile);
        var source = ReadText(fallback) ?? FromSystem() ?? Invent(fallback);
        // The source is the HMAC key, so it cannot be read back from the result. The first 16 of
        // 32 hash bytes become 32 hex digits.
        return Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(source), "fivefold"u8), 0, 16);
    }

    private static string? FromSystem()
    {
        if (OperatingSystem.IsWindows())
        {
            const string Key = @"HKEY_LOCAL_MACHINE\SOFTWARE\Microsoft\Cryptography";
            return Registry.GetValue(Key, "MachineGuid", null) as string;
        }

        if (OperatingSystem.IsMacOS())
        {
            // Waits at most one second; a result other than zero counts as no identifier.
            return GetHostUuid(out var uuid, waitSecondsAndNanoseconds: [1, 0]) == 0 ? uuid.ToString() : null;
        }

        return ReadText("/etc/machine-id") ?? ReadText("/var/lib/dbus/machine-id");
    }

    /// <summary>
    /// A missing or blank file gives null, so the caller's next source is tried.
    /// </summary>
    private static string? ReadText(string path) =>
        File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } text ? text : null;

    private static string Invent(string path)
    {
        var invented = RandomNumberGenerator.GetHexString(32, lowercase: true);
        DiskFileSystem.Instance.WriteAtomically(path, Encoding.UTF8.GetBytes(invented));
        return invented;
    }

    [LibraryImport("libc", EntryPoint = "gethostuuid")]
    private static partial int GetHostUuid(out Guid uuid, ReadOnlySpan<long> waitSecondsAndNanoseconds);
}

using System.Runtime.InteropServices;

namespace Fivefold.Desktop.Launch;

/// <summary>The accounts of this computer that own a folder, or share its group, as the system tells them.</summary>
internal static partial class UnixAccounts
{
    /// <summary>The account that this process acts as.</summary>
    public static uint Me => EffectiveUserId();

    /// <summary>The owning account and group of what the path names, after links.</summary>
    /// <remarks>
    /// Only Linux is asked: its extended status has one layout on every processor and C library, where the classic
    /// status block has one of each. Elsewhere the answer is null, and only the folder's mode can be judged.
    /// </remarks>
    public static (uint User, uint Group)? OwnersOf(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        const int CurrentFolder = -100;
        const uint UserAndGroup = 0x8 | 0x10;
        const int UserOffset = 20;
        const int GroupOffset = 24;
        Span<byte> status = stackalloc byte[256];
        return ExtendedStatus(CurrentFolder, path, 0, UserAndGroup, ref MemoryMarshal.GetReference(status)) == 0
            ? (BitConverter.ToUInt32(status[UserOffset..]), BitConverter.ToUInt32(status[GroupOffset..]))
            : throw new IOException(Marshal.GetLastPInvokeErrorMessage(), Marshal.GetLastPInvokeError());
    }

    /// <summary>
    /// Whether the account is the superuser, or stands for one outside the accounts that this process can see, as the
    /// host's superuser seen from within a sandbox.
    /// </summary>
    public static bool IsSystem(uint user) => user == 0 || (user == UnseenUser() && !IsSeen(user));

    public static string NameOfUser(uint user) =>
        Text(UserEntry(user), 0) is { } name ? $"the account {name}" : $"the account with the id {user}";

    /// <summary>
    /// Whether the group holds the user alone: it has the user's name, is the user's main group and lists no other
    /// member, as systems that give each account a group of its own make it.
    /// </summary>
    /// <remarks>
    /// Another account with this as its main group would not be listed. No such system makes one so, and looking for
    /// one would mean reading every account that the system knows, which may be a whole network's.
    /// </remarks>
    public static bool IsPrivateGroupOf(uint group, uint user)
    {
        var account = UserEntry(user);
        var entry = GroupEntry(group);
        if (account == 0 || entry == 0)
        {
            return false;
        }

        var name = Text(account, 0);
        var groupOffset = (2 * IntPtr.Size) + sizeof(uint);
        if (Marshal.ReadInt32(account, groupOffset) != (int)group || Text(entry, 0) != name)
        {
            return false;
        }

        var members = Marshal.ReadIntPtr(entry, 3 * IntPtr.Size);
        for (var index = 0; Marshal.ReadIntPtr(members, index * IntPtr.Size) is not 0 and var member; index++)
        {
            if (Marshal.PtrToStringUTF8(member) != name)
            {
                return false;
            }
        }

        return true;
    }

    public static string NameOfGroup(uint group) =>
        Text(GroupEntry(group), 0) is { } name ? $"the group {name}" : $"the group with the id {group}";

    private static uint UnseenUser()
    {
        const uint Usual = 65534;
        try
        {
            return uint.TryParse(File.ReadAllText("/proc/sys/kernel/overflowuid"), out var user) ? user : Usual;
        }
        catch (IOException)
        {
            return Usual;
        }
    }

    /// <summary>
    /// Whether the account is one that this process can see. Outside a sandbox every id is, the overflow id too: there
    /// it is an account of its own, which programs run as.
    /// </summary>
    private static bool IsSeen(uint user)
    {
        try
        {
            return File.ReadLines("/proc/self/uid_map").Any(line =>
                line.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var inside, _, var count]
                && uint.TryParse(inside, out var first)
                && ulong.TryParse(count, out var length)
                && user >= first
                && user - first < length);
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static string? Text(nint entry, int field) =>
        entry == 0 ? null : Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(entry, field * IntPtr.Size));

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint EffectiveUserId();

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int ExtendedStatus(int folder, string path, int flags, uint mask, ref byte status);

    // Both entries begin alike on every system: the name, the password, then the ids and, for a group, its members.
    // The game asks for them only while it starts, before any other thread could.
    [LibraryImport("libc", EntryPoint = "getpwuid")]
    private static partial nint UserEntry(uint user);

    [LibraryImport("libc", EntryPoint = "getgrgid")]
    private static partial nint GroupEntry(uint group);
}

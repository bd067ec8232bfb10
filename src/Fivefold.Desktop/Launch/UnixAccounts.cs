using System.Runtime.InteropServices;

namespace Fivefold.Desktop.Launch;

/// <summary>The accounts that own a folder, share its group or may write to it, as the system tells them.</summary>
internal static partial class UnixAccounts
{
    private const string AccessListName = "system.posix_acl_access";
    private const string DefaultAccessListName = "system.posix_acl_default";
    private const int NoSuchAttribute = 61;
    private const int NotSupported = 95;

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
    /// Whether the account is the superuser, or stands for any account outside the user namespace that this process
    /// runs in, as the host's superuser seen from within a sandbox or a rootless container.
    /// </summary>
    public static bool IsSystem(uint user) => user == 0 || (user == Unseen("overflowuid") && InNamespace("uid_map"));

    /// <summary>Whether the group stands for any group outside the user namespace that this process runs in.</summary>
    public static bool IsSystemGroup(uint group) => group == Unseen("overflowgid") && InNamespace("gid_map");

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

    /// <summary>Who may write to what the path names through its access list beyond what its mode shows.</summary>
    /// <remarks>
    /// With a list the group bits of the mode are its mask, which limits every entry but the owner's and the others'.
    /// Only Linux is asked, whose lists are kept in this form; the answer is null where a file has none.
    /// </remarks>
    public static AccessList? AccessListOf(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        // The first call tells the size, which a change in between may make too small: then the second fails, as below.
        byte none = 0;
        var size = (int)GetAttribute(path, AccessListName, ref none, 0);
        var list = new byte[Math.Max(size, 0)];
        if (size > 0)
        {
            size = (int)GetAttribute(path, AccessListName, ref MemoryMarshal.GetArrayDataReference(list), list.Length);
        }

        if (size < 0)
        {
            return Marshal.GetLastPInvokeError() is NoSuchAttribute or NotSupported
                ? null
                : throw new IOException(Marshal.GetLastPInvokeErrorMessage(), Marshal.GetLastPInvokeError());
        }

        return AccessList.Read(list.AsSpan(0, size));
    }

    /// <summary>Takes away the folder's access list, and the one that it gives what is made in it.</summary>
    public static void RemoveAccessLists(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        foreach (var name in new[] { AccessListName, DefaultAccessListName })
        {
            if (RemoveAttribute(path, name) != 0
                && Marshal.GetLastPInvokeError() is not (NoSuchAttribute or NotSupported))
            {
                throw new IOException(Marshal.GetLastPInvokeErrorMessage(), Marshal.GetLastPInvokeError());
            }
        }
    }

    private static uint Unseen(string kind)
    {
        const uint Usual = 65534;
        try
        {
            return uint.TryParse(File.ReadAllText($"/proc/sys/kernel/{kind}"), out var id) ? id : Usual;
        }
        catch (IOException)
        {
            return Usual;
        }
    }

    /// <summary>
    /// Whether this process runs in a user namespace that does not map every id to itself, where the kernel shows each
    /// owner that the namespace does not map as the overflow id. Outside one that id is an account of its own, which
    /// programs run as. Inside one a rootless container may map it too, yet the host's superuser shows as it.
    /// </summary>
    private static bool InNamespace(string map)
    {
        try
        {
            return File.ReadAllLines($"/proc/self/{map}") is not [var line]
                || line.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not ["0", "0", "4294967295"];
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

    [LibraryImport("libc", EntryPoint = "getxattr", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetAttribute(string path, string name, ref byte value, nint size);

    [LibraryImport("libc", EntryPoint = "removexattr", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int RemoveAttribute(string path, string name);

    // Both entries begin alike on every system: the name, the password, then the ids and, for a group, its members.
    // The game asks for them only while it starts, before any other thread could.
    [LibraryImport("libc", EntryPoint = "getpwuid")]
    private static partial nint UserEntry(uint user);

    [LibraryImport("libc", EntryPoint = "getgrgid")]
    private static partial nint GroupEntry(uint group);
}

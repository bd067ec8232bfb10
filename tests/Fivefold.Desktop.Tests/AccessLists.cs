using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Fivefold.Desktop.Launch;

namespace Fivefold.Desktop.Tests;

/// <summary>Gives a file a POSIX access list, as Linux keeps it, from its usual text.</summary>
internal static partial class AccessLists
{
    /// <summary>The list that a folder gives each folder and file made in it.</summary>
    public const string Default = "system.posix_acl_default";

    /// <summary>Sets the list, such as "user::rwx,user:4343:rwx,group::r-x,mask::rwx,other::---".</summary>
    /// <remarks>The id "me" is this process's account.</remarks>
    public static void Set(string path, string text, string attribute = "system.posix_acl_access")
    {
        var entries = text.Split(',').Select(Entry).Order().ToList();
        var list = new byte[4 + (8 * entries.Count)];
        BinaryPrimitives.WriteUInt32LittleEndian(list, 2);
        foreach (var (index, (tag, id, permissions)) in entries.Index())
        {
            var entry = list.AsSpan(4 + (8 * index));
            BinaryPrimitives.WriteUInt16LittleEndian(entry, tag);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[2..], permissions);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[4..], id);
        }

        if (SetAttribute(path, attribute, list, list.Length, 0) != 0)
        {
            throw new IOException(Marshal.GetLastPInvokeErrorMessage(), Marshal.GetLastPInvokeError());
        }
    }

    // The system wants the entries in the order of their tags, then of their ids.
    private static (ushort Tag, uint Id, ushort Permissions) Entry(string text)
    {
        var (kind, id, permissions) =
            text.Split(':') is [var a, var b, var c] ? (a, b, c) : throw new FormatException(text);
        var named = id.Length > 0;
        ushort tag = kind switch
        {
            "user" => named ? (ushort)0x02 : (ushort)0x01,
            "group" => named ? (ushort)0x08 : (ushort)0x04,
            "mask" => 0x10,
            "other" => 0x20,
            _ => throw new FormatException(text),
        };
        var bits = permissions.Select((letter, at) => letter == "rwx"[at] ? 4 >> at : 0).Sum();
        return (tag, !named ? uint.MaxValue : id == "me" ? UnixAccounts.Me : uint.Parse(id), (ushort)bits);
    }

    [LibraryImport("libc", EntryPoint = "setxattr", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetAttribute(string path, string name, byte[] value, nint size, int flags);
}

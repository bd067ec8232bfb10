using System.Buffers.Binary;

namespace Fivefold.Desktop.Launch;

/// <summary>Whom a file's access list lets write to it besides its owner and every other account.</summary>
/// <param name="OwningGroup">Whether the file's own group may write.</param>
/// <param name="Users">The accounts that the list names and lets write.</param>
/// <param name="Groups">The groups that the list names and lets write.</param>
internal sealed record AccessList(bool OwningGroup, IReadOnlyList<uint> Users, IReadOnlyList<uint> Groups)
{
    private const uint Version = 2;
    private const int HeaderSize = 4;
    private const int EntrySize = 8;
    private const ushort Write = 0b010;

    private const ushort NamedUser = 0x02;
    private const ushort OwnGroup = 0x04;
    private const ushort NamedGroup = 0x08;
    private const ushort Mask = 0x10;

    /// <summary>Reads the list as Linux keeps it: a version, then entries of a tag, permissions and an id.</summary>
    /// <remarks>
    /// The mask limits what the named entries and the owning group's entry grant. The system checks each list as it is
    /// set, so one of another version is none that it holds.
    /// </remarks>
    public static AccessList? Read(ReadOnlySpan<byte> list)
    {
        if (list.Length < HeaderSize || BinaryPrimitives.ReadUInt32LittleEndian(list) != Version)
        {
            return null;
        }

        var entries = new List<(ushort Tag, ushort Permissions, uint Id)>();
        for (var at = HeaderSize; at + EntrySize <= list.Length; at += EntrySize)
        {
            entries.Add((
                BinaryPrimitives.ReadUInt16LittleEndian(list[at..]),
                BinaryPrimitives.ReadUInt16LittleEndian(list[(at + 2)..]),
                BinaryPrimitives.ReadUInt32LittleEndian(list[(at + 4)..])));
        }

        var mask = entries.Find(entry => entry.Tag == Mask) is { Tag: Mask } found ? found.Permissions : Write;
        var writes = entries.Where(entry => (entry.Permissions & mask & Write) != 0).ToList();
        return new AccessList(
            writes.Any(entry => entry.Tag == OwnGroup),
            [.. writes.Where(entry => entry.Tag == NamedUser).Select(entry => entry.Id)],
            [.. writes.Where(entry => entry.Tag == NamedGroup).Select(entry => entry.Id)]);
    }
}

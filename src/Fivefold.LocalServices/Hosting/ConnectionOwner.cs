using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Fivefold.LocalServices.Hosting;

/// <summary>Whose program opened a loopback connection, as the system tells it.</summary>
internal enum Owner
{
    /// <summary>The account that runs the services.</summary>
    Ours,

    /// <summary>Another account of this computer.</summary>
    Other,

    /// <summary>The other end is closed already, so the connection serves nobody.</summary>
    Gone,

    /// <summary>The system does not tell.</summary>
    Unknown,
}

/// <summary>
/// Looks up the other end of a loopback connection in the kernel's socket diagnostics and compares its account with
/// ours. Only Linux is asked; elsewhere every owner is <see cref="Owner.Unknown"/>.
/// </summary>
/// <remarks>
/// One socket is looked up by its addresses and ports, with a few calls that take microseconds however many
/// connections the computer holds, so that a stranger who reopens connections as fast as it can costs little more
/// than the accepts themselves. Reading the socket tables instead would cost a pass over every socket for each one.
/// The account comes as the kernel maps it into this process's user namespace, as our own does, so both are the same
/// number exactly when they are the same account; in a namespace that maps neither, both show as the overflow id and
/// the check lets everyone through rather than turn the player away.
/// </remarks>
internal static partial class ConnectionOwner
{
    private const int Netlink = 16;
    private const int Datagram = 2;
    private const int CloseOnExec = 0x80000;
    private const int SocketDiagnostics = 4;
    private const ushort ByFamily = 20;
    private const ushort Request = 1;
    private const ushort ErrorReply = 2;
    private const byte Tcp = 6;
    private const int DoNotWait = 0x40;
    private const int NotFound = 2;

    // A request header, then the family, protocol, extensions, padding, states and the socket's identity: ports,
    // addresses, interface and cookie.
    private const int HeaderBytes = 16;
    private const int RequestBytes = HeaderBytes + 56;
    private const int ReplyBytes = 256;
    private const int ReplyUser = HeaderBytes + 64;
    private const int ReplyInode = ReplyUser + 4;

    private static readonly Lazy<uint> Me = new(EffectiveUserId);

    /// <summary>Who holds the far end of a connection that the services accepted.</summary>
    public static Owner Of(Socket accepted)
    {
        if (!OperatingSystem.IsLinux()
            || accepted.RemoteEndPoint is not IPEndPoint remote
            || accepted.LocalEndPoint is not IPEndPoint local)
        {
            return Owner.Unknown;
        }

        // A socket that is not found has closed, or the kernel cannot look up sockets of this kind, which the socket
        // that listens for the connections tells apart: only once that one is found is the other end known to be gone.
        return Lookup(end: remote, peer: local)
            ?? (Lookup(end: local, peer: new IPEndPoint(IPAddress.Any, 0)) is null or Owner.Unknown
                ? Owner.Unknown
                : Owner.Gone);
    }

    /// <summary>Whose socket has the one end and the other as its peer's, or null if there is none.</summary>
    private static Owner? Lookup(IPEndPoint end, IPEndPoint peer)
    {
        var family = end.AddressFamily == AddressFamily.InterNetworkV6 ? (byte)10 : (byte)2;
        Span<byte> message = stackalloc byte[RequestBytes];
        message.Clear();
        BinaryPrimitives.WriteUInt32LittleEndian(message, RequestBytes);
        BinaryPrimitives.WriteUInt16LittleEndian(message[4..], ByFamily);
        BinaryPrimitives.WriteUInt16LittleEndian(message[6..], Request);
        BinaryPrimitives.WriteUInt32LittleEndian(message[8..], 1);
        var body = message[HeaderBytes..];
        body[0] = family;
        body[1] = Tcp;
        BinaryPrimitives.WriteUInt32LittleEndian(body[4..], uint.MaxValue);

        var identity = body[8..];
        BinaryPrimitives.WriteUInt16BigEndian(identity, (ushort)end.Port);
        BinaryPrimitives.WriteUInt16BigEndian(identity[2..], (ushort)peer.Port);
        end.Address.TryWriteBytes(identity[4..20], out _);
        peer.Address.TryWriteBytes(identity[20..36], out _);
        BinaryPrimitives.WriteUInt64LittleEndian(identity[40..], ulong.MaxValue);

        var socket = OpenSocket(Netlink, Datagram | CloseOnExec, SocketDiagnostics);
        if (socket < 0)
        {
            return Owner.Unknown;
        }

        try
        {
            // The kernel answers a lookup of one socket before the request returns, so the reply waits already.
            Span<byte> reply = stackalloc byte[ReplyBytes];
            var length = Send(socket, ref MemoryMarshal.GetReference(message), RequestBytes, 0) == RequestBytes
                ? Receive(socket, ref MemoryMarshal.GetReference(reply), ReplyBytes, DoNotWait)
                : -1;
            var type = length >= HeaderBytes + 4 ? BinaryPrimitives.ReadUInt16LittleEndian(reply[4..]) : 0;
            if (type == ErrorReply)
            {
                var error = -BinaryPrimitives.ReadInt32LittleEndian(reply[HeaderBytes..]);
                return error == NotFound ? null : Owner.Unknown;
            }

            if (type != ByFamily || length < ReplyInode + 4)
            {
                return Owner.Unknown;
            }

            // A socket that no program holds any more has no file: its program closed it, and nobody reads an answer.
            // Once it has closed, the kernel may show it as the superuser's, whoever opened it.
            var user = BinaryPrimitives.ReadUInt32LittleEndian(reply[ReplyUser..]);
            var inode = BinaryPrimitives.ReadUInt32LittleEndian(reply[ReplyInode..]);
            return inode == 0 ? Owner.Gone : user == Me.Value ? Owner.Ours : Owner.Other;
        }
        finally
        {
            _ = Close(socket);
        }
    }

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint EffectiveUserId();

    [LibraryImport("libc", EntryPoint = "socket")]
    private static partial int OpenSocket(int domain, int type, int protocol);

    [LibraryImport("libc", EntryPoint = "send")]
    private static partial nint Send(int socket, ref byte buffer, nint length, int flags);

    [LibraryImport("libc", EntryPoint = "recv")]
    private static partial nint Receive(int socket, ref byte buffer, nint length, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}

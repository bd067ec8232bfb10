namespace Fivefold.Game.Contracts.Backend;

/// <summary>
/// How large the backend's messages may grow. The local services keep each user's states and custom properties small
/// enough that the sign-in answer, which carries all of them, stays within their limit; the client reads answers up to
/// a larger one of its own.
/// </summary>
public static class NorvaneMessageLimits
{
    /// <summary>The largest message that the local services read.</summary>
    public const int MaxMessageBytes = 4 << 20;

    /// <summary>
    /// The largest answer that the client reads. Another host may keep more for a player than the local services do,
    /// and it answers every sign-in with all of it, so a limit of theirs here would lock that player out. An answer
    /// announced larger still is refused from its frame header, before it is read.
    /// </summary>
    public const int MaxClientReceiveBytes = 64 << 20;

    /// <summary>
    /// The most that the client reads of an answer's trailers: as much as the transport allows the headers of an answer,
    /// which is where other transports carry them.
    /// </summary>
    public const int MaxTrailerBytes = 64 << 10;

    /// <summary>Room that a sign-in answer keeps beside the user's data: the session and app configuration.</summary>
    public const int SignInEnvelopeBytes = 64 << 10;

    /// <summary>
    /// The most that one user's states and custom properties may weigh, encoded as a sign-in answer carries them.
    /// </summary>
    public const int MaxIncludesBytes = MaxMessageBytes - SignInEnvelopeBytes;
}

namespace Fivefold.Game.Contracts.Backend;

/// <summary>
/// How large the backend's messages may grow. The client reads answers up to the limit, and the local services keep
/// each user's states and custom properties small enough that the sign-in answer, which carries all of them, stays
/// within it.
/// </summary>
public static class NorvaneMessageLimits
{
    /// <summary>The largest message that the client or the local services read.</summary>
    public const int MaxMessageBytes = 4 << 20;

    /// <summary>Room that a sign-in answer keeps beside the user's data: the session and app configuration.</summary>
    public const int SignInEnvelopeBytes = 64 << 10;

    /// <summary>
    /// The most that one user's states and custom properties may weigh, encoded as a sign-in answer carries them.
    /// </summary>
    public const int MaxIncludesBytes = MaxMessageBytes - SignInEnvelopeBytes;
}

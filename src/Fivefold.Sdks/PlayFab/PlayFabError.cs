namespace Fivefold.Sdks.PlayFab;

/// <summary>Why a call to the older backend failed.</summary>
public sealed record PlayFabError(PlayFabErrorCode Error, string ErrorMessage)
{
    public override string ToString() => $"{Error} ({(int)Error}): {ErrorMessage}";
}

public enum PlayFabErrorCode
{
    Unknown = 1,

    /// <summary>No answer arrived.</summary>
    ConnectionError = 2,

    /// <summary>The answer could not be understood.</summary>
    UnreadableAnswer = 3,

    BadRequest = 100,
    NoSuchAccount = 101,
    NotLoggedIn = 102,
    Forbidden = 103,
    ServiceUnavailable = 1123,
}

/// <summary>A failed call to the older backend.</summary>
public sealed class PlayFabException(PlayFabError error) : Exception(error.ErrorMessage)
{
    public PlayFabException(PlayFabErrorCode code, string message)
        : this(new PlayFabError(code, message))
    {
    }

    public PlayFabError Error { get; } = error;
}

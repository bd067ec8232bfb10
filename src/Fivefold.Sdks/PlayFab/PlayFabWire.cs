using System.Text.Json;

namespace Fivefold.Sdks.PlayFab;

/// <summary>
/// What client and service agree on: a call is a JSON POST to the root path and the operation's name, with the title
/// in the query and the session ticket as bearer token. An error status carries a <see cref="PlayFabError"/>.
/// </summary>
public static class PlayFabWire
{
    public const string RootPath = "/playfab/";
    public const string TitleParameter = "title";
    public const string TicketScheme = "Bearer ";

    /// <summary>
    /// The largest answer that the client reads: far more than a player's data there ever weighs, and little enough
    /// that a host which answers without end cannot take the game's memory.
    /// </summary>
    public const int MaxAnswerBytes = 64 << 20;

    /// <summary>Strict, so that an answer with a part missing is an error and never an empty account.</summary>
    public static JsonSerializerOptions Json { get; } = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };
}

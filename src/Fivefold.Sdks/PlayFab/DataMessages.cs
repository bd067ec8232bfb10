namespace Fivefold.Sdks.PlayFab;

/// <summary>Reads a player's user data: the given keys, or all of it.</summary>
public sealed record GetUserDataRequest(string? PlayFabId, IReadOnlyList<string>? Keys = null);

public sealed record GetUserDataResult(Dictionary<string, UserDataRecord> Data);

public sealed record UserDataRecord(string Value);

/// <summary>Reads the data that all players of the title share: the given keys, or all of it.</summary>
public sealed record GetTitleDataRequest(IReadOnlyList<string>? Keys = null);

public sealed record GetTitleDataResult(Dictionary<string, string> Data);

public sealed record GetTimeRequest;

/// <param name="Time">The server's time, in UTC.</param>
public sealed record GetTimeResult(DateTime Time);

namespace Fivefold.Game.Shell.Errors;

/// <summary>The kinds of error that a player can be told about.</summary>
public enum ErrorTypes
{
    none = 0,
    reconnect = 1,
    oops = 2,
    notEnoughtHammersForWorldFinish = 3,
}

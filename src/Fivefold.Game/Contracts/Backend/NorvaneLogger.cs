namespace Fivefold.Game.Contracts.Backend;

/// <summary>The backend client's log.</summary>
public static class NorvaneLogger
{
    public const string Prefix = "[Norvane]";

    /// <summary>Discards the message. Debug texts can hold player data, so no build prints them.</summary>
    public static void Log(object? message)
    {
    }

    /// <inheritdoc cref="Log"/>
    public static void LogWarning(object? message)
    {
    }

    public static void LogReleaseBuild(object? message) => Engine.Diagnostics.Log.Info($"{Prefix} {message}");
}

using System.Runtime.CompilerServices;

namespace Fivefold.Game.Contracts.Backend;

/// <summary>The backend client's log.</summary>
public static class NorvaneLogger
{
    public const string Prefix = "[Norvane]";

    /// <summary>Discards the message. Debug texts can hold player data, so no build prints them.</summary>
    public static void Log(object? message)
    {
    }

    /// <inheritdoc cref="Log(object?)"/>
    public static void Log(DiscardedText message)
    {
    }

    /// <inheritdoc cref="Log(object?)"/>
    public static void LogWarning(object? message)
    {
    }

    public static void LogReleaseBuild(object? message) => Engine.Diagnostics.Log.Info($"{Prefix} {message}");

    /// <summary>A text that is never put together: printing a protocol message first reflects on the schema.</summary>
    [InterpolatedStringHandler]
    public readonly struct DiscardedText
    {
        public DiscardedText(int literalLength, int formattedCount, out bool isWanted) => isWanted = false;

        public void AppendLiteral(string text)
        {
        }

        public void AppendFormatted(object? value, string? format = null)
        {
        }
    }
}

namespace Fivefold.Game.Core.Injection;

/// <summary>A setting is missing or wrong. The message is one sentence for the person who can mend it.</summary>
public sealed class SettingsException(string message, Exception? cause = null) : Exception(message, cause);

namespace Fivefold.Game.Profile.Files;

/// <summary>A developer's line in the engine log.</summary>
public static class DevLogger
{
    public static void Log(string text) => Engine.Diagnostics.Log.Info(text);
}

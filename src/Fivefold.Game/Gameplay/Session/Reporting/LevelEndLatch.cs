namespace Fivefold.Game.Gameplay.Session.Reporting;

/// <summary>
/// Remembers that the running level has been reported over. It is how the level learns of a restart, which the
/// settings popup reports at once but carries out only after an advertisement and the curtain.
/// </summary>
public sealed class LevelEndLatch
{
    public bool IsSet { get; set; }
}

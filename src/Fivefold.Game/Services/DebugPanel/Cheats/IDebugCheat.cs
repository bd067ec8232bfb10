namespace Fivefold.Game.Services.DebugPanel.Cheats;

/// <summary>A group of tester options.</summary>
public interface IDebugCheat
{
    /// <summary>The heading under which the options are listed.</summary>
    string CategoryID { get; }

    /// <summary>Adds the options to the panel.</summary>
    void Initialize();
}

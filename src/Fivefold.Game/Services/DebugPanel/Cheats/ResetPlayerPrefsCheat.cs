/*
 * Adds a button that deletes the preferences at once and without asking, including the consent
 * version GdprModel keeps there; the profile stays untouched.
 */
using Fivefold.Engine.Storage;
using Fivefold.Sdks.DebugPanel;

namespace Fivefold.Game.Services.DebugPanel.Cheats;

/// <summary>Empties the plain preferences.</summary>
public sealed class ResetPlayerPrefsCheat(IDebugPanel panel, Preferences preferences) : IDebugCheat
{
    public string CategoryID => "General";

    public void Initialize() => panel.AddButton("Reset Player Prefs", preferences.DeleteAll, CategoryID);
}

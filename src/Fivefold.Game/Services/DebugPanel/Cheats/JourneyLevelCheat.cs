/*
 * Offers the ids of the configured levels in a selector and writes the chosen one into the
 * player's journey progress. Choosing only replaces the selector held here; the profile changes
 * when the button is pressed.
 */
using System.Globalization;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Sdks.DebugPanel;

namespace Fivefold.Game.Services.DebugPanel.Cheats;

/// <summary>Moves the player to any level. The journey screen shows it when it is next built.</summary>
public sealed class JourneyLevelCheat(IDebugPanel panel, IUserProfile profile, LevelsCollection levels) : IDebugCheat
{
    private ArraySelector _currentLevelProp = new([], -1);

    public string CategoryID => "Journey Level Selection";

    public void Initialize()
    {
        string[] ids = [.. levels.Select(level => level.id)];
        var completed = profile.JourneyProgress.numberOfCompletedJourneys;
        // The number of completed levels is also the index of the next one: 3 completed selects
        // the fourth. It is capped at the last level, and an empty list gives -1.
        _currentLevelProp = new ArraySelector(ids, Math.Min(completed, ids.Length - 1));

        panel.AddButton("Select Level", SelectLevel, CategoryID);
        panel.AddSelector("Current Level", () => _currentLevelProp, value => _currentLevelProp = value, CategoryID);
    }

    private void SelectLevel()
    {
        // Works only for ids that are whole numbers; anything else throws. Level 5 gives 4
        // completed journeys and order 5.
        var level = int.Parse(_currentLevelProp.Selected ?? "", CultureInfo.InvariantCulture);
        profile.JourneyProgress = profile.JourneyProgress with { numberOfCompletedJourneys = level - 1, order = level };
    }
}

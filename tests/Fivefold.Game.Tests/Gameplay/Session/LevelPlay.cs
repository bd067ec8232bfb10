using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Gameplay.Results.Ladder;
using Fivefold.Game.Gameplay.Screen;
using Fivefold.Game.Lobby.Curtains;
using Fivefold.Game.Lobby.Settings;
using Fivefold.Game.Ui.Widgets;
using Fivefold.Testing;
using Fivefold.Testing.Boards;

namespace Fivefold.Game.Tests.Gameplay.Session;

/// <summary>What a player does around a level.</summary>
internal static class LevelPlay
{
    /// <summary>One move, from (6, 0) to (4, 0), away from its win.</summary>
    public static LevelOptions NearlyWon(int order = 20) => new()
    {
        Order = order,
        Level = LevelOptions.LevelOf(9, "red blue"),
        Layout = "B/RRRR..R",
        Goals = [new("red", 5)],
    };

    extension(HeadlessLevel level)
    {
        public List<AnalyticsEvent> Starts => level.Analytics.Named(AnalyticEventNames.LevelStarted);

        public List<AnalyticsEvent> GameOvers => level.Analytics.Named(AnalyticEventNames.LevelGameOver);

        public bool Shows<T>() where T : Node => level.Game.Find<T>() is not null;

        public void Cheat(string command) => level.Game.Resolve<IDebugOptionsBridge>().SetValue(command);

        /// <summary>A gift on the next stair would open over the start button.</summary>
        public void RemoveGifts()
        {
            foreach (var config in level.Game.Resolve<LevelsCollection>().Items!)
            {
                config.rewardConfig = [];
            }
        }

        public void OpenSettings()
        {
            level.Game.Click(level.View.SettingsBtn);
            level.Game.WaitFor<SettingPopupView>();
            level.Game.Step();
        }

        public void Press(string caption) => level.Game.Click(level.Game.Engine.Stage.Root.FindAll<PillButton>()
            .Single(button => button.Text == caption && level.Game.CanReach(button)));

        /// <summary>Runs until that screen is there, the curtain has gone and everything has eased in.</summary>
        public T Reach<T>() where T : Node
        {
            var screen = level.Game.WaitFor<T>();
            level.Game.AdvanceUntil(() => !level.Shows<LevelLoadingPopupView>());
            level.Game.Advance(0.7);
            return screen;
        }

        /// <summary>Runs until another level has taken the place of the one on screen.</summary>
        public void ReachNextAttempt()
        {
            var last = level.View;
            level.Game.AdvanceUntil(() => last.IsDestroyed);
            level.Reach<BallsGameplayView>();
        }

        public JourneyResultView EndBy(string cheat)
        {
            level.Cheat(cheat);
            return level.Reach<JourneyResultView>();
        }
    }
}

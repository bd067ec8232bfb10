/*
 * Exercises the settings popup in its two settings: opened from the journey, and opened over a
 * level, where it also offers restart and a way back to the lobby. Switches are checked against
 * the profile, the live services and analytics; buttons against the level record, the ads and the
 * routes they ask for. Some entries are inactive by default, and tests switch them on before
 * clicking. The last test calls the presenter directly.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Contracts.Localization;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Lobby.Languages;
using Fivefold.Game.Lobby.Settings;
using Fivefold.Sdks.Haptics;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Lobby;

public sealed class SettingsPopupTests : LobbyTestBase
{
    /// <summary>
    /// A music setting of 2 removes the music row. The exact lists also prove that neither
    /// "Restart" nor "Lobby" is offered here.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "Settings", "Music", "Sound", "Haptics", "Support" })]
    [InlineData(2, new[] { "Settings", "Sound", "Haptics", "Support" })]
    public void TheJourneysSettingsOfferNoWayOutOfALevel(int music, string[] texts)
    {
        Settings.music = music;

        Game.Click(OpenJourney().SettingsBtn);

        Assert.Equal(texts, Game.WaitFor<SettingPopupView>().Texts());
    }

    /// <summary>
    /// The row number is the position of the switch: music, sound, haptics.
    /// </summary>
    [Theory]
    [InlineData(0, "is music on")]
    [InlineData(1, "is sound on")]
    [InlineData(2, "is haptic on")]
    public void ASwitchChangesOnlyItsOwnSetting(int row, string property)
    {
        // All three start on, so the one click can only turn something off.
        var (audio, haptics) = (Game.Resolve<IAudioManager>(), Game.Resolve<IHaptics>());
        (audio.IsMusicOn, audio.IsSoundSfxOn, haptics.Enabled) = (true, true, true);
        var view = OpenOverLevel();
        // Opening the popup sets its switches but must not report them as changes made by the
        // player.
        Assert.Empty(Game.Analytics.UserProperties);

        Game.Click(view.FindAll<Toggle>().ElementAt(row));

        // Row 1, for example, gives (true, false, true): only sound is off.
        var expected = new SettingsData(row != 0, row != 1, row != 2);
        Assert.Equal(expected, Profile.SettingsData);
        Assert.Equal(expected, new SettingsData(audio.IsMusicOn, audio.IsSoundSfxOn, haptics.Enabled));
        Assert.Equal(new(property, false), Game.Analytics.UserProperties.Single());
        Game.Click(view.CloseBtn!);
        Game.Advance(0.5);
        // A second opening shows the switch off, so the view reads the stored state and not a
        // default.
        Assert.False(OpenOverLevel().FindAll<Toggle>().ElementAt(row).IsOn);
    }

    [Fact]
    public void SupportStartsAMailThatNamesThePlayer()
    {
        Profile.UserId = "abc";

        Game.Click(OpenOverLevel().Button("Support"));

        // Only the end is compared, which leaves the address open; spaces must be escaped as %20.
        Assert.EndsWith("?subject=Support%20User%20ID%20abc&body=User%20ID%20abc", Game.OpenedUrls.Single());
        Assert.Equal("Setting Popup", Game.Analytics.Named("support pressed").Single()["Place"]);
    }

    [Fact]
    public void LeavingTakesTheLevelsWayBackOnceHoweverFastThePlayerClicks()
    {
        var left = 0;
        var view = OpenOverLevel(() => left++);

        Assert.True(Game.CanReach(view.Button("Lobby")));
        // The queued click is handled together with the next one, so both buttons are pressed
        // before the popup can go. Only the first may count: one way back, one ExitToLobby ending
        // and no restart.
        Game.QueueClick(view.Button("Lobby").WorldPosition);
        Game.Click(view.Button("Restart"));

        Assert.Equal(1, left);
        Assert.Equal([(false, GameOverEventReason.ExitToLobby)], Level.Endings);
        Assert.True(view.IsDestroyed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RestartWaitsForAnInterstitialThatIsDue(bool isAdDue)
    {
        Ads.IsInterstitialAdReady = isAdDue;

        Game.Click(OpenOverLevel().Button("Restart"));
        Game.Advance(2);
        // With an ad due, the level has not started after two seconds; without one it has started
        // already.
        Assert.Equal(isAdDue ? "settings_restart" : null, Ads.Placement);
        Assert.Equal(isAdDue ? 0 : 1, Level.Starts.Count);
        // The result is set in both cases. Without an ad it must not start the level again, which
        // the Single below would catch.
        Ads.Closed.SetResult(false);
        Game.Advance(2);

        Assert.Equal(true, Level.Starts.Single()["IsRestarted"]);
        Assert.Equal([(false, GameOverEventReason.RestartLevel)], Level.Endings);
    }

    [Fact]
    public void TheHiddenLanguageEntryMakesWayForTheListAndComesBack()
    {
        var view = OpenOverLevel();
        // The entry is not active in the opened popup, so the test has to enable it before it can
        // be clicked.
        view.Button("Language").Active = true;

        Game.Click(view.Button("Language"));
        Game.Advance(0.5);
        // The settings stay alive but invisible under the language list, which is why the same
        // view can be checked again after the list closes.
        Assert.Equal(0, view.Alpha);
        Game.Click(Game.Find<LanguagePopupView>()!.CloseBtn!);

        Assert.Equal(1, view.Alpha);
        Assert.True(Game.CanReach(view.Button("Support")));
    }

    [Theory]
    [InlineData(GameMode.Classic, "Classic Tutorial Popup")]
    [InlineData(GameMode.Challenge, "Challenge Tutorial Popup")]
    [InlineData(GameMode.Gem, "Journey Tutorial Popup")]
    public void TheHiddenHowToPlayEntryAsksForTheTutorialOfItsMode(GameMode mode, string routeWithoutPresenter)
    {
        // The tutorial route logs an error that contains its name, and that error is the proof
        // that the right one was requested. Gem leads to the journey's tutorial.
        Game.Log.ExpectError(routeWithoutPresenter);
        var view = Open<SettingPopupView>(NavigationRoutes.SettingPopup, new() { ["TransitionFrom"] = mode });
        view.Button("How to play").Active = true;

        Game.Click(view.Button("How to play"));

        Assert.True(view.IsDestroyed);
    }

    [Fact]
    public void EachLabelCanBeGivenItsOwnTranslation()
    {
        Game.Resolve<IL12>().TrySetLocalization("it");
        var presenter = Game.Resolve<SettingPopupPresenter>("Lobby");
        // Opened through the presenter itself, so that the test holds the very instance whose
        // SetLocalization it calls later.
        Game.Await(presenter.Open(NavigationRoutes.SettingPopup, [], PopupLayer.Top, Game.Navigation));
        string[] english = ["Music", "Sound", "Haptics", "Language", "How to play", "Support", "Lobby"];
        // Labels are found by their English text, which they still carry after opening although
        // Italian is already set. They must be collected before SetLocalization, because
        // afterwards the search would find nothing.
        var labels = Array.ConvertAll(
            english, text => Game.Find<SettingPopupView>()!.FindAll<Label>().Single(label => label.Text == text));

        presenter.SetLocalization();

        Assert.Equal(
            ["Musica", "Suoni", "Vibrazione", "Lingua", "Come si gioca", "Assistenza", "Menu"],
            labels.Select(label => label.Text));
    }

    /// <summary>
    /// The popup goes on the top layer, above the level. Without a way back, the "Action" key is
    /// still present, with a null value.
    /// </summary>
    private SettingPopupView OpenOverLevel(Action? wayBack = null) => Open<SettingPopupView>(
        NavigationRoutes.SettingPopup,
        new() { ["SceneName"] = SceneType.Gameplay, ["Action"] = wayBack },
        PopupLayer.Top);
}

/*
 * Checks what start-up does with the minimum and recommended versions and the store address that
 * the backend hands out. LaunchAgainst writes them into the served content and launches without
 * running a frame, and each test then advances the game to the popup or to the journey. A version
 * below the minimum holds the loader, one below the recommendation only gets a popup that can be
 * closed, and without an address for the platform neither applies.
 */
using System.Globalization;
using Fivefold.Engine.Platform;
using Fivefold.Engine.Text;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Startup.Loader;
using Fivefold.Game.Startup.Updates;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Startup;

public sealed class UpdateTests : StartupTestBase
{
    private const string Store = "https://store.example/fivefold";

    /// <summary>
    /// Parts compare as numbers, so 1.10 is newer than 1.9.9. The rows agree with counting a
    /// missing, empty or unreadable part as zero: 1.2 equals 1.2.0, 1.2b is older than 1.1, and the
    /// last part of 1..99999999999 is too big for an int and does not make it newer than 1.0.
    /// </summary>
    [Theory]
    [InlineData("1.4.2", "1.5", true)]
    [InlineData("1.9.9", "1.10", true)]
    [InlineData("1.2", "1.2.1", true)]
    [InlineData("1.2b", "1.1", true)]
    [InlineData("1.10.0", "1.9.9", false)]
    [InlineData("2.0", "1.99.99", false)]
    [InlineData("1.2", "1.2.0", false)]
    [InlineData("1.0", "1..99999999999", false)]
    [InlineData("0", "", false)]
    public void VersionsCompareAsNumbers(string own, string asked, bool isOlder)
    {
        using var game = new HeadlessGame(new GameOptions { Services = null });
        game.Engine.Application.Version = own;

        Assert.Equal(isOlder, game.Resolve<IProjectVersionHelper>().AppVersionLessThen(asked));
    }

    [Fact]
    public void AForcedUpdateStopsStartUpAndLeadsOnlyToTheStore()
    {
        LaunchAgainst(minimum: "1.5", Store);
        var popup = Game.WaitFor<ForceUpdatePopupView>();
        // Twenty seconds give the loader ample time to move on if the popup did not hold it; it
        // must still stand at 98%.
        Game.Advance(20, frameSeconds: 0.1);

        Game.Click(popup.Button);

        Assert.Equal([Store], Game.OpenedUrls);
        Assert.Equal(NavigationRoutes.ForceUpdatePopup, Game.Navigation.GetCurrentWindow());
        Assert.Null(popup.CloseBtn);
        Assert.Equal("98%", Game.Find<LobbyLoaderPopupView>()?.ProgressText.Text);
        Assert.Equal("force update popup shown", Game.Analytics.Names.Last());
    }

    [Fact]
    public void AnOptionalUpdateWaitsOverTheJourneyUntilItIsClosed()
    {
        // A minimum of 1.0 equals the running 1.0.0 and forces nothing, while the recommended 1.6
        // is newer and brings the optional popup.
        LaunchAgainst(minimum: "1.0", Store);
        // ReachJourney would fail here, since it insists that nothing covers the journey. It is
        // called at the end, once the popup is closed.
        Game.FinishStartup();
        var popup = Game.Find<UpdateAppPopupView>()!;

        Game.Click(popup.Button);
        Assert.Equal([Store], Game.OpenedUrls);
        Game.Click(popup.CloseBtn!);

        // Two buttons were clicked, but just one tap sound is expected.
        Assert.Equal([AudioParams.GeneralTap], Game.PlayedSounds.Select(sound => sound.Path));
        ReachJourney();
    }

    [Fact]
    public void AnUpgradeAddressThatIsNoLinkOpensNothing()
    {
        LaunchAgainst(minimum: "1.5", "file:///usr/bin/true");
        var popup = Game.WaitFor<ForceUpdatePopupView>();
        Game.Advance(1);

        Game.Click(popup.Button);

        Assert.Empty(Game.OpenedUrls);
        Assert.Contains(Game.Log.Messages, line => line.Contains("Refused to open a link"));
    }

    /// <summary>
    /// Linux reads clientUpgradeUrl, where an empty address counts as not set. The iPhone reads
    /// clientUpgradeUrlIOS, which LaunchAgainst removes, so the address under the other key does
    /// not help it. Otherwise a minimum of 10.0 would stop both.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.LinuxPlayer, "", "clientUpgradeUrl")]
    [InlineData(PlatformKind.IPhonePlayer, Store, "clientUpgradeUrlIOS")]
    public void WithoutAnAddressForThePlatformEveryVersionPasses(PlatformKind platform, string address, string key)
    {
        Options = Options with { Device = device => device.Platform = platform };
        LaunchAgainst(minimum: "10.0", address);

        ReachJourney();

        Assert.Contains($"Title data {key} is not set", Game.Log.Messages);
    }

    [Fact]
    public void BothPopupsCanBeTranslated()
    {
        Options = Options with { Device = device => device.SystemLanguage = new CultureInfo("de-DE") };
        LaunchToJourney();

        Translate<ForceUpdatePopupPresenter, ForceUpdatePopupView>(NavigationRoutes.ForceUpdatePopup);
        Translate<UpdateAppPopupPresenter, UpdateAppPopupView>(NavigationRoutes.UpdatePopup);

        void Translate<TPresenter, TView>(Route route)
            where TPresenter : UpdatePopupPresenter<TView>
            where TView : UpdateCardView
        {
            var presenter = Game.Resolve<TPresenter>("SplashModule");
            Game.Await(presenter.Open(route, [], PopupLayer.Top, Game.Navigation));
            var view = Game.Find<TView>()!;
            Label[] labels = [view.Title, view.Message, view.Button.Label];
            // The empty string is in the list so that a label which localization blanks fails just
            // like one left in English.
            string[] english = ["", .. labels.Select(label => label.Text)];

            presenter.SetLocalization();

            Assert.All(labels, label => Assert.DoesNotContain(label.Text, english));
        }
    }

    /// <summary>Launches version 1.0.0 against a backend that recommends 1.6.</summary>
    private void LaunchAgainst(string minimum, string address)
    {
        // The content has to be edited before the first launch, so a test calls this once, after
        // setting its device options.
        EditContent("app-config.json", config =>
        {
            config["minimumClientVersion"] = minimum;
            config["recommendedClientVersion"] = "1.6";
            config["clientUpgradeUrl"] = address;
            config.AsObject().Remove("clientUpgradeUrlIOS");
        });
        Launch();
    }
}

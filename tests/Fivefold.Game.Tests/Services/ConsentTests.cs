/*
 * Tests how privacy consent is asked for, stored and passed to the ad SDK. Consent is held in two
 * places, the PolicyVersion preference and the profile, and either one is enough to keep the
 * notice hidden. OpenNotice wires a panel manager to a view, and PointIn finds where to click in
 * its text.
 */
using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Services.Consent;
using Fivefold.Game.Ui.Consent;
using Fivefold.Game.Ui.Widgets;
using Fivefold.Sdks.Ads;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Services;

public sealed class ConsentTests : ServicesTestBase
{
    private readonly ScriptedAdSdk _ads = new();

    /// <summary>
    /// The preference counts as consent at 1, and not at 2, which is asked about again and then
    /// overwritten with 1.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, false, false)]
    [InlineData(0, true, false)]
    [InlineData(2, false, true)]
    public void StartingGivesTheConsentThatNeitherPlaceHolds(int preference, bool inProfile, bool isAsked)
    {
        Launch(bind: container => container.Instance<IAdSdk>(_ads));
        // The SDK must be running before consent is given, or it cannot be told.
        StartAds();
        Game.Engine.Preferences.SetInt("PolicyVersion", preference);
        Profile.GenericData = new GenericData { isAcceptGdpr = inProfile };

        var (manager, view) = OpenNotice();
        Assert.Equal(isAsked, view.ActiveStatus);
        // Consent is given twice, through the panel and through the model. The SDK must still hear
        // of it once, and not at all when it was already held.
        manager.CheckAndAcceptGdpr();
        Get<IGdprModel>().AcceptGdpr();

        Assert.False(view.ActiveStatus);
        Assert.Equal(isAsked ? [true] : [], _ads.Consents);
        // Consent held in one place is not copied to the other: with 0 and a consenting profile,
        // the preference stays 0.
        Assert.Equal(isAsked ? 1 : preference, Game.Engine.Preferences.GetInt("PolicyVersion"));
        Assert.Equal(isAsked || inProfile, Profile.GenericData.isAcceptGdpr);
    }

    [Fact]
    public void ConsentIsStoredEvenWhenTheAdSdkCannotBeTold()
    {
        // StartAds is left out on purpose, so telling the SDK fails with the expected error.
        Launch();
        Game.Log.ExpectError("[ADS] AppLovin is not initialized");

        Get<IGdprModel>().AcceptGdpr();

        Assert.True(Profile.GenericData.isAcceptGdpr);
    }

    [Fact]
    public void TheLinkOpensThePolicysAddressAndGivesNoConsent()
    {
        Options.Settings["Consent:PolicyUrl"] = "https://example.org/privacy";
        Launch();
        var text = OpenNotice().View.Find<ClickableTextView>()!;

        // The click beside the link comes first and must do nothing, so the single address below
        // is due to the second click.
        Game.Click(PointIn(text, onLink: false));
        Game.Click(PointIn(text, onLink: true));

        Assert.Equal(["https://example.org/privacy"], Game.OpenedUrls);
        Assert.Null(Game.Find<PrivacyPolicyView>());
        Assert.False(Get<IGdprModel>().IsGdprAccepted);
    }

    [Fact]
    public void WithoutAnAddressTheLinkOpensTheGamesOwnPolicy()
    {
        Launch();
        var text = OpenNotice().View.Find<ClickableTextView>()!;

        Game.Click(PointIn(text, onLink: true));
        Game.Advance(0.5);
        Game.Click(Game.Find<PrivacyPolicyView>()!.CloseBtn!);

        Assert.Null(Game.Find<PrivacyPolicyView>());
        Assert.Empty(Game.OpenedUrls);
    }

    [Fact]
    public void ThePanelReportsItsButtonOnlyAfterItsTransition()
    {
        Launch();
        var panel = Game.Show(new GDPRView("https://example.org/privacy"));
        var accepted = 0;
        panel.OnAcceptClicked += () => accepted++;
        Game.Step();

        // The click starts the button's transition, and the event follows when that has ended.
        Game.Click(panel.Find<PillButton>()!);
        Assert.Equal(0, accepted);
        Game.Advance(0.5);

        Assert.Equal(1, accepted);
    }

    /// <summary>
    /// Tries a grid of 39 by 15 points inside the text, leaving out its edges, and returns the
    /// first that is on or off a link as asked. If there is none, First throws and the test fails.
    /// </summary>
    private static Vector2 PointIn(ClickableTextView text, bool onLink)
    {
        var area = text.WorldBounds();
        var points =
            from y in Enumerable.Range(1, 15)
            from x in Enumerable.Range(1, 39)
            select new Vector2(area.Left + (area.Width * x / 40), area.Top + (area.Height * y / 16));
        return points.First(point => text.Label.LinkAt(point) is not null == onLink);
    }

    private (GdprPanelManager Manager, GdprPanelView View) OpenNotice()
    {
        var manager = (GdprPanelManager)Game.Container.Services.Instantiate(typeof(GdprPanelManager));
        // The view is shown before Initialize, which decides whether it stays visible.
        var view = Game.Show(new GdprPanelView());
        manager.Initialize(view);
        return (manager, view);
    }
}

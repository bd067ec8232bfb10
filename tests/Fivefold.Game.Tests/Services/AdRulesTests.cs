/*
 * Tests when ads may be shown, by level starts and time since the account was created, and how the
 * day's count of shown ads is kept. The first test sets limits and profile directly and asks the
 * ad manager; the second works on the preferences and the game's clock.
 */
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Services.Ads.Rules;

namespace Fivefold.Game.Tests.Services;

public sealed class AdRulesTests : ServicesTestBase
{
    /// <summary>
    /// Starts must exceed their limit, while time need only reach it: with limits 3 and 60, three
    /// starts fail and four at 60 seconds pass. The banner has its own limits, 5 and 120.
    /// </summary>
    [Theory]
    [InlineData(3, 600, false, false)]
    [InlineData(4, 59.9, false, false)]
    [InlineData(4, 60, true, false)]
    [InlineData(5, 600, true, false)]
    [InlineData(6, 119, true, false)]
    [InlineData(6, 120, true, true)]
    public void AdsWaitForEnoughLevelStartsAndEnoughTime(int starts, double seconds, bool interstitial, bool banner)
    {
        Launch();
        // The cooldowns of 1000 are longer than any time tried, so a row that is ready shows they
        // do not delay a first ad.
        var settings = Get<GameSettings>();
        (settings.levelStartAttemptsBeforeShowAd, settings.timeBeforeShowAd) = (3, 60);
        (settings.levelStartAttemptsBeforeShowBannerAd, settings.timeBeforeShowBannerAd) = (5, 120);
        (settings.adInterCooldownNew, settings.adRewardedCooldownNew) = (1000, 1000);
        Profile.GenericData = new GenericData { countGames = starts };
        Time.UtcNow = Profile.UserCreationDate.AddSeconds(seconds);
        var rules = Get<IAdDisplayManager>();

        Assert.Equal((interstitial, banner), (rules.IsInterstitialAdReady, rules.IsBannerAdReady));

        Profile.Inited = false;
        Assert.False(rules.IsInterstitialAdReady || rules.IsBannerAdReady);
    }

    [Fact]
    public void TheDaysCountStartsAfreshOnANewDayOrADamagedRecord()
    {
        Launch();
        Today().IncrementShownCount();
        Today().IncrementShownCount();
        Assert.Equal(2, Today().ShownCount);

        Game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal((Game.Clock.GetUtcNow().Date, 0), (Today().Date, Today().ShownCount));

        Game.Engine.Preferences.SetString("AdDay", "{ torn");
        Game.Log.ExpectError("the day's ad count");
        Assert.Equal(0, Today().ShownCount);

        // Reads the record from the preferences anew at each call, so the counts above also show
        // that increments are stored.
        AdDayData Today() => AdDayData.GetCachedData(Game.Engine.Preferences, Game.Clock);
    }
}

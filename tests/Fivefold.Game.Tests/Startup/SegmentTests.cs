/*
 * Checks how a player's segment is set and moved by a push from the backend or by the media source
 * of the install. AddSegment must come before the first launch; the tests then relaunch on the
 * same data folder, where each launch builds on the state the last one left. Profile and Moves
 * read the current Game, so they speak of the newest launch only.
 */
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Services;
using Fivefold.Sdks.Attribution;
using Norvane.Protocol.Functional.Account.V1;

namespace Fivefold.Game.Tests.Startup;

public sealed class SegmentTests : StartupTestBase
{
    /// <summary>
    /// The very first move reads " &gt; default", because a new player has no previous segment.
    /// </summary>
    private IEnumerable<string> Moves => Game.Analytics.Named("user segment set")
        .Select(sent => $"{sent["previous segment"]} > {sent["new segment"]}");

    /// <summary>
    /// The second row passes no moves, so the array is empty: pushing the segment that the player
    /// already has must report nothing.
    /// </summary>
    [Theory]
    [InlineData("pushed", "default > pushed")]
    [InlineData("default")]
    public void APushedSegmentIsLoadedAndClearedAtTheBackend(string segment, params string[] moves)
    {
        // Without a media source the segment gets weight 0, so only the push can lead to it.
        AddSegment("pushed");
        LaunchToJourney();
        Assert.Equal([" > default"], Moves);

        // The second launch learns the media source, which is a move of its own.
        LaunchToJourney();
        Game.Await(Game.Resolve<INorvaneStateStorage>().SaveMyStatesAsync(
            new Dictionary<string, string> { ["UpdatedUserData"] = $$"""{"newSegmentName":"{{segment}}"}""" }));

        LaunchToJourney();
        Assert.Equal(moves, Moves);
        Assert.Equal(segment, Game.Resolve<IConfigurationsManager>().CurrentSegment);

        // One more launch shows that the push was used up: the segment stays, its request is null
        // and no move is repeated.
        LaunchToJourney();
        Assert.Empty(Moves);
        Assert.Equal((segment, null), (Profile.UserData.segmentName, Profile.UpdatedUserData.newSegmentName));
    }

    [Theory]
    [InlineData(true, "billboard", "default > billboard")]
    [InlineData(false, "default")]
    public void OnlyAPlayerWhoBeganOnThisDeviceFollowsTheMediaSource(bool began, string segment, params string[] moves)
    {
        AddSegment("billboard", mediaSource: "posters");
        Options.Settings["AppsFlyer:MediaSource"] = "posters";
        LaunchToJourney();
        Assert.Equal("default", Profile.UserData.segmentName);
        if (!began)
        {
            // Without this stored value the player counts as one who began elsewhere and stays in
            // "default".
            Game.Engine.ProtectedPreferences.Delete("MediaSourceVersion");
        }

        LaunchToJourney();

        Assert.Equal(segment, Profile.UserData.segmentName);
        Assert.Equal(moves, Moves);
    }

    [Theory]
    [InlineData(true, "billboard", 2)]
    [InlineData(false, "default", 1)]
    public void AMediaSourceLeadsToASecondLoadOnlyIfItArrivesDuringTheFirst(bool inTime, string segment, int loads)
    {
        AddSegment("billboard", mediaSource: "posters");
        Options.Settings["AppsFlyer:GetConversionData"] = "false";
        LaunchToJourney();
        Launch();
        Action deliver = () => ((IConversionDataListener)Game.Resolve<AppsFlyerHostSlot>().Instance!)
            .OnConversionDataSuccess("""{ "media_source": "posters" }""");
        // Adding null leaves the event as it was, so in the second row the data arrives only after
        // the journey is reached. In the first row it arrives repeatedly, yet the backend may be
        // told only once.
        Game.Resolve<IConfigurationsManager>().OnConfigurationsLoaded += inTime ? deliver : null;

        ReachJourney();
        deliver();
        Game.Advance(1);

        Assert.Equal(segment, Profile.UserData.segmentName);
        Assert.Equal(loads, Game.Analytics.Named("app launch configs loaded").Count);
        Assert.Single(Game.Network.CallsTo("InstallationAttribution"));
    }

    [Fact]
    public void TheBackendIsToldWhatIsKnownOfTheInstall()
    {
        Options.Settings["AppsFlyer:Campaign"] = "spring";

        LaunchToJourney();

        var sent = Assert.Single(Game.Network.CallsTo("InstallationAttribution"))
            .Message<UpdateInstallationAttributionRequest>().AttributionInfo;
        var uid = Game.Resolve<IAttributionSdk>().InstallationId;
        Assert.Equal(new() { Campaign = "spring", Partner = "organic", Uid = uid, Platform = "AppsFlyer" }, sent);
    }
}

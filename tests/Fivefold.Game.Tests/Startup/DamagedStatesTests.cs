/*
 * Damages a state that the backend holds for the player, then launches again and checks that the
 * rest of the player's data survives. Each test first reaches the journey and waits until the
 * upload loop has emptied the section folder, because local files would hide the damaged state.
 * The damage goes in either straight through SQL or through the game's own state storage, and the
 * next launch receives it with the sign-in.
 */
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Lobby.Journey;
using Fivefold.Game.Profile.Store;
using Fivefold.Testing;
using Fivefold.Testing.Bots;
using Google.Protobuf;
using Norvane.Protocol.Functional.Statestorage.V1;

namespace Fivefold.Game.Tests.Startup;

/// <summary>Saved states that the game cannot take as they stand, arriving with the sign-in.</summary>
public sealed class DamagedStatesTests : StartupTestBase
{
    [Fact]
    public void AUserDataStateThatIsNoJsonLeavesTheProgressThatTheBackendHolds()
    {
        LaunchToJourney();
        new JourneyBot(Game).WinLevel();
        UploadSections();
        Assert.Contains("\"order\":2", SavedState("JourneyProgress")!.StringValue);

        var userData = SavedState("UserData")!;
        userData.StringValue = "{not a section}";
        Game.Services.RunSql("UPDATE norvane_states SET state = $1 WHERE key = 'UserData'", userData.ToByteArray());
        // The path is taken from the running game before Launch replaces it. Deleting the folder
        // also removes any section written since the upload.
        var sections = SectionsFolder;
        Launch(_ => Directory.Delete(sections, recursive: true));
        Game.Log.AllowError("'n' is an invalid start of a property name");

        ReachJourney();
        Assert.Equal(new JourneyProgress(1, 2, 0), Profile.JourneyProgress);
        Assert.Equal(2, Game.Find<JourneyPopupView>()!.StaircaseViews.Single(stair => stair.IsCurrentDay).Order);
        Assert.True(Profile.UserData.isUserMigrated);
    }

    [Theory]
    [InlineData(-5)]
    [InlineData(long.MaxValue)]
    public void ADateOutsideTheFileTimesReadsAsAbsentAndTheLevelStartsInFull(long fileTime)
    {
        // Both values lie outside what a Windows file time can express as a DateTime, one below
        // zero and one past the year 9999, so converting them directly would throw.
        LaunchToJourney();
        UploadSections();
        var activity = $$"""{"lastTimeEnterLevel":{"value":{{fileTime}}},"countPlayGameDays":3}""";
        var states = new Dictionary<string, string> { ["PlayerActivity"] = activity };
        Assert.True(Game.Await(Game.Resolve<INorvaneStateStorage>().SaveMyStatesAsync(states)));

        LaunchToJourney();
        Game.Click(Game.Find<JourneyPopupView>()!.StartJourneyButtonView);
        Game.AdvanceUntil(Game.IsGuided, seconds: 10);

        // The unreadable date counts as no earlier visit, so this is a new game day: the stored 3
        // becomes 4. That also shows that the rest of the damaged state was read.
        Assert.Equal((4, 1), (Game.Analytics.UserProperties["gamedays"], Profile.GenericData.countGames));
        var entered = Game.Resolve<IPlayerActivityModel>().GetLastFirstEnterLevelDate();
        Assert.Equal(Game.Clock.GetUtcNow().UtcDateTime, entered, TimeSpan.FromSeconds(10));
    }

    private string SectionsFolder => Path.Combine(Game.Engine.DataFolder, SectionFiles.FolderName);

    /// <summary>Lets the upload loop take the section files away, which would otherwise win over the saved states.</summary>
    private void UploadSections() =>
        Game.AdvanceUntil(() => Directory.GetFiles(SectionsFolder).Length == 0, seconds: 70);

    /// <summary>
    /// Returns null when the query yields no blob, so callers that need the state assert its
    /// presence with the null-forgiving operator.
    /// </summary>
    private State? SavedState(string key) =>
        Game.Services.RunSql("SELECT state FROM norvane_states WHERE key = $1", key) is byte[] blob
            ? State.Parser.ParseFrom(blob)
            : null;
}

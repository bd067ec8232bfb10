using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Lobby.Journey;
using Fivefold.Game.Profile.Store;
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
        Game.AdvanceUntil(() => SavedState("JourneyProgress")?.StringValue.Contains("\"order\":2") is true, seconds: 70);

        var userData = SavedState("UserData")!;
        userData.StringValue = "{not a section}";
        Game.Services.RunSql("UPDATE norvane_states SET state = $1 WHERE key = 'UserData'", userData.ToByteArray());
        var sections = Path.Combine(Game.Engine.DataFolder, SectionFiles.FolderName);
        Launch(_ => Directory.Delete(sections, recursive: true));
        Game.Log.AllowError("'n' is an invalid start of a property name");

        ReachJourney();
        Assert.Equal(new JourneyProgress(1, 2, 0), Profile.JourneyProgress);
        Assert.Equal(2, Game.Find<JourneyPopupView>()!.StaircaseViews.Single(stair => stair.IsCurrentDay).Order);
        Assert.True(Profile.UserData.isUserMigrated);
    }

    private State? SavedState(string key) =>
        Game.Services.RunSql("SELECT state FROM norvane_states WHERE key = $1", key) is byte[] blob
            ? State.Parser.ParseFrom(blob)
            : null;
}

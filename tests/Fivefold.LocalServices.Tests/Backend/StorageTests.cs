/*
 * Checks how the services store a player's states and properties, and what remains after a refused
 * save, a dropped connection, a crash or damage to the database file. Tests write through Peer and
 * read back through it, through SQL or from the file itself. Those about failures show that
 * earlier data is intact or that nothing of a failed batch got in. Relaunch lets them replace the
 * database file while the services are stopped, after which they sign in again.
 */
using System.Text;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Testing.Network;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using Grpc.Core;
using Norvane.Protocol.Functional.Account.V1;
using Norvane.Protocol.Functional.Statestorage.V1;
using static Fivefold.LocalServices.Tests.Backend.NorvanePeer;

namespace Fivefold.LocalServices.Tests.Backend;

public sealed class StorageTests : BackendTestBase
{
    [Fact]
    public async Task ASaveReplacesItsKeysAndLeavesTheOthers()
    {
        // Has to come back as an ordinary key, which it would not if keys were pasted into the SQL
        // text.
        const string Hostile = "'); DROP TABLE norvane_states; --";
        await Peer.SignIn();
        await Peer.Save(Hostile, "ボール");
        await Peer.Save("UpdatedUserData", "old");

        // An empty text replaces the old value and does not delete the state: the key stays
        // listed, and HasStringValue remains true.
        await Peer.Save("UpdatedUserData", "");

        var state = (await Peer.States.GetMyStateAsync(new() { Key = "UpdatedUserData" })).State;
        Assert.Equal([$"{Hostile}=ボール", "UpdatedUserData="], await Peer.Saved());
        Assert.True(state.HasStringValue);
        Assert.Equal(Time.GetUtcNow().ToTimestamp(), state.ServerSavedAt);
        await Refused(
            Peer.States.GetMyStateAsync(new() { Key = "Other" }),
            StatusCode.NotFound,
            "STATE_STORAGE_ERROR_REASON_STATE_NOT_FOUND");
    }

    [Theory]
    [InlineData("Level", StatusCode.FailedPrecondition)]
    [InlineData("", StatusCode.InvalidArgument)]
    public async Task AStaleOrNamelessStateKeepsItsWholeBatchOut(string key, StatusCode code)
    {
        await Peer.SignIn();
        // Stored at version 2, so the unforced version 1 in the batch is stale. Score comes first
        // and would be accepted by itself, which is why its absence shows that a batch is stored
        // whole or not at all.
        await Peer.Save("Level", "5", version: 2, force: false);
        State[] batch = [new() { Key = "Score", StateVersion = 1 }, new() { Key = key, StateVersion = 1 }];

        await Refused(Peer.States.SaveMyStatesAsync(new() { States = { batch } }), code);

        Assert.Equal(["Level=5"], await Peer.Saved());
        // A forced save skips the version check, so version 1 may replace version 2.
        await Peer.Save("Level", "forced", version: 1);
        Assert.Equal(["Level=forced"], await Peer.Saved());
    }

    /// <summary>
    /// With the 18 bytes around the text, the first case makes a request 2 bytes below the limit
    /// and the second one 18 bytes above it. Both must get the same status.
    /// </summary>
    [Theory]
    [InlineData(NorvaneMessageLimits.MaxMessageBytes - 20)]
    [InlineData(NorvaneMessageLimits.MaxMessageBytes)]
    public async Task ASaveOfAboutOneWholeMessageIsRefusedAsTooLargeWhateverItsFraming(int length)
    {
        await Peer.SignIn();
        await Peer.Save("Level", "5");

        // A request of 18 bytes more than its text. This client sends it in chunks, whose framing counts towards the
        // server's limit on a body.
        await Refused(Peer.Save("Big", new string('a', length)), StatusCode.ResourceExhausted);

        Assert.Equal(["Level=5"], await Peer.Saved());
    }

    [Fact]
    public async Task PropertiesAreReplacedListedAndDeletedByName()
    {
        await Peer.SignIn();
        UserProperty[] properties =
        [
            new() { Name = "a", IntValue = 1 }, new() { Name = "b", BoolValue = false }, new() { Name = "c" },
        ];
        await Peer.Account.UpdateMyCustomUserPropertiesAsync(new() { Properties = { properties } });
        // The new value replaces the old one along with its kind: an integer becomes a text.
        await Peer.Account.UpdateMyCustomUserPropertiesAsync(
            new() { Properties = { new UserProperty { Name = "a", StringValue = "x" } } });
        // A name that does not exist is passed over, and the others are still deleted.
        await Peer.Account.DeleteMyCustomUserPropertiesAsync(new() { Names = { "c", "unknown" } });

        var all = await Peer.Account.ListMyCustomUserPropertiesAsync(new());
        // Asking for the deleted "c" is no error; it is merely absent from the answer.
        var named = await Peer.Account.ListMyUserPropertiesAsync(new() { Names = { "a", "c" } });

        Assert.Equal(["a", "b"], all.Properties.Select(property => property.Name));
        // The type was not sent with the update, but the services answer with Custom.
        Assert.Equal(
            new UserProperty { Name = "a", StringValue = "x", Type = UserPropertyType.Custom },
            Assert.Single(named.Properties));
        await Refused(Peer.Account.DeleteMyCustomUserPropertiesAsync(new()), StatusCode.InvalidArgument);
    }

    [Fact]
    public async Task TheAttributionIsKeptWithTheInstallation()
    {
        await Peer.SignIn();
        var attribution = new AttributionInfo { Campaign = "spring" };

        await Peer.Account.UpdateInstallationAttributionAsync(new() { AttributionInfo = attribution });

        // The column holds the serialized message, so it is compared byte for byte.
        Assert.Equal(attribution.ToByteArray(), Services.RunSql("SELECT attribution FROM norvane_installations"));
        await Refused(Peer.Account.UpdateInstallationAttributionAsync(new()), StatusCode.InvalidArgument);
    }

    [Fact]
    public async Task ASaveIsInTheFileByTheTimeItIsAnswered()
    {
        await Peer.SignIn();
        await Peer.Save("Level", "40");

        // The file alone, as a killed process would leave it.
        var atTheCrash = File.ReadAllBytes(Services.DatabasePath);
        // Writing the copy back undoes whatever the orderly stop added to the file. A save that
        // was answered while still only in memory would be missing afterwards.
        Relaunch(() => File.WriteAllBytes(Services.DatabasePath, atTheCrash));

        await Peer.SignIn();
        Assert.Equal(["Level=40"], await Peer.Saved());
    }

    [Fact]
    public async Task ASaveThatTheDatabaseRefusesHalfwayFailsAndLeavesNothing()
    {
        await Peer.SignIn();
        // Lets "a" in and fails at "b". In SQLite, RAISE(FAIL) does not undo earlier changes, so
        // "a" disappears only if the services roll the batch back themselves.
        Services.RunSql(
            "CREATE TRIGGER full BEFORE INSERT ON norvane_states WHEN new.key = 'b' "
            + "BEGIN SELECT RAISE(FAIL, 'full'); END");
        State[] batch = [new() { Key = "a" }, new() { Key = "b" }];

        await Refused(Peer.States.SaveMyStatesAsync(new() { States = { batch } }), StatusCode.Unknown);

        Assert.Empty(await Peer.Saved());
        // The client learns only an unknown error, while the database's own message goes to the
        // log.
        Assert.Contains(Services.Log.Entries, entry => entry.ToString().Contains("full"));
    }

    [Fact]
    public async Task AConnectionThatDropsAfterTheHandlerLosesOnlyTheAnswer()
    {
        await Peer.SignIn();
        // The first save is dropped before it is handled and the second one after. The client gets
        // an exception both times, but only the second is stored.
        Services.Network.FailNth("SaveMyStates", 1, Fault.DropBefore);
        Services.Network.FailNth("SaveMyStates", 2, Fault.DropAfter);

        await Assert.ThrowsAsync<RpcException>(() => Peer.Save("before", "1").ResponseAsync);
        await Assert.ThrowsAsync<RpcException>(() => Peer.Save("after", "1").ResponseAsync);

        Assert.Equal(["after=1"], await Peer.Saved());
        // The network records both requests, including the one that never reached the handler.
        Assert.Equal(
            ["before", "after"],
            Services.Network.CallsTo("SaveMyStates").Select(call => call.Message<SaveMyStatesRequest>().States[0].Key));
    }

    [Theory]
    [InlineData("header")]
    [InlineData("page")]
    [InlineData("cut short")]
    [InlineData("saved text")]
    [InlineData("property text")]
    public async Task ADamagedDatabaseIsSetAsideUntouched(string damage)
    {
        await Peer.SignIn();
        await Peer.Save("Level", "saved text");
        await Peer.Account.UpdateMyCustomUserPropertiesAsync(
            new() { Properties = { new UserProperty { Name = "UserId", StringValue = "property text" } } });
        var bytes = File.ReadAllBytes(Services.DatabasePath);
        // The new header is 20 bytes long like the part it replaces, and the page case zeroes
        // bytes 4096 to 8191, so both keep the file's length. In the last two cases the name of
        // the damage is itself the stored text to spoil, which leaves the database's structure
        // readable.
        byte[] damaged = damage switch
        {
            "header" => [.. "not a database, this"u8, .. bytes[20..]],
            "page" => [.. bytes[..4096], .. new byte[4096], .. bytes[8192..]],
            "cut short" => bytes[..(bytes.Length / 2)],
            _ => WithBadByteIn(bytes, damage),
        };

        Relaunch(() => File.WriteAllBytes(Services.DatabasePath, damaged));

        // The player is not kept out, but starts with a new account.
        Assert.True((await Peer.SignIn()).Session.User.IsNewlyCreated);
        // Exactly one other file may lie in the folder, and it must equal the damaged one to the
        // byte, so that nothing that could still be rescued is lost.
        var aside = Assert.Single(Directory.GetFiles(Services.DataFolder), file => file != Services.DatabasePath);
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Contains(aside, Assert.Single(Services.Log.Errors).Message);
    }

    private static byte[] WithBadByteIn(byte[] file, string text)
    {
        // If the text is not in the file, the index is -1 and the slice below throws, so a case
        // cannot pass with an undamaged file.
        var at = file.AsSpan().IndexOf(Encoding.UTF8.GetBytes(text));
        // The byte 0xFF occurs nowhere in valid UTF-8. It overwrites the first byte of the text,
        // so nothing after it moves.
        return [.. file[..at], 0xFF, .. file[(at + 1)..]];
    }
}

/*
 * Checks how app-config.json in the content folder reaches a client, both within the sign-in
 * response and under its key. The services are already running when a test writes or deletes the
 * file, so a sign-in must pick up its present state.
 */
using Grpc.Core;
using Norvane.Protocol.Functional.Configstorage.V1;

namespace Fivefold.LocalServices.Tests.Backend;

public sealed class AppConfigTests() : BackendTestBase(editContent: _ => { })
{
    private string ConfigPath => Path.Combine(Services.ContentFolder, "app-config.json");

    [Fact]
    public async Task TheFileIsServedAtSignInAndUnderItsKey()
    {
        File.WriteAllText(ConfigPath, """{ "minimumClientVersion": "2.0" }""");
        var configs = new ConfigStorageV1Service.ConfigStorageV1ServiceClient(Peer.Calls);

        var included = (await Peer.SignIn()).Includes.AppConfig;

        Assert.Equal("2.0", included.StructValue.Fields["minimumClientVersion"].StringValue);
        Assert.Equal(included, (await configs.GetActiveConfigAsync(new() { Key = "AppConfig" })).Config);
        await NorvanePeer.Refused(configs.GetActiveConfigAsync(new() { Key = "Other" }), StatusCode.NotFound);
    }

    [Theory]
    [InlineData("{\n  \"a\": }")]
    [InlineData("[]")]
    [InlineData(null)]
    public async Task ABrokenOrMissingFileIsNamedInTheLogAndKeepsNobodyOut(string? text)
    {
        // The cases are text that is not JSON, JSON that is not an object, and, for null, no file
        // at all.
        File.Delete(ConfigPath);
        if (text is not null)
        {
            File.WriteAllText(ConfigPath, text);
        }

        var response = await Peer.SignIn();

        // The sign-in succeeds with an empty configuration instead of none.
        Assert.Empty(response.Includes.AppConfig.StructValue.Fields);
        Assert.Contains(ConfigPath, Assert.Single(Services.Log.Errors).Message);
    }
}

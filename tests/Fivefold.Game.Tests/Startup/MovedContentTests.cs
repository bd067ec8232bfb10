/*
 * Redirects one public download at a time, from segments to bundles, and checks that start-up and
 * a sprite load still succeed. The redirect leads back to the game's own service host, which can
 * therefore answer the second request.
 */
using Fivefold.Game.Contracts.Dlc;
using Fivefold.Sdks.AssetBundles.Formats;
using Fivefold.Testing;
using Fivefold.Testing.Network;

namespace Fivefold.Game.Tests.Startup;

/// <summary>A host of public content that sends a download elsewhere, as hosts of content do when it moves.</summary>
public sealed class MovedContentTests
{
    [Theory]
    [InlineData("/segments")]
    [InlineData("/batched/")]
    [InlineData("/clock")]
    [InlineData("/probe")]
    [InlineData(CatalogueFile.FileName)]
    [InlineData(".bundle")]
    public void ADownloadThatCarriesNoKeyFollowsARedirect(string path)
    {
        using var game = new HeadlessGame(new GameOptions
        {
            RunsEntryPoint = true,
            BeforeStart = game => game.Network.FailNext(path, Fault.Redirect(307, game.Services.Host.Address)),
        });

        game.FinishStartup();
        Assert.NotNull(game.Await(game.Resolve<ISpritesContentLoader>().LoadSprite("medals/star")));

        // The first call gets the redirect and the second is the one that follows it. The log
        // check below rules out a failure that was merely retried.
        Assert.True(game.Network.CallsTo(path).Count >= 2);
        Assert.DoesNotContain(game.Log.Messages, line => line.Contains("307 Temporary Redirect"));
    }
}

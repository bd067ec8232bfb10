/*
 * Starts games with different launch links and reads back whether debug mode is on and which
 * arguments it holds. The tester mark survives a restart, while the arguments belong to the launch
 * whose link carried them.
 */
using Fivefold.Game.Contracts.Common;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Shell.Debugging;

public sealed class DebugModeTests
{
    /// <summary>
    /// The path word is matched by case. In the second link the empty piece, "b" and "c=d=e" are
    /// dropped for not having exactly one equals sign, while "=x" and "y=" stay with an empty key
    /// or value.
    /// </summary>
    [Theory]
    [InlineData("fivefold://trezMopkal?a=1&b=%20&a=3", true, "a:1 b:%20")]
    [InlineData("fivefold://trezMopkal?a=1&&b&c=d=e&=x&y=", true, "a:1 :x y:")]
    [InlineData("fivefold://trezMopkal", true, "")]
    [InlineData("fivefold://trezmopkal?a=1", false, "")]
    [InlineData("", false, "")]
    public void TheLaunchLinkDecides(string link, bool isDebug, string arguments)
    {
        using var game = new HeadlessGame(new GameOptions { LaunchUrl = link, Services = null });
        var debug = game.Resolve<IDebugMode>();

        Assert.Equal(isDebug, debug.SometimeWasStartedFromDebugDeeplink());
        // The first value of a repeated key wins (a is 1, not 3), and %20 is left encoded.
        Assert.Equal(arguments, string.Join(' ', debug.GetDebugModeArguments().Select(a => $"{a.Key}:{a.Value}")));
        Assert.Null(debug.GetDebugModeArgument("missing"));
    }

    [Fact]
    public void ALinkWithTheConfiguredWordMarksATesterForGoodButItsArgumentsLastOneLaunch()
    {
        using var first = new HeadlessGame(new GameOptions
        {
            LaunchUrl = "fivefold://sesame?LoginId=7",
            Settings = { ["DebugLink:PathWord"] = "sesame" },
        });
        Assert.True(first.Resolve<IDebugMode>().SometimeWasStartedFromDebugDeeplink());
        Assert.Equal("7", first.Resolve<IDebugMode>().GetDebugModeArgument("LoginId"));

        // Restarts on what the first game stored, this time without a link.
        using var second = first.Restart(new GameOptions());

        Assert.True(second.Resolve<IDebugMode>().SometimeWasStartedFromDebugDeeplink());
        Assert.Empty(second.Resolve<IDebugMode>().GetDebugModeArguments());
    }
}

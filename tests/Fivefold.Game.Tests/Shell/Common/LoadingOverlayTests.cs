/*
 * Runs the network loading indicator in a headless game and checks when its overlay view exists.
 * Each request hands back a completion source, and ending that source by result, exception or
 * cancellation ends the request. The tests step frames around those calls because the view arrives
 * over frames, then look for it in the stage tree.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Shell.Common.Overlay;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Shell.Common;

public sealed class LoadingOverlayTests
{
    private static readonly GameOptions Offline = new() { Services = null };

    [Fact]
    public void OneOverlayStaysUntilItsLastRequesterIsDone()
    {
        using var game = new HeadlessGame(Offline);
        var indicator = game.Resolve<INetworkLoadingIndicator>();

        var first = indicator.RequestLoadingShowing("first");
        var second = indicator.RequestLoadingShowing<int>("second", PopupLayer.Top);
        game.Step(5);
        // Ends one of two open requests; the single view found next shows that both shared it and
        // that one requester still holds it.
        first.SetResult();

        var view = Assert.Single(game.Engine.Stage.Root.FindAll<NetworkLoadingIndicatorView>());
        // The view stays on the layer of the first request, although the second asked for Top.
        Assert.Equal("[Normal] Popups layer", view.Parent!.Name);
        second.SetResult(1);
        // No frame is stepped after the last SetResult, so the view has to be destroyed within
        // that call.
        Assert.True(view.IsDestroyed);
    }

    [Theory]
    [InlineData("done", 0)]
    [InlineData("failed", 5)]
    [InlineData("cancelled", 5)]
    public void TheOverlayGoesHoweverAndWheneverARequestEnds(string outcome, int frames)
    {
        using var game = new HeadlessGame(Offline);
        var request = game.Resolve<INetworkLoadingIndicator>().RequestLoadingShowing("work");
        // With 0 frames the request ends right after it was made; with 5 the view has had time to
        // appear.
        game.Step(frames);

        Assert.True(outcome switch
        {
            "done" => request.TrySetResult(),
            "failed" => request.TrySetException(new IOException()),
            _ => request.TrySetCanceled(),
        });
        // Gives a late view time to turn up, so the null below also covers a spawn that outlasts
        // its request.
        game.Step(5);

        Assert.Null(game.Find<NetworkLoadingIndicatorView>());
    }

    [Fact]
    public void AFailedSpawnDoesNotSpoilLaterRequests()
    {
        using var game = new HeadlessGame(Offline);
        var indicator = game.Resolve<INetworkLoadingIndicator>();
        var spawns = 0;
        // The pre-increment makes spawn 1 throw and spawn 2 build the real view.
        game.Engine.Resources.AddTemplate(
            NetworkLoadingIndicatorView.TemplateKey,
            () => ++spawns == 1 ? throw new IOException("No view.") : NetworkLoadingIndicatorView.Build());
        game.Log.ExpectError("No view.");
        indicator.RequestLoadingShowing("unlucky");
        game.Step(5);

        var request = indicator.RequestLoadingShowing("lucky");
        var view = game.WaitFor<NetworkLoadingIndicatorView>();
        request.SetResult();

        Assert.True(view.IsDestroyed);
    }
}

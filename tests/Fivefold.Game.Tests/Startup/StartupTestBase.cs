using System.Text.Json;
using System.Text.Json.Nodes;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Ui.Widgets;
using Fivefold.Testing;
using Fivefold.Testing.Network;

namespace Fivefold.Game.Tests.Startup;

/// <summary>The whole game, launched as a player's is against the local services.</summary>
public abstract class StartupTestBase : IDisposable
{
    private HeadlessGame? _game;

    protected HeadlessGame Game => _game ?? throw new InvalidOperationException("Launch the game first.");

    protected IUserProfile Profile => Game.Resolve<IUserProfile>();

    /// <summary>The options of the next launch.</summary>
    protected GameOptions Options { get; set; } = new() { RunsEntryPoint = true };

    /// <summary>The popups that this launch has opened over the loader, in order.</summary>
    protected List<Route> Popups { get; } = [];

    public void Dispose() => _game?.Dispose();

    /// <summary>Starts the game without running a frame; a second call restarts it on the same data folder.</summary>
    protected void Launch(Action<FaultyNetwork>? breakNetwork = null)
    {
        var options = Options with { BeforeStart = game => breakNetwork?.Invoke(game.Network) };
        _game = _game?.Restart(options) ?? new HeadlessGame(options);
        Popups.Clear();
        Game.Navigation.OnOpenWindowHandler += route =>
        {
            if (route.EntityType == NavigationEntityType.Popup
                && route != NavigationRoutes.LobbyLoading
                && route != NavigationRoutes.JourneyPopup)
            {
                Popups.Add(route);
            }
        };
    }

    protected void LaunchToJourney()
    {
        Launch();
        ReachJourney();
    }

    /// <summary>Waits for the loader to leave, and insists that nothing then covers the journey.</summary>
    protected void ReachJourney()
    {
        Game.FinishStartup();
        Assert.Equal(NavigationRoutes.JourneyPopup, Game.Navigation.GetCurrentWindow());
        Assert.Null(Game.Find<CardPopupView>());
    }

    /// <summary>Changes the folder of content that the services hand out. Call it before the first launch.</summary>
    protected void EditContent(Action<string> edit) =>
        Options = Options with { Services = new() { EditContent = Options.Services!.EditContent + edit } };

    protected void EditContent(string file, Action<JsonNode> edit) => EditContent(folder =>
    {
        var json = JsonNode.Parse(
            File.ReadAllText(Path.Combine(folder, file)),
            documentOptions: new() { CommentHandling = JsonCommentHandling.Skip })!;
        edit(json);
        File.WriteAllText(Path.Combine(folder, file), json.ToJsonString());
    });

    /// <summary>Adds a segment that is drawn only for the given media source, and without one never.</summary>
    protected void AddSegment(string id, string? mediaSource = null) => EditContent(
        "segments.json",
        segments => segments.AsArray().Add(new JsonObject
        {
            ["id"] = id,
            ["weight"] = mediaSource is null ? 0 : 1,
            ["ios"] = true,
            ["allowedMediaSources"] = mediaSource is null ? [] : new JsonArray(mediaSource),
        }));
}

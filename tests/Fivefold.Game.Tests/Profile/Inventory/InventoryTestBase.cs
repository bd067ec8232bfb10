/*
 * Runs a whole headless game for each inventory test and gives the tests short helpers to change,
 * sync and inspect the inventory. Network, Inventory, Store and Folder are looked up through Game
 * on each use, so after Restart or SwitchDevice they belong to the new launch. Item lists travel
 * as text such as "a:2 b:-1", which Items parses and Text writes back.
 */
using System.Text.Json;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Profile.OlderBackend;
using Fivefold.Sdks.PlayFab;
using Fivefold.Testing;
using Fivefold.Testing.Network;

namespace Fivefold.Game.Tests.Profile.Inventory;

/// <summary>The whole game with its local services, seen through the inventory.</summary>
public abstract class InventoryTestBase : IDisposable
{
    protected const string InventoryCall = "GetUserInventory";
    protected const string ProcessedIdsCall = "GetUserReadOnlyData";
    protected const string FunctionCall = "ExecuteFunction";
    protected const string CallError = "Error while working with inventory";

    /// <summary>
    /// The initializer of Disk has already run here, and NextLaunch replaces its value with the
    /// file system that this game gets.
    /// </summary>
    protected InventoryTestBase() => Game = new HeadlessGame(NextLaunch());

    protected HeadlessGame Game { get; private set; }

    protected FaultyFileSystem Disk { get; private set; } = new();

    protected FaultyNetwork Network => Game.Network;

    protected IInventory Inventory => Game.Resolve<IInventory>();

    protected IInventoryLocalData Store => Game.Resolve<IInventoryLocalData>();

    protected string Folder => Path.Combine(Game.Engine.DataFolder, "inventory");

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Reads "a:2 b:-1".</summary>
    protected static SeveralItem[] Items(string text) =>
    [
        .. text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(item => item.Split(':'))
            .Select(pair => new SeveralItem(pair[0], int.Parse(pair[1]))),
    ];

    /// <summary>
    /// Null gives the same text as a list without items. Order and duplicates are kept, so
    /// comparisons depend on both.
    /// </summary>
    protected static string Text(IEnumerable<SeveralItem>? items) =>
        string.Join(' ', (items ?? []).Select(item => $"{item.itemId}:{item.amount}"));

    /// <summary>Launches again on a sound disk and network.</summary>
    protected void Restart(Action<BindingRegistry>? bindings = null)
    {
        Network.Heal();
        Game = Game.Restart(NextLaunch() with { Bindings = bindings });
    }

    /// <summary>
    /// Unlike Restart, this builds the game from new options alone and takes nothing over from the
    /// disposed one.
    /// </summary>
    protected void SwitchDevice()
    {
        Game.Dispose();
        Game = new HeadlessGame(NextLaunch());
    }

    protected bool Change(string items) => Game.Await(Inventory.MakeInventoryTransaction(Items(items)));

    protected int Count(string id) => Game.Await(Inventory.GetCount(id));

    protected bool Sync() => Game.Await(Inventory.SyncCachedInventoryAsync());

    protected Task Load() => ((IInventoryDebug)Inventory).ForceLoadInventory();

    protected int Logged(string text) => Game.Log.Messages.Count(message => message.Contains(text));

    /// <summary>Leaves these items at the backend, loaded, with nothing pending.</summary>
    protected void Own(string items) => Assert.True(Change(items) && Sync());

    /// <summary>
    /// Asks the backend itself, past the inventory's own cache. An item without RemainingUses shows
    /// as "id:0".
    /// </summary>
    protected string BackendItems() => Text(
        Game.Await(Game.Resolve<IPlayFabClientAPI>().GetUserInventory(new GetUserInventoryRequest())).Inventory
            .Select(item => new SeveralItem(item.ItemId, item.RemainingUses ?? 0)));

    /// <summary>
    /// Keeps only the FunctionParameter of each recorded request; a body that lacks it makes
    /// GetProperty throw.
    /// </summary>
    protected JsonElement[] SentBatches() =>
    [
        .. Network.CallsTo(FunctionCall)
            .Select(call => JsonSerializer.Deserialize<JsonElement>(call.Body).GetProperty("FunctionParameter")),
    ];

    /// <summary>Logs in and gives the player a row that only the backend's operators could.</summary>
    protected void Insert(string table, string values)
    {
        // The row's first column is the user id, which is known only after the login, so the SQL
        // has to wait for it. The values become part of the statement as written and must be valid
        // SQL.
        var auth = Game.Resolve<PlayFabAuthModule>();
        auth.Initialize();
        Game.AdvanceUntil(() => auth.IsAuthorized);
        Game.Services.RunSql($"INSERT INTO {table} VALUES ($1, {values})", auth.UserId!);
    }

    private GameOptions NextLaunch() => new() { Files = Disk = new FaultyFileSystem() };
}

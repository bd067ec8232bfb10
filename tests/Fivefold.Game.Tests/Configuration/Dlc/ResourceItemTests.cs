/*
 * Covers a configured item whose fields link to downloadable assets. The constructor fills a
 * collection with one prize from JSON and writes the events of both prize and collection into a
 * single list, so their order can be checked. Loads name a field and a window, and the resource
 * behind a field stays until the last window using it lets go.
 */
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Resources;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Configuration.Dlc;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Testing;
using Fivefold.Testing.Network;

namespace Fivefold.Game.Tests.Configuration.Dlc;

public sealed class ResourceItemTests : DlcTestBase
{
    private readonly Prizes _prizes = new();
    private readonly Prize _prize;
    private readonly List<string> _events = [];

    public ResourceItemTests()
    {
        _prizes.FillWithJson($$"""[{ "id": "gold", "icon": { "key": "{{Star}}" }, "view": { "key": "{{Medal}}" } }]""");
        _prize = _prizes.Single();
        _prize.OnAddressableLoadingStarted += window => _events.Add($"started for {window}");
        _prize.OnAddressableLoadingProgressUpdated += (_, progress) => _events.Add($"{Tenths([progress]).Single()}/10");
        _prize.OnAddressableLoadingEnded += (key, status) => _events.Add($"{key} {status}");
        // The id begins with the bundle's name, followed by an underscore, and only the name is
        // kept because the rest depends on the content.
        _prizes.OnAddressableAssetBundleLoaded += (id, _, _) => _events.Add($"downloaded {id.Split('_')[0]}");
    }

    [Fact]
    public void ADownloadIsReportedOnceAndItsResourceStaysUntilTheLastWindowLetsGo()
    {
        DownloadInSteps(() => _prize.Load<Sprite>("icon", "Lobby"), 40, 42, 70);
        Assert.NotNull(Load<Sprite>("icon", "Shop"));
        Assert.NotNull(Load<ITemplate<Image>>("view", "Shop"));

        // The shop's icon adds no events because the lobby had already loaded it. The view starts
        // and succeeds without progress or a download event, as its bundle is cached by then.
        Assert.Equal(
            [
                "started for Lobby", "4/10", "7/10", $"{Star} Succeeded", "downloaded medals",
                "started for Shop", $"{Medal} Succeeded",
            ],
            _events);

        // The lobby's release leaves the icon loaded for the shop. The view is a separate
        // resource, untouched by both icon releases, until UnloadResources drops what is left.
        _prizes.UnloadCollectionResources("icon", "Lobby");
        Assert.NotNull(_prize.icon!.assetReference!.Asset);
        _prizes.UnloadCollectionResources("icon", "Shop");
        Assert.Null(_prize.icon.assetReference.Asset);
        Assert.NotNull(_prize.view!.assetReference!.Asset);
        _prize.UnloadResources();
        Assert.Null(_prize.view.assetReference.Asset);
    }

    [Fact]
    public void AFailedDownloadGivesNothingAndOverlappingRetriesBothSucceed()
    {
        Network.FailNext(AnyBundle, Fault.Unavailable);
        Game.Log.ExpectError("503");

        Assert.Null(Load<Sprite>("icon"));
        Assert.Equal(["started for Shop", $"{Star} Failed"], _events);
        Assert.Contains("[Assets] Asset not found in gold", Game.Log.Messages);

        // Both loads start before either is awaited, so the second meets the first still under way
        // after an earlier failure.
        var retries = Task.WhenAll(_prize.Load<Sprite>("icon", "Lobby"), _prize.Load<Sprite>("icon", "Shop"));
        Assert.All(Game.Await(retries), Assert.NotNull);
    }

    [Fact]
    public void AMissingLinkOrAnotherKindIsAnErrorButAnotherViewIsAbsent()
    {
        Assert.Throws<ArgumentException>(() => Load<Sprite>("sound"));
        Assert.Throws<InvalidCastException>(() => Load<Sprite>("view"));
        Assert.Throws<InvalidCastException>(() => Load<ITemplate<Image>>("icon"));
        // A scene object without the wanted component gives null, whereas asking for a sprite
        // where there is an object, or the reverse, throws.
        Assert.Null(Load<ITemplate<Box>>("view"));
    }

    private T? Load<T>(string field, string window = "Shop") where T : class =>
        Game.Await(_prize.Load<T>(field, window));

    public sealed class Prize : ConfiguredItemWithAddressableResource<Prize>
    {
        public DlcResourceLink? icon;
        public DlcResourceLink? view;
        public DlcResourceLink? sound;

        /// <summary>
        /// Finds the link by the name of a public field, and passes that name on as the one
        /// UnloadCollectionResources later expects. A field left out of the JSON, such as sound,
        /// hands over null.
        /// </summary>
        public Task<T?> Load<T>(string field, string window) where T : class =>
            LoadAsset<T>((DlcResourceLink?)GetType().GetField(field)!.GetValue(this), window, field);

        /// <summary>
        /// Copies the references, so both items share their links. A new field must be added here
        /// too.
        /// </summary>
        public override void FillFrom(Prize other) =>
            (id, icon, view, sound) = (other.id, other.icon, other.view, other.sound);
    }

    public sealed class Prizes : ConfigurationCollection<Prize>
    {
        public override string ConfigName => "Prizes";
    }
}

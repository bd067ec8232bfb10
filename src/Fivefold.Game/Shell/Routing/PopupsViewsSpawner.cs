using Fivefold.Engine;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Resources;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Core.Assets;

namespace Fivefold.Game.Shell.Routing;

/// <summary>Spawns views under two layer roots, which it makes on first use and keeps across scene loads.</summary>
public sealed class PopupsViewsSpawner(
    IAssetProvider assetProvider, IViewObjectFactory viewObjectFactory, GameEngine engine)
    : AssetLoaderBase(assetProvider), IPopupsViewsSpawner
{
    public const string CanvasTemplateKey = "PopupsCanvas";

    /// <summary>The normal layer's order. A view that lifts its parts by less stays under the top layer.</summary>
    public const int CanvasSortingOrder = 100;

    private Task<Dictionary<PopupLayer, Node>>? _popupsRoot;

    public static Node BuildCanvas() => new() { Anchors = Anchors.Fill, SortingOrder = CanvasSortingOrder };

    public async Task<T> InstantiatePopupAtTop<T, TViewEntity>(
        string templatePath, PopupLayer popupLayer, TViewEntity viewEntity, CancellationToken token = default)
        where T : Node, IView<TViewEntity>
    {
        var template = await LoadTemplate<T>(templatePath, await RootOf(popupLayer), token);
        return await InstantiatePopupAtTop(template, popupLayer, viewEntity, token);
    }

    public async Task<T> InstantiatePopupAtTop<T>(
        string templatePath, PopupLayer popupLayer, CancellationToken token = default)
        where T : Node
    {
        var root = await RootOf(popupLayer);
        var template = await LoadTemplate<T>(templatePath, root, token);
        return root.Add(viewObjectFactory.CreateFromComponentOnTemplate(template, dontDestroy: false));
    }

    public async Task<T> InstantiatePopupAtTop<T, TViewEntity>(
        ITemplate<T> template, PopupLayer popupLayer, TViewEntity viewEntity, CancellationToken token = default)
        where T : Node, IView<TViewEntity>
    {
        var root = await RootOf(popupLayer);
        return root.Add(viewObjectFactory.CreateFromView(template, viewEntity, dontDestroy: false));
    }

    private async Task<ITemplate<T>> LoadTemplate<T>(string path, Node root, CancellationToken token) where T : Node
    {
        // A first load takes a frame, in which the second half of a double click would ask for the popup again.
        var standIn = root.Add(new Node { Anchors = Anchors.Window, BlocksPointer = true });
        try
        {
            var template = await LoadAssetAsync<ITemplate<T>>(path, token);
            token.ThrowIfCancellationRequested();
            return template
                ?? throw new InvalidOperationException($"There is no template of {typeof(T).Name} at {path}.");
        }
        finally
        {
            standIn.Destroy();
        }
    }

    private async Task<Node> RootOf(PopupLayer layer)
    {
        // Requests share one creation; only after a failed one does the next try again.
        if (_popupsRoot is null or { IsFaulted: true })
        {
            _popupsRoot = SpawnRoot();
        }

        return (await _popupsRoot)[layer];
    }

    private async Task<Dictionary<PopupLayer, Node>> SpawnRoot()
    {
        var template = await engine.Resources.LoadAsync<ITemplate<Node>>(CanvasTemplateKey)
            ?? throw new InvalidOperationException($"There is no template at {CanvasTemplateKey}.");
        return Enum.GetValues<PopupLayer>().ToDictionary(layer => layer, layer =>
        {
            var canvas = engine.Scenes.Keep(template.Create());
            canvas.Name = $"[{layer}] Popups layer";
            canvas.SortingOrder *= (int)layer;
            return canvas;
        });
    }
}

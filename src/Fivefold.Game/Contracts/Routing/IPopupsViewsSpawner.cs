using Fivefold.Engine.Nodes;
using Fivefold.Engine.Resources;
using Fivefold.Game.Core.Assets;

namespace Fivefold.Game.Contracts.Routing;

/// <summary>Creates views from templates and puts each above the others of its popup layer.</summary>
public interface IPopupsViewsSpawner
{
    /// <summary>Spawns the template at a resource path and hands the view its record.</summary>
    Task<T> InstantiatePopupAtTop<T, TViewEntity>(
        string templatePath, PopupLayer popupLayer, TViewEntity viewEntity, CancellationToken token = default)
        where T : Node, IView<TViewEntity>;

    /// <summary>Spawns the template at a resource path.</summary>
    Task<T> InstantiatePopupAtTop<T>(string templatePath, PopupLayer popupLayer, CancellationToken token = default)
        where T : Node;

    /// <summary>Spawns a loaded template and hands the view its record.</summary>
    Task<T> InstantiatePopupAtTop<T, TViewEntity>(
        ITemplate<T> template, PopupLayer popupLayer, TViewEntity viewEntity, CancellationToken token = default)
        where T : Node, IView<TViewEntity>;
}

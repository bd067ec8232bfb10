using Fivefold.Engine.Nodes;
using Fivefold.Engine.Resources;

namespace Fivefold.Game.Core.Assets;

/// <summary>Builds views in the active scene and fills the <c>[Inject]</c> fields of all their nodes.</summary>
public interface IViewObjectFactory
{
    /// <summary>Builds a view; with <paramref name="dontDestroy"/> false it goes under the scene root.</summary>
    T CreateFromComponentOnTemplate<T>(ITemplate<T> template, bool dontDestroy = true) where T : Node;

    /// <summary>Builds a view like <see cref="CreateFromComponentOnTemplate"/> and hands it its record.</summary>
    TView CreateFromView<TView, TViewEntity>(ITemplate<TView> template, TViewEntity entity, bool dontDestroy = true)
        where TView : Node, IView<TViewEntity>;

    /// <summary>Builds a tree of nodes directly in the active scene.</summary>
    Node CreateFromTemplate(ITemplate<Node> template);
}

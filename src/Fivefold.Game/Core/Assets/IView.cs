using Fivefold.Engine.Nodes;

namespace Fivefold.Game.Core.Assets;

/// <summary>A view that shows one data record.</summary>
public interface IView<TViewEntity>
{
    /// <summary>The view's own node.</summary>
    Node ViewObject { get; }

    TViewEntity ViewEntity { get; }

    void SetViewEntity(TViewEntity entity);
}

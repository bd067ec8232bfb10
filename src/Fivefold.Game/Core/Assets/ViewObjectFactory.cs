/*
 * Builds views in a fixed order. Instantiate creates the tree, injects its nodes and adds it to
 * the active scene; then the view takes its record, if it has one, and Place may move it under the
 * scene root.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Resources;
using Fivefold.Engine.Scenes;
using Fivefold.Game.Core.Injection;

namespace Fivefold.Game.Core.Assets;

/// <inheritdoc/>
public sealed class ViewObjectFactory(IResolver container, SceneManager scenes, ISceneHelper sceneHelper)
    : IViewObjectFactory
{
    public T CreateFromComponentOnTemplate<T>(ITemplate<T> template, bool dontDestroy = true) where T : Node
    {
        var view = Instantiate(template);
        Place(view, dontDestroy);
        return view;
    }

    public TView CreateFromView<TView, TViewEntity>(
        ITemplate<TView> template, TViewEntity entity, bool dontDestroy = true)
        where TView : Node, IView<TViewEntity>
    {
        var view = Instantiate(template);
        // The record comes after injection, so the view can already use its injected fields when
        // it receives it.
        view.SetViewEntity(entity);
        Place(view.ViewObject, dontDestroy);
        return view;
    }

    public Node CreateFromTemplate(ITemplate<Node> template) => Instantiate(template);

    private T Instantiate<T>(ITemplate<T> template) where T : Node
    {
        var view = template.Create();
        // Injection precedes joining the scene, so no node enters it with unfilled fields.
        foreach (var node in view.FindAll<Node>())
        {
            container.Inject(node);
        }

        return scenes.ActiveScene.Add(view);
    }

    private void Place(Node view, bool dontDestroy)
    {
        if (!dontDestroy)
        {
            // The root covers the scene exactly, so the view stays where it is.
            sceneHelper.Root.Add(view);
        }
    }
}

/*
 * Gives the popup's view its data record: within the spawn call when there is no view yet,
 * otherwise through SetViewEntity on the standing view.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Core.Assets;

namespace Fivefold.Game.Ui.Presenters;

/// <summary>A popup presenter whose view shows a data record.</summary>
public abstract class PopupPresenter<TPopupView, TViewEntity>(IPopupsViewsSpawner popupsViewsSpawner)
    : PopupPresenter<TPopupView>(popupsViewsSpawner)
    where TPopupView : Node, IView<TViewEntity>
{
    protected abstract TViewEntity GetViewEntity();

    protected override Task AfterInit()
    {
        // The base method returns early when a view exists, so a standing view must get its record
        // here.
        if (HasView)
        {
            PopupView.SetViewEntity(GetViewEntity());
        }

        return base.AfterInit();
    }

    private protected sealed override Task<TPopupView> Spawn(IPopupsViewsSpawner spawner) =>
        spawner.InstantiatePopupAtTop<TPopupView, TViewEntity>(PopupViewTemplateKey, PopupLayer, GetViewEntity());
}

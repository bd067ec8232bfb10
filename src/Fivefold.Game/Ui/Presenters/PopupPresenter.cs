using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Routing;

namespace Fivefold.Game.Ui.Presenters;

/// <summary>A presenter that spawns its view while it opens and destroys it when it closes.</summary>
public abstract class PopupPresenter<TPopupView>(IPopupsViewsSpawner popupsViewsSpawner) : NavigationRoutePresenter
    where TPopupView : Node
{
    /// <summary>The view, from <see cref="AfterSpawn"/> on. Close steps ask <see cref="HasView"/> first.</summary>
    protected TPopupView PopupView { get; private set; } = null!;

    /// <summary>False before the spawn and after the view's destruction.</summary>
    protected bool HasView => PopupView is { IsDestroyed: false };

    /// <summary>The resource path of the view's template.</summary>
    protected abstract string PopupViewTemplateKey { get; }

    public override async Task Open(
        Route route,
        Dictionary<string, object?> parameter,
        PopupLayer requestPopupLayer,
        INavigation navigationManager)
    {
        try
        {
            await base.Open(route, parameter, requestPopupLayer, navigationManager);
        }
        catch when (!IsClosing)
        {
            // The close steps of a half-opened presenter may fail too, and must not leave the view behind.
            DestroyView();
            throw;
        }
    }

    protected override async Task AfterInit()
    {
        await base.AfterInit();
        if (HasView)
        {
            return;
        }

        await BeforeSpawn();
        if (IsClosing)
        {
            return;
        }

        var view = await Spawn(popupsViewsSpawner);
        if (IsClosing)
        {
            view.Destroy();
            return;
        }

        PopupView = view;
        AfterSpawn();
    }

    protected override Task OnClose()
    {
        DestroyView();
        return Task.CompletedTask;
    }

    /// <summary>Work that must be done before the view appears.</summary>
    protected virtual Task BeforeSpawn() => Task.CompletedTask;

    /// <summary>Wires the new view. It does not run when the window was closed before its view arrived.</summary>
    protected virtual void AfterSpawn()
    {
    }

    private protected virtual Task<TPopupView> Spawn(IPopupsViewsSpawner spawner) =>
        spawner.InstantiatePopupAtTop<TPopupView>(PopupViewTemplateKey, PopupLayer);

    private void DestroyView()
    {
        if (HasView)
        {
            PopupView.Destroy();
        }
    }
}

using System.Diagnostics.CodeAnalysis;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Injection;

namespace Fivefold.Game.Ui.Presenters;

/// <summary>The base of every presenter: its route and parameters, and the steps around opening and closing.</summary>
public abstract class NavigationRoutePresenter : INavigationRoutePresenter
{
    [Inject]
    protected IAnalytics analytics = null!;

    [Inject]
    protected ICrashlyticsManager crashlyticsManager = null!;

    /// <summary>The service that opened this presenter.</summary>
    protected INavigation navigation = null!;

    private Task? _opening;
    private TaskCompletionSource? _closeDuringOpening;

    protected Route Route { get; private set; } = null!;

    protected Dictionary<string, object?> RouteParameters { get; private set; } = [];

    protected PopupLayer PopupLayer { get; private set; }

    /// <summary>True from the first call of <see cref="Close()"/> on.</summary>
    protected bool IsClosing { get; private set; }

    protected string CurrentWindowName => Route.Path;

    protected string PreviousWindowName => navigation.GetPreviousWindow();

    public virtual async Task Open(
        Route route,
        Dictionary<string, object?> parameter,
        PopupLayer requestPopupLayer,
        INavigation navigationManager)
    {
        Route = route;
        RouteParameters = parameter;
        navigation = navigationManager;
        PopupLayer = requestPopupLayer;
        crashlyticsManager.SetCustomKey(route.EntityType.ToString(), [route.Path]);
        await (_opening = AfterInit());

        // Navigation announces a window whose opening ends, so one that is already on its way out must go first.
        if (_closeDuringOpening is not null)
        {
            await _closeDuringOpening.Task;
        }
    }

    public virtual void Close() => Close(null);

    /// <summary>Starts the close steps. The response goes to whoever waits for this window to close.</summary>
    public void Close(object? response)
    {
        IsClosing = true;
        RunCloseSteps(response).Forget();
    }

    protected Dictionary<string, object?> GetAllRouteParameters() => RouteParameters;

    /// <summary>A route parameter, or the default when the key is missing. A value of another type fails.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    protected T? GetRouteParameter<T>(string parameterId, T? defaultValue = default) =>
        RouteParameters.TryGetValue(parameterId, out var value) ? (T?)value : defaultValue;

    /// <summary>The opening. The window counts as open when this completes.</summary>
    protected virtual Task AfterInit() => Task.CompletedTask;

    /// <summary>The first close step: the place for a closing animation.</summary>
    protected virtual Task BeforeClose() => Task.CompletedTask;

    /// <summary>The second close step, after which navigation reports the window closed.</summary>
    protected virtual Task OnClose() => Task.CompletedTask;

    /// <summary>The last close step.</summary>
    protected virtual Task AfterClose() => Task.CompletedTask;

    private async Task RunCloseSteps(object? response)
    {
        var isOpening = _opening is not { IsCompleted: true };
        if (isOpening)
        {
            _closeDuringOpening ??= new TaskCompletionSource();
        }

        await Run(BeforeClose);
        await Run(OnClose);
        navigation.Closed(this, response);
        _closeDuringOpening?.TrySetResult();
        await AfterClose();

        async Task Run(Func<Task> step)
        {
            try
            {
                await step();
            }
            catch (Exception error) when (isOpening)
            {
                // A step may trip over a half-made window. Its view must go and its route become free all the same.
                Log.Exception(error);
            }
        }
    }
}

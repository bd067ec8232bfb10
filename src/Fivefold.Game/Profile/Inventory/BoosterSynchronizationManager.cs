/*
 * InitializeAsync runs a first synchronisation and then subscribes to navigation, after which each
 * closing of the gameplay scene starts SynchronizeBoosters in the background. IsSynchronized
 * follows only SynchronizeBoosters, so the first run leaves it false. Dispose ends the
 * subscription and the waiting.
 */
using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Core.Helpers;
using Fivefold.Game.Core.Reactive;

namespace Fivefold.Game.Profile.Inventory;

/// <summary>Synchronises the boosters once when initialised, and again whenever the gameplay scene closes.</summary>
public sealed class BoosterSynchronizationManager(
    IBoosterManager boosterManager, INavigation navigation, TimeProvider clock)
    : IBoosterSynchronizationManager, IDisposable
{
    private const string LogTag = "[BoosterSynchronizationManager]";

    private readonly CancellationTokenSource _cancellationTokenSource = new();

    public ReactiveProperty<bool> IsSynchronized { get; } = new(false);

    public async Task InitializeAsync()
    {
        await boosterManager.InitializeAsync();
        // Dispose may have run during the await. Subscribing after it would leave a handler that
        // reads the token of a disposed source, which throws.
        if (!_cancellationTokenSource.IsCancellationRequested)
        {
            navigation.OnCloseWindowHandler += OnNavigationCloseWindow;
        }
    }

    public async Task SynchronizeBoosters(CancellationToken cancellationToken)
    {
        try
        {
            // Lowered before the await and raised only on success, so it stays false after a
            // refusal, a cancellation or an exception.
            IsSynchronized.Value = false;
            Log.Info($"{LogTag} Sync started");
            var started = clock.GetTimestamp();
            // The token ends only this wait; the synchronisation underneath is not told to stop.
            if (await boosterManager.SyncLocalInventoryWithCloudAsync().WaitAsync(cancellationToken))
            {
                var elapsed = clock.GetElapsedTime(started);
                IsSynchronized.Value = true;
                Log.Info($"{LogTag} Sync completed in {(long)elapsed.TotalMilliseconds} ms");
            }
        }
        catch (OperationCanceledException)
        {
            // Nobody waits for the outcome any more.
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    public void OnNavigationCloseWindow(Route route)
    {
        if (route == NavigationRoutes.GameplayScene)
        {
            TaskHelpers.Run(SynchronizeBoosters(_cancellationTokenSource.Token));
        }
    }

    public void Dispose()
    {
        navigation.OnCloseWindowHandler -= OnNavigationCloseWindow;
        // The cancelled state doubles as the mark of disposal, so a second Dispose does not call
        // Cancel on a disposed source, which would throw.
        if (!_cancellationTokenSource.IsCancellationRequested)
        {
            _cancellationTokenSource.Cancel();
            _cancellationTokenSource.Dispose();
        }
    }
}

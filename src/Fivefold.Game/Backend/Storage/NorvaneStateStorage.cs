/*
 * Reads and writes the player's states through the backend and keeps late repeats from undoing
 * newer saves. Reads go through Guard, which logs a failure, rethrows it and may repeat the call.
 * SaveMyStatesAsync records its states in _newest, waits for repeats that are already on their way
 * and then saves. If the save meets a permission error, RepeatSave later sends only the states
 * that are still the newest for their keys, and adds its call to _repeatsInFlight for the next
 * save to wait on.
 */
using System.Text.Json;
using Fivefold.Engine;
using Fivefold.Game.Backend.Calls;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Core.Helpers;
using Norvane.Protocol.Functional.Statestorage.V1;

namespace Fivefold.Game.Backend.Storage;

/// <summary>Lists, reads and saves the player's states. A repeated save never replaces a newer one.</summary>
public sealed class NorvaneStateStorage(
    GameEngine engine, NorvaneClientAPI api, IPermissionDeniedHandler permissionDeniedHandler) : INorvaneStateStorage
{
    private const int StateVersion = 1;

    /// <summary>For each key, the state that was handed in last.</summary>
    private readonly Dictionary<string, State> _newest = [];

    private Task _repeatsInFlight = Task.CompletedTask;

    public Task<ListMyStatesResponse> ListMyStatesAsync(CancellationToken cancellationToken = default) =>
        permissionDeniedHandler.Guard(async () =>
        {
            var response = await api.ListMyStatesAsync(new ListMyStatesRequest(), cancellationToken);
            NorvaneLogger.Log($"List of states: {response.States}");
            return response;
        });

    public Task<GetMyStateResponse> GetMyStateAsync(string key, CancellationToken cancellationToken = default) =>
        permissionDeniedHandler.Guard(async () =>
        {
            var response = await api.GetMyStateAsync(new GetMyStateRequest { Key = key }, cancellationToken);
            // A missing state counts as a failure: Guard logs and rethrows it like a failed call.
            var state = response.State ?? throw new InvalidDataException($"The backend sent no state for {key}.");
            NorvaneLogger.Log($"State value: {state.Key} : {state.StringValue}");
            return response;
        });

    public async Task<bool> SaveMyStatesAsync(
        IReadOnlyDictionary<string, string> dataToUpload,
        CancellationToken cancellationToken = default,
        Action? onResponseSucceed = null,
        Action<Exception>? onResponseFailed = null)
    {
        var states = dataToUpload.Select(pair => ToState(pair.Key, pair.Value)).ToList();
        // Done before the first await, so the order in which saves are handed in decides which is
        // newest, not the order in which their calls finish.
        states.ForEach(state => _newest[state.Key] = state);
        try
        {
            // Calls can overtake each other, so an older text that is already on its way has to arrive first.
            await _repeatsInFlight;
            await Save(states, cancellationToken);
        }
        catch (Exception error)
        {
            TaskHelpers.SafeInvoke(onResponseFailed, error);
            permissionDeniedHandler.Report(error, () => RepeatSave(states, cancellationToken));
            return false;
        }

        TaskHelpers.SafeInvoke(onResponseSucceed);
        NorvaneLogger.Log($"Data uploaded: {JsonSerializer.Serialize(dataToUpload)}");
        return true;
    }

    private State ToState(string key, string text) => new()
    {
        Key = key,
        StringValue = text,
        AppVersion = engine.Application.Version,
        StateVersion = StateVersion,
    };

    private Task Save(List<State> states, CancellationToken cancellationToken) =>
        api.SaveMyStatesAsync(new SaveMyStatesRequest { States = { states }, Force = true }, cancellationToken);

    private Task RepeatSave(List<State> states, CancellationToken cancellationToken)
    {
        // Compared by reference, not by text. If a save of coins and level fails and coins is
        // saved again meanwhile, only level is sent here; if both were saved again, nothing is.
        var current = states.FindAll(state => ReferenceEquals(_newest[state.Key], state));
        if (current.Count == 0)
        {
            return Task.CompletedTask;
        }

        var repeat = Save(current, cancellationToken);
        // Joined with the earlier repeats, so that a save waits for them all. The plain task is
        // what gets returned, so that a failure still reaches the log in GuardedCalls.
        _repeatsInFlight = Settled(Task.WhenAll(_repeatsInFlight, repeat));
        return repeat;
    }

    /// <summary>
    /// Finishes without an exception even when the task failed or was cancelled; otherwise one
    /// failed repeat would also fail the saves that await _repeatsInFlight.
    /// </summary>
    private static async Task Settled(Task task) =>
        await task.ConfigureAwait(
            ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
}

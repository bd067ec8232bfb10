/*
 * Passes plain signals straight to SignalBus and builds requests with answers on top of it: the
 * request travels as an ordinary signal, and its Callback completes the task that the sender
 * awaits.
 */
namespace Fivefold.Game.Core.Events;

/// <summary>The event bus over the container's signal bus.</summary>
public sealed class SignalEventBus(SignalBus signals) : IEventBus
{
    public void Fire<TRequest>(TRequest request) => signals.Fire(request);

    public void Subscribe<TRequest>(Action callback) => signals.Subscribe<TRequest>(callback);

    public void Subscribe<TRequest>(Action<TRequest> callback) => signals.Subscribe<TRequest>(callback);

    public void Unsubscribe<TRequest>(Action callback) => signals.Unsubscribe<TRequest>(callback);

    public void Unsubscribe<TRequest>(Action<TRequest> callback) => signals.Unsubscribe<TRequest>(callback);

    public Task<TResponse> FireAsyncFrameTask<TRequest, TResponse>(TRequest request)
        where TRequest : EventBusRequest<TResponse> => FireAsync<TRequest, TResponse>(request);

    public Task<TResponse> FireAsync<TRequest, TResponse>(TRequest request) where TRequest : EventBusRequest<TResponse>
    {
        var answer = new TaskCompletionSource<TResponse>();
        // Attached before firing, because subscribers run inside Fire and may answer at once; the
        // returned task can then already be complete.
        request.Callback += Answer;
        signals.Fire(request);
        return answer.Task;

        void Answer(TResponse response)
        {
            // The first answer detaches the handler, so later ones no longer reach this task.
            request.Callback -= Answer;
            answer.TrySetResult(response);
        }
    }
}

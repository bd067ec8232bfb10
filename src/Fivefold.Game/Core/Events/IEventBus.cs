namespace Fivefold.Game.Core.Events;

/// <summary>Typed signals, with and without an answer. An installer must have declared each signal type.</summary>
public interface IEventBus : IEventBusSync, IEventBusAsync;

/// <summary>Signals that expect no answer.</summary>
public interface IEventBusSync
{
    /// <summary>Calls every subscriber of the type before it returns.</summary>
    void Fire<TRequest>(TRequest request);

    void Subscribe<TRequest>(Action callback);

    void Subscribe<TRequest>(Action<TRequest> callback);

    void Unsubscribe<TRequest>(Action callback);

    void Unsubscribe<TRequest>(Action<TRequest> callback);
}

/// <summary>Requests that a subscriber answers. One that nobody answers stays pending.</summary>
public interface IEventBusAsync
{
    /// <summary>The same as <see cref="FireAsync"/>: the frame loop's tasks are ordinary tasks.</summary>
    Task<TResponse> FireAsyncFrameTask<TRequest, TResponse>(TRequest request)
        where TRequest : EventBusRequest<TResponse>;

    /// <summary>Fires the request and waits for the first answer.</summary>
    Task<TResponse> FireAsync<TRequest, TResponse>(TRequest request) where TRequest : EventBusRequest<TResponse>;
}

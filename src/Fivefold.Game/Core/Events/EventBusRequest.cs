namespace Fivefold.Game.Core.Events;

/// <summary>The base of requests that expect an answer.</summary>
public abstract class EventBusRequest<TResponse>
{
    /// <summary>A responder answers by invoking this.</summary>
    public Action<TResponse>? Callback { get; set; }
}

/// <summary>The answer to a request that needs no data.</summary>
public readonly struct DummyResponse
{
    public static DummyResponse Default => default;
}

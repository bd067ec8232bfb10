namespace Fivefold.Game.Core.Events;

/// <summary>Bound by an installer to declare a signal type.</summary>
public sealed record SignalDeclaration(Type Signal);

/// <summary>The subscribers of each declared signal type.</summary>
public sealed class SignalBus(IEnumerable<SignalDeclaration> declarations)
{
    private readonly Dictionary<Type, List<Delegate>> _subscribers =
        declarations.Distinct().ToDictionary(declaration => declaration.Signal, _ => new List<Delegate>());

    /// <summary>Calls the subscribers that there are now, in the order in which they came.</summary>
    public void Fire<TSignal>(TSignal signal)
    {
        foreach (var subscriber in SubscribersOf<TSignal>().ToArray())
        {
            (subscriber as Action)?.Invoke();
            (subscriber as Action<TSignal>)?.Invoke(signal);
        }
    }

    internal void Subscribe<TSignal>(Delegate callback) => SubscribersOf<TSignal>().Add(callback);

    internal void Unsubscribe<TSignal>(Delegate callback) => SubscribersOf<TSignal>().Remove(callback);

    private List<Delegate> SubscribersOf<TSignal>() =>
        _subscribers.GetValueOrDefault(typeof(TSignal))
        ?? throw new InvalidOperationException($"The signal {typeof(TSignal).Name} has not been declared.");
}

namespace Fivefold.Game.Core.Reactive;

/// <summary>A value with a default and ordered listeners. Derived classes decide which writes count.</summary>
public abstract class ObservableValue<T>(T defaultValue) : IDisposable
{
    private readonly T _defaultValue = defaultValue;
    private T _value = defaultValue;
    private Action<T>? _subscribers;

    /// <summary>The current value. A write that counts calls the listeners before it returns.</summary>
    public T Value
    {
        get => _value;
        set
        {
            if (Accepts(value))
            {
                _value = value;
                OnValueUpdated();
            }
        }
    }

    /// <summary>Appends a listener and, unless told otherwise, calls it at once with the current value.</summary>
    public void AddListener(Action<T>? callback, bool callAfterSubscribe = true)
    {
        _subscribers += callback;
        if (callAfterSubscribe)
        {
            callback?.Invoke(_value);
        }
    }

    /// <summary>Removes the most recent registration of a listener.</summary>
    public void RemoveListener(Action<T>? callback) => _subscribers -= callback;

    /// <summary>Calls every listener: for changes inside the value, which the setter cannot see.</summary>
    public void OnValueUpdated() => _subscribers?.Invoke(_value);

    /// <summary>Drops the listeners and silently restores the default. The value stays usable.</summary>
    public void Dispose()
    {
        _subscribers = null;
        _value = _defaultValue;
    }

    /// <summary>Whether a written value is stored and published.</summary>
    protected abstract bool Accepts(T value);
}

namespace Fivefold.Game.Core.Reactive;

/// <summary>A value with a default and ordered listeners. Derived classes decide which writes count.</summary>
public abstract class ObservableValue<T>(T defaultValue) : IDisposable
{
    private readonly T _defaultValue = defaultValue;
    private T _val = defaultValue;
    private Action<T>? _subscribers;

    /// <summary>The current value. A write that counts calls the listeners before it returns.</summary>
    public T Value
    {
        get => _val;
        set
        {
            if (Accepts(value))
            {
                _val = value;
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
            callback?.Invoke(_val);
        }
    }

    /// <summary>Removes the most recent registration of a listener.</summary>
    public void RemoveListener(Action<T>? callback) => _subscribers -= callback;

    /// <summary>Calls every listener: for changes inside the value, which the setter cannot see.</summary>
    public void OnValueUpdated() => _subscribers?.Invoke(_val);

    /// <summary>Drops the listeners and silently restores the default. The value stays usable.</summary>
    public void Dispose()
    {
        _subscribers = null;
        _val = _defaultValue;
    }

    /// <summary>Whether a written value is stored and published.</summary>
    protected abstract bool Accepts(T value);
}

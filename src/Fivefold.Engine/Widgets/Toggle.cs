namespace Fivefold.Engine.Widgets;

/// <summary>A button that is on or off, and flips with each click.</summary>
public class Toggle : Button
{
    private bool _isOn;

    /// <summary>Raised for every change, by a click or by code.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn != value)
            {
                SetIsOnWithoutNotify(value);
                ValueChanged?.Invoke(value);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool isOn)
    {
        _isOn = isOn;
        OnValueChanged(isOn);
    }

    protected override void OnClicked()
    {
        IsOn = !IsOn;
        base.OnClicked();
    }

    /// <summary>Called for a subclass to show the value.</summary>
    protected virtual void OnValueChanged(bool isOn)
    {
    }
}

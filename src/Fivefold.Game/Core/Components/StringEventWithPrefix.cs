namespace Fivefold.Game.Core.Components;

/// <summary>Passes texts on to a template's listeners with a fixed prefix.</summary>
public sealed record StringEventWithPrefix(string prefix, Action<string>? StringEvent = null)
{
    public void Invoke(string value) => StringEvent?.Invoke(prefix + value);
}

namespace Fivefold.Game.Contracts.Common;

/// <summary>The input blocker: while it is set, presses reach no window under it.</summary>
public interface IInteractableUI
{
    /// <summary>True while the blocker is set.</summary>
    bool IsInteractable { get; }

    /// <summary>Sets (true) or clears (false) the blocker.</summary>
    void SetInteractable(bool interactable);
}

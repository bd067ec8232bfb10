using Fivefold.Engine.Diagnostics;

namespace Fivefold.Engine;

/// <summary>Focus, pause and quit: the host reports them and the game listens.</summary>
public sealed class AppLifecycle(ILogSink log)
{
    public event Action<bool>? FocusChanged;

    public event Action<bool>? PauseChanged;

    /// <summary>Raised once, while everything is still alive.</summary>
    public event Action? Quitting;

    public bool HasFocus { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>True once <see cref="Quit"/> was called; the host then leaves its loop.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>What the game could not keep as it ended, in one sentence for the player; null when it kept all.</summary>
    public string? Loss { get; private set; }

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus != hasFocus)
        {
            HasFocus = hasFocus;
            log.RaiseGuarded(FocusChanged, hasFocus);
        }
    }

    public void SetPaused(bool isPaused)
    {
        if (IsPaused != isPaused)
        {
            IsPaused = isPaused;
            log.RaiseGuarded(PauseChanged, isPaused);
        }
    }

    public void Quit()
    {
        if (!HasQuit)
        {
            HasQuit = true;
            log.RaiseGuarded(Quitting);
        }
    }

    /// <summary>Tells the host, which says it once the game has gone, that the player has lost something and why.</summary>
    public void ReportLoss(string sentence) => Loss ??= sentence;
}

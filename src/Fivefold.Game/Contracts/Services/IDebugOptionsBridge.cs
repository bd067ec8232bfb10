namespace Fivefold.Game.Contracts.Services;

/// <summary>Carries the debug panel's commands (<see cref="DebugOptionsParams"/>) to the running level.</summary>
public interface IDebugOptionsBridge
{
    event Action<string>? OnPropertyChanged;

    void SetValue(string value);
}

/// <summary>The commands of <see cref="IDebugOptionsBridge"/>.</summary>
public static class DebugOptionsParams
{
    public const string Win = "Win";
    public const string Lose = "Lose";
}

namespace Fivefold.Game.Contracts.Common;

/// <summary>The platform's prompt to rate the application.</summary>
public interface IRateUs
{
    void ShowRateUs();
}

/// <summary>Decides when to ask for a rating.</summary>
public interface IRateUsHandler
{
    void CheckForShowRateUs();
}

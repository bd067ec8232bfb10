namespace Fivefold.LocalServices.Backend.Stores;

/// <summary>What became of a save.</summary>
internal enum SaveOutcome
{
    Saved,
    Stale,
    TooLarge,
}

namespace Fivefold.Game.Contracts.Configuration;

/// <summary>The one entry to remote configuration: loads it and fills the configuration objects.</summary>
public interface IConfigurationsManager
{
    /// <summary>Raised at the end of every successful load.</summary>
    event Action? OnConfigurationsLoaded;

    /// <summary>Forwards the event of the same name of every configuration object that has been filled.</summary>
    event AssetBundleLoadedHandler? OnAddressableAssetBundleLoaded;

    /// <summary>A load has completed and no <see cref="Reset"/> came since.</summary>
    bool Inited { get; }

    /// <summary>The segment of the last load; null before the first.</summary>
    string? CurrentSegment { get; }

    /// <summary>Null before the first load, "ignore" once a segment has been chosen.</summary>
    string? CurrentMediaSource { get; }

    /// <summary>The records that the running attempt holds, by configuration; null before the first load.</summary>
    Dictionary<string, object>? ConfigsVersions { get; }

    /// <summary>The names in the segment list, in its order; null before the first load.</summary>
    string[]? SegmentNames { get; }

    /// <summary>Retries until the configurations have been handed out. Ends quietly when cancelled.</summary>
    Task LoadCollections(
        string? segmentId, string? mediaSource, string? previousMediaSource, bool isNewUser, CancellationToken token);

    /// <summary>Sets what is awaited after every fifth failed attempt, before the load starts over.</summary>
    void RegisterErrorsObserver(Func<Task> observer);

    /// <summary>Forgets that a load has completed. Call it before every new load.</summary>
    void Reset();
}

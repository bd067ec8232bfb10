namespace Fivefold.Game.Contracts.Profile;

/// <summary>The older backend's title data, read once per run.</summary>
public interface ITitleData
{
    /// <summary>The values of those keys that exist; none when the data cannot be read.</summary>
    Task<Dictionary<string, string>> GetTitleDataAsync(IEnumerable<string> keys);
}

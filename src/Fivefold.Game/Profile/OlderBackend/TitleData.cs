using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Sdks.PlayFab;

namespace Fivefold.Game.Profile.OlderBackend;

/// <summary>Reads all title data with the first request and keeps it for the run.</summary>
public sealed class TitleData(IPlayFabClientAPI playFab) : ITitleData
{
    private Dictionary<string, string>? _titleData;
    private Task? _request;

    public async Task<Dictionary<string, string>> GetTitleDataAsync(IEnumerable<string> keys)
    {
        if (_titleData is null)
        {
            // Reads that arrive while a request is in flight share it.
            await (_request is { IsCompleted: false } ? _request : _request = Request());
        }

        return GetKeysFromTitleData(keys);
    }

    private async Task Request()
    {
        try
        {
            _titleData = (await playFab.GetTitleData(new GetTitleDataRequest())).Data;
        }
        catch (PlayFabException failure)
        {
            Log.Error($"Error when trying to get title data. Retrying...\nError message:\n{failure.Message}");
        }
    }

    private Dictionary<string, string> GetKeysFromTitleData(IEnumerable<string> keys) =>
        _titleData is { } data ? keys.Where(data.ContainsKey).ToDictionary(key => key, key => data[key]) : [];
}

namespace Fivefold.Sdks.Attribution;

/// <summary>The install-attribution service: where a player came from and what they went on to do.</summary>
public interface IAttributionSdk
{
    /// <summary>The service's own identifier of this installation.</summary>
    string InstallationId { get; }

    void SetIsDebug(bool isDebug);

    void Initialize(string devKey, string appId, IConversionDataListener? listener);

    /// <summary>Reports the launch; the conversion data reaches the listener on a later frame.</summary>
    void Start();

    void SetCustomerUserId(string userId);

    void SendEvent(string name, IReadOnlyDictionary<string, string>? values);

    /// <summary>Writes a callback's text to the log while the debug flag is on.</summary>
    void LogCallback(string label, string text);

    /// <summary>Reads a callback's text as a map; none when it is not one.</summary>
    IReadOnlyDictionary<string, object?>? ParseCallback(string text);
}

/// <summary>Hears what the attribution service knows about the install and about each opening of the game.</summary>
public interface IConversionDataListener
{
    void OnConversionDataSuccess(string conversionData);

    void OnConversionDataFail(string error);

    void OnAppOpenAttribution(string attributionData);

    void OnAppOpenAttributionFailure(string error);
}

namespace Fivefold.Sdks.Social;

/// <summary>The app events of a social network's SDK.</summary>
public interface ISocialAppEvents
{
    void LogAppEvent(string name);
}

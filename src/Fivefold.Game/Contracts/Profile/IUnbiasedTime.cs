namespace Fivefold.Game.Contracts.Profile;

/// <summary>The time according to a web server, for rules that must not follow a changed device clock.</summary>
public interface IUnbiasedTime
{
    /// <summary>The corrected UTC time; the device's own until the first sync has completed.</summary>
    DateTime UtcNow { get; }

    /// <summary>Whether a sync has completed.</summary>
    bool Inited { get; }

    /// <summary>The device's local time, held within twelve hours of <see cref="UtcNow"/>.</summary>
    DateTime LocalNow { get; }

    /// <summary>Starts one synchronisation and returns at once.</summary>
    void Sync();
}

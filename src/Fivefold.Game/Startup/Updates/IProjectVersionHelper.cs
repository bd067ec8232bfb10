namespace Fivefold.Game.Startup.Updates;

/// <summary>Holds this build against the versions that the backend asks for.</summary>
public interface IProjectVersionHelper
{
    /// <summary>Whether this build is older than a dotted version. A part that is no number counts 0.</summary>
    bool AppVersionLessThen(string? version);

    /// <summary>Opens the update popup that is due, if any. False when the game must not go on.</summary>
    bool CheckValidAppVersion();
}

namespace Fivefold.Game.Backend.Storage;

/// <summary>Recovers from calls that the backend refused for lack of a valid session.</summary>
public interface IPermissionDeniedHandler
{
    /// <summary>For a permission error, signs in again and runs the action once that has worked.</summary>
    void PermissionDeniedCheck(Exception e, Action? action);
}

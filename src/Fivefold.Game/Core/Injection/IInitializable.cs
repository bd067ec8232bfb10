namespace Fivefold.Game.Core.Injection;

/// <summary>A service that starts with the application.</summary>
/// <remarks>It counts when the application container binds it under this interface.</remarks>
public interface IInitializable
{
    /// <summary>Called once, in binding order, after every start-up service has been constructed.</summary>
    void Initialize();
}

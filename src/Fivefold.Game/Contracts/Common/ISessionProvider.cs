namespace Fivefold.Game.Contracts.Common;

/// <summary>Random identifiers.</summary>
public interface ISessionProvider
{
    /// <summary>A new identifier on each call.</summary>
    Guid GetUniqueSession();

    /// <summary>The one identifier of this run.</summary>
    Guid GetCurrentSession();
}

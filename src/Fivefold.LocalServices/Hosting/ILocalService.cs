using Fivefold.LocalServices.Storage;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;

namespace Fivefold.LocalServices.Hosting;

/// <summary>
/// The stand-in for one outside host. It is constructed and asked for its offers on the game's thread before the first
/// frame, so those two do no I/O; everything else runs on the thread pool.
/// </summary>
internal interface ILocalService
{
    /// <summary>The settings that point the game's client at this service.</summary>
    IEnumerable<SettingsOffer> Offers { get; }

    /// <summary>Its tables, as "CREATE TABLE IF NOT EXISTS ...;" statements that run at every start.</summary>
    string Schema => "";

    /// <summary>Whether its stored values can still be decoded, which SQLite's own check cannot tell.</summary>
    bool CanRead(Sql sql) => true;

    /// <summary>Registers what its endpoints resolve from the server's container, if anything.</summary>
    void Register(IServiceCollection services)
    {
    }

    /// <summary>Adds its endpoints.</summary>
    void Map(IEndpointRouteBuilder routes);
}

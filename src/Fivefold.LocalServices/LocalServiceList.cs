/*
 * Builds the services on one shared context, in the order in which the host joins their schemas
 * and the web server registers and maps them; a service left out here gets no tables, routes or
 * settings offers.
 */
using Fivefold.LocalServices.Backend;
using Fivefold.LocalServices.Bundles;
using Fivefold.LocalServices.Configuration;
using Fivefold.LocalServices.Hosting;
using Fivefold.LocalServices.OlderBackend;
using Fivefold.LocalServices.Probes;

namespace Fivefold.LocalServices;

/// <summary>Everything that the host stands in for.</summary>
internal static class LocalServiceList
{
    public static ILocalService[] Create(ServiceContext context, LocalServicesOptions options) =>
    [
        new NorvaneService(context, options.SessionLifetime),
        new PlayFabService(context),
        new ConfigurationService(context),
        new BundleService(context),
        new ProbeService(context),
    ];
}

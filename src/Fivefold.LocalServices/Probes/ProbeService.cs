using Fivefold.LocalServices.Hosting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Fivefold.LocalServices.Probes;

/// <summary>Stands in for the public web servers that the game asks whether it is online and what time it is.</summary>
internal sealed class ProbeService(ServiceContext context) : ILocalService
{
    private const string ProbePath = "/probe";
    private const string ClockPath = "/clock";

    public IEnumerable<SettingsOffer> Offers =>
    [
        new("Reachability:PingUrl", context.AddressOf(ProbePath)),
        new("Clock:Address", context.AddressOf(ClockPath)),
    ];

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet(ProbePath, Answer);
        routes.MapMethods(ClockPath, [HttpMethods.Head], Answer);
    }

    private Task Answer(HttpContext http)
    {
        http.Response.Headers.Date = context.Time.GetUtcNow().ToString("R");
        return Task.CompletedTask;
    }
}

using Fivefold.LocalServices.Configuration;
using Fivefold.LocalServices.Hosting;
using Fivefold.Sdks.AssetBundles.Formats;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Fivefold.LocalServices.Bundles;

/// <summary>Stands in for the storage host's downloadable content. Every environment is served the same.</summary>
internal sealed class BundleService(ServiceContext context) : ILocalService
{
    private readonly BundlePacker _packer = new(Path.Combine(context.ContentFolder, "dlc"));

    // The storage host is the configuration's origin, whose service offers the address.
    public IEnumerable<SettingsOffer> Offers => [];

    public void Map(IEndpointRouteBuilder routes)
    {
        foreach (var folder in (string[])["dlc-prod", "dlc-preprod", "dlc-dev"])
        {
            routes.MapGet($"/{folder}/{{application}}/{{file}}", Answer);
        }
    }

    private IResult Answer(string file)
    {
        try
        {
            var bundles = _packer.PackAll();
            if (file == CatalogueFile.FileName)
            {
                var catalogue = new CatalogueFile([.. bundles.Select(bundle => bundle.Entry)]);
                return Results.Bytes(catalogue.ToBytes(), "application/json");
            }

            return Array.Find(bundles, bundle => bundle.Entry.FileName == file) is { } found
                ? Results.Bytes(found.Bytes, "application/zip")
                : Results.NotFound();
        }
        catch (ContentException error)
        {
            context.Log.Error(error.Message);
            return Results.StatusCode(StatusCodes.Status500InternalServerError);
        }
    }
}

using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Core.Injection;
using Fivefold.Sdks.AssetBundles;

namespace Fivefold.Game.Configuration.Dlc;

/// <summary>Logs the catalogue's errors by their message alone: a failed download is no crash.</summary>
public sealed class BundlesExceptionsHandler(IBundleCatalogue catalogue) : IInitializable
{
    public void Initialize() => catalogue.ErrorHandler = (_, error) => Log.Error(error.Message);
}

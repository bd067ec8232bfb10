using Fivefold.LocalServices.Diagnostics;
using Fivefold.LocalServices.Storage;

namespace Fivefold.LocalServices.Hosting;

/// <summary>What the host shares with each of its services.</summary>
internal sealed record ServiceContext(
    Uri Address,
    string ContentFolder,
    LocalDatabase Database,
    ServiceLog Log,
    TimeProvider Time)
{
    /// <summary>The full address of a path that begins with a slash; of the host itself for the empty path.</summary>
    public string AddressOf(string path = "") => Address.GetLeftPart(UriPartial.Authority) + path;
}

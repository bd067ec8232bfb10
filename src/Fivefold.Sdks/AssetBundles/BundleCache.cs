using System.Text;
using Fivefold.Engine.Storage;
using Fivefold.Sdks.AssetBundles.Formats;

namespace Fivefold.Sdks.AssetBundles;

/// <summary>The device's copies: the last catalogue of each environment, and one edition of each bundle.</summary>
internal sealed class BundleCache(IFileSystem files, string folder)
{
    public bool Holds(BundleEntry bundle) => files.FileExists(PathOf(bundle));

    /// <summary>Null when missing or damaged. A damaged one is dropped, to be fetched again.</summary>
    public byte[]? Read(BundleEntry bundle)
    {
        var bytes = ReadIfPresent(PathOf(bundle));
        if (bytes is null || bundle.Matches(bytes))
        {
            return bytes;
        }

        files.Delete(PathOf(bundle));
        return null;
    }

    public void Write(BundleEntry bundle, byte[] bytes)
    {
        var path = PathOf(bundle);
        files.WriteAtomically(path, bytes);
        foreach (var older in files.GetFiles(FolderOf(bundle)).Where(other => other != path))
        {
            files.Delete(older);
        }
    }

    public void Remove(BundleEntry bundle) => files.DeleteDirectory(FolderOf(bundle));

    public byte[]? ReadCatalogue(string url) => ReadIfPresent(CataloguePath(url));

    public void WriteCatalogue(string url, byte[] json) => files.WriteAtomically(CataloguePath(url), json);

    private byte[]? ReadIfPresent(string path) => files.FileExists(path) ? files.ReadAllBytes(path) : null;

    private string FolderOf(BundleEntry bundle) => Path.Combine(folder, "bundles", SafeName.Require(bundle.Name));

    private string PathOf(BundleEntry bundle) => Path.Combine(FolderOf(bundle), bundle.Hash + ".bundle");

    // The host is left out: that of the local services has a new port at every launch.
    private string CataloguePath(string url) => Path.Combine(
        folder, $"catalogue-{BundleEntry.HashOf(Encoding.UTF8.GetBytes(new Uri(url).AbsolutePath))[..8]}.json");
}

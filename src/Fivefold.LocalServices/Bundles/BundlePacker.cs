using System.IO.Compression;
using Fivefold.Engine.Storage;
using Fivefold.LocalServices.Configuration;
using Fivefold.Sdks.AssetBundles.Formats;

namespace Fivefold.LocalServices.Bundles;

/// <summary>A bundle's bytes and what the catalogue says about them.</summary>
internal sealed record PackedBundle(BundleEntry Entry, byte[] Bytes);

/// <summary>Makes a bundle of each folder, as it is at that moment. The same files give the same bytes.</summary>
internal sealed class BundlePacker(string root)
{
    private const string LabelsFile = "labels.json";

    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private static readonly (string Ending, AssetKind Kind)[] Endings =
        [(".sprite.json", AssetKind.Sprite), (".object.json", AssetKind.SceneObject)];

    /// <exception cref="ContentException">A file cannot be read or is no asset.</exception>
    public PackedBundle[] PackAll()
    {
        try
        {
            return Directory.Exists(root)
                ? [.. Directory.GetDirectories(root).Order(StringComparer.Ordinal).Select(Pack)]
                : [];
        }
        catch (Exception error) when (SafeFiles.IsDiskFailure(error))
        {
            throw new ContentException(root, error.Message);
        }
    }

    private static PackedBundle Pack(string folder)
    {
        var name = Path.GetFileName(folder);
        if (!SafeName.IsSafe(name))
        {
            throw new ContentException(folder, "A bundle's name must be usable as a folder name everywhere.");
        }

        var labelsPath = Path.Combine(folder, LabelsFile);
        var labels = File.Exists(labelsPath) ? ContentFile.Read<string[]>(labelsPath) : [];
        string[] files = [.. Directory.GetFiles(folder, "*.json").Except([labelsPath]).Order(StringComparer.Ordinal)];
        var assets = Array.ConvertAll(files, path => Describe(name, path));
        var bytes = Zip(files);
        return new(new BundleEntry(name, BundleEntry.HashOf(bytes), bytes.Length, [name, .. labels], assets), bytes);
    }

    private static AssetEntry Describe(string bundle, string path)
    {
        var file = Path.GetFileName(path);
        var (ending, kind) = Array.Find(Endings, known => file.EndsWith(known.Ending, StringComparison.Ordinal));
        return ending is null
            ? throw new ContentException(path, "An asset's file is named NAME.sprite.json or NAME.object.json.")
            : new AssetEntry($"{bundle}/{file[..^ending.Length]}", file, kind);
    }

    private static byte[] Zip(string[] files)
    {
        using var packed = new MemoryStream();
        using (var zip = new ZipArchive(packed, ZipArchiveMode.Create))
        {
            foreach (var path in files)
            {
                var entry = zip.CreateEntry(Path.GetFileName(path));
                entry.LastWriteTime = FixedTime;
                using var content = entry.Open();
                content.Write(File.ReadAllBytes(path));
            }
        }

        return packed.ToArray();
    }
}

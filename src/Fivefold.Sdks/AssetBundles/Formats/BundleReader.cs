/*
 * Turns a bundle's zip bytes into sprites and node templates. Read chooses by asset kind and part
 * name, and both routes fetch their JSON through ReadEntry from the archive held in memory. Image
 * nodes and direct sprite reads share one sprite cache per reader. Parsing and checking finish
 * before Read returns, and the delegates left behind hold only parsed data, so they can still run
 * after Dispose.
 */
using System.IO.Compression;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Resources;
using Fivefold.Engine.Text;
using Fivefold.Engine.Widgets;
using SkiaSharp;

namespace Fivefold.Sdks.AssetBundles.Formats;

/// <summary>Makes assets of a bundle's entries, in memory: no name in a bundle ever becomes a path.</summary>
internal sealed class BundleReader(byte[] bundle) : IDisposable
{
    /// <summary>
    /// 16 MiB, or 16,777,216 bytes, compared with an entry's uncompressed length; an entry of
    /// exactly that size passes.
    /// </summary>
    private const int MaxEntryBytes = 16 * 1024 * 1024;

    private readonly ZipArchive _zip = new(new MemoryStream(bundle));
    /// <summary>
    /// Keyed by entry name, so ten image nodes that name one file share a single Sprite. A failed
    /// read leaves no entry.
    /// </summary>
    private readonly Dictionary<string, Sprite> _sprites = [];

    /// <param name="subObjectName">The name of a node within a scene object, or empty for the whole asset.</param>
    public object Read(AssetEntry asset, string subObjectName) => (asset.Kind, subObjectName) switch
    {
        (AssetKind.Sprite, "") => ReadSprite(asset.File),
        (AssetKind.SceneObject, "") => ToTemplate(ReadEntry<NodeRecord>(asset.File)),
        (AssetKind.SceneObject, _) when ReadEntry<NodeRecord>(asset.File).Find(subObjectName) is { } part =>
            ToTemplate(part),
        _ => throw new KeyNotFoundException($"The asset has no part named {subObjectName}."),
    };

    public void Dispose() => _zip.Dispose();

    private static SKColor ParseColor(string text) =>
        SKColor.TryParse(text, out var color) ? color : throw new InvalidDataException($"\"{text}\" is no colour.");

    private static SKPath ParsePath(string text) =>
        SKPath.ParseSvgPathData(text) ?? throw new InvalidDataException("A shape's path cannot be read.");

    /// <summary>
    /// The lambda runs on each Create, so every instance gets its own nodes, while parsed colours
    /// and sprites are shared between instances.
    /// </summary>
    private static Template<T> Assemble<T>(NodeRecord record, ITemplate<Node>[] children, Func<T> create)
        where T : Node => new(() =>
    {
        var node = create().At(record.X, record.Y).Sized(record.Width, record.Height);
        // A record without a name keeps the one the new node already has.
        node.Name = record.Name ?? node.Name;
        return node.With(children.Select(child => child.Create()));
    });

    /// <summary>Reads and checks everything now, so that the template cannot fail later.</summary>
    private ITemplate<Node> ToTemplate(NodeRecord record)
    {
        // Recursion converts the whole subtree first, so one bad descendant fails the entire
        // template.
        var children = Array.ConvertAll(record.Children ?? [], ToTemplate);
        // Parsed for every kind, so a malformed colour rejects even a group, which does not use
        // it.
        var color = ParseColor(record.Color);
        var sprite = record.Kind == NodeKind.Image ? ReadSprite(record.Sprite) : null;
        return record.Kind switch
        {
            NodeKind.Box => Assemble(record, children, () => new Box(color)),
            NodeKind.Image => Assemble(record, children, () => new Image(sprite) { Color = color }),
            NodeKind.Label => Assemble(record, children, () => new Label(record.Text, new(record.FontSize, color))),
            _ => Assemble(record, children, () => new Node()),
        };
    }

    private Sprite ReadSprite(string name)
    {
        if (_sprites.TryGetValue(name, out var known))
        {
            return known;
        }

        var file = ReadEntry<SpriteFile>(name);
        // Both sizes are divisors when drawing, so zero and negative values must stop here.
        if (file is not { Width: > 0, Height: > 0 })
        {
            throw new InvalidDataException($"{name} has no size.");
        }

        var shapes = Array.ConvertAll(file.Shapes, shape => (ParsePath(shape.Path), ParseColor(shape.Color)));
        return _sprites[name] = new Sprite((canvas, bounds) =>
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            using var paint = new SKPaint { IsAntialias = true };
            // Translating before scaling keeps the offset in canvas units. A 100 by 50 picture in
            // 200 by 200 bounds is then scaled by 2 and 4.
            canvas.Translate(bounds.Location);
            canvas.Scale(bounds.Width / file.Width, bounds.Height / file.Height);
            foreach (var (path, color) in shapes)
            {
                paint.Color = color;
                canvas.DrawPath(path, paint);
            }
        });
    }

    private T ReadEntry<T>(string name)
    {
        // A missing entry is null and fails the same pattern as an oversized one, before anything
        // is decompressed.
        if (_zip.GetEntry(name) is not { Length: <= MaxEntryBytes } entry)
        {
            throw new InvalidDataException($"The bundle's entry \"{name}\" is missing or too large.");
        }

        using var json = entry.Open();
        return BundleJson.Read<T>(json, name);
    }
}

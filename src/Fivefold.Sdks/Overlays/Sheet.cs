/*
 * Lays out a dimmed backdrop, a panel, a title, a close button and a scroll view, then stacks rows
 * in the scroll view from the top down. The height of the scroll content doubles as the cursor for
 * the next row, so Clear must reset it along with removing the rows.
 */
using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Widgets;

namespace Fivefold.Sdks.Overlays;

/// <summary>A titled, scrolling list over the game. It spares the banner's strip; closing destroys it.</summary>
internal sealed class Sheet : Node
{
    public const float RowWidth = 920;
    public const float RowHeight = 78;

    private const float Gap = 10;

    private readonly ScrollView _list = new ScrollView().Sized(RowWidth, 1530);

    public Sheet(string title, int sortingOrder)
    {
        Name = title;
        Anchors = Anchors.Fill;
        SortingOrder = sortingOrder;
        this.With(
            new Box(OverlayLook.Dim) { Anchors = Anchors.Window, BlocksPointer = true },
            new Box(OverlayLook.Surface) { CornerRadius = 28 }.Sized(1000, 1710).AtCanvas(540, 1025),
            OverlayLook.LeftAligned(title, OverlayLook.Title, 780, 96).AtCanvas(470, 246),
            FlatButton.Close(Destroy).AtCanvas(952, 246),
            _list.AtCanvas(540, 1080));
    }

    public void Clear()
    {
        _list.Content.DestroyChildren();
        _list.Content.Size = Vector2.Zero;
    }

    public void AddHeading(string text) => AddRow(OverlayLook.LeftAligned(text, OverlayLook.Heading, RowWidth, 52));

    public void AddRow(Node row)
    {
        // A row's position is its centre. After a 52-high heading at 26 the content is 62 high, so
        // a 78-high row goes at 101 and the content grows to 150.
        var top = _list.Content.Size.Y;
        row.Anchors = Anchors.Top;
        _list.Content.Add(row.At(0, top + (row.Size.Y / 2)));
        _list.Content.Size = new Vector2(RowWidth, top + row.Size.Y + Gap);
    }
}

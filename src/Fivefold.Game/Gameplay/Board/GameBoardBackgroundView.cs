using System.Collections.Frozen;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Gameplay.Pieces;

namespace Fivefold.Game.Gameplay.Board;

/// <summary>The card under the board with its empty cells, centred on its position.</summary>
public sealed class GameBoardBackgroundView : Node
{
    private static readonly FrozenDictionary<int, Sprite> Backgrounds =
        Enumerable.Range(7, 3).ToFrozenDictionary(size => size, size => BoardArt.CardWithCells(size, size));

    private Image? _currentBackground;

    private Image CurrentBackground =>
        _currentBackground ?? throw new NullReferenceException("Current background has not been initialized yet");

    /// <summary>Shows the background of a board of 7, 8 or 9 cells a side. There is none for another size.</summary>
    public void Init(int boardSize)
    {
        if (Backgrounds.TryGetValue(boardSize, out var background))
        {
            _currentBackground?.Destroy();
            _currentBackground = Add(new Image(background, BoardArt.CardSide));
        }

        CurrentBackground.Active = true;
    }

    /// <summary>Repaints the cells for a board that is not square.</summary>
    public void FitCells(int columns, int rows) => CurrentBackground.Sprite =
        columns == rows && Backgrounds.TryGetValue(columns, out var square)
            ? square
            : BoardArt.CardWithCells(columns, rows);

    public (float Width, float Height) GetCurrentBgRectWidthAndHeight() =>
        (CurrentBackground.Size.X, CurrentBackground.Size.Y);
}

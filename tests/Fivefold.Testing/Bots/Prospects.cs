namespace Fivefold.Testing.Bots;

/// <summary>One glance at a board: how promising each stretch of five cells looks.</summary>
internal sealed class Prospects
{
    private const int LineLength = 5;
    private const double StraightNoticed = 0.9;
    private const double DiagonalNoticed = 0.7;
    private const double BlockedShare = 0.3;
    private const double StickerBonus = 0.4;

    // By the number of balls of one colour. A finished line outweighs anything else.
    private static readonly double[] Promise = [0, 0.2, 2, 9, 32, 1000];
    private static readonly (int X, int Y)[] Directions = [(1, 0), (0, 1), (1, 1), (1, -1)];

    private readonly BoardSnapshot _board;
    private readonly SeenBall?[] _cells;
    private readonly List<int[]>[] _stretchesThrough;
    private readonly double _goalBonus;

    public Prospects(BoardSnapshot board, Random random)
    {
        _board = board;
        _cells = [.. board.Cells];
        _stretchesThrough = Array.ConvertAll(_cells, _ => new List<int[]>());

        // The fuller the board, the more any line will do.
        _goalBonus = 2 * (1 - board.Crowding);
        for (var cell = 0; cell < _cells.Length; cell++)
        {
            foreach (var direction in Directions)
            {
                Notice(cell, direction, random);
            }
        }
    }

    /// <summary>Puts a ball on a cell, or takes it off, in the mind only. Returns how much better that looks.</summary>
    public double Imagine(int cell, SeenBall? ball)
    {
        var before = WorthAround(cell);
        _cells[cell] = ball;
        return WorthAround(cell) - before;
    }

    /// <summary>How much better the board would look with the ball on a free cell.</summary>
    public double Try(int cell, SeenBall ball)
    {
        var gain = Imagine(cell, ball);
        _cells[cell] = null;
        return gain;
    }

    /// <summary>The eye misses some stretches, diagonals above all, but never one with four of a colour.</summary>
    private void Notice(int first, (int X, int Y) direction, Random random)
    {
        var (x, y) = _board.CoordinatesOf(first);
        if (!_board.Contains(x + ((LineLength - 1) * direction.X), y + ((LineLength - 1) * direction.Y)))
        {
            return;
        }

        var stretch = new int[LineLength];
        for (var i = 0; i < LineLength; i++)
        {
            stretch[i] = _board.CellAt(x + (i * direction.X), y + (i * direction.Y));
        }

        var chance = direction.X * direction.Y == 0 ? StraightNoticed : DiagonalNoticed;
        if (random.NextDouble() < chance || Survey(stretch).Alike == LineLength - 1)
        {
            Array.ForEach(stretch, cell => _stretchesThrough[cell].Add(stretch));
        }
    }

    private double WorthAround(int cell)
    {
        var total = 0.0;
        foreach (var stretch in _stretchesThrough[cell])
        {
            var (alike, strangers, interest) = Survey(stretch);
            if (strangers <= 1)
            {
                total += Promise[alike] * interest * (strangers == 0 ? 1 : BlockedShare);
            }
        }

        return total;
    }

    /// <summary>The balls of a stretch's leading colour, those in their way, and its use for the goals.</summary>
    private (int Alike, int Strangers, double Interest) Survey(int[] stretch)
    {
        // A colour that leads with at most one ball in its way is that of the first or the second ball.
        SeenBall? first = null, other = null;
        int firsts = 0, others = 0, balls = 0, stickers = 0;
        foreach (var cell in stretch)
        {
            if (_cells[cell] is { } ball)
            {
                balls++;
                stickers += ball.HasSticker ? 1 : 0;
                if (ball.Color == (first ??= ball).Color)
                {
                    firsts++;
                }
                else if (ball.Color == (other ??= ball).Color)
                {
                    others++;
                }
            }
        }

        var (leader, alike) = firsts >= others ? (first, firsts) : (other, others);
        var isWanted = leader is { } seen && _board.WantedColors.Contains(seen.Color);
        var interest = 1 + (isWanted ? _goalBonus : 0) + (_board.WantsStickers ? stickers * StickerBonus : 0);
        return (alike, balls - alike, interest);
    }
}

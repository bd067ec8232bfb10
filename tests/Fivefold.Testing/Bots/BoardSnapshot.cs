using Fivefold.Game.Contracts.Gameplay;

namespace Fivefold.Testing.Bots;

/// <summary>A full ball as a player sees it.</summary>
public readonly record struct SeenBall(BallColor Color, bool HasSticker = false);

/// <summary>What a player sees between two turns. Cells are numbered row by row, from the bottom left.</summary>
public sealed record BoardSnapshot(int Columns, SeenBall?[] Cells)
{
    /// <summary>The colours whose goals are still open.</summary>
    public IReadOnlyCollection<BallColor> WantedColors { get; init; } = [];

    public bool WantsStickers { get; init; }

    public int Rows => Cells.Length / Columns;

    /// <summary>The share of the cells that hold a ball.</summary>
    public double Crowding => Cells.Count(cell => cell is not null) / (double)Cells.Length;

    public (int X, int Y) CoordinatesOf(int cell) => (cell % Columns, cell / Columns);

    public int CellAt(int x, int y) => (y * Columns) + x;

    public bool Contains(int x, int y) => x >= 0 && x < Columns && y >= 0 && y < Rows;

    /// <summary>The free cells to which the ball on a cell can walk.</summary>
    public List<int> Destinations(int start)
    {
        ReadOnlySpan<(int X, int Y)> steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];
        Span<bool> isReached = stackalloc bool[Cells.Length];
        List<int> reached = [start];
        for (var i = 0; i < reached.Count; i++)
        {
            var (x, y) = CoordinatesOf(reached[i]);
            foreach (var step in steps)
            {
                var next = CellAt(x + step.X, y + step.Y);
                if (Contains(x + step.X, y + step.Y) && Cells[next] is null && !isReached[next])
                {
                    isReached[next] = true;
                    reached.Add(next);
                }
            }
        }

        return reached[1..];
    }
}

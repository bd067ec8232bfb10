namespace Fivefold.Testing.Bots;

/// <summary>
/// The choices of a decent player. It builds on what is there, prefers what the goals ask for and takes every line
/// that it can finish. It does not read the previews, plan a second move or hold out for a longer line.
/// </summary>
public sealed class Tactics(Random random)
{
    private const double Misjudgement = 0.25;
    private const int WorthABlast = 8;
    private const double CrowdingThatAlarms = 0.5;

    /// <summary>The move that looks best; null when no ball can walk.</summary>
    public ((int X, int Y) From, (int X, int Y) To)? ChooseMove(BoardSnapshot board)
    {
        var prospects = new Prospects(board, random);
        (int From, int To, double Gain) best = (-1, -1, double.MinValue);
        for (var from = 0; from < board.Cells.Length; from++)
        {
            if (board.Cells[from] is not { } ball)
            {
                continue;
            }

            var lifting = prospects.Imagine(from, null);
            var opinion = 1 + (Misjudgement * ((2 * random.NextDouble()) - 1));
            foreach (var to in board.Destinations(from))
            {
                var gain = opinion * (lifting + prospects.Try(to, ball));
                best = gain > best.Gain ? (from, to, gain) : best;
            }

            prospects.Imagine(from, ball);
        }

        return best.From < 0 ? null : (board.CoordinatesOf(best.From), board.CoordinatesOf(best.To));
    }

    /// <summary>The middle of the three-by-three area to blast; null while the charge is better kept.</summary>
    public static (int X, int Y)? ChooseBlast(BoardSnapshot board)
    {
        var (middle, worth) = Enumerable.Range(0, board.Cells.Length)
            .Select(board.CoordinatesOf)
            .Where(cell => board.Contains(cell.X - 1, cell.Y - 1) && board.Contains(cell.X + 1, cell.Y + 1))
            .Select(cell => (Middle: cell, Worth: WorthOfBlast(board, cell)))
            .MaxBy(area => area.Worth);
        return worth >= WorthABlast || board.Crowding >= CrowdingThatAlarms ? middle : null;
    }

    private static int WorthOfBlast(BoardSnapshot board, (int X, int Y) middle) => Enumerable.Range(0, 9)
        .Select(i => board.Cells[board.CellAt(middle.X - 1 + (i % 3), middle.Y - 1 + (i / 3))])
        .OfType<SeenBall>()
        .Sum(ball => 1 + (board.WantedColors.Contains(ball.Color) ? 1 : 0)
            + (board.WantsStickers && ball.HasSticker ? 1 : 0));
}

/*
 * Runs the four line searches over one layout at a time with a minimum length of five, and
 * compares all their results as one text. Each search that finds something contributes its label
 * and its cells, written as column then row.
 */
using Fivefold.Game.Gameplay.Pieces;
using Fivefold.Testing.Boards;

namespace Fivefold.Game.Tests.Gameplay.Board;

public sealed class LineSearchTests
{
    /// <summary>
    /// The last row of a layout is row 0. A run is returned whole, so six in a column give six
    /// cells, and one search can return two rows, the lower first. A mini ball does not extend a
    /// run.
    /// </summary>
    [Theory]
    [InlineData(7, "..RRRRR/./././.", "row 24 34 44 54 64")]
    [InlineData(9, "RRRRRBRRR", "row 00 10 20 30 40")]
    [InlineData(9, "RRRRBRRRR", "")]
    [InlineData(9, "RRR.RR", "")]
    [InlineData(9, "RRRRr", "")]
    [InlineData(7, "R/R/R/R/R/R", "column 00 01 02 03 04 05")]
    [InlineData(7, "R/.R/..R/...R/....R/./.", "falling 42 33 24 15 06")]
    [InlineData(7, ".....R/....R/...R/..R/.R/.", "rising 11 22 33 44 55")]
    [InlineData(8, "....R/...R/..R/.R/R/.BBBBB/..GGGGG/.", "rising 03 14 25 36 47, row 21 31 41 51 61 12 22 32 42 52")]
    [InlineData(9, "....R/.....R/......R/.......R/........R/./././.", "falling 84 75 66 57 48")]
    [InlineData(7, "..R/..R/RRRRR/..R/..R", "row 02 12 22 32 42, column 20 21 22 23 24")]
    public void EachSearchFindsItsRunsInOrder(int size, string layout, string expected)
    {
        using var board = new HeadlessLevel(new LevelOptions { Level = LevelOptions.LevelOf(size), Layout = layout });
        var lines = board.Services.Lines;
        (string Name, Func<int, bool, Task<List<GameTile>>> Search)[] searches =
        [
            ("falling", lines.SearchDiagonallyFromBottomLeftToTopRight),
            ("rising", lines.SearchDiagonallyFromBottomRightToTopLeft),
            ("row", lines.GetRowCompleted),
            ("column", lines.GetColumnCompleted),
        ];

        // Showing the steps must not change the result.
        foreach (var showSteps in (bool[])[false, true])
        {
            var found = searches.Select(search => (search.Name, Cells: board.Host.Await(search.Search(5, showSteps))))
                .Where(result => result.Cells.Count > 0)
                .Select(result => string.Join(' ', [result.Name, .. result.Cells.Select(Describe)]));
            Assert.Equal(expected, string.Join(", ", found));
        }
    }

    private static string Describe(GameTile tile) => $"{tile.Coordinates.X}{tile.Coordinates.Y}";
}

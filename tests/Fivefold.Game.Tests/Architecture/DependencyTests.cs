namespace Fivefold.Game.Tests.Architecture;

public sealed class DependencyTests
{
    /// <summary>Each use, between the two folders at which the paths of user and used part.</summary>
    private static readonly Use[] Uses = [.. SourceFolders.Uses().Select(use => Between(use.File, use.From, use.To))];

    [Fact]
    public void AModuleReachesAnotherOnlyThroughContracts()
    {
        const string Game = "Fivefold.Game.";
        var inGame = Uses.Where(use => use.From.StartsWith(Game) && use.From.Split('.').Length == 3).ToList();

        Assert.Contains(inGame, use => use is { From: Game + "Lobby", To: Game + "Contracts" });
        Assert.All(inGame, use => Assert.True(Layer(use.From[Game.Length..]) > Layer(use.To[Game.Length..])));
    }

    [Fact]
    public void TheFoldersFormNoCycle()
    {
        // Whatever cannot be peeled off from either end lies on a cycle.
        var left = Uses.DistinctBy(use => (use.From, use.To)).ToList();
        while (left.FindIndex(IsLooseEnd) is var end and >= 0)
        {
            left.RemoveAt(end);
        }

        Assert.True(left.Count == 0, string.Join('\n', left));

        bool IsLooseEnd(Use use) => left.All(next => next.From != use.To) || left.All(last => last.To != use.From);
    }

    private static int Layer(string folder) => folder switch
    {
        "Core" => 0,
        "Contracts" => 1,
        "Ui" => 2,
        "Startup" => 4,
        _ => 3,
    };

    private static Use Between(string file, string from, string to)
    {
        var (user, used) = (from.Split('.'), to.Split('.'));
        var depth = user.Zip(used).TakeWhile(pair => pair.First == pair.Second).Count() + 1;
        return new Use(file, Side(user), Side(used));

        // The files directly in a folder count as one more of its subfolders.
        string Side(string[] path) => string.Join('.', path.Append("*").Take(depth));
    }

    private sealed record Use(string File, string From, string To);
}

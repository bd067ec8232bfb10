using Fivefold.Testing.Windows;

namespace Fivefold.Desktop.Tests;

internal static class Refusals
{
    /// <summary>Checks that the program ends in failure, with just one sentence on standard error.</summary>
    public static async Task AssertRefused(this GameProcess game, string expected)
    {
        Assert.NotEqual(0, await game.ExitCode());
        var sentence = Assert.Single(game.Errors);
        Assert.Contains(expected, sentence);
        Assert.EndsWith(".", sentence);
    }
}

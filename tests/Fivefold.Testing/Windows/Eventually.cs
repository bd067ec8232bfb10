using System.Diagnostics;

namespace Fivefold.Testing.Windows;

/// <summary>Waits in real time for something that another process does.</summary>
public static class Eventually
{
    /// <summary>Generous, so that a busy machine makes a test slow but never wrong.</summary>
    public static TimeSpan Patience { get; } = TimeSpan.FromSeconds(90);

    public static async Task True(Func<Task<bool>> condition, Func<string> describeFailure)
    {
        var clock = Stopwatch.StartNew();
        while (!await condition())
        {
            if (clock.Elapsed > Patience)
            {
                throw new TimeoutException(describeFailure());
            }

            await Task.Delay(25);
        }
    }
}

using System.Globalization;

namespace Fivefold.LocalServices.Diagnostics;

/// <summary>
/// Counts the connections of a kind that the services close, which any program may open without end, so that a flood
/// is told in a few lines: the first, then the tenth, the hundredth and so on, with the count. After a quiet while the
/// count starts again, so that a later flood is told as well.
/// </summary>
internal sealed class RefusalCount(TimeProvider time)
{
    /// <summary>How long without a refusal ends a flood.</summary>
    public static readonly TimeSpan QuietWhile = TimeSpan.FromMinutes(1);

    private readonly Lock _lock = new();
    private long _count;
    private DateTimeOffset _last;

    /// <summary>Counts one refusal.</summary>
    /// <returns>The count when this refusal is one to tell, else 0.</returns>
    public long Add()
    {
        lock (_lock)
        {
            var now = time.GetUtcNow();
            if (now - _last >= QuietWhile)
            {
                _count = 0;
            }

            _last = now;
            return IsPowerOfTen(++_count) ? _count : 0;
        }
    }

    /// <summary>Says how many so far, after the first.</summary>
    public static string SoFar(long count) =>
        count == 1 ? "" : string.Create(CultureInfo.InvariantCulture, $" ({count:N0} so far)");

    private static bool IsPowerOfTen(long count)
    {
        while (count % 10 == 0)
        {
            count /= 10;
        }

        return count == 1;
    }
}

using Fivefold.Game.Contracts.Common;

namespace Fivefold.Game.Shell.Common.Rating;

/// <summary>The place of Android's rating prompt. It shows nothing.</summary>
public sealed class RateUsAndroid : IRateUs
{
    public void ShowRateUs()
    {
    }
}

/// <summary>The place of the rating prompt of iOS. It shows nothing.</summary>
public sealed class RateUsIos : IRateUs
{
    public void ShowRateUs()
    {
    }
}

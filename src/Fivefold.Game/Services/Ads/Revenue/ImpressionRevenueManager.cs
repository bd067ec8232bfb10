using Fivefold.Engine.Storage;
using Fivefold.Game.Contracts.Configuration;

namespace Fivefold.Game.Services.Ads.Revenue;

/// <summary>Keeps the ad revenue gathered towards a purchase threshold. The game does not use it at present.</summary>
public sealed class ImpressionRevenueManager(GameSettings settings, Preferences preferences) : IDisposable
{
    private const string PurchaseKey = "Purchase";

    private float _accumulatedRevenue;

    public float PurchaseThreshold =>
        (float)Math.Round(settings.adRevenueFacebookSize * 0.01, 2, MidpointRounding.ToEven);

    public void Initialize() => _accumulatedRevenue = preferences.GetFloat(PurchaseKey);

    public void SetPurchasePrefs() => preferences.SetFloat(PurchaseKey, _accumulatedRevenue);

    public void SubscribeEvents()
    {
    }

    public void UnsubscribeEvents()
    {
    }

    public void Dispose()
    {
    }
}

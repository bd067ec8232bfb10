using Fivefold.Engine.Storage;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Services;

namespace Fivefold.Game.Services.Consent;

/// <summary>Keeps the consent on the device and in the profile, so that a restored profile brings it back.</summary>
public sealed class GdprModel(IUserProfile userProfile, IAdvertisement advertisement, Preferences preferences)
    : IGdprModel
{
    public const int GdprVersion = 1;

    public event Action? OnGdprAccepted;

    public bool IsGdprAccepted =>
        preferences.GetInt(GDPRParams.GDPRVersionKey) == GdprVersion || userProfile.GenericData.isAcceptGdpr;

    public void AcceptGdpr()
    {
        if (IsGdprAccepted)
        {
            return;
        }

        userProfile.GenericData = userProfile.GenericData with { isAcceptGdpr = true };
        advertisement.SetHasUserConsent(true);
        preferences.SetInt(GDPRParams.GDPRVersionKey, GdprVersion);
        OnGdprAccepted?.Invoke();
    }
}

/// <summary>The preference keys of consent.</summary>
public static class GDPRParams
{
    public const string GDPRVersionKey = "PolicyVersion";
}

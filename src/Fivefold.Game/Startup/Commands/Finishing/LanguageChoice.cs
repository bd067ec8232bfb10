using System.Globalization;
using Fivefold.Game.Contracts.Localization;
using Fivefold.Game.Contracts.Profile;

namespace Fivefold.Game.Startup.Commands.Finishing;

/// <summary>Applies the stored language; a player without one is given the device's, or English.</summary>
internal static class LanguageChoice
{
    private const string Fallback = "en";

    public static void Apply(IUserProfile profile, IL12 l12, CultureInfo device)
    {
        if (profile.GenericData.userInterfaceLanguage is not { } language)
        {
            language = Closest(l12, device);
            profile.GenericData = profile.GenericData with { userInterfaceLanguage = language };
        }

        l12.TrySetLocalization(language);
    }

    private static string Closest(IL12 l12, CultureInfo device)
    {
        // Language ids are in lower case, so "zh-CN" as it stands would miss its own and get the traditional script.
        string[] candidates = [device.Name.ToLowerInvariant(), device.TwoLetterISOLanguageName];
        var enabled = l12.GetAllLanguages();
        return candidates.FirstOrDefault(id => enabled.Contains(id) && l12.CultureExists(id), Fallback);
    }
}

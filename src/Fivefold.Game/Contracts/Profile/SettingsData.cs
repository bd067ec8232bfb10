namespace Fivefold.Game.Contracts.Profile;

/// <summary>The switches of the settings popup.</summary>
public record struct SettingsData(bool isMusicOn, bool isSoundsOn, bool isHapticOn)
{
    public static SettingsData Default => new(isMusicOn: true, isSoundsOn: true, isHapticOn: true);
}

namespace Fivefold.Game.Contracts.Routing;

/// <summary>Resource paths reserved for the sounds of popups.</summary>
public static class NavigationAudioNames
{
    public const string GeneralPopupClose = "AudioFiles/general_popup_close";
    public const string GeneralPopupOpen = "AudioFiles/general_popup_open";
}

namespace Fivefold.Game.Services.DebugPanel.Cheats;

/// <summary>The place for switching the application's icon on iOS. It has no options and is not bound.</summary>
public sealed class AppIconsCheat : IDebugCheat
{
    public string CategoryID => "IOS/AppIconChange";

    public void Initialize()
    {
    }
}

/// <summary>The names of the alternative application icons on iOS.</summary>
public sealed class IosAppIconsCollection
{
    public string[] iconsNames = [];
}

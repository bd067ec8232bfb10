/*
 * Lays out the classic menu on a full-size node: sky, title, character on its pedestal, gear
 * button and tab bar. The view decides nothing itself; it forwards a press of the gear as an event
 * and exposes the tab bar, so that a presenter can wire both.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Tweens;
using Fivefold.Game.Lobby.TabBar;
using Fivefold.Game.Ui.Journey;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Lobby.Menu;

/// <summary>The classic menu: the game's name over the character, the way to the settings, and the tab bar.</summary>
public sealed class LobbyMainMenuView : Node
{
    public const string TemplateKey = "Popups/LobbyMainMenu";

    private readonly IconButton _settingButton = IconButton.Gear();

    public LobbyMainMenuView()
    {
        Anchors = Anchors.Fill;
        var pedestal = new CircleStairTypeView();
        this.With(
            new Sky { BlocksPointer = true },
            new TitleLogo().AtCanvas(540, 660),
            new Node().AtCanvas(540, 1370).Scaled(1.5f).With(pedestal, new BallCharacterView(default).At(0, -110)),
            _settingButton.AtCanvas(970, 250),
            LobbyBottomPanelView);
        // The event is read at each click, so handlers added after construction are reached too.
        _settingButton.Clicked += () => OnClickSettingMenu?.Invoke();
    }

#pragma warning disable CS0067 // The menu has no controls for the classic mode's two actions.
    public event Action? OnStartNewGame;

    public event Action? OnContinueGame;
#pragma warning restore CS0067

    public event Action? OnClickSettingMenu;

    /// <summary>
    /// The initializer runs before the constructor's body, which already adds the bar as a child.
    /// </summary>
    public LobbyBottomPanelView LobbyBottomPanelView { get; } = new();

    /// <summary>Does nothing, as there is no continue button.</summary>
    public void SetStateContinueButtonState(bool isActive)
    {
    }

    public void SetActiveSettingButton(bool isActive) => _settingButton.Active = isActive;
}

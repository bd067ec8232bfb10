using Fivefold.Engine;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Ui.Consent;

/// <summary>The consent notice: a card that belongs near the top of the journey screen. It starts hidden.</summary>
public sealed class GdprPanelView : FadingPanel
{
    private readonly Card _card = new(960, 256);
    private readonly Label _welcomeText = new(ConsentTexts.Welcome, TextStyles.Title.Sized(62), 880, 90);
    private readonly ClickableTextView _clickableTGdprText =
        new(ConsentTexts.Linked(ConsentTexts.Notice, ""), TextStyles.Body.Sized(36), 860, 152);

    private string _policyUrl = "";

    public GdprPanelView()
    {
        Size = _card.Size;
        Face.Add(_card.With(_welcomeText.At(0, -76), _clickableTGdprText.At(0, 36)));
        _clickableTGdprText.OnTextClicked += ShowOwnPolicy;
        SetActiveGdpr(false);
    }

    /// <summary>Whether the notice is showing.</summary>
    public bool ActiveStatus => Active;

    public void SetActiveGdpr(bool isActive) => Active = isActive;

    /// <summary>Points the link at a web address. Without one it opens the game's own policy.</summary>
    public void SetPolicyUrl(string policyUrl)
    {
        _policyUrl = policyUrl;
        ShowNotice(ConsentTexts.Notice);
    }

    public void SetLocalization(string? welcome, string? gdpr)
    {
        ShowNotice(gdpr ?? "");
        _welcomeText.Text = welcome;
    }

    private void ShowNotice(string text) => _clickableTGdprText.SetClickableText(ConsentTexts.Linked(text, _policyUrl));

    private void ShowOwnPolicy(bool isPolicyLink)
    {
        if (isPolicyLink && _policyUrl.Length == 0)
        {
            Destroyed += GameEngine.Current.Scenes.Keep(new PrivacyPolicyView()).Destroy;
        }
    }
}

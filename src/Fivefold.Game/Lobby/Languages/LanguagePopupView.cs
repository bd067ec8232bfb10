/*
 * Presents the languages in a scrolling list and turns taps into events for the presenter.
 * SpawnLanguages remembers the language in use, creates the rows, measures them and scrolls to the
 * current one. A tap clears the highlights and raises OnChangeLanguage at once; the select button
 * merely asks to close, while the cross first raises the remembered language again. The scroll
 * thumb is placed anew from the list's offset at each layout.
 */
using Fivefold.Engine.Frames;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Lobby.Languages;

/// <summary>The scrolling list of languages, with a button to keep the choice and one to take it back.</summary>
public sealed class LanguagePopupView : CardPopupView
{
    public const string TemplateKey = "Popups/LanguagesPopup";

    private const float ListHeight = 940;
    private const float ThumbHeight = 300;

    private readonly ScrollView _scrollRect = new ScrollView().Sized(740, ListHeight);
    private readonly Box _thumb = new(Theme.CardEdge) { CornerRadius = 6 };
    private readonly RowLayout _containerSpawn = new() { IsVertical = true, Spacing = 14 };
    private readonly PillButton _selectButton = new("", Tone.Green, 460, 136);
    private readonly List<LanguageItemView> _cacheLanguageItems = [];
    /// <summary>
    /// The language at opening, kept unchanged while rows are tapped so that the cross can return
    /// to it.
    /// </summary>
    private string? _startLanguage;

    public LanguagePopupView()
        : base("", 840, 1370, hasCloseButton: true)
    {
        _scrollRect.Content.Add(_containerSpawn);
        Card.With(_scrollRect.At(0, -25), _thumb.Sized(12, ThumbHeight), _selectButton.At(0, 556));
        _selectButton.Clicked += () => OnSelectLanguage?.Invoke();
        CloseBtn!.Clicked += () =>
        {
            // Has to precede the close event, so the old language is restored while the presenter
            // is still handling the open popup.
            OnChangeLanguage?.Invoke(_startLanguage);
            OnCLose?.Invoke();
        };
    }

    public event Action? OnCLose;

    /// <summary>Raised with a tapped row's language, and on closing with the one that the popup opened with.</summary>
    public event Action<string?>? OnChangeLanguage;

    public event Action? OnSelectLanguage;

    public void SetLocalization(string? title, string? selectButton) =>
        (Title.Text, _selectButton.Text) = (title, selectButton ?? "");

    public void SpawnLanguages(OrderedDictionary<string, (string? Name, Sprite Flag)> languages, string? current)
    {
        _startLanguage = current;
        foreach (var (id, (name, flag)) in languages)
        {
            var item = _containerSpawn.Add(new LanguageItemView());
            item.OnSelectItem += SelectItem;
            item.SetViewItem(id, name, flag, isHighlighted: id == current);
            _cacheLanguageItems.Add(item);
        }

        // Rows have no final positions and the container no final size before this, and the lines
        // below read both.
        _containerSpawn.Arrange();
        _scrollRect.Content.Size = _containerSpawn.Size;
        // An unknown or missing language has index -1, which Max turns into the first row.
        ScrollToCurrentLanguage(Math.Max(0, languages.IndexOf(current ?? "")), seconds: 0).Forget();
    }

    /// <summary>Brings a row to the middle of the list, as far as the list's ends allow.</summary>
    public async Task ScrollToCurrentLanguage(int index, float seconds, Action? onComplete = null)
    {
        // An index outside the list ends here, and onComplete is not called.
        if (_cacheLanguageItems.ElementAtOrDefault(index) is not { } item)
        {
            return;
        }

        // Positions count from the container's centre, offsets from its top. In a container 1540
        // high, a row at the centre (Y 0) gets (1540 - 940) / 2 = 300, half of the 600 that do not
        // fit.
        var offset = item.Position.Y + ((_containerSpawn.Size.Y - ListHeight) / 2);
        await Tween.Value(this, _scrollRect.Offset, offset, seconds, value => _scrollRect.Offset = value);
        onComplete?.Invoke();
    }

    protected override void OnLayout()
    {
        // Runs from 0 at the top to 1 at the end. The lower bound of 1 avoids a division by zero
        // when all rows fit.
        var scrolled = _scrollRect.Offset / Math.Max(1, _scrollRect.MaxOffset);
        // The thumb has 940 - 300 = 640 to travel, so it moves from 320 above the list's centre to
        // 320 below.
        _thumb.At(384, _scrollRect.Position.Y + ((scrolled - 0.5f) * (ListHeight - ThumbHeight)));
    }

    private void SelectItem(string languageId)
    {
        // This also clears the tapped row, which highlights itself again once the event returns.
        _cacheLanguageItems.ForEach(item => item.DisableActiveBackground());
        OnChangeLanguage?.Invoke(languageId);
    }
}

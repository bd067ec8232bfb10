/*
 * Shows one language as a tappable row and reports its id when tapped. SetViewItem fills the row,
 * and the gold plate's visibility is the only record of whether it is chosen. A row knows nothing
 * of the others: the list clears all highlights in answer to OnSelectItem, after which the tapped
 * row lights itself.
 */
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Text;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;

namespace Fivefold.Game.Lobby.Languages;

/// <summary>One row of the language list: a flag and the language's own name for itself.</summary>
public sealed class LanguageItemView : Button
{
    public const float Width = 700;
    public const float Height = 112;

    /// <summary>
    /// A radius of half the height, 56, rounds the ends into half circles.
    /// </summary>
    private static readonly Sprite Plate = Surfaces.Rounded(Height / 2);

    private static readonly Sprite ChosenPlate = new((canvas, bounds) =>
    {
        canvas.Pill(bounds, Brush.Vertical(bounds.Top, bounds.Bottom, [0xFFFFF0B8, Tone.Gold.Light]));
        canvas.Pill(bounds.Inset(2.5f), Brush.Line(Tone.Gold.Base, 5));
    });

    private readonly Image _plate = new(Plate, Width, Height) { Color = Theme.SandLight };
    private readonly Image _selectImageBackground = new(ChosenPlate, Width, Height);
    private readonly Image _flagImage = new(null, 80);
    private readonly Label _nameLanguageText = new("", TextStyles.Body.Sized(48), 470, 90) { Align = TextAlign.Left };

    /// <summary>
    /// The gold plate has the same size as the plain one and lies in front, so it hides it
    /// entirely; the check mark is its child and appears and vanishes with it.
    /// </summary>
    public LanguageItemView() => this.Sized(Width, Height).With(
        _plate,
        _selectImageBackground.With(new Image(Props.CheckMark, 60).At(292, 0)),
        _flagImage.At(-292, 0),
        _nameLanguageText.At(10, 0));

    public event Action<string>? OnSelectItem;

    public string LanguageId { get; private set; } = "";

    public bool IsHighlighted => _selectImageBackground.Active;

    public void SetViewItem(string languageId, string? name, Sprite flag, bool isHighlighted)
    {
        LanguageId = languageId;
        _nameLanguageText.Text = name;
        _flagImage.Sprite = flag;
        _selectImageBackground.Active = isHighlighted;
    }

    /// <summary>
    /// Called by the list on each of its rows, including the one just tapped.
    /// </summary>
    public void DisableActiveBackground() => _selectImageBackground.Active = false;

    protected override void OnClicked()
    {
        // The event must come before the highlight. Its handler switches off the plates of all
        // rows, so in the other order the tapped row would end up unlit.
        OnSelectItem?.Invoke(LanguageId);
        _selectImageBackground.Active = true;
    }

    /// <summary>
    /// Each state other than normal gets the darker sand, which cannot be seen while the gold plate
    /// covers it.
    /// </summary>
    protected override void OnStateChanged(ButtonState state) =>
        _plate.Color = state == ButtonState.Normal ? Theme.SandLight : Theme.Sand;
}

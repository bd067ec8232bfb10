/*
 * Builds one ranking row out of a place badge, a "You" caption, a nickname and a score, with a
 * button laid over the name. Init fills the row through the three setters, each of which can also
 * be called alone when just one value changes. The nickname is the only part fitted by measuring:
 * the full name stays in a field, while the label may hold a shortened copy. Clicks on the name
 * leave through OnClickNickname.
 */
using System.Globalization;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering;
using Fivefold.Engine.Text;
using Fivefold.Engine.Tweens;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Ui;
using Fivefold.Game.Ui.Art;
using Fivefold.Game.Ui.Widgets;
using SkiaSharp;

namespace Fivefold.Game.Lobby.Menu;

/// <summary>The player's own row of a ranking: place, nickname and score.</summary>
public sealed class BottomSectionPlayerView : Card
{
    /// <summary>
    /// Limits the name before the dots are added, so a shortened label ends up wider than this by
    /// the width of "...".
    /// </summary>
    private const float WidestNickname = 460;

    private static readonly Sprite FirstPlaceSprite = Medal(Tone.Gold);
    private static readonly Sprite SecondPlaceSprite = Medal(Tone.Grey);
    private static readonly Sprite ThirdPlaceSprite = Medal(new Tone(0xFFF0B482, 0xFFC97B3F, 0xFF8C4E1F));
    private static readonly Sprite DefaultPlaceSprite = Surfaces.ButtonFace(Tone.Lilac);

    private readonly Image _chevronImage = new(DefaultPlaceSprite, 108);
    private readonly Label _placeText = new("", TextStyles.OnButton(Tone.Lilac, 50), 84, 70);
    private readonly Label _youPointerText = new("You", TextStyles.Hint, 300, 50) { Align = TextAlign.Left };
    private readonly Label _nicknameText = new("", TextStyles.Strong);
    private readonly Label _scoreText = new("", TextStyles.Strong, 220, 80) { Align = TextAlign.Right };
    private readonly Button _nicknameButton = new Button().Sized(520, 130);
    private string _nickname = "";

    public BottomSectionPlayerView()
        : base(980, 160)
    {
        this.With(
            _chevronImage.At(-406, 0).With(_placeText),
            _youPointerText.At(-176, -40),
            _nicknameText,
            _scoreText.At(340, 0),
            _nicknameButton.At(-66, 0));
        _nicknameButton.Clicked += () => OnClickNickname?.Invoke();
    }

    public event Action? OnClickNickname;

    public void Init(string nickname, int score, int place)
    {
        SetScore(score);
        SetPlace(place);
        SetNickname(nickname);
    }

    public void SetScore(int score) => _scoreText.Text = score.ToString(CultureInfo.InvariantCulture);

    /// <summary>The first three places show a medal, the later ones their number.</summary>
    public void SetPlace(int place)
    {
        _placeText.Text = place.ToString(CultureInfo.InvariantCulture);
        // The number is still written for places 1 to 3, but hidden, because the medal already
        // tells the place.
        _placeText.Active = place > 3;
        _chevronImage.Sprite = place switch
        {
            1 => FirstPlaceSprite,
            2 => SecondPlaceSprite,
            3 => ThirdPlaceSprite,
            _ => DefaultPlaceSprite,
        };
    }

    /// <summary>Shows the name, or as much of it as fits followed by "...".</summary>
    public void SetNickname(string nickname)
    {
        // The label takes the whole name first, since IsTooWide measures whatever the label holds
        // at that moment.
        _nicknameText.Text = _nickname = nickname;
        // Counting text elements instead of chars keeps an emoji or an accented letter from being
        // cut in half.
        var letters = new StringInfo(nickname);
        var kept = letters.LengthInTextElements;
        if (IsTooWide())
        {
            // Drops one element per pass and measures again, but keeps at least one, so a single
            // very wide element still shows.
            while (IsTooWide() && kept > 1)
            {
                _nicknameText.Text = letters.SubstringByTextElements(0, --kept);
            }

            _nicknameText.Text += "...";
        }

        // Keeps the left edge at -326 for every length: a name 200 wide is centred at -226, one
        // 400 wide at -126.
        _nicknameText.At(-326 + (_nicknameText.MeasuredSize.X / 2), 18);

        bool IsTooWide() => _nicknameText.MeasuredSize.X > WidestNickname;
    }

    /// <summary>
    /// Fits the name anew from the stored full text, not from the shortened label; before a name is
    /// set it does nothing.
    /// </summary>
    public void Refresh()
    {
        if (_nickname.Length > 0)
        {
            SetNickname(_nickname);
        }
    }

    public void SetActiveButtonChangeNickname(bool isActive) => _nicknameButton.Active = isActive;

    public void SetLocalization(string? you) => _youPointerText.Text = you;

    private static Sprite Medal(Tone tone) => Painting.Figure(canvas =>
    {
        canvas.Disc(0, 0, 50, tone.Edge);
        canvas.Disc(0, 0, 44, Brush.Vertical(-44, 44, [tone.Light, tone.Base]));
        ParticleArt.Star.Paint(canvas, new SKRect(-30, -30, 30, 30));
    });
}

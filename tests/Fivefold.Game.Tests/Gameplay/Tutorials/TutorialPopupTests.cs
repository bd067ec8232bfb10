/*
 * Opens the congratulation and hint popups without a level and checks how taps close them, and
 * that the tutorial phrases match the localised texts. The test framework creates the class anew
 * for each test, so each gets its own game, with an in-memory profile and a filled configuration,
 * and disposes of it afterwards.
 */
using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Localization;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Contracts.Routing;
using Fivefold.Game.Gameplay.Tutorials.Overlay;
using Fivefold.Game.Gameplay.Tutorials.Popups;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Gameplay.Tutorials;

public sealed class TutorialPopupTests : IDisposable
{
    private static readonly Vector2 Anywhere = new(200, 300);

    private readonly HeadlessGame _game = new(new GameOptions
    {
        Services = null,
        Bindings = container => container.Instance<IUserProfile>(new InMemoryProfile()),
    });

    public TutorialPopupTests() => _game.FillConfiguration();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Start game")]
    [InlineData("Restart")]
    public void EitherButtonClosesTheCongratulationWithOneTap(string caption)
    {
        _game.Open(NavigationRoutes.CompleteTutorialPopup);
        var view = _game.WaitFor<CompleteTutorialView>();
        _game.Advance(0.5);

        _game.Click(view.Button(caption));

        Assert.True(view.IsDestroyed);
        // Exactly one sound may have played, so a tap handled twice would fail here.
        Assert.Equal("Audio/Tap", Assert.Single(_game.PlayedSounds).Path);
    }

    [Fact]
    public void TheHintClosesAfterOneAnimationHoweverOftenItIsTapped()
    {
        var view = OpenHint("Keep the middle free.");
        var character = view.Find<TalkingCharacter>()!;
        Assert.Equal(("Keep the middle free.", "Tap to continue"), (character.Sentence, character.Prompt));

        _game.Click(Anywhere);
        _game.Advance(0.15);
        // The second tap falls halfway through the closing. If it restarted the animation, the
        // view would still be there 0.3 after the first tap.
        _game.Click(Anywhere);
        Assert.False(view.IsDestroyed);

        _game.Advance(0.15);
        Assert.True(view.IsDestroyed);
    }

    [Fact]
    public void WithoutAHintItOpensAllTheSameAndQuittingCutsItsClosingShort()
    {
        _game.Log.ExpectError("Hint is null");
        var view = OpenHint(null);

        _game.Click(Anywhere);
        _game.Engine.Lifecycle.Quit();
        _game.Advance(1);

        // The wait is well beyond the 0.3 in which a hint closes normally, so the view survives
        // only because quitting stopped the closing.
        Assert.False(view.IsDestroyed);
    }

    /// <summary>
    /// Reflection picks up new phrases by itself, provided that the public fields of Phrases are
    /// static and hold a Phrase.
    /// </summary>
    [Fact]
    public void EveryPhraseIsAmongTheShippedTexts() => Assert.All(
        typeof(Phrases).GetFields().Select(field => (Phrase)field.GetValue(null)!),
        phrase => Assert.Equal(phrase.English, _game.Resolve<IL12>()[phrase.Id]));

    /// <summary>
    /// A null hint sends no parameters at all, rather than an entry with a null value.
    /// </summary>
    private HintCharacterView OpenHint(string? hint)
    {
        _game.Open(NavigationRoutes.CharacterHintPopup, hint is null ? null : new() { ["CharacterHint"] = hint });
        _game.Advance(0.5);
        return _game.WaitFor<HintCharacterView>();
    }
}

using Fivefold.Game.Ui.Widgets;

namespace Fivefold.Game.Gameplay.Tutorials.Overlay;

/// <summary>An overlay in which the character stands under the board and talks.</summary>
public abstract class CharacterOverlayView : TutorialOverlayView
{
    protected CharacterOverlayView() => Panels.Add(CharacterTalking);

    public TalkingCharacter CharacterTalking { get; } = new() { Active = false };

    public void Say(Phrase sentence, Phrase? prompt = null, Mood mood = Mood.Calm) =>
        CharacterTalking.Say(TextOf(sentence), TextOf(prompt), mood);
}

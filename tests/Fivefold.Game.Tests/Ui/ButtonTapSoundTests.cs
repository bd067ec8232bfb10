/*
 * Clicks a button once with its sound component alive and once after destroying it, and expects a
 * single played clip.
 */
using Fivefold.Engine.Audio;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Ui.Sounds;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Ui;

public sealed class ButtonTapSoundTests
{
    [Fact]
    public void AClickPlaysTheClipUntilTheComponentIsDestroyed()
    {
        using var game = new HeadlessGame(new GameOptions { RunsEntryPoint = false });
        game.Resolve<IAudioManager>().IsSoundSfxOn = true;
        var button = game.Show(new Button().Sized(200, 200));
        var sound = new ButtonTapSoundComponent(button, game.Engine.Resources.Load<AudioClip>(AudioParams.GeneralTap));
        // The component is created by hand, so the container has to inject its services before the
        // first click.
        game.Container.Services.Inject(button.Add(sound));
        game.Step();

        game.Click(button);
        sound.Destroy();
        game.Click(button);

        // A second entry would mean that the destroyed component still listened to the button.
        Assert.Equal([("Audio/Tap", 1)], game.PlayedSounds);
    }
}

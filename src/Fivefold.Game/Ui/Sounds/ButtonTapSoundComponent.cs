using Fivefold.Engine;
using Fivefold.Engine.Audio;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Widgets;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Core.Injection;

namespace Fivefold.Game.Ui.Sounds;

/// <summary>Plays a clip when a button is clicked. Its end takes every click handler off that button.</summary>
public sealed class ButtonTapSoundComponent(Button? button, AudioClip? clip) : Node
{
    [Inject]
    private readonly IAudioManager _audioManager = null!;

    /// <summary>Gives the usual tap to buttons for which no presenter plays one.</summary>
    public static void AddTo(params ReadOnlySpan<Button> buttons)
    {
        var tap = GameEngine.Current.Resources.Load<AudioClip>(AudioParams.GeneralTap);
        foreach (var target in buttons)
        {
            target.Add(new ButtonTapSoundComponent(target, tap));
        }
    }

    protected override void OnStart() => button?.Clicked += () => _audioManager.PlaySound(clip);

    protected override void OnDestroy() => button?.RemoveAllListeners();
}

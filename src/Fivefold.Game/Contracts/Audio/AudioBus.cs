namespace Fivefold.Game.Contracts.Audio;

/// <summary>The two kinds of sound that the player switches separately.</summary>
public enum AudioBus
{
    SFX = 0,
    Music = 1,
}

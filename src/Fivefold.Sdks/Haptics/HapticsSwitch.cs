namespace Fivefold.Sdks.Haptics;

/// <summary>Remembers the switch; a desktop has nothing to vibrate.</summary>
public sealed class HapticsSwitch : IHaptics
{
    public bool Enabled { get; set; } = true;
}

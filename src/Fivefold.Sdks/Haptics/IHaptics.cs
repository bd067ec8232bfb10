namespace Fivefold.Sdks.Haptics;

/// <summary>The platform's vibration switch.</summary>
public interface IHaptics
{
    bool Enabled { get; set; }
}

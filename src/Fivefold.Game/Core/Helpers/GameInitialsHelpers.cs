using Fivefold.Engine;

namespace Fivefold.Game.Core.Helpers;

/// <summary>The engine settings that hold before any service exists.</summary>
public static class GameInitialsHelpers
{
    public static void Init() => GameEngine.Current.Frames.TargetFrameRate = 60;
}

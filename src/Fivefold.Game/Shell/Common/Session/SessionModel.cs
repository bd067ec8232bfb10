/*
 * Tells from the stored preferences whether this is the first session, and gives the engine's real
 * time as text.
 */
using Fivefold.Engine;
using Fivefold.Game.Contracts.Common;
using Fivefold.Game.Contracts.Services;

namespace Fivefold.Game.Shell.Common.Session;

/// <inheritdoc/>
public sealed class SessionModel(GameEngine engine) : ISessionModel
{
    private const string ImpressionFormat = "0.##";

    private bool? _isFirstSession;

    /// <summary>
    /// Read once and then kept, so storing the flag later in the run does not change the answer.
    /// </summary>
    public bool IsFirstSession =>
        _isFirstSession ??= engine.Preferences.GetInt(AnalyticParametersNames.IsFirstStart) != 1;

    public string RealTimeSinceStartup => ((float)engine.Frames.RealTime).ToString(ImpressionFormat);
}

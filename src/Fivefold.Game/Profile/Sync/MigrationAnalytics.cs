/*
 * Sends an analytics event for each download or upload attempt of the migration, with its duration
 * and its number. Callers take a start time from Now and hand it back when the attempt ends. They
 * number the downloads themselves, whereas uploads are numbered by a counter kept in the
 * preferences, which therefore runs on across launches.
 */
using Fivefold.Engine;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Contracts.Services;
using Fivefold.Sdks.PlayFab;
using Grpc.Core;

namespace Fivefold.Game.Profile.Sync;

/// <summary>Reports how the move from the older backend goes.</summary>
public sealed class MigrationAnalytics(IAnalytics analytics, RequestTimeTracker requestTimes, GameEngine engine)
{
    // Misspelt on players' disks, so it stays that way.
    private const string UploadAttemptKey = "NorvnaeUploadAttempt";

    private const string AttemptTime = "attempt time";
    private const string AttemptOrder = "attempt order";
    private const string ErrorType = "error type";
    private const string ErrorMessage = "error message";

    /// <summary>The start time to hand back when an attempt has ended.</summary>
    public DateTime Now => requestTimes.Now;

    /// <summary>
    /// Number of the current upload attempt, 1 until a failure has been stored. Only UploadFailed
    /// raises it: after two failures, reported as 1 and 2, a success reports 3.
    /// </summary>
    private int UploadAttempt => engine.Preferences.GetInt(UploadAttemptKey, 1);

    public void DownloadSucceeded(DateTime started, int attempt, bool isUserCreated) =>
        analytics.SendEvent(AnalyticEventNames.NorvaneMigrationDownloadSuccess, new Dictionary<string, object>
        {
            [AttemptTime] = SecondsSince(started),
            [AttemptOrder] = attempt,
            ["playfab user created"] = isUserCreated,
        });

    public void DownloadFailed(DateTime started, int attempt, PlayFabError error) =>
        analytics.SendEvent(AnalyticEventNames.NorvaneMigrationDownloadFailed, new Dictionary<string, object>
        {
            [ErrorType] = error.Error.ToString(),
            [ErrorMessage] = error.ErrorMessage,
            [AttemptTime] = SecondsSince(started),
            [AttemptOrder] = attempt,
        });

    public void UploadSucceeded(DateTime started, bool isMigrationCompleted)
    {
        analytics.SendEvent(AnalyticEventNames.NorvaneMigrationUploadSuccess, new Dictionary<string, object>
        {
            [AttemptTime] = SecondsSince(started),
            [AttemptOrder] = UploadAttempt,
        });
        // An upload can succeed without completing the migration; then neither the user property
        // nor the completion event is sent.
        if (isMigrationCompleted)
        {
            analytics.SetUserProperty(AnalyticUserProperties.BackendStatus, "Norvane");
            analytics.SendEvent(AnalyticEventNames.NorvaneMigrationCompleted);
        }
    }

    public void UploadFailed(DateTime started, Exception error)
    {
        // Read once, so that the number reported and the one stored below stay a step apart.
        var attempt = UploadAttempt;
        var parameters = new Dictionary<string, object>
        {
            [ErrorMessage] = error.Message,
            [AttemptTime] = SecondsSince(started),
            [AttemptOrder] = attempt,
        };
        // Only gRPC failures have a status code, so for other errors the event lacks the error
        // type.
        if (error is RpcException call)
        {
            parameters[ErrorType] = call.StatusCode.ToString();
        }

        analytics.SendEvent(AnalyticEventNames.NorvaneMigrationUploadFailed, parameters);
        // Stored for the next attempt, after this one has been reported under its own number.
        engine.Preferences.SetInt(UploadAttemptKey, attempt + 1);
    }

    private float SecondsSince(DateTime started) => requestTimes.CalculateRequestTimeSeconds(started, "Migration");
}

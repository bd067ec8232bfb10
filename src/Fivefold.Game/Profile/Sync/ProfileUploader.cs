/*
 * Sends the section files waiting in the cache to the backend and has them deleted once a save
 * reports success. Start launches an early pass and an endless loop; both go through
 * UploadCachedData, where _isUploading lets in one pass at a time. While _migrationBatch is set, a
 * pass sends that batch with the local files over it; after its success callback clears the field,
 * passes send the files alone.
 */
using System.Globalization;
using Fivefold.Engine.Diagnostics;
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Backend;
using Fivefold.Game.Core.Helpers;
using Fivefold.Game.Profile.Store;

namespace Fivefold.Game.Profile.Sync;

/// <summary>Carries the section files to the backend at a fixed period, and deletes those that have arrived.</summary>
public sealed class ProfileUploader(
    INorvaneAuthManager norvaneAuthManager,
    INorvaneStateStorage norvaneStateStorage,
    ProfileCache cache,
    MigrationAnalytics analytics,
    FrameLoop frames) : IDisposable
{
    private const string UpdateUserProfileDelay = "updateUserProfileDelayInSeconds";
    private const int DefaultDelaySeconds = 60;
    private const float LeftoverDelaySeconds = 5;

    /// <summary>
    /// Cancels the waits between passes; neither save is given this token.
    /// </summary>
    private readonly CancellationTokenSource _lifetime = new();
    /// <summary>
    /// Null from the start when there is nothing to migrate.
    /// </summary>
    private Dictionary<string, string>? _migrationBatch;
    /// <summary>
    /// When false, every save forces the migrated mark to false.
    /// </summary>
    private bool _mayCarryMark;
    private bool _isUploading;

    /// <summary>Starts the loop, and a first upload: of a migration at once, else of leftover files soon.</summary>
    public void Start(LoadedProfile profile)
    {
        var delayInSeconds = GetUpdateDelayInSeconds();
        _migrationBatch = profile.MigrationBatch;
        _mayCarryMark = profile.MayCarryMark;
        TaskHelpers.Run(UploadCachedData(_migrationBatch is null ? LeftoverDelaySeconds : 0));
        TaskHelpers.Run(StartUpdatesLoop(delayInSeconds));
    }

    public void Dispose() => _lifetime.Cancel();

    private int GetUpdateDelayInSeconds()
    {
        var fields = norvaneAuthManager.Includes?.AppConfig?.StructValue?.Fields;
        var text = fields?.GetValueOrDefault(UpdateUserProfileDelay)?.StringValue;
        // Missing, empty or non-numeric text fails to parse, and "0" or "-5" parses but fails the
        // lower bound, so each gives 60; "90" gives 90.
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var seconds) && seconds >= 1)
        {
            return seconds;
        }

        Log.Warning(
            $"No {UpdateUserProfileDelay} value found in Norvane config! "
            + $"Using default value of {DefaultDelaySeconds} seconds.");
        return DefaultDelaySeconds;
    }

    private async Task StartUpdatesLoop(int delayInSeconds)
    {
        while (true)
        {
            // The next wait begins only after the pass ends: with a period of 60 seconds and a
            // pass of 3, sends start 63 seconds apart.
            await frames.Delay(delayInSeconds, _lifetime.Token);
            await UploadCachedData(0);
        }
    }

    private async Task UploadCachedData(float startDelaySeconds)
    {
        if (startDelaySeconds > 0)
        {
            await frames.Delay(startDelaySeconds, _lifetime.Token);
        }

        // Of two saves in flight the older could arrive last, after the newer one's files are gone.
        if (_isUploading)
        {
            return;
        }

        _isUploading = true;
        try
        {
            // Keys the cache cannot read now are absent from Texts, so they are neither sent nor
            // deleted in this pass.
            var local = (await cache.BatchCachedData()).Texts;
            if (await (_migrationBatch is { } batch ? SaveMigration(batch, local) : Save(local)))
            {
                await cache.DeleteCachedFilesOnDevice(local);
            }
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            // Files and batch are still in place after a failure, so the next pass sends them
            // again.
            Log.Error($"[Norvane] Error while uploading user profile: {error.Message}");
        }
        finally
        {
            _isUploading = false;
        }
    }

    private async Task<bool> Save(Dictionary<string, string> local)
    {
        // Copied, so that setting the mark does not alter the caller's dictionary, which is later
        // used for the deletion.
        var data = new Dictionary<string, string>(local);
        if (!_mayCarryMark)
        {
            data.SetMigratedMark(false);
        }

        // With nothing to send the answer is false, which also skips the deletion.
        return data.Count > 0 && await norvaneStateStorage.SaveMyStatesAsync(data);
    }

    /// <summary>Sends the batch in every pass until it has arrived, so the mark never travels without it.</summary>
    private async Task<bool> SaveMigration(Dictionary<string, string> batch, Dictionary<string, string> local)
    {
        var data = SectionMaps.Overlay(batch, local);
        // Set after the overlay, because a local file may bring a mark of its own.
        data.SetMigratedMark(_mayCarryMark);
        var started = analytics.Now;
        return data.Count > 0 && await norvaneStateStorage.SaveMyStatesAsync(
            data, CancellationToken.None, OnUploadSuccess, OnUploadFailed);

        void OnUploadSuccess()
        {
            _migrationBatch = null;
            analytics.UploadSucceeded(started, isMigrationCompleted: _mayCarryMark);
        }

        void OnUploadFailed(Exception error) => analytics.UploadFailed(started, error);
    }
}

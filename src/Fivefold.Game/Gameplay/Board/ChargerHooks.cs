/*
 * Turns board events into charger energy, and charger events into locked cells, releases and
 * analytics. A started turn or a scored line sends a trail to the booster, and the bar rises when
 * that trail calls back. Opening the selector locks the grid, and a blast passes the chosen cells
 * to the shared release, keeping the grid locked until it ends. Subscribe must be called once
 * before use, and Dispose detaches the handlers.
 */
using Fivefold.Engine.Frames;
using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Audio;
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Gameplay.Charger;
using Fivefold.Game.Gameplay.Pieces;
using Fivefold.Game.Gameplay.State;
using static Fivefold.Game.Contracts.Services.AnalyticParametersNames;

namespace Fivefold.Game.Gameplay.Board;

/// <summary>
/// Ties the charger to the board: moves and lines fill it, its selector locks the cells, its blast releases.
/// </summary>
internal sealed class ChargerHooks(
    BoardServices services, GameBoardView view, Node settingsButton, BoardGrid grid, BallRelease release) : IDisposable
{
    private readonly ChargerBoosterView _booster = view.ChargerBooster;
    private readonly GameStatsModel _stats = services.Stats;
    /// <summary>
    /// Blasts whose release has not ended yet. Cells stay locked while it is above zero.
    /// </summary>
    private int _blastsRunning;

    public void Subscribe()
    {
        _booster.IsLevelActive = () => services.Game.IsActive;
        _booster.OnShowSelector += ChargerBoosterShowSelector;
        _booster.OnHideSelector += ChargerBoosterHideSelector;
        _booster.OnBlastBooster += BlastDetectedCells;
        _booster.OnFullyCharged += ChargerFullyCharged;
        view.ChargerSelector.OnSelectorEndDrag += SelectorMoved;
        services.Factory.OnTurnStarted += TurnStarted;
        release.LineScored += LineScored;
    }

    public void Dispose()
    {
        _booster.OnShowSelector -= ChargerBoosterShowSelector;
        _booster.OnHideSelector -= ChargerBoosterHideSelector;
        _booster.OnBlastBooster -= BlastDetectedCells;
        _booster.OnFullyCharged -= ChargerFullyCharged;
        view.ChargerSelector.OnSelectorEndDrag -= SelectorMoved;
        services.Factory.OnTurnStarted -= TurnStarted;
        release.LineScored -= LineScored;
    }

    private void TurnStarted(GameTile startTile)
    {
        _stats.ChargerActionsSinceActivation++;
        // Counts turns begun with a full bar. The turn whose energy fills the bar is not among
        // them, as the check comes before its trail is sent.
        _stats.ChargerActionsSinceCharged += _booster.IsFilled ? 1 : 0;
        FillCharger(startTile, isBigTrail: false, CalculateChargerIncreaseValue(0));
    }

    /// <summary>
    /// Runs for lines but not for blasts, because the release raises its event only when the
    /// charger did not choose the cells. A blast therefore earns no line energy.
    /// </summary>
    private void LineScored(GameTile middle, int balls) =>
        FillCharger(middle, isBigTrail: true, CalculateChargerIncreaseValue(balls));

    private float CalculateChargerIncreaseValue(int releasedBallsAmount)
    {
        var settings = services.Settings;
        // The share of the bar to add. With 2 energy for a move, 3 for a ball and a cost of 40,
        // five balls give 2 + 15 = 17, and 17 / 40 = 0.425; a plain move gives 2 / 40 = 0.05. The
        // lower bound of 1 on the cost prevents division by zero.
        var energy = settings.chargerAnyMoveEnergy + (releasedBallsAmount * settings.chargerAnyBallMatchEnergy);
        return (float)energy / Math.Max(settings.chargerActivationEnergyCost, 1);
    }

    private void FillCharger(GameTile tile, bool isBigTrail, float increaseValue)
    {
        // Checked when the trail sets off, while the bar rises only in the callback, so several
        // trails can be under way before the bar is full.
        if (_booster.Active && !_booster.IsFilled)
        {
            tile.FlyTrialTo(_booster.WorldPosition, _booster, isBigTrail, () =>
            {
                services.Audio.PlaySound(AudioParams.ProgressBarFill);
                _booster.IncreaseBar(increaseValue);
            });
        }
    }

    private void ChargerFullyCharged()
    {
        services.Audio.PlaySound(AudioParams.ProgressBarFilled);
        var actions = _stats.ChargerActionsSinceActivation;
        Send(AnalyticEventNames.ChargerFullyCharged, new() { [ChargerActionSinceActivation] = actions });
    }

    private void ChargerBoosterShowSelector()
    {
        grid.SetLocked(true);
        grid.HideHighlightedTiles();
        services.Factory.StopPlayingSelectedAnimation();
        settingsButton.Active = false;
        // Cleared on each opening, so the later reports tell whether the selector was dragged this
        // time.
        _stats.IsSelectorMoved = false;
        var actions = _stats.ChargerActionsSinceCharged;
        Send(AnalyticEventNames.ChargerActivated, new() { [ChargerActionSinceCharged] = actions });
    }

    private void ChargerBoosterHideSelector()
    {
        // Closing the selector does not by itself unlock the cells: a blast still running or an
        // ended level keeps them locked.
        UnlockIfPlayable();
        settingsButton.Active = true;
        Send(AnalyticEventNames.ChargerDeactivated, new() { [ChargerMoved] = _stats.IsSelectorMoved });
    }

    private void SelectorMoved() => _stats.IsSelectorMoved = true;

    private void BlastDetectedCells() => Blast(view.ChargerSelector.GetFilledFoundCells()).Forget();

    private async Task Blast(List<GameTile> cells)
    {
        _stats.BlastImpact = cells.Count;
        settingsButton.Active = true;
        // Filled in before the wait, so the event describes the moment of the blast even if turns
        // or a new level change the counters meanwhile.
        var report = new Dictionary<string, object>
        {
            [ChargerActionSinceCharged] = _stats.ChargerActionsSinceCharged,
            [ChargerMoved] = _stats.IsSelectorMoved,
            [ChargerBlastImpact] = cells.Count,
        };

        _blastsRunning++;
        // An empty list ends the streak and returns at once, and a cancelled release returns
        // normally, so the count drops and the event is sent in both cases.
        await release.ReleaseCompletedFigure(cells, isBlast: true);
        _blastsRunning--;
        Send(AnalyticEventNames.ChargerBlast, report);

        // The level was left meanwhile, and the cells and counters now belong to the next one.
        if (view.IsDestroyed)
        {
            return;
        }

        // Must follow the decrement above, or this blast would still count as running and the
        // cells would stay locked.
        UnlockIfPlayable();
        _stats.ChargerActionsSinceActivation = _stats.ChargerActionsSinceCharged = 0;
        _stats.TotalBlastsAmount++;
        _stats.TotalBlastsImpactAmount += cells.Count;
    }

    private void UnlockIfPlayable()
    {
        // All three conditions are needed, since closing the selector and finishing a blast both
        // arrive here and either may come while the other still holds the lock.
        if (services.Game.IsActive && !_booster.IsSelectorOpen && _blastsRunning == 0)
        {
            grid.SetLocked(false);
        }
    }

    private void Send(string name, Dictionary<string, object> values) => services.Analytics.SendEvent(name, values);
}

using System.Globalization;
using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Text;
using Fivefold.Engine.Tweens;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Lobby;

namespace Fivefold.Game.Ui.Journey;

/// <summary>One numbered stair, with the gift that it may carry.</summary>
public sealed class StaircaseView : Node
{
    public const float Width = 280;
    public const float Height = 140;

    private static readonly TextStyle NumberStyle =
        new(52, Theme.White) { ShadowColor = Theme.Ink.Faded(0.25f), ShadowOffset = 3 };

    private readonly CircleStairTypeView _currentStairTypeView = new();
    private readonly Label _numberDay = new("", NumberStyle, 140, 66);

    public StaircaseView()
    {
        Size = new Vector2(Width, Height);

        // A character ends at twice its case's offset, so a holder carries the offset and the case has none.
        this.With(_currentStairTypeView, _numberDay.At(0, 34), new Node().At(0, -110).With(CharacterCase));
    }

    /// <summary>Where the middle of a character of the usual size is when it stands here.</summary>
    public Node CharacterCase { get; } = new();

    /// <summary>What scrolling aims at.</summary>
    public Node LevelCell => this;

    public int Order { get; private set; }

    public bool IsCurrentDay { get; set; }

    public bool IsComplete => _currentStairTypeView.IsComplete;

    /// <summary>Whether a completed stair is ticked as well as gold.</summary>
    public bool ShowsTick { get => _currentStairTypeView.ShowsTick; init => _currentStairTypeView.ShowsTick = value; }

    public StairGiftView? GetGift { get; private set; }

    public bool IsHasGift => GetGift.Exists();

    public void InitializationDay(bool isComplete, int numDay, bool currentDay)
    {
        Order = numDay;
        _numberDay.Text = numDay.ToString(CultureInfo.InvariantCulture);
        IsCurrentDay = currentDay;
        _currentStairTypeView.SetComplete(isComplete);
    }

    /// <summary>Puts down the box for the first of the rewards.</summary>
    public StairGiftView SpawnGift(IReadOnlyList<RewardConfig> reward)
    {
        var type = reward[0].reward.Contains("skin") ? GiftType.Ball : GiftType.Charger;
        GetGift = _currentStairTypeView.Add(new StairGiftView(type));
        GetGift.SetUpReward(reward);
        return GetGift;
    }

    public void SetActiveDay(bool isActive) => IsCurrentDay = isActive;

    /// <summary>Starts the stair's turn to gold, and does not wait for it.</summary>
    public Task SetCompleteCurrentDayAsync(CancellationToken token)
    {
        _currentStairTypeView.SetComplete(true);
        return Task.CompletedTask;
    }

    /// <summary>Makes the stair invisible; it keeps its place.</summary>
    public void HideStaircase() => Alpha = 0;
}

using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Gameplay.Pieces;

namespace Fivefold.Game.Gameplay.Spawning;

/// <summary>
/// The weights by which a level draws the colour of each ball and the number of stickers in each batch.
/// </summary>
internal sealed class SpawnTables(IWeightedSelectionService selection)
{
    private readonly OrderedDictionary<BallTemplate, int> _configuredBallsWithWeights = [];
    private readonly OrderedDictionary<int, int> _configuredStickersWithWeights = [];

    /// <summary>Fills the tables. An entry that is listed twice gets the sum of its weights.</summary>
    public void Fill(BallsFactory templates, IEnumerable<BallConfig> balls, IEnumerable<StickerConfig> stickers)
    {
        Clear();
        foreach (var entry in balls)
        {
            var ball = templates.GetBallByName(entry.ball);
            _configuredBallsWithWeights[ball] = _configuredBallsWithWeights.GetValueOrDefault(ball) + entry.weight;
        }

        foreach (var entry in stickers)
        {
            var amount = entry.stickerAmount;
            _configuredStickersWithWeights[amount] =
                _configuredStickersWithWeights.GetValueOrDefault(amount) + entry.weight;
        }
    }

    /// <summary>Never fails: a level that weights no colour gets its first one, or red.</summary>
    public BallTemplate GetRandomBallByWeight() =>
        selection.ChooseItemByWeight(_configuredBallsWithWeights)
        ?? _configuredBallsWithWeights.Keys.FirstOrDefault()
        ?? new BallTemplate(BallColor.Red);

    public int GetStickerAmountByWeight() =>
        _configuredStickersWithWeights.Count == 0 ? 0 : selection.ChooseItemByWeight(_configuredStickersWithWeights);

    /// <summary>Stops drawing a colour, unless it is the last one that can be drawn.</summary>
    public void Drop(BallTemplate ball)
    {
        if (_configuredBallsWithWeights.Any(other => other.Key != ball && other.Value > 0))
        {
            _configuredBallsWithWeights.Remove(ball);
        }
    }

    public void Clear()
    {
        _configuredBallsWithWeights.Clear();
        _configuredStickersWithWeights.Clear();
    }
}

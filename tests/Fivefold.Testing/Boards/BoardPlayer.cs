using Fivefold.Engine.Nodes;
using Fivefold.Game.Contracts.Gameplay;
using Fivefold.Game.Gameplay;
using Fivefold.Game.Gameplay.Board;
using Fivefold.Game.Gameplay.Charger;
using Fivefold.Game.Gameplay.Pieces;
using Fivefold.Game.Gameplay.Screen;
using Fivefold.Game.Gameplay.Spawning;
using Fivefold.Game.Gameplay.State;

namespace Fivefold.Testing.Boards;

/// <summary>
/// Plays the board that is on screen by real clicks. Cells are (column from the left, row from the bottom).
/// </summary>
/// <remarks>
/// A layout is rows from top to bottom, parted by line breaks or slashes; its last row is the board's bottom one.
/// G, R, K (black), V, Y, C, B and P are balls, their small letters previews, a dot is an empty cell, and a star puts
/// a sticker on the ball before it.
/// </remarks>
public class BoardPlayer(HeadlessEngine host, GameBoardPresenter presenter, BoardServices services)
{
    // In the order of BallColor.
    private const string Letters = "GRKVYCBP";

    public HeadlessEngine Host => host;

    public GameBoardPresenter Presenter => presenter;

    public BoardServices Services => services;

    public BallsFactoryPresenter Factory => services.Factory;

    public GameState State => services.Game.State.Value;

    public BallsGameplayView View =>
        host.Engine.Stage.Root.Find<BallsGameplayView>()
            ?? throw new InvalidOperationException("No level is on screen.");

    public ChargerBoosterView Booster => View.BoardView.ChargerBooster;

    public ChargerSelectorView Selector => View.BoardView.ChargerSelector;

    public GameTile this[int x, int y] => Factory.GetTileAt((x, y));

    /// <summary>The player of the level that a whole game is showing.</summary>
    public static BoardPlayer Of(HeadlessGame game) => new(
        game,
        game.Resolve<GameBoardPresenter>(GameplayModuleGlobalInstaller.ContainerName),
        game.Resolve<BoardServices>(GameplayModuleGlobalInstaller.ContainerName));

    /// <summary>Replaces all balls and previews by those of a layout.</summary>
    public void Lay(string layout)
    {
        presenter.ClearBoard();
        Add(layout);
    }

    /// <summary>Adds the balls and previews of a layout to those on the board.</summary>
    public void Add(string layout)
    {
        var rows = layout.Split(['/', '\n'], StringSplitOptions.TrimEntries);
        foreach (var (index, row) in rows.Index())
        {
            var (x, y) = (-1, rows.Length - 1 - index);
            foreach (var sign in row)
            {
                x += sign == '*' ? 0 : 1;
                Place(sign, x, y);
            }
        }
    }

    /// <summary>The full balls of one row, as in a layout.</summary>
    public string Row(int y) => string.Concat(presenter.AllTiles.Where(tile => tile.Coordinates.Y == y)
        .Select(tile => tile.IsBusy ? Letters[(int)tile.AttachedBall.BallColor] : '.'));

    /// <summary>Clicks a cell, which takes one frame.</summary>
    public void Tap(int x, int y) => host.Click(this[x, y].WorldPosition);

    /// <summary>Clicks both cells and runs frames until the walk, if there is one, has ended.</summary>
    public void Move((int X, int Y) from, (int X, int Y) to)
    {
        Tap(from.X, from.Y);
        Tap(to.X, to.Y);
        host.AdvanceUntil(() => !Factory.IsMoving);
    }

    /// <summary>Runs frames until every walk, release and tween has ended.</summary>
    public void Settle()
    {
        host.AdvanceUntil(() => !presenter.IsTurnRunning && !(services.Game.IsActive && host.Engine.Tweens.IsBusy));

        // After the level's end the tweens go on into the next screen, and the board's own take a second at most.
        host.Advance(services.Game.IsActive ? 0 : 1);
    }

    /// <summary>Fills the charger without playing for it, and opens its selector by a click.</summary>
    public void OpenSelector()
    {
        Booster.IncreaseBar(1);
        host.AdvanceUntil(() => Booster.IsFilled);
        host.Click(Booster.ActivateButton);
        host.Advance(0.35);
    }

    /// <summary>Drags the open selector onto a cell and lets it settle there.</summary>
    public void AimAt(int x, int y)
    {
        host.Drag(Selector.WorldPosition, this[x, y].WorldPosition, frames: 3);
        host.Advance(0.25);
    }

    /// <summary>Charges, aims at a cell and clicks the blast button.</summary>
    public void Blast(int x, int y)
    {
        OpenSelector();
        AimAt(x, y);
        host.Click(Booster.BlastButton);
    }

    private void Place(char sign, int x, int y)
    {
        var color = (BallColor)Letters.IndexOf(char.ToUpperInvariant(sign));
        if (sign == '*')
        {
            this[x, y].AttachedBall!.Sticker.SetStickerIconVisibility(isVisible: true, isAnimated: false);
        }
        else if (char.IsUpper(sign))
        {
            Factory.SpawnBallAtSpot(color, (x, y));
        }
        else if (sign != '.')
        {
            Factory.PreSpawnBallAtSpot(color, (x, y));
        }
    }
}

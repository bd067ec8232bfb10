using System.Numerics;
using Fivefold.Engine.Nodes;
using Fivefold.Game.Gameplay.Charger;
using Fivefold.Game.Gameplay.Pieces;
using Fivefold.Game.Gameplay.Spawning;

namespace Fivefold.Game.Gameplay.Board;

/// <summary>The board area, centred on its position: the cells, the path line and all that flies above them.</summary>
public sealed class GameBoardView : Node
{
    private readonly BoardShadow _shadow;

    /// <summary>The booster is the caller's to place; the selector lies on the board.</summary>
    public GameBoardView()
    {
        BallsFactoryView = new BallsFactoryView(Add(new UILineRendererHandler()), LastSiblingHolder);
        _shadow = new BoardShadow(ChargerSelector);
        this.With(_shadow, LastSiblingHolder, ChargerSelector);
        ChargerBooster = new ChargerBoosterView(_shadow.Animator);
        ChargerBooster.OnShowSelector += ShowSelector;
        ChargerBooster.OnHideSelector += HideSelector;
        ChargerBooster.OnBlastBooster += BlastAnimation;
    }

    public event Action? OnViewDestroyed;

    /// <summary>Whether the level decides the board's size. Otherwise it is <see cref="ArenaSize"/>.</summary>
    public bool IsConfiguredArenaSize { get; init; } = true;

    public (int X, int Y) ArenaSize { get; init; } = (9, 9);

    /// <summary>
    /// None by default: the gaps are painted on the cells, so that no press falls between two of them.
    /// </summary>
    public Vector2 TileSpacing { get; init; }

    /// <summary>Makes a cell of the given side.</summary>
    public Func<float, GameTile> TileTemplate { get; init; } = side => new GameTile(side);

    public BallsFactoryView BallsFactoryView { get; }

    /// <summary>The layer above the cells, for released balls, stickers and trails.</summary>
    public Node LastSiblingHolder { get; } = new();

    public ChargerBoosterView ChargerBooster { get; }

    public ChargerSelectorView ChargerSelector { get; } = new();

    public void SetUpRectWidthAndHeight(float width, float height) => Size = new Vector2(width, height);

    /// <summary>Makes the cell at a column and a row of a board of that size. Rows count upwards.</summary>
    public GameTile CreateTile(int x, int y, (int X, int Y) arenaSize)
    {
        var pitch = BoardArt.CellSide(arenaSize.X, arenaSize.Y);
        var tile = Add(TileTemplate(pitch - Math.Max(TileSpacing.X, TileSpacing.Y)));
        var middle = new Vector2(arenaSize.X - 1, arenaSize.Y - 1) / 2;
        tile.Position = (tile.Size + TileSpacing) * new Vector2(x - middle.X, middle.Y - y);
        ChargerSelector.SetCellSide(pitch);
        return tile;
    }

    /// <summary>Lays what belongs above the cells over those just made.</summary>
    public void RaiseOverlays()
    {
        _shadow.BringToFront();
        LastSiblingHolder.BringToFront();
    }

    protected override void OnDestroy()
    {
        ChargerBooster.OnShowSelector -= ShowSelector;
        ChargerBooster.OnHideSelector -= HideSelector;
        ChargerBooster.OnBlastBooster -= BlastAnimation;
        OnViewDestroyed?.Invoke();
    }

    private void ShowSelector()
    {
        ChargerSelector.ShowSelectorPanel();
        ChargerBooster.FlyCharacter(ChargerSelector.CharacterPosition.WorldPosition, ChargerSelector);
    }

    private void HideSelector() => ChargerSelector.HideSelectorPanel();

    private void BlastAnimation() => ChargerSelector.PlayBlastAnimation();
}

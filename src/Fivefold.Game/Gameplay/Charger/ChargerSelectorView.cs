using System.Numerics;
using Fivefold.Engine;
using Fivefold.Engine.Input;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Tweens;
using Fivefold.Game.Gameplay.Pieces;
using Fivefold.Game.Ui.Art;

namespace Fivefold.Game.Gameplay.Charger;

/// <summary>
/// The three-by-three area that the charger blasts. It is dragged or tapped into place and snaps to the cells.
/// </summary>
public sealed class ChargerSelectorView : Node, IPressHandler, IDragHandler
{
    // The snap goes to the middle one of the cells found. With the sides before the centre and the corners after it,
    // that is the centre also where an edge or a corner of the board cuts the area off.
    private static readonly Vector2[] RayPoints =
        [new(0, -1), new(1, 0), new(0, 1), new(-1, 0), new(0, 0), new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];

    // The middle of a board of eight lies on the very edges of its cells.
    private static readonly Vector2 RayBias = new(0.5f);

    private readonly PointerRouter _input = GameEngine.Current.Input;
    private readonly ClickHandlerView _positionClickHandler = new() { Size = new Vector2(BoardArt.CardSide) };
    private readonly SelectorFrame _frame = new();
    private List<GameTile> _foundCells = [];
    private Vector2? _startPos;
    private SelectorDrag? _hold;
    private Routine? _leaving;

    public ChargerSelectorView()
    {
        (Active, BlocksPointer) = (false, true);
        this.With(_positionClickHandler, _frame, CharacterPosition);
        _positionClickHandler.OnPositionClicked += MovePositionClicked;
    }

    /// <summary>A drag, or a press that was held, has ended.</summary>
    public event Action? OnSelectorEndDrag;

    /// <summary>Raised with every step of a drag.</summary>
    public event Action? OnSelectorStartDrag;

    /// <summary>Where the charger's character rides.</summary>
    public Node CharacterPosition { get; } = new Node { Anchors = Anchors.TopRight }.At(4, -14);

    public void SetCellSide(float side) => Size = new Vector2(3 * side);

    /// <summary>Opens the selector at home, which is where it lay when it was first opened.</summary>
    public void ShowSelectorPanel()
    {
        _leaving?.Stop();
        _startPos ??= WorldPosition;
        (Active, IgnoresPointer) = (true, false);
        _frame.Animator.SetTrigger(SelectorFrame.Show);
        MoveToStartPos(isAnimated: false);
        Parent?.Add(_positionClickHandler).At(0, 0);
        this.BringToFront();
    }

    public void HideSelectorPanel() => Leave(SelectorFrame.Hide);

    public void PlayBlastAnimation()
    {
        Leave(SelectorFrame.Blast);
        Parent?.Burst(ChargerArt.Blast, Position);
    }

    /// <summary>The cells of the last detection that hold a full ball.</summary>
    public List<GameTile> GetFilledFoundCells() => _foundCells.FindAll(cell => cell.IsBusy);

    /// <summary>Looks which cells lie under the selector now, and ends a hold.</summary>
    public void DetectCells()
    {
        _hold = null;
        _foundCells =
        [
            .. RayPoints.SelectMany(point => _input.HitTestAll(this.ToWorld((point * Size / 3) + RayBias)))
                .OfType<GameTile>()
                .Distinct(),
        ];
    }

    /// <summary>Settles on the cells under it or, with none there, goes home.</summary>
    public void SnapSelector()
    {
        DetectCells();
        if (_foundCells.Count == 0)
        {
            MoveToStartPos(isAnimated: true);
        }
        else
        {
            Move(_foundCells[_foundCells.Count / 2].Center.WorldPosition, 0.2f).OnComplete(DetectCells);
        }
    }

    public void MoveToStartPos(bool isAnimated)
    {
        var home = Move(_startPos ?? WorldPosition, 0.5f);
        if (isAnimated)
        {
            home.OnComplete(SnapSelector);
            return;
        }

        home.Complete();
        DetectCells();
        if (_foundCells.Count > 0)
        {
            WorldPosition = _foundCells[_foundCells.Count / 2].Center.WorldPosition;
            DetectCells();
        }
    }

    public void MovePositionClicked(Vector2 destination) => Move(destination, 0.3f).OnComplete(SnapSelector);

    void IPressHandler.OnPress(PointerEvent pointer) => _hold = new SelectorDrag(WorldPosition, pointer.Position);

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (_hold is { } hold)
        {
            hold.HasMoved = true;
            OnSelectorStartDrag?.Invoke();
        }
    }

    void IPressHandler.OnRelease(PointerEvent pointer)
    {
        (var hold, _hold) = (_hold, null);
        if (hold is { HasMoved: true })
        {
            // A flick can be over before the selector has caught up.
            WorldPosition = hold.Target(pointer.Position);
        }

        if (hold is { HasBegun: true } or { HasMoved: true })
        {
            SnapSelector();
            OnSelectorEndDrag?.Invoke();
        }
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (_hold is { } hold)
        {
            if (!hold.HasBegun)
            {
                this.KillTweens();
            }

            WorldPosition = hold.Step(WorldPosition, _input.Position, deltaTime);
        }
    }

    protected override void OnDestroy() => _positionClickHandler.Destroy();

    private Tween Move(Vector2 point, float seconds)
    {
        this.KillTweens();
        return this.MoveToWorld(point, seconds);
    }

    /// <summary>
    /// Stops dead, so that a blast hits the cells that lay under it at the press, and plays itself out.
    /// </summary>
    private void Leave(string state)
    {
        this.KillTweens();
        DetectCells();
        Add(_positionClickHandler);
        IgnoresPointer = true;
        _leaving?.Stop();
        _leaving = this.StartRoutine(async token =>
        {
            await _frame.Animator.PlayToEnd(state, token);
            MoveToStartPos(isAnimated: false);
            Active = false;
        });
    }
}

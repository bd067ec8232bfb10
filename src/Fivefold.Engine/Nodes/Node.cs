using System.Numerics;
using Fivefold.Engine.Diagnostics;

namespace Fivefold.Engine.Nodes;

/// <summary>An element of the scene graph. This half is its place in the tree and its life.</summary>
public partial class Node
{
    private CancellationTokenSource? _lifetime;
    private bool _hasStarted;

    public Node() => Children = new NodeList(this);

    /// <summary>Raised inside <see cref="Destroy"/>, while the children still exist.</summary>
    public event Action? Destroyed;

    /// <summary>Raised with the frame's seconds in every frame that the node is active on the stage.</summary>
    public event Action<float>? Updated;

    public string Name { get => field ?? GetType().Name; set; }

    public Node? Parent { get; private set; }

    public NodeList Children { get; }

    /// <summary>An inactive node and all under it is not drawn, hit or updated. Its tweens and waits go on.</summary>
    public bool Active
    {
        get;
        set
        {
            var wasActive = IsActiveInTree;
            field = value;
            ReportActivity(wasActive);
        }
    } = true;

    public bool IsActiveInTree => Active && (Parent?.IsActiveInTree ?? true);

    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when the node is destroyed.</summary>
    public CancellationToken Lifetime => IsDestroyed ? new CancellationToken(true) : (_lifetime ??= new()).Token;

    /// <summary>The place among the siblings; a later one is drawn on top. Setting it clamps.</summary>
    public int SiblingIndex
    {
        get => Parent?.Children.Items.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.Children.Items is { } siblings)
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            }
        }
    }

    /// <summary>Makes the node the last child, with the position, scale and rotation that it has.</summary>
    public T Add<T>(T child)
        where T : Node
    {
        child.SetParent(this, keepWorld: false);
        return child;
    }

    /// <summary>Makes this node the last child of another, or takes it off the stage with null.</summary>
    /// <param name="parent">The new parent. A destroyed one takes the node with it.</param>
    /// <param name="keepWorld">Whether it stays on screen where and how it is.</param>
    public void SetParent(Node? parent, bool keepWorld = true)
    {
        if (IsDestroyed || parent is { IsDestroyed: true })
        {
            Destroy();
            return;
        }

        if (parent is not null && parent.IsInside(this))
        {
            throw new InvalidOperationException($"{Name} cannot be moved under itself.");
        }

        var wasActive = IsActiveInTree;
        (Vector2, Vector2, float)? pose = keepWorld ? (WorldPosition, WorldScale, WorldRotation) : null;
        Parent?.Children.Items.Remove(this);
        Parent = parent;
        parent?.Children.Items.Add(this);
        if (pose is var (position, scale, rotation))
        {
            SetWorldPose(position, scale, rotation);
        }

        ReportActivity(wasActive);
    }

    /// <summary>Ends the node's tweens, routines and waits, raises its event, and destroys its children.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        var log = Log.Sink;
        log.Guard(_lifetime, static lifetime => lifetime?.Cancel());
        log.Guard(this, static node => node.OnDestroy());
        log.RaiseGuarded(Destroyed);
        Destroyed = null;
        Updated = null;
        this.DestroyChildren();
        Parent?.Children.Items.Remove(this);
        Parent = null;
    }

    public override string ToString() => Name;

    internal void Update(float deltaTime)
    {
        if (!_hasStarted)
        {
            _hasStarted = true;
            OnStart();
        }

        if (!IsDestroyed)
        {
            OnUpdate(deltaTime);
            Updated?.Invoke(deltaTime);
        }
    }

    /// <summary>Called once, in the first frame that the node is active on the stage.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate(float deltaTime)
    {
    }

    /// <summary>Called when <see cref="IsActiveInTree"/> has changed.</summary>
    protected virtual void OnActiveChanged(bool isActive)
    {
    }

    protected virtual void OnDestroy()
    {
    }

    private void ReportActivity(bool wasActive)
    {
        if (IsActiveInTree == wasActive)
        {
            return;
        }

        OnActiveChanged(!wasActive);
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i].Active)
            {
                Children[i].ReportActivity(wasActive);
            }
        }
    }
}

/*
 * Shows a node's children as a read-only list and routes both Add methods through the owner's Add,
 * and hence SetParent, so that a child leaves its old parent before it joins.
 */
using System.Collections;

namespace Fivefold.Engine.Nodes;

/// <summary>A node's children, back to front. Templates fill it with <c>Children = { a, b }</c>.</summary>
public sealed class NodeList : IReadOnlyList<Node>
{
    private readonly Node _owner;

    internal NodeList(Node owner) => _owner = owner;

    public int Count => Items.Count;

    /// <summary>
    /// Edits made here bypass that route, so whoever makes them must keep the child's Parent in
    /// step.
    /// </summary>
    internal List<Node> Items { get; } = [];

    public Node this[int index] => Items[index];

    public void Add(Node child) => _owner.Add(child);

    public void Add(IEnumerable<Node> children)
    {
        foreach (var child in children)
        {
            Add(child);
        }
    }

    public List<Node>.Enumerator GetEnumerator() => Items.GetEnumerator();

    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

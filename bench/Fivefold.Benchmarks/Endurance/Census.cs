using System.Reflection;
using Fivefold.Engine.Nodes;
using Fivefold.Engine.Rendering;
using Fivefold.Testing;

namespace Fivefold.Benchmarks.Endurance;

/// <summary>Counts what can be reached from a game's engine and container, be it on the stage or not.</summary>
internal sealed class Census
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<object> _pending = new();

    private Census()
    {
    }

    /// <summary>The number of objects of each type; delegates are listed under the method that they call.</summary>
    public Dictionary<string, int> Kinds { get; } = [];

    public int Nodes { get; private set; }

    /// <summary>The delegates that would call a method of the game or the engine on some object.</summary>
    public int Listeners { get; private set; }

    public static Census Take(HeadlessGame game)
    {
        var census = new Census();
        census.Reach(game.Engine);
        census.Reach(game.Container);
        while (census._pending.TryPop(out var next))
        {
            census.Count(next);

            // A shared presenter keeps its last view until the next level replaces it. That counts as one node.
            if (next is not Node { IsDestroyed: true })
            {
                census.ReachFrom(next);
            }
        }

        census._seen.Clear();
        census._seen.TrimExcess();
        census._pending.TrimExcess();
        return census;
    }

    private static bool IsOurs(Type? type) => type?.Namespace?.StartsWith(nameof(Fivefold)) ?? false;

    private void Reach(object? value)
    {
        // Left out: the runtime's own tables, the test host's records, and the sprites, whose cache has a budget.
        if (value is null or string or MemberInfo or Pointer or Assembly or Module or Thread or Sprite
            || value.GetType().IsPrimitive
            || value.GetType().Assembly == typeof(HeadlessGame).Assembly)
        {
            return;
        }

        if (value is ValueType)
        {
            ReachFrom(value);
        }
        else if (_seen.Add(value))
        {
            _pending.Push(value);
        }
    }

    private void Count(object value)
    {
        var kind = value.GetType().ToString();

        // A lambda that captures nothing is made once, at its first use, and listens on nobody's behalf.
        if (value is Delegate { HasSingleTarget: true, Target: { } target } listener
            && IsOurs(target.GetType())
            && target.GetType().Name != "<>c")
        {
            Listeners++;
            kind = $"{target.GetType()}.{listener.Method.Name}";
        }

        Nodes += value is Node ? 1 : 0;
        Kinds[kind] = Kinds.GetValueOrDefault(kind) + 1;
    }

    private void ReachFrom(object value)
    {
        if (value is Array array)
        {
            if (!value.GetType().GetElementType()!.IsPrimitive)
            {
                foreach (var item in array)
                {
                    Reach(item);
                }
            }

            return;
        }

        for (var type = value.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(OwnFields))
            {
                Reach(field.GetValue(value));
            }
        }
    }
}

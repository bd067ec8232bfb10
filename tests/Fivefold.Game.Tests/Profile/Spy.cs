/*
 * Builds a runtime proxy for an interface and writes its calls, in order, to the caller's list.
 */
using System.Reflection;

namespace Fivefold.Game.Tests.Profile;

/// <summary>Stands in for any interface: notes each call as text and answers with a default.</summary>
public class Spy : DispatchProxy
{
    private List<string> _calls = [];

    public static T For<T>(List<string> calls) where T : class
    {
        // Create returns the proxy as T, so reaching the Spy beneath takes a cast through object.
        var spy = Create<T, Spy>();
        ((Spy)(object)spy)._calls = calls;
        return spy;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        // Null arguments are dropped: a call F(null, 5) is noted as "F(5)".
        _calls.Add($"{targetMethod!.Name}({string.Join(", ", (args ?? []).OfType<object>().Select(Describe))})");
        // Only a plain Task gets a completed one, so that awaiting it works.
        return targetMethod.ReturnType == typeof(Task) ? Task.CompletedTask : null;
    }

    private static string Describe(object argument) => argument switch
    {
        IReadOnlyDictionary<string, object> map => string.Join(", ", map.Select(pair => $"{pair.Key}={pair.Value}")),
        IReadOnlyDictionary<string, string> map => string.Join(", ", map.Select(pair => $"{pair.Key}={pair.Value}")),
        _ => $"{argument}",
    };
}

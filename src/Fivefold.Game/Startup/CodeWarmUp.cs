using System.Reflection;
using System.Runtime.CompilerServices;
using Fivefold.Engine;
using Fivefold.Sdks.Telemetry;

namespace Fivefold.Game.Startup;

/// <summary>Has the runtime compile a level's code during the launch, not in the frame that first runs it.</summary>
public static class CodeWarmUp
{
    private const BindingFlags Everything = BindingFlags.DeclaredOnly
        | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>What the launch compiles by running it, and what no level runs.</summary>
    private static readonly string[] LeftOut =
        [".Startup.", ".Backend.", ".Configuration.", ".PlayFab.", ".Inventory.", ".Debug", "Installer"];

    /// <summary>Works on a thread of its own. Nothing needs to wait for it.</summary>
    public static Task Start() => Task.Factory.StartNew(
        CompileAll, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    private static void CompileAll()
    {
        var methods =
            from anchor in (Type[])[typeof(GameEngine), typeof(TelemetryFolder), typeof(CodeWarmUp)]
            from type in anchor.Assembly.GetTypes()
            where !type.ContainsGenericParameters && !type.IsSubclassOf(typeof(Delegate))
            where !LeftOut.Any(type.FullName!.Contains)
            from method in type.GetMethods(Everything).Concat<MethodBase>(type.GetConstructors(Everything))
            where !method.ContainsGenericParameters && !method.IsAbstract
            select method;
        foreach (var method in methods)
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }
}

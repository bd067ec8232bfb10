using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Autofac;
using Fivefold.Engine;
using Fivefold.Engine.Text;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Core.Helpers;
using Fivefold.Game.Gameplay.Goals;
using Fivefold.Game.Ui;
using Fivefold.Sdks.Telemetry;
using SkiaSharp;

namespace Fivefold.Game.Startup;

/// <summary>Has code compiled on a spare core during the launch, and not in the frame that first runs it.</summary>
public static class CodeWarmUp
{
    private const BindingFlags Everything = BindingFlags.DeclaredOnly
        | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>What the launch compiles by running it, and what no level runs.</summary>
    private static readonly string[] LeftOut =
        [".Startup.", ".Backend.", ".Configuration.", ".PlayFab.", ".Inventory.", ".Debug", "Installer"];

    /// <summary>Works on a thread of its own. Nothing needs to wait for it.</summary>
    public static Task Start() => Task.Factory.StartNew(
        () =>
        {
            RehearseTheLaunch();
            RehearseALevel();
            CompileTheGame();
        },
        CancellationToken.None,
        TaskCreationOptions.LongRunning,
        TaskScheduler.Default);

    /// <summary>The libraries whose first use is slow, in the order in which the launch needs them.</summary>
    private static void RehearseTheLaunch()
    {
        var builder = new ContainerBuilder();
        builder.RegisterType<object>().SingleInstance();
        using var container = builder.Build();
        container.Resolve<object>();

        JsonSerializer.Serialize(new Dictionary<string, object> { ["sample"] = new JourneyProgress() });

        using var surface = SKSurface.Create(new SKImageInfo(16, 16, SKColorType.Bgra8888));
        Label.Lettering("0", TextStyles.Headline).Paint(surface.Canvas, SKRect.Create(200, 200));

        DateTime.TryParseExact("", "R", CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
    }

    /// <summary>Generic code over numbers, which can be compiled only by running it.</summary>
    private static void RehearseALevel()
    {
        DeepCopy.DeepClone<BallsGoal[]>([new("red", 1)]);
        new OrderedDictionary<int, int> { [0] = 0 }.Sum(entry => entry.Value);
        Summarise<float>(numbers => numbers.Average());
        Summarise<int>(numbers => numbers.Average() + numbers.Max());

        static void Summarise<T>(Func<IEnumerable<T>, double> summary) where T : struct
        {
            List<T> numbers = [default];
            string.Join(',', numbers.Select(number => number.ToString()));
            summary(numbers.DefaultIfEmpty());
        }
    }

    private static void CompileTheGame()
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

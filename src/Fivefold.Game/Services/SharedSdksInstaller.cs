/*
 * Binds the telemetry folder, the SDK suite, the social events and the haptics as singles. The
 * telemetry folder comes from a factory, because it needs a path under the engine's data folder
 * besides the clock and the log.
 */
using Fivefold.Game.Core.Injection;
using Fivefold.Sdks.Haptics;
using Fivefold.Sdks.Social;
using Fivefold.Sdks.Suite;
using Fivefold.Sdks.Telemetry;

namespace Fivefold.Game.Services;

/// <summary>Binds the SDK layers that belong to no one module.</summary>
public sealed class SharedSdksInstaller : Installer
{
    public override void InstallBindings()
    {
        var engine = Container.Engine;
        var telemetryPath = Path.Combine(engine.DataFolder, "telemetry");
        Container.Single(_ => new TelemetryFolder(telemetryPath, engine.Clock, engine.Log));
        Container.Single<ISdkSuite, LocalSdkSuite>();
        Container.Single<ISocialAppEvents, LocalSocialAppEvents>();
        Container.Single<IHaptics, HapticsSwitch>();
    }
}

using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Core.Injection;
using Fivefold.Sdks.CrashReports;
using Fivefold.Sdks.Telemetry;

namespace Fivefold.Game.Services.CrashReports;

/// <summary>Wires crash reporting.</summary>
public sealed class CrashlyticsModuleGlobalInstaller
    : GlobalInstallerBase<CrashlyticsModuleGlobalInstaller, CrashlyticsModuleInstaller>
{
    protected override string SubContainerName => "CrashlyticsModule";

    public override void InstallBindings()
    {
        base.InstallBindings();

        // Built at once, so that it also hears of errors from before anybody asks for it.
        Container.Single<ICrashReportSdk>(
            services => new LocalCrashReports(services.Resolve<TelemetryFolder>(), Container.Engine.Log)).NonLazy();
        Container.Single<ICrashlyticsManager, CrashlyticsManager>();
    }
}

/// <summary>The module keeps nothing to itself.</summary>
public sealed class CrashlyticsModuleInstaller : Installer;

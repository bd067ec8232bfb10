/*
 * Passes the start of the attribution wrapper to the sequence as one synchronous step, with
 * nothing awaited afterwards.
 */
using Fivefold.Game.Contracts.Services;
using Fivefold.Game.Startup.Sequence;

namespace Fivefold.Game.Startup.Commands.SignIn;

/// <summary>Starts the attribution SDK.</summary>
public sealed class AppsFlyerWrapperInitializeCommand(AppsFlyerWrapper appsFlyer) : InstantCommand
{
    protected override void Run() => appsFlyer.Initialize();
}

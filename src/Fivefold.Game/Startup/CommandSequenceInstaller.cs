/*
 * Builds the ordered list of start-up commands. InstallBindings registers CreateSequence as the
 * factory of a single sequence; the factory gives the resolver to a CommandSequence and appends
 * the command types in launch order. That order is a chain of dependencies, so moving a line can
 * leave a command reading state that is not there yet.
 */
using Fivefold.Game.Core.Injection;
using Fivefold.Game.Startup.Commands.Finishing;
using Fivefold.Game.Startup.Commands.Player;
using Fivefold.Game.Startup.Commands.SignIn;
using Fivefold.Game.Startup.Sequence;

namespace Fivefold.Game.Startup;

/// <summary>Lists the commands of a launch. Each may rely on all those above it.</summary>
public sealed class CommandSequenceInstaller : Installer
{
    public override void InstallBindings() => Container.Single(CreateSequence).NonLazy();

    private static ICommandSequence CreateSequence(IResolver container)
    {
        var sequence = new CommandSequence(container);
        sequence.Append<AppsFlyerWrapperInitializeCommand>();
        sequence.Append<AppsFlyerAnalyticsCommand>();
        sequence.Append<NorvaneInitializeCommand>();
        sequence.Append<PlayFabInitializeCommand>();

        sequence.Append<SetUserIdProviderCommand>();
        sequence.Append<SyncServerTimeCommand>();
        sequence.Append<UpdateAttributionInfoCommand>();
        sequence.Append<UserProfileCommand>();
        // Stays above SetSegmentCommand, which passes the stored segment name to the configuration
        // load.
        sequence.Append<CheckAndUpdateSegmentCommand>();
        // Reads profile.UserId, as the push command does, and passes on an empty id if it is still
        // null.
        sequence.Append<FirebaseInitializeCommand>();
        sequence.Append<InitPushNotificationsCommand>();
        sequence.Append<SetSegmentCommand>();

        sequence.Append<L12InitializeCommand>();
        sequence.Append<CheckFirstStartCommand>();
        sequence.Append<AdvertisementInitializeCommand>();
        sequence.Append<InitializeAudioSettingsCommand>();
        sequence.Append<SendAnalyticsInstallPropertyCommand>();
        sequence.Append<LogEventFacebookCommand>();
        sequence.Append<CheckValidVersionCommand>();
        sequence.Append<InitializeDebugPanelManager>();
        return sequence;
    }
}

/*
 * Hands the device's language to LanguageChoice, which needs it only when the profile stores none,
 * so the profile must be loaded by now.
 */
using Fivefold.Engine.Platform;
using Fivefold.Game.Contracts.Localization;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Startup.Sequence;

namespace Fivefold.Game.Startup.Commands.Finishing;

/// <summary>Chooses the interface language.</summary>
public sealed class L12InitializeCommand(IUserProfile profile, IL12 l12, DeviceFacts device) : InstantCommand
{
    protected override void Run() => LanguageChoice.Apply(profile, l12, device.SystemLanguage);
}

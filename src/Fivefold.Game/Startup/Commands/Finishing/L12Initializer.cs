using Fivefold.Engine;
using Fivefold.Engine.Frames;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Contracts.Localization;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Game.Core.Injection;

namespace Fivefold.Game.Startup.Commands.Finishing;

/// <summary>Chooses the interface language once the profile and the texts are there, whoever loads them.</summary>
public sealed class L12Initializer(
    IUserProfile profile, IL12 l12, IConfigurationsManager configurations, GameEngine engine) : IInitializable
{
    public void Initialize() => InitializeL12().Forget();

    private async Task InitializeL12()
    {
        await engine.Frames.WaitUntil(() => configurations.Inited && profile.Inited);
        LanguageChoice.Apply(profile, l12, engine.Device.SystemLanguage);
    }
}
